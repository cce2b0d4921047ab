using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 33: colour paths. Press on an endpoint and drag: each empty cell the pointer enters next to
/// the path's last cell takes the colour, until an endpoint of the same colour completes the path. Lifting
/// early or running into another colour's endpoint wipes that colour. Won when no cell is empty. The stage
/// reads the pointer itself each frame; a press counts only on the stage, not on a panel above it. Every pointer
/// event goes through the back end's rules; one undo takes back a whole stroke, and the board can be kept.</summary>
public class GS33 : PuzzleStage<ColourPathPuzzle, ColourPathState, PathMove>
{
    /// <summary>Cells of 128 units, cell (0, 0) from (−384, −324).</summary>
    public static readonly Tessaline.Board Cells = Tessaline.Board.FromOffsets(384, 324, 128);

    /// <summary>With the hint bought, colour 0's route is drawn in advance on these cells.</summary>
    public static readonly int[] HintRoute = [29, 33, 34, 35];

    public int inW;
    public int inH;
    public List<int> arrMa = [];
    public List<Image> arrImg = [];
    public List<Sprite> arrSprite = [];
    public List<Vec2> arrVicinity = [];
    public List<GameObject> arrLine = [];
    public bool isTouchUpdate;
    public Vec2 mMaTouch;
    public int inC_Sel;
    public RectTransform mRT_Parent = null!;
    /// <summary>Drawings the template hands over with the board; the cells draw with <see cref="arrSprite"/>.</summary>
    public Sprite? mS_Big;
    public Sprite? mS_small;

    protected override bool RefusesOutsidePlay => false;

    protected override bool HasHeadStart => true;

    protected override void OnCreate()
    {
        SetUp();
        if (LevelHintBought)
            foreach (int tag in HintRoute) arrMa[tag] = 0;
        StartFrom(new ColourPathState(new Grid(inW, inH), arrVicinity, arrMa));
    }

    protected override void Show(ColourPathState board)
    {
        for (int tag = 0; tag < arrMa.Count; tag++) arrMa[tag] = board.Cells[tag];
        isTouchUpdate = board.Drawing;
        inC_Sel = board.Colour;
        if (board.Last >= 0) mMaTouch = board.Grid.Cell(board.Last);
        ShowAll();
    }

    /// <summary>Nothing being drawn, the lines put away.</summary>
    protected void SetUp()
    {
        isWin = false;
        isTouchUpdate = false;
        mRT_Parent = Rect;
        foreach (var line in arrLine) line.SetActive(false);
    }

    protected void ShowAll()
    {
        for (int tag = 0; tag < arrMa.Count; tag++) Show(tag);
    }

    void Show(int tag) => arrImg[tag].Sprite = arrSprite[ColourPathRules.ColourOf(arrMa[tag])];

    protected override void OnDestroy()
    {
        arrMa.Clear();
        arrImg.Clear();
        arrSprite.Clear();
        arrVicinity.Clear();
        arrLine.Clear();
    }

    protected override void OnUpdate()
    {
        if (!TakesInput) return;
        var pointer = Game.Pointer;
        if (pointer.PressedThisFrame)
        {
            if (StagePointer.PressedOnStage(GameObject)) runTouchBegin(returnPointCanvas());
        }
        else if (pointer.Held && isTouchUpdate) runTouchMove(returnPointCanvas());
        else if (pointer.ReleasedThisFrame && isTouchUpdate) runTouchEnd();
    }

    public Vec2 returnPointCanvas() => Tessaline.Board.PointerOn(mRT_Parent, Game.Pointer);

    public Vec2 getPosToMa(Vec2 mPos) => Cells.CellAt(mPos);

    public bool isInMatrix(Vec2 mP) => new Grid(inW, inH).Contains(mP);

    public bool isVicinity(Vec2 mP1, Vec2 mP2) => ColourPathRules.AreNeighbours(mP1, mP2, arrVicinity);

    int TagOf(Vec2 cell) => new Grid(inW, inH).Tag(cell);

    /// <summary>A press at a stage-local point: a path starts only on an endpoint, and a stroke with it.</summary>
    public void runTouchBegin(Vec2 mP_Canvas)
    {
        var cell = getPosToMa(mP_Canvas);
        var before = Board;
        if (isInMatrix(cell) && Play(PathMove.Press(TagOf(cell)))) _strokeFrom = before;
    }

    /// <summary>The board before the stroke under way.</summary>
    ColourPathState? _strokeFrom;

    /// <summary>A stroke that ends with the board as it found it leaves nothing to undo.</summary>
    void EndStroke()
    {
        if (!isTouchUpdate && _strokeFrom != null && Board.Cells.SequenceEqual(_strokeFrom.Cells)) Undo();
    }

    /// <summary>The held pointer at a stage-local point: the path grows into the cell under it when that cell
    /// is next to the path's last cell.</summary>
    public void runTouchMove(Vec2 mP_Canvas)
    {
        var cell = getPosToMa(mP_Canvas);
        if (!isInMatrix(cell) || !isVicinity(cell, mMaTouch)) return;
        int tag = TagOf(cell);
        switch (ColourPathRules.Enter(arrMa[tag], inC_Sel))
        {
            case ColourPathStep.Grow:
                mDrawLineNew(tag, cell);
                break;
            case ColourPathStep.Complete:
                mDrawLineNew(tag, cell);
                mCheckWin();
                EndStroke();
                break;
            case ColourPathStep.Blocked:
                ShakeWiped(inC_Sel);
                Play(PathMove.Enter(tag), continuesLast: true);
                EndStroke();
                break;
        }
    }

    /// <summary>Lifting before the path is complete wipes its colour.</summary>
    public void runTouchEnd()
    {
        if (isTouchUpdate) clearLine(inC_Sel);
    }

    /// <summary>The path being drawn enters the cell <paramref name="mTag"/> at <paramref name="mP"/>, next to its last.</summary>
    public void mDrawLineNew(int mTag, Vec2 mP)
    {
        if (!isTouchUpdate || TagOf(mMaTouch) == mTag || !isVicinity(mP, mMaTouch)) return;
        ControlAudio._instance?.mSoundButton();
        Play(PathMove.Enter(mTag), continuesLast: true);
    }

    /// <summary>Lets go of the path being drawn in colour <paramref name="inC"/>, which wipes it.</summary>
    public void clearLine(int inC)
    {
        if (!isTouchUpdate || inC != inC_Sel) return;
        ShakeWiped(inC);
        Play(PathMove.Release, continuesLast: true);
        EndStroke();
    }

    /// <summary>The cells a wipe empties swing with the two dots of their colour, so the lost path shows where it
    /// was; with nothing drawn yet nothing is lost, and nothing moves.</summary>
    void ShakeWiped(int colour)
    {
        if (!arrMa.Contains(colour)) return;
        for (int tag = 0; tag < arrMa.Count; tag++)
            if (ColourPathRules.ColourOf(arrMa[tag]) == colour) WrongShake.Play(arrImg[tag].GameObject);
    }

    public void mCheckWin()
    {
        if (!ReportWin(ColourPathRules.IsFull(arrMa))) return;
        foreach (var line in arrLine) line.SetActive(false);
    }
}
