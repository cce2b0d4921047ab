using Tessaline.Platform;

namespace Tessaline;

/// <summary>The guided 4 × 4 sliding tiles: a fixed board that differs from the solved one by a cycle of the
/// tiles 9, 10, 12 and 13, and a script of the tiles to touch. Only the next touch of the script is taken,
/// silently; after the last the pointer hides and the board stays as it is. It never reports a win. When the
/// player left a board for the hint scene, it shows that board and the solver's slides from it instead.</summary>
public sealed class GH8 : SolverGuide<SlidingPuzzle, SlidingState, int>
{
    /// <summary>The cells set on the solved board at creation: (column, row, value).</summary>
    public static readonly (int Column, int Row, int Value)[] FixedCells = [(1, 2, 10), (2, 2, 12), (1, 3, 9), (0, 3, 13)];

    public List<Image> arrObj = [];
    public int[,] arrValue = new int[0, 0];
    public int numX;
    public int numH;
    public Vec2[] arrNeightbor = [];
    public int mItemNull;
    /// <summary>The cells to touch, as tags, in order.</summary>
    public List<int> arrTuID = [];
    /// <summary>The goal picture's slot: it marks the home of the blank of the board shown.</summary>
    public Image? GoalSlot;

    Sprite[] _tiles = [];

    protected override void OnCreate()
    {
        isWin = false;
        numX = numH = GS8.Side;
        arrValue = SlidingRules.Solved(numX, numH);
        arrNeightbor = [.. Grid.Neighbours];
        foreach (var (column, row, value) in FixedCells) setItemValue(column, row, value);
        _tiles = TileBoard.LoadSprites(Game.Content, "i/8_", numX * numH);
        Begin(new SlidingState(arrValue, mItemNull), [.. arrTuID], 0);
    }

    /// <summary>The board's own blank is the clear tile: the player's board has the stage's.</summary>
    protected override void Show(SlidingState board)
    {
        arrValue = board.CopyValues();
        mItemNull = board.Blank;
        mLoadImg();
        GoalSlot?.Rect.AnchoredPosition = Content.SlidingTemplates.SlotAt(numX, GS8.CellPitch, board.Blank);
    }

    protected override Vec3 TargetOfMove(int tag) => arrObj[tag].Rect.WorldPosition;

    protected override void OnMoves(IReadOnlyList<int> moves) => arrTuID = [.. moves];

    protected override void OnDestroy()
    {
        arrObj.Clear();
        arrTuID.Clear();
    }

    public void btnID(int id) => Take(id, 0);

    public Vec2 convertToPoint(int mTag) => new Grid(numX, numH).Cell(mTag);

    public int convertToTag(Vec2 m) => new Grid(numX, numH).Tag(m);

    public bool isInMatrix(Vec2 mP) => new Grid(numX, numH).Contains(mP);

    public Vec3 convertToPosition(int mTag) => TileBoard.Position(convertToPoint(mTag), numX, GS8.CellPitch);

    public void mLoadConvert(Vec2 mP) => SlidingRules.Slide(arrValue, mP, mItemNull);

    public void swapTwoPos(Vec2 p1, Vec2 p2) => SlidingRules.Swap(arrValue, p1, p2);

    public void setItemValue(int i, int j, int inValueTmp) => arrValue[i, j] = inValueTmp;

    public void mLoadImg() => TileBoard.Show(arrObj, arrValue, _tiles, mItemNull);
}
