using Tessaline.Platform;
using static Tessaline.Content.Draw;
using static Tessaline.Content.SlidingSprites;

namespace Tessaline.Content;

/// <summary>Templates of the sliding tiles: the 4 × 4 board of stage 8 and its guided stage, the 3 × 3 board
/// (stage 55, which level 20 plays as stage 18) and its answer card.</summary>
public static class SlidingTemplates
{
    /// <summary>The blanks: the value whose home is where each shuffle's cursor starts.</summary>
    public const int FifteenBlank = 15;
    public const int EightBlank = 0;

    /// <summary>The guided board's blank, one of the four tiles it has out of place, and the tags to touch.</summary>
    public const int GuidedBlank = 12;
    public static readonly int[] GuidedScript = [9, 13, 12];

    /// <summary>How much the boards are enlarged on the screen, and where they and the goal stand.</summary>
    const float FifteenScale = 1.7f, EightScale = 1.3f;
    static readonly Vec2 BoardAt = P(0, 140), GoalAt = P(90, -440);
    const float GoalHeight = 220;

    public static readonly StageFamily Family = new("Sliding tiles", SlidingSprites.Register,
    [
        new(8, "4 × 4", Fifteen, GuidedFifteen) { Caption = "Slide the tiles into order, 1 to 15", Picture = FifteenPicture },
        EightTiles(18),
        EightTiles(55),
    ]);

    /// <summary>A row of the 3 × 3 picture board, whose hint is its answer card.</summary>
    static StageRow EightTiles(int stage) => new(stage, "3 × 3", Eight, EightHint)
    {
        Caption = "Slide the tiles to mend the picture, 1 to 8",
        Answer = new("Gap, then 1 to 8", "Slide tiles into the gap: finish\nthe top row first, then the rest,\nleaving the gap top left."),
        Picture = EightPicture,
    };

    static void Fifteen(GameObject root, StageRow row)
    {
        var stage = root.AddComponent<GS8>();
        StageKit.Caption(root, row);
        stage.mItemNull = FifteenBlank;
        stage.mArrowKeys = root.AddComponent<ArrowKeys>();
        stage.arrObj = Tiles(root, GS8.Side, GS8.CellPitch, FifteenScale, FifteenTray, FifteenTile, stage.btnID);
        LastPiece(root, GS8.Side, GS8.CellPitch, FifteenLastPiece, FifteenBlank);
        Goal(root, GS8.Side, GS8.CellPitch, FifteenPicture, FifteenSlot, FifteenBlank);
    }

    static void GuidedFifteen(GameObject root, StageRow row)
    {
        var guide = root.AddComponent<GH8>();
        StageKit.Caption(root, "Tap the tiles the hand shows");
        guide.mItemNull = GuidedBlank;
        guide.arrTuID = [.. GuidedScript];
        guide.arrObj = Tiles(root, GS8.Side, GS8.CellPitch, FifteenScale, FifteenTray, FifteenTile, guide.btnID);
        guide.GoalSlot = Goal(root, GS8.Side, GS8.CellPitch, FifteenPicture, FifteenSlot, GuidedBlank);
    }

    static void Eight(GameObject root, StageRow row)
    {
        var stage = root.AddComponent<GS55>();
        StageKit.Caption(root, row);
        stage.mItemNull = EightBlank;
        stage.mArrowKeys = root.AddComponent<ArrowKeys>();
        stage.arrObj = Tiles(root, GS55.Side, GS55.CellPitch, EightScale, EightTray, EightTile, stage.btnID);
        LastPiece(root, GS55.Side, GS55.CellPitch, EightLastPiece, EightBlank);
        Goal(root, GS55.Side, GS55.CellPitch, EightPicture, EightTile(EightBlank), EightBlank);
    }

    static void EightHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        SolvedBoard(card, "Solved", Vec2.Zero, 270, GS55.Side, GS55.CellPitch, EightTray, EightPlainTile, EightBlank);
    }

    /// <summary>The tray and a button per cell, in tag order, each passing its tag; the stage shows the tiles.</summary>
    static List<Image> Tiles(GameObject root, int side, float pitch, float scale, string tray, Func<int, string> tile, Action<int> touch)
    {
        var board = Ui.Node(root, "Board", BoardAt, Vec2.Zero);
        board.Rect.Scale = new Vec3(scale, scale, 1);
        Ui.Picture(board, "Tray", tray, Vec2.Zero);
        var images = new List<Image>();
        for (int t = 0; t < side * side; t++)
        {
            int tag = t;
            var at = TileBoard.Position(new Grid(side, side).Cell(t), side, pitch);
            images.Add(Ui.Button(board, "Tile" + t, tile(t), at.XY, () => touch(tag)).GameObject.RequireComponent<Image>());
        }
        return images;
    }

    /// <summary>The piece of the picture where the blank belongs, hidden until the board is solved (the blank is
    /// then in its home cell): the picture completes the moment the stage is won.</summary>
    static void LastPiece(GameObject root, int side, float pitch, string sprite, int blank)
    {
        var home = TileBoard.Position(new Grid(side, side).Cell(blank), side, pitch);
        Ui.Picture(root.Find("Board")!, "LastPiece", sprite, home.XY).GameObject.AddComponent<WinReveal>();
    }

    /// <summary>The whole picture, small, under the board to play, with the slot where the blank belongs.</summary>
    static Image Goal(GameObject root, int side, float pitch, string picture, string slot, int blank)
    {
        Ui.Text(root, "GoalLabel", "Goal", GoalAt - P(GoalHeight / 2 + 110, 0), TypeScale.Body, Palette.Gold, 200);
        var goal = Ui.Picture(root, "Goal", picture, GoalAt);
        float scale = GoalHeight / goal.Rect.Size.Y;
        goal.Rect.Scale = new Vec3(scale, scale, 1);
        return Ui.Picture(goal.GameObject, "Slot", slot, SlotAt(side, pitch, blank));
    }

    /// <summary>Where the goal's slot stands for <paramref name="blank"/>: on that value's home.</summary>
    public static Vec2 SlotAt(int side, float pitch, int blank) => TileBoard.Position(new Grid(side, side).Cell(blank), side, pitch).XY;

    static void SolvedBoard(GameObject parent, string name, Vec2 position, float height, int side, float pitch, string tray, Func<int, string> tile, int blank)
    {
        var board = Ui.Node(parent, name, position, Vec2.Zero);
        var trayImage = Ui.Picture(board, "Tray", tray, Vec2.Zero);
        float scale = height / trayImage.Rect.Size.Y;
        board.Rect.Scale = new Vec3(scale, scale, 1);
        for (int t = 0; t < side * side; t++)
        {
            if (t == blank) continue;
            Ui.Picture(board, "Tile" + t, tile(t), TileBoard.Position(new Grid(side, side).Cell(t), side, pitch).XY);
        }
    }
}
