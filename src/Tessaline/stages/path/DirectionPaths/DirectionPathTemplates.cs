using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>Templates of the arrow boards and their guided hints. Rows count downward from the top row, so a
/// direction's row step +1 points down the screen.</summary>
public static class DirectionPathTemplates
{
    const string Caption = "Follow the arrows to visit every square";
    const string GuideCaption = "Touch the squares the hand shows";
    const string Help = "Start anywhere · jump any distance\nalong the arrow";

    /// <summary>The eight directions, as (column, row) steps, counter-clockwise from the right.</summary>
    public static readonly Vec2[] Directions = [new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    // The small board has one path through every cell; it begins on cell 15, the only cell no arrow points at.
    public static readonly int[] SmallArrows = [0, 7, 0, 4, 7, 6, 7, 4, 1, 7, 4, 4, 2, 1, 1, 4];
    public static readonly int[] SmallPath = [15, 12, 0, 2, 3, 1, 6, 11, 10, 8, 5, 13, 7, 4, 9, 14];

    public static readonly int[] BigArrows = [0, 6, 5, 5, 7, 6, 7, 6, 2, 7, 2, 5, 7, 3, 6, 3, 0, 3, 1, 7, 4, 6, 3, 3, 7, 0, 6, 1, 1, 4, 2, 2, 2, 1, 2, 4];
    public static readonly int[] BigPath = [35, 30, 0, 5, 29, 24, 31, 25, 28, 23, 9, 16, 17, 3, 8, 2, 12, 26, 32, 14, 20, 18, 13, 6, 34, 10, 4, 11, 21, 27, 22, 15, 1, 7, 19, 33];

    const float BoardY = 40;

    public static readonly StageFamily Family = new("Arrow paths", DirectionPathSprites.Register,
    [
        Row<GS44, GH44>(44, 4, SmallArrows, SmallPath, 200),
        Row<GS50, GH50>(50, 6, BigArrows, BigPath, 150),
    ]);

    /// <summary>The row of a square board: its arrows by cell, the path its guided hint walks, and the cells' pitch.</summary>
    static StageRow Row<TStage, TGuide>(int stage, int width, int[] arrows, int[] path, float pitch)
        where TStage : DirectionPathStage, new() where TGuide : DirectionPathGuide, new() =>
        new(stage, width + " × " + width,
            (root, row) => Stage(root, row, root.AddComponent<TStage>(), width, arrows, pitch),
            (root, _) => Guide(root, root.AddComponent<TGuide>(), width, arrows, path, pitch))
        {
            Caption = Caption,
            Help = Help,
        };

    /// <summary>A square board of <paramref name="width"/> cells a side with its arrows, played by <paramref name="stage"/>,
    /// with the texts of <paramref name="row"/>.</summary>
    public static void Stage(GameObject root, StageRow row, DirectionPathStage stage, int width, int[] arrows, float pitch)
    {
        StageKit.Caption(root, row);
        var (cells, overlays) = BuildBoard(root, width, arrows, pitch, stage.buttonWin);
        StageKit.Help(root, row, P(0, BoardY - width * pitch / 2 - 70));
        var content = root.Game.Content;
        stage.mImgOn = content.LoadSprite(DirectionPathSprites.Visited);
        stage.mImgOff = content.LoadSprite(DirectionPathSprites.Unvisited);
        stage.arrImg = cells;
        stage.arrImgTop = overlays;
        stage.arrDirItem = [.. arrows];
        stage.arrDir = [.. Directions];
        stage.numW = width;
        stage.numH = width;
    }

    static void Guide(GameObject root, DirectionPathGuide guide, int width, int[] arrows, int[] path, float pitch)
    {
        StageKit.Caption(root, GuideCaption);
        var (cells, overlays) = BuildBoard(root, width, arrows, pitch, guide.buttonWin);
        var content = root.Game.Content;
        guide.mImgOn = content.LoadSprite(DirectionPathSprites.Visited);
        guide.mImgOff = content.LoadSprite(DirectionPathSprites.Unvisited);
        guide.arrImg = cells;
        guide.arrImgTop = overlays;
        guide.arrDirItem = [.. arrows];
        guide.arrDir = [.. Directions];
        guide.arrIDB = [.. path];
        guide.numW = width;
        guide.numH = width;
    }

    /// <summary>A square board of cell buttons in flat-index order, each with its arrow laid over it.</summary>
    static (List<Image> Cells, List<Image> Overlays) BuildBoard(GameObject root, int width, int[] arrows, float pitch, Action<int> touch)
    {
        float side = width * pitch;
        var board = Ui.Picture(root, "Board", DirectionPathSprites.Board, P(0, BoardY), P(side + 24, side + 24)).GameObject;
        var cells = new List<Image>();
        var overlays = new List<Image>();
        for (int b = 0; b < width * width; b++)
        {
            // The lambda needs its own copy: all closures would share b, which ends at width *
            // width, an index past the last cell.
            int cell = b;
            // Centres the grid on the board, with y falling as rows grow. At width 4 and pitch
            // 200, cell 6 is column 2, row 1, and lands at (100, 100).
            var at = P((b % width - (width - 1) / 2f) * pitch, ((width - 1) / 2f - b / width) * pitch);
            var button = Ui.Button(board, "Cell" + b, DirectionPathSprites.Unvisited, at, () => touch(cell));
            button.Rect.Size = P(pitch - 10, pitch - 10);
            cells.Add(button.GameObject.RequireComponent<Image>());
            var arrow = Ui.Picture(button.GameObject, "Arrow", DirectionPathSprites.Arrow, Vec2.Zero, P(pitch * 0.62f, pitch * 0.62f));
            var step = Directions[arrows[b]];
            // The row step is negated because rows grow downward while y grows upward: step (1,
            // -1) gives Atan2(1, 1), 45 degrees, so the right-pointing drawing turns to up-right.
            arrow.Rect.Rotation = MathF.Atan2(-step.Y, step.X) * 180 / MathF.PI;
            overlays.Add(arrow);
        }
        return (cells, overlays);
    }
}
