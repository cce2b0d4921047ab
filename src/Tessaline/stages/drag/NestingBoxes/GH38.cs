using Tessaline.Platform;

namespace Tessaline;

/// <summary>The guided nesting boxes: only the scripted swipe of each step moves the ball, while the pointer
/// sweeps from the ball to the cell it is to go to. It never reports a win; after the last step the pointer hides
/// and swipes only sound. From the board the player left, when one is kept, the script is the solver's.</summary>
public sealed class GH38 : SolverGuide<NestingPuzzle, NestingState, Vec2>, IAnimating
{
    public int inW;
    public int inH;
    public List<GS38Item> arrItem = [];
    public List<Vec2> arrTuID = [];
    public Vec3 mPosBegin;
    public float timeUpdateWin;
    public float mTimeUpdateTouch;

    bool _pressTaken;
    readonly SwipeSweep _sweep = new();
    Action<Vec3> _mUpdatePos = null!;
    /// <summary>A swipe is being shown: the pieces it sends slide.</summary>
    bool _swiping;
    /// <summary>The step the pointer sweeps for; −1 before the script starts.</summary>
    int _sweptStep = -1;

    protected override bool IsBusy => NestingBoard.AnyMoving(arrItem);

    /// <summary>Each sweep starts on the ball.</summary>
    protected override Vec3 TargetOfMove(Vec2 move) => WorldOf(arrItem[NestingRules.Ball].mPos);

    protected override void Show(NestingState board) => NestingBoard.Show(arrItem, board, _swiping);

    protected override void OnMoves(IReadOnlyList<Vec2> moves)
    {
        arrTuID.Clear();
        arrTuID.AddRange(moves);
    }

    /// <summary>The world position of a piece on <paramref name="cell"/>, found from the ball, which may still be
    /// gliding to its own cell.</summary>
    Vec3 WorldOf(Vec2 cell)
    {
        var ball = arrItem[NestingRules.Ball].Rect;
        var offset = (NestingRules.PositionOf(cell) - ball.AnchoredPosition) / CanvasUnits.PerWorldUnit;
        return ball.WorldPosition + new Vec3(offset.X, offset.Y, 0);
    }

    protected override void OnCreate()
    {
        timeUpdateWin = 1;
        mTimeUpdateTouch = 0;
        _mUpdatePos = mUpdatePos;
        Begin(NestingBoard.StateOf(arrItem, new Grid(inW, inH)), [.. arrTuID], 0);
        SweepWhenDue();
    }

    protected override void OnDestroy()
    {
        arrItem.Clear();
        arrTuID.Clear();
    }

    public float NextStepIn => _sweep.IsSweeping ? 0 : Stillness.Never;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        float dt = Game.Time.DeltaTime;
        mTimeUpdateTouch += dt;
        timeUpdateWin -= dt;
        SweepWhenDue();
        _sweep.Step(dt);
        var d = NestingBoard.ReadSwipe(GameObject, true, !IsBusy, ref mPosBegin, ref mTimeUpdateTouch, ref _pressTaken);
        if (d != Vec2.Zero) moveTo(d);
    }

    public void moveTo(Vec2 mDirTo)
    {
        if (mIndex >= arrTuID.Count)
        {
            _sweep.Stop();
            GameTouchTutorial.mGTT?.runTouchHidden();
            return;
        }
        if (mIndex < 0 || mDirTo != arrTuID[mIndex]) return;
        _sweep.Stop();
        // The ball is sent first, so the next sweep starts from the cell it is heading for.
        ControlAudio._instance?.mSoundNumber();
        _swiping = true;
        Take(mDirTo, 0);
        _swiping = false;
        SweepWhenDue();
    }

    /// <summary>Starts the sweep for the step now expected, once the script has one.</summary>
    void SweepWhenDue()
    {
        if (mIndex < 0 || mIndex >= arrTuID.Count || mIndex == _sweptStep) return;
        _sweptStep = mIndex;
        Sweep();
    }

    /// <summary>Sweeps the pointer from the ball to the cell the step now expected takes it to, over and over.</summary>
    void Sweep()
    {
        var ball = arrItem[NestingRules.Ball].mPos;
        var step = arrTuID[mIndex];
        _sweep.Start(WorldOf(ball), WorldOf(ball + new Vec2((int)step.X, (int)step.Y)), _mUpdatePos);
    }

    public void mUpdatePos(Vec3 mPos) => GameTouchTutorial.mGTT?.runTutorialTouch(mPos);
}
