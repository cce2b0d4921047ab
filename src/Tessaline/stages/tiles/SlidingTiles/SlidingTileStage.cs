using Tessaline.Platform;

namespace Tessaline;

/// <summary>The sliding-tile picture puzzle: touching a tile next to the blank slides it in; the stage is won
/// when every tile is back in its own cell. The board starts solved and is shuffled by legal slides, so it can
/// always be solved. Stages 8 and 55 differ in size, where the shuffle starts and ends, and their pictures.
/// The board is a back-end state; <see cref="arrValue"/> mirrors it.</summary>
public abstract class SlidingTileStage : PuzzleStage<SlidingPuzzle, SlidingState, int>
{
    public List<Image> arrObj = [];
    public int[,] arrValue = new int[0, 0];
    public int numX;
    public int numH;
    public Vec2[] arrNeightbor = [];
    /// <summary>The value of the blank tile: the template's choice.</summary>
    public int mItemNull;
    /// <summary>The stage's claim on the arrow keys: an arrow moves the tile that can go that way into the blank, as a push would.</summary>
    public ArrowKeys mArrowKeys = null!;

    Sprite[] _tiles = [];

    /// <summary>The board's size and how it is shuffled.</summary>
    protected abstract SlidingStart Start { get; }
    /// <summary>Units from cell to cell.</summary>
    protected abstract float Pitch { get; }
    /// <summary>The tile sprites' path before the value.</summary>
    protected abstract string SpritePrefix { get; }

    /// <summary>The stage watches its won flag alone.</summary>
    protected override bool RefusesOutsidePlay => false;

    protected override void OnCreate()
    {
        isWin = false;
        numX = numH = Start.Side;
        arrNeightbor = [.. Grid.Neighbours];
        _tiles = TileBoard.LoadSprites(Game.Content, SpritePrefix, numX * numH);
        StartFrom(SlidingPuzzle.Shuffled(Start, Game.Random));
    }

    protected override void Show(SlidingState board)
    {
        arrValue = board.CopyValues();
        mLoadImg();
    }

    protected override void OnDestroy() => arrObj.Clear();

    protected override void OnUpdate()
    {
        var step = ArrowSwipe.CellStep(ArrowSwipe.Pressed(mArrowKeys));
        if (step == Vec2.Zero) return;
        var cell = SlidingRules.Find(arrValue, mItemNull) - step;
        if (isInMatrix(cell)) btnID(convertToTag(cell));
    }

    public void btnID(int id)
    {
        if (!TakesInput) return;
        Game.Log.Debug($"{GameObject.Name}: tile {id} at {convertToPoint(id)} touched");
        mLoadConvert(convertToPoint(id));
        if (!isWin) ControlAudio._instance?.mSoundButton();
    }

    public Vec2 convertToPoint(int mTag) => new Grid(numX, numH).Cell(mTag);

    public int convertToTag(Vec2 m) => new Grid(numX, numH).Tag(m);

    public bool isInMatrix(Vec2 mP) => new Grid(numX, numH).Contains(mP);

    public Vec3 convertToPosition(int mTag) => TileBoard.Position(convertToPoint(mTag), numX, Pitch);

    /// <summary>Slides the tile at <paramref name="mP"/> through the rules: a move that can be taken back.</summary>
    public void mLoadConvert(Vec2 mP)
    {
        if (isInMatrix(mP)) Play(convertToTag(mP));
    }

    /// <summary>Sets the board up anew from <see cref="arrValue"/> as it stands, two cells exchanged: no move, so
    /// nothing to take back.</summary>
    public void swapTwoPos(Vec2 p1, Vec2 p2) => SetUp(values => SlidingRules.Swap(values, p1, p2));

    /// <summary>Sets the board up anew from <see cref="arrValue"/> as it stands, one cell changed.</summary>
    public void setItemValue(int i, int j, int inValueTmp) => SetUp(values => values[i, j] = inValueTmp);

    void SetUp(Action<int[,]> change)
    {
        var values = (int[,])arrValue.Clone();
        change(values);
        StartFrom(new SlidingState(values, mItemNull));
    }

    public void mLoadImg() => TileBoard.Show(arrObj, arrValue, _tiles, mItemNull);
}
