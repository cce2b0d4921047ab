using Tessaline.Platform;
using static Tessaline.Content.Draw;
using static Tessaline.Content.SumGridSprites;

namespace Tessaline.Content;

/// <summary>Templates of the sum grids: the 6 × 6 board of stage 32 and the 8 × 8 board of stage 43, with
/// their guided hints, whose scripts switch off the answer's cells.</summary>
public static class SumGridTemplates
{
    /// <summary>The name of the number label on every cell.</summary>
    public const string ValueLabel = "Value";

    const string Caption = "Switch numbers off to meet every sum";
    const string Help = "Each number at the edge is\nthe sum of its row or column";

    public static readonly StageFamily Family = new("Sum grids", SumGridSprites.Register,
    [
        Sums<GS32, GH32>(32, 6, GS32.OffCellTags),
        Sums<GS43, GH43>(43, 8, GS43.OffCellTags),
    ]);

    /// <summary>The row of a board <paramref name="width"/> cells a side, sums included, whose guided hint
    /// switches off <paramref name="offCells"/>.</summary>
    static StageRow Sums<TStage, TGuide>(int stage, int width, int[] offCells)
        where TStage : SumGridStage, new() where TGuide : SumGridGuide, new() =>
        new(stage, $"{width} × {width}",
            (root, row) => Stage(root.AddComponent<TStage>(), root, row, width),
            (root, row) => Guide(root.AddComponent<TGuide>(), root, row, width, offCells))
        {
            Caption = Caption,
            Help = Help,
        };

    /// <summary>The square board: one cell per tag, row 0 at the top, each with its number label and its
    /// button. The stage deals the numbers; the lists only get their length here.</summary>
    static List<GameObject> Board(GameObject root, StageRow row, int width, Action<int> press, List<Sprite> sprites, List<int> values, List<bool> on, List<bool> answer)
    {
        float pitch = width switch { 6 => 150, 7 => 130, _ => 114 };
        float size = pitch - 10;
        Ui.Picture(root, "Board", SumGridSprites.Board, P(0, 60), P(pitch * (width - 2) + 40, pitch * (width - 2) + 40));
        foreach (string sprite in InOrder) sprites.Add(root.Game.Content.LoadSprite(sprite));
        var cells = new List<GameObject>();
        for (int tag = 0; tag < width * width; tag++)
        {
            int cell = tag;
            var at = P((tag % width - (width - 1) / 2f) * pitch, 60 - (tag / width - (width - 1) / 2f) * pitch);
            bool inner = SumGridRules.IsInner(tag, width);
            var button = Ui.Button(root, "Cell" + tag, inner ? CellOn : SumOpen, at, () => press(cell));
            button.Rect.Size = P(size, size);
            Ui.Text(button.GameObject, ValueLabel, "", P(0, inner ? 4 : 0), size * 0.5f, inner ? NumberOn : Palette.White, size);
            cells.Add(button.GameObject);
            values.Add(0);
            on.Add(false);
            answer.Add(false);
        }
        StageKit.Help(root, row, P(0, -500));
        return cells;
    }

    /// <summary>Builds <paramref name="stage"/>'s board, 6 to 8 cells a side with its sums.</summary>
    public static void Stage(SumGridStage stage, GameObject root, StageRow row, int width)
    {
        StageKit.Caption(root, row);
        stage.numW = stage.numH = width;
        stage.arrI = Board(root, row, width, stage.btnGames, stage.arrS, stage.arrValue, stage.arrS_Value, stage.arrS_Answer);
    }

    static void Guide(SumGridGuide guide, GameObject root, StageRow row, int width, int[] offCells)
    {
        StageKit.Caption(root, "Switch off the numbers the hand shows");
        guide.numW = guide.numH = width;
        guide.arrI = Board(root, row, width, guide.btnGames, guide.arrS, guide.arrValue, guide.arrS_Value, guide.arrS_Answer);
        guide.arrIDB = [.. offCells];
    }
}
