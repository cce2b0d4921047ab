using Tessaline.Platform;

namespace Tessaline;

/// <summary>Pieces on ice: a piece swiped one way slides until the next cell is a block, another piece or the
/// edge. Every piece on its target wins. A swipe is a press on a piece and a release away from it; on the desktop
/// the arrow keys swipe the piece last touched. A bought hint starts piece 0 where its first slide ends, (3, 0).
/// The board is a back-end state; the pieces mirror it.</summary>
public sealed class GS39 : PuzzleStage<SwipeSlidePuzzle, SwipeSlideState, SlideMove>
{
    /// <summary>How far from its piece, in world units, a release must land to count as a swipe.</summary>
    public const float SwipeLength = 0.5f;

    /// <summary>The cell a bought hint moves piece 0 to.</summary>
    public static readonly Vec2 HintCell = new(3, 0);

    public int mW;
    public int mH;
    public List<int> arrMa = [];
    public List<Image> arrImg = [];
    public List<Vec2> arrValue = [];
    public List<Vec2> arrAnswer = [];
    public List<Vec2> arrDir = [];
    /// <summary>The piece the arrow keys swipe: the one last pressed, piece 0 until then.</summary>
    public int inTouchLast;
    /// <summary>The stage's claim on the arrow keys.</summary>
    public ArrowKeys mArrowKeys = null!;

    protected override bool RefusesOutsidePlay => false;

    protected override bool IsBusy => AnyGliding(arrImg);

    protected override bool HasHeadStart => true;

    /// <summary>Set while a swipe plays: the pictures glide after their pieces rather than stand on their cells at once.</summary>
    bool _swiped;

    protected override void OnCreate()
    {
        isWin = false;
        int[] rocks = [.. Enumerable.Range(0, arrMa.Count).Where(t => arrMa[t] >= SwipeSlideRules.FirstBlock)];
        SwipeSlideRules.Prepare(arrMa);
        if (LevelHintBought) arrValue[0] = HintCell;
        StartFrom(SwipeSlideState.Of(new SwipeSlideBoard(mW, mH, rocks, [.. arrValue], [.. arrAnswer]), arrValue));
    }

    protected override void Show(SwipeSlideState board)
    {
        for (int i = 0; i < arrValue.Count; i++)
        {
            arrValue[i] = board.Pieces[i];
            var at = getConvertP((int)arrValue[i].X + (int)arrValue[i].Y * mW);
            var glide = arrImg[i].GameObject.RequireComponent<GS39Move>();
            if (_swiped)
            {
                if (arrImg[i].Rect.AnchoredPosition != at) glide.setMove(at);
                continue;
            }
            glide.isUpdateMove = false;
            arrImg[i].Rect.AnchoredPosition = at;
        }
    }

    protected override void OnDestroy()
    {
        arrMa.Clear();
        arrImg.Clear();
        arrValue.Clear();
        arrAnswer.Clear();
        arrDir.Clear();
    }

    protected override void OnUpdate()
    {
        int key = SwipeSlideRules.DirectionOf(ArrowSwipe.Pressed(mArrowKeys));
        if (key >= 0) Swiped(inTouchLast, key);
    }

    /// <summary>The pointer went down on piece <paramref name="inTouch"/>: the arrow keys move it from now on.</summary>
    public void touchDown(int inTouch) => inTouchLast = PickedMark.Show(arrImg, inTouch);

    /// <summary>The pointer was let go after pressing piece <paramref name="inTouch"/>: the side of the piece it was
    /// let go on is the swipe.</summary>
    public void processTouchUp(int inTouch) => Swiped(inTouch, DirectionOfRelease(Game.Pointer, arrImg[inTouch]));

    void Swiped(int inTouch, int inDir)
    {
        if (inDir < 0 || !TakesInput) return;
        setMove(inTouch, inDir);
        isWinLoad();
    }

    public void setMove(int inTouch, int inDir)
    {
        ControlAudio._instance?.mSoundNumber();
        _swiped = true;
        Play(new SlideMove(inTouch, inDir));
        _swiped = false;
    }

    public Vec2 returnNextPoss(int inT, int inD) => SwipeSlideRules.SlideEnd(arrMa, mW, mH, arrValue[inT], arrDir[inD]);

    public Vec2 getConvertP(int mTag) => SwipeSlideRules.PositionOf(mTag, mW);

    public bool isInMatrix(Vec2 mMP) => SwipeSlideRules.IsInside(mW, mH, mMP);

    public void isWinLoad() => ReportWin(SwipeSlideRules.AllHome(arrValue, arrAnswer));

    /// <summary>The direction of a release from a piece's picture, or −1 when it lands too near the piece.</summary>
    internal static int DirectionOfRelease(Pointer pointer, Image piece) =>
        SwipeSlideRules.DirectionOf(Swipe.Read((pointer.WorldPosition - piece.Rect.WorldPosition).XY, SwipeLength));

    /// <summary>The guided stage's swipe: slides piece <paramref name="inTouch"/> in direction <paramref name="inDir"/>:
    /// its cell changes at once, its picture glides after it.</summary>
    internal static void Slide(int inTouch, int inDir, List<int> cells, int width, int height, List<Vec2> pieces, List<Vec2> steps, List<Image> pictures)
    {
        SwipeSlideRules.MarkPieces(cells, width, pieces, inTouch);
        var end = SwipeSlideRules.SlideEnd(cells, width, height, pieces[inTouch], steps[inDir]);
        pieces[inTouch] = end;
        pictures[inTouch].GameObject.RequireComponent<GS39Move>().setMove(SwipeSlideRules.PositionOf((int)end.X + (int)end.Y * width, width));
    }

    internal static bool AnyGliding(List<Image> pictures)
    {
        foreach (var picture in pictures)
            if (picture.GameObject.RequireComponent<GS39Move>().isUpdateMove) return true;
        return false;
    }
}
