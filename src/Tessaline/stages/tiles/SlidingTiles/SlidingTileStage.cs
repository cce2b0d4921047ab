using Tessaline.Platform;

namespace Tessaline;

/// <summary>The sliding-tile picture puzzle: touching a tile next to the blank slides it in; the stage is won
/// when every tile is back in its own cell. The board starts solved and is shuffled by legal slides, so it can
/// always be solved. Stages 8 and 55 differ in size, where the shuffle starts and ends, and their pictures.</summary>
public abstract class SlidingTileStage : Stage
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

    /// <summary>Cells per side.</summary>
    protected abstract int Size { get; }
    /// <summary>Where the shuffle's cursor starts: the blank's own cell.</summary>
    protected abstract Vec2 ShuffleFrom { get; }
    /// <summary>Where the blank stands once shuffled.</summary>
    protected abstract Vec2 ShuffleTo { get; }
    /// <summary>The fewest slides the shuffled tiles stand from home.</summary>
    protected abstract int ShuffleDistance { get; }
    /// <summary>Units from cell to cell.</summary>
    protected abstract float Pitch { get; }
    /// <summary>The tile sprites' path before the value.</summary>
    protected abstract string SpritePrefix { get; }

    /// <summary>The stage watches its won flag alone.</summary>
    protected override bool RefusesOutsidePlay => false;

    protected override void OnCreate()
    {
        isWin = false;
        numX = numH = Size;
        arrValue = SlidingRules.Solved(numX, numH);
        arrNeightbor = [.. Grid.Neighbours];
        _tiles = TileBoard.LoadSprites(Game.Content, SpritePrefix, numX * numH);
        SlidingRules.Shuffle(arrValue, mItemNull, ShuffleFrom, ShuffleTo, ShuffleDistance, Game.Random);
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
        var p = convertToPoint(id);
        Game.Log.Debug($"{GameObject.Name}: tile {id} at {p} touched");
        mLoadConvert(p);
        mLoadImg();
        if (!ReportWin(SlidingRules.IsSolved(arrValue))) ControlAudio._instance?.mSoundButton();
    }

    public Vec2 convertToPoint(int mTag) => new Grid(numX, numH).Cell(mTag);

    public int convertToTag(Vec2 m) => new Grid(numX, numH).Tag(m);

    public bool isInMatrix(Vec2 mP) => new Grid(numX, numH).Contains(mP);

    public Vec3 convertToPosition(int mTag) => TileBoard.Position(convertToPoint(mTag), numX, Pitch);

    public void mLoadConvert(Vec2 mP) => SlidingRules.Slide(arrValue, mP, mItemNull);

    public void swapTwoPos(Vec2 p1, Vec2 p2) => SlidingRules.Swap(arrValue, p1, p2);

    public void setItemValue(int i, int j, int inValueTmp) => arrValue[i, j] = inValueTmp;

    public void mLoadImg() => TileBoard.Show(arrObj, arrValue, _tiles, mItemNull);
}
