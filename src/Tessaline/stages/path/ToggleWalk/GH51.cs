using Tessaline.Platform;

namespace Tessaline;

/// <summary>The guided walk: from the player's own board when the play scene kept one, the solver's walk; else
/// cells 4, 8, 13 and 14 start off and the scripted walk <see cref="arrIDB"/> is shown. Only the next cell of the
/// walk is taken, half a second apart; 1.5 s after the last step the walk starts over.</summary>
public sealed class GH51 : SolverGuide<ToggleWalkPuzzle, ToggleWalkState, int>
{
    public static readonly int[] TurnedOff = [14, 13, 8, 4];

    public Sprite mS_On = null!;
    public Sprite mS_Off = null!;
    public List<Image> arrImg = [];
    public List<int> arrValue = [];
    public int numW;
    public int inB_Save = ToggleWalkRules.NoCell;
    public List<int> arrIDB = [];

    ToggleWalkState _start = null!;
    int[] _script = [];

    protected override void OnCreate()
    {
        foreach (int cell in TurnedOff) arrValue[cell] = 0;
        _start = ToggleWalkState.Of(new ToggleWalkBoard(numW, arrImg.Count), arrValue);
        _script = [.. arrIDB];
        reloadGames();
    }

    protected override void OnDestroy()
    {
        arrImg.Clear();
        arrValue.Clear();
        arrIDB.Clear();
    }

    protected override void Show(ToggleWalkState board)
    {
        for (int b = 0; b < arrValue.Count; b++) arrValue[b] = board.Values[b];
        inB_Save = board.Last;
        mLoadImg();
    }

    protected override Vec3 TargetOfMove(int move) => arrImg[move].Rect.WorldPosition;

    protected override void OnMoves(IReadOnlyList<int> moves) => arrIDB = [.. moves];

    public void btnGames(int inB)
    {
        if (!Take(inB, 0.5f)) return;
        if (mIndex == StepCount)
        {
            mTimeUpdate = 2.8f;
            Game.Scheduler.Invoke(this, nameof(reloadGames), 1.5f, reloadGames);
        }
        MarkTouch(arrImg[inB].Rect.WorldPosition);
        ControlAudio._instance?.mSoundButton();
    }

    public bool isNeighbor(int mB1, int mB0) => ToggleWalkRules.IsNeighbour(mB1, mB0, numW);

    public void mLoadImg() => ToggleWalkLook.Redraw(arrImg, arrValue, mS_On, mS_Off, inB_Save);

    /// <summary>Starts the walk over from its start.</summary>
    public void reloadGames() => Begin(_start, _script, 1);
}
