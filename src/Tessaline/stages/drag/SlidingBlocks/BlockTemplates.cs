using Tessaline.Platform;
using static Tessaline.Content.Draw;
using static Tessaline.Content.BlockSprites;

namespace Tessaline.Content;

/// <summary>The sliding blocks: a 4 × 5 board, the big block at the top and the exit at the bottom middle,
/// twelve blocks in all. The guided stage starts from the same board and swipes a shortest solution.</summary>
public static class BlockTemplates
{
    const int Width = 4, Height = 5;

    /// <summary>The blocks by index: columns and rows they span, and their reference (lower-left) cell. Block 0
    /// is the big block; blocks 5, 7, 11, 1 and 0 are the ones the bought hint moves.</summary>
    public static readonly (int Columns, int Rows, int X, int Y)[] Blocks =
    [
        (2, 2, 1, 3), (1, 2, 3, 3), (1, 2, 0, 2), (1, 1, 0, 0), (1, 1, 0, 1), (1, 1, 1, 0),
        (1, 1, 1, 1), (1, 1, 2, 0), (1, 1, 2, 1), (1, 1, 1, 2), (1, 1, 2, 2), (1, 1, 3, 1),
    ];

    /// <summary>A shortest solution of the board: block and direction (0 left, 1 right, 2 up, 3 down) of each
    /// swipe. Its first three swipes make the bought hint's head start.</summary>
    public static readonly (int Block, int Direction)[] Solution =
    [
        (11, 3), (1, 3), (0, 1), (9, 2), (9, 0), (0, 0), (1, 2), (8, 1), (10, 1), (0, 3), (9, 1), (2, 2),
        (4, 2), (6, 0), (0, 3), (2, 1), (4, 2), (6, 2), (3, 2), (5, 0), (5, 2), (7, 0), (0, 3),
    ];

    /// <summary>How far the star block goes at the win: its own height and a little more, out through the exit.</summary>
    const float ExitDistance = 2 * BlockRules.CellHeight + 60;

    /// <summary>The board the stage and its guided stage start from, as the solver sees it.</summary>
    public static BlockState Start() => new(
        new BlockBoard(Width, Height, [.. Blocks.Select(b => Shape(b.Columns, b.Rows))], GS27.Goal),
        [.. Blocks.Select(b => P(b.X, b.Y))]);

    static Vec2[] Shape(int columns, int rows) => [.. from c in Enumerable.Range(0, columns) from r in Enumerable.Range(0, rows) select P(c, r)];

    public static readonly StageFamily Family = new("Sliding blocks", BlockSprites.Register,
    [
        new(27, "4 × 5",
            (root, row) =>
            {
                StageKit.Caption(root, row);
                Board(root, row, root.AddComponent<GS27>());
            },
            (root, row) => BuildGuide(root, row, Solution))
        {
            Caption = "Slide the star block down to the exit",
            Help = "Swipe a block: it slides as far as it goes",
        },
    ]);

    /// <summary>The board, and the swipes of <paramref name="script"/> for the hand to show from its start.</summary>
    static void BuildGuide(GameObject root, StageRow row, (int Block, int Direction)[] script)
    {
        StageKit.Caption(root, "Swipe each block the way the hand sweeps");
        var guide = root.AddComponent<GH27>();
        Board(root, row, guide);
        guide.arrTuItem = [.. script.Select(s => s.Block)];
        guide.arrTuDir = [.. script.Select(s => s.Direction)];
    }

    static void Board(GameObject root, StageRow row, GS27 stage)
    {
        var centre = P(0, BlockRules.CentreOf(P(0, 2)).Y);
        Ui.Picture(root, "Frame", Frame, centre);
        Ui.Picture(root, "Board", BlockSprites.Board, centre);
        StageKit.Help(root, row, P(0, 520));
        Ui.Text(root, "Exit", "EXIT", P(0, centre.Y - BoardSize.Y / 2 - 70), TypeScale.Body, Palette.Gold, 400);
        stage.inW = Width;
        stage.inH = Height;
        stage.arrValue = [.. new int[Width * Height]];
        stage.arrDir = [.. BlockRules.Steps];
        stage.mArrowKeys = root.AddComponent<ArrowKeys>();
        for (int i = 0; i < Blocks.Length; i++)
        {
            int block = i;
            var (columns, rows, x, y) = Blocks[i];
            string sprite = columns == 2 ? Big : rows == 2 ? Tall : Small;
            var reference = BlockRules.CentreOf(P(x, y));
            // A block is anchored at its middle; the offset leads from there to the centre of its lower-left cell.
            var middle = reference + P((columns - 1) * BlockRules.CellWidth, (rows - 1) * BlockRules.CellHeight) / 2;
            var image = Ui.Picture(root, "Block" + i, sprite, middle, takesInput: true);
            Ui.Picture(image.GameObject, PickedMark.Name, Picked(sprite), Vec2.Zero).GameObject.SetActive(i == 0);
            var obj = image.GameObject.AddComponent<GS27Obj>();
            obj.arrOffSet = reference - middle;
            obj.arrPos.AddRange(Shape(columns, rows));
            var trigger = image.GameObject.AddComponent<PointerTrigger>();
            trigger.Down = _ => stage.setDrag(block);
            trigger.Up = _ => stage.setDragUp(block);
            // A tap chooses the block for the arrow keys; it also lets the keyboard focus reach the block.
            trigger.Click = _ => stage.setArrowItem(block);
            stage.arrItem.Add(obj);
        }
        // Drawn over the board, so the star block seen leaving passes over the frame and the exit.
        var star = stage.arrItem[0];
        var exit = Ui.Picture(root, "Leaving", Big, BlockRules.CentreOf(GS27.Goal) - star.arrOffSet, takesInput: false).GameObject.AddComponent<BlockExit>();
        exit.mBlock = star.GameObject.RequireComponent<Image>();
        exit.mDistance = ExitDistance;
    }
}
