using Tessaline.Platform;
using static Tessaline.Content.Draw;
using static Tessaline.Content.PegSprites;

namespace Tessaline.Content;

/// <summary>Templates of the peg boards: 4 × 4 (stage 45) and 6 × 6 (stage 47), each starting at its reset
/// position, with guided hints whose six steps make the first three jumps of a solution.</summary>
public static class PegTemplates
{
    const string Caption = "Jump pegs until only one is left";
    const string Help = "Tap a peg, then a gold ring:\nit jumps over its neighbour";

    static readonly int[] SmallScript = [4, 6, 2, 10, 0, 2];
    static readonly int[] LargeScript = [3, 15, 1, 3, 4, 2];

    public static readonly StageFamily Family = new("Peg jumping", PegSprites.Register,
    [
        Pegs<GS45, GH45>(45, 4, GS45.Holes, SmallScript),
        Pegs<GS47, GH47>(47, 6, GS47.Holes, LargeScript),
    ]);

    /// <summary>The row of a board <paramref name="width"/> cells a side that starts with pegs everywhere but
    /// <paramref name="holes"/>, and the taps of its guided hint.</summary>
    static StageRow Pegs<TStage, TGuide>(int stage, int width, int[] holes, int[] script)
        where TStage : PegStage, new() where TGuide : PegGuide, new() =>
        new(stage, "",
            (root, row) => Stage(root.AddComponent<TStage>(), root, row, width, holes),
            (root, row) => Guide(root.AddComponent<TGuide>(), root, row, width, holes, script))
        {
            Caption = Caption,
            Help = Help,
        };

    /// <summary>The board of holes, one button per cell in tag order (row 0 at the top), and the reset position
    /// as the start.</summary>
    static List<Image> Board(GameObject root, StageRow row, int width, IReadOnlyList<int> holes, Action<int> press,
        List<Sprite> sprites, List<int> values, List<Vec2> directions)
    {
        float pitch = width switch { 4 => 200, 5 => 165, _ => 140 };
        Ui.Picture(root, "Board", PegSprites.Board, P(0, 40), P(pitch * width + 60, pitch * width + 60));
        foreach (string sprite in ByValue) sprites.Add(root.Game.Content.LoadSprite(sprite));
        directions.AddRange(Grid.Neighbours);
        var images = new List<Image>();
        for (int tag = 0; tag < width * width; tag++)
        {
            int cell = tag;
            values.Add(holes.Contains(tag) ? PegRules.Hole : PegRules.Peg);
            var at = P((tag % width - (width - 1) / 2f) * pitch, 40 - (tag / width - (width - 1) / 2f) * pitch);
            var button = Ui.Button(root, "Cell" + tag, ByValue[values[tag]], at, () => press(cell));
            button.Rect.Size = P(pitch, pitch) * 0.95f;
            images.Add(button.GetComponent<Image>()!);
        }
        StageKit.Help(root, row, P(0, -520));
        return images;
    }

    /// <summary>Builds <paramref name="stage"/>'s board, a side of 4 to 6 cells, with pegs everywhere but <paramref name="holes"/>.</summary>
    public static void Stage(PegStage stage, GameObject root, StageRow row, int width, IReadOnlyList<int> holes)
    {
        StageKit.Caption(root, row);
        stage.numW = stage.numH = width;
        stage.arrImg = Board(root, row, width, holes, stage.btnGames, stage.arrS, stage.arrValue, stage.arrDir);
    }

    static void Guide(PegGuide guide, GameObject root, StageRow row, int width, IReadOnlyList<int> holes, int[] script)
    {
        StageKit.Caption(root, "Tap the pegs and holes the hand shows");
        guide.numW = guide.numH = width;
        guide.arrImg = Board(root, row, width, holes, guide.btnGames, guide.arrS, guide.arrValue, guide.arrDir);
        guide.arrIDB = [.. script];
    }
}
