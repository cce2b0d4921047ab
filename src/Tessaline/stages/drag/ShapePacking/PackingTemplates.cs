using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The boat of stage 34: a sail of four rows over a hull of two, to be filled with six pieces that
/// never turn. The sail's three pieces interlock (a cross in the cradle of a U, beside a tall L); the hull's
/// three fit only one way.</summary>
public static class PackingTemplates
{
    const int Width = 7;
    const int Height = 9;

    /// <summary>A piece: its cells where the solution puts them, which of them is its reference cell, and
    /// where its centre starts.</summary>
    sealed record Piece(Vec2[] Cells, int Reference, Vec2 Start);

    static Vec2 C(int column, int row) => new(column, row);

    static readonly Piece[] Pieces =
    [
        new([C(2, 5), C(1, 6), C(2, 6), C(3, 6), C(2, 7)], 2, P(320, 320)),
        new([C(3, 7), C(4, 7), C(4, 6), C(4, 5), C(4, 4)], 3, P(-375, 250)),
        new([C(1, 4), C(2, 4), C(3, 4), C(1, 5), C(3, 5)], 1, P(-290, -255)),
        new([C(0, 3), C(1, 3), C(1, 2)], 2, P(-160, -460)),
        new([C(2, 2), C(3, 2), C(2, 3), C(3, 3)], 0, P(160, -460)),
        new([C(4, 3), C(5, 3), C(6, 3), C(4, 2), C(5, 2)], 4, P(290, -255)),
    ];

    /// <summary>Rows from this one up are the sail.</summary>
    const int SailFrom = 4;

    /// <summary>The boat as the solver sees it, every piece where it starts.</summary>
    public static PackingState Start()
    {
        var grid = new Grid(Width, Height);
        var usable = Pieces.SelectMany(p => p.Cells).ToHashSet();
        var board = new PackingBoard(grid, [.. Enumerable.Range(0, grid.Count).Select(tag => usable.Contains(grid.Cell(tag)))],
            [.. Pieces.Select(p => (IReadOnlyList<Vec2>)[.. p.Cells.Select(c => c - p.Cells[p.Reference])])]);
        return new PackingState(board, [.. Enumerable.Range(0, Pieces.Length).Select(i => Pieces[i].Start + ReferenceOffset(i))]);
    }

    /// <summary>Each piece's reference cell where the solution puts it.</summary>
    public static Vec2[] Solution() => [.. Pieces.Select(p => p.Cells[p.Reference])];

    /// <summary>From a piece's anchored position, the centre of the rectangle round it, to its reference cell's centre.</summary>
    public static Vec2 ReferenceOffset(int piece) => PackingStage.Cells.CellCentre(Pieces[piece].Cells[Pieces[piece].Reference]) - BoxOf(Pieces[piece].Cells).Centre;

    public static readonly StageFamily Family = new("Shape packing", RegisterDrawings,
    [
        new(34, "", (root, row) => Build(root, row, root.AddComponent<GS34>()), (root, row) => Build(root, row, root.AddComponent<GH34>()))
        {
            Caption = "Fill the boat with every piece",
            Help = "Drag the pieces in; they never turn",
        },
    ]);

    static void RegisterDrawings(ContentRegistry content)
    {
        PackingSprites.Register(content, Pieces.Length);
    }

    /// <summary>The rectangle round a piece's cells: its centre where the piece lies in place, and its size.</summary>
    static (Vec2 Centre, Vec2 Size) BoxOf(Vec2[] cells)
    {
        float left = cells.Min(c => c.X), right = cells.Max(c => c.X), bottom = cells.Min(c => c.Y), top = cells.Max(c => c.Y);
        return (PackingStage.Cells.CellCentre(new Vec2((left + right) / 2, (bottom + top) / 2)),
            new Vec2(right - left + 1, top - bottom + 1) * PackingStage.Cells.Pitch);
    }

    static void Build(GameObject root, StageRow row, PackingStage stage)
    {
        if (stage is GH34) StageKit.Caption(root, "Watch three pieces go in, then fill the rest");
        else StageKit.Caption(root, row);
        StageKit.Help(root, row, P(0, 545));
        stage.inW = Width;
        stage.inH = Height;
        var usable = Pieces.SelectMany(p => p.Cells).ToHashSet();
        // Each slot glows at the win, so the whole boat lights up in its own outline; all glows lie beneath all slots.
        var glow = Ui.Node(root, "Glow", Vec2.Zero, Vec2.Zero);
        var board = Ui.Node(root, "Board", Vec2.Zero, Vec2.Zero);
        var grid = new Grid(Width, Height);
        for (int tag = 0; tag < grid.Count; tag++)
        {
            var cell = grid.Cell(tag);
            bool inShape = usable.Contains(cell);
            stage.arrMa.Add(inShape ? PackingRules.Free : PackingRules.OffShape);
            if (!inShape) continue;
            var at = PackingStage.Cells.CellCentre(cell);
            StageKit.WinGlow(glow, "Cell" + tag, at, PackingSprites.CellSize);
            Ui.Picture(board, "Cell" + tag, cell.Y >= SailFrom ? PackingSprites.SailSlot : PackingSprites.HullSlot, at, PackingSprites.CellSize);
        }
        for (int i = 0; i < Pieces.Length; i++) stage.arrItem.Add(BuildPiece(root, stage, i));
    }

    /// <summary>A piece as a node at its start, one picture per cell (so only its cells can be grabbed) and
    /// its number on its reference cell.</summary>
    static GS34Item BuildPiece(GameObject root, PackingStage stage, int index)
    {
        var piece = Pieces[index];
        var (centre, size) = BoxOf(piece.Cells);
        var node = Ui.Node(root, "Piece" + index, piece.Start, size);
        var item = node.AddComponent<GS34Item>();
        var reference = piece.Cells[piece.Reference];
        item.pOffset = ReferenceOffset(index);
        for (int k = 0; k < piece.Cells.Length; k++)
        {
            var cell = piece.Cells[k];
            item.arrPos.Add(cell - reference);
            var image = Ui.Picture(node, "Cell" + k, PackingSprites.Cell(index), PackingStage.Cells.CellCentre(cell) - centre,
                PackingSprites.CellSize, takesInput: true);
            if (k == piece.Reference) Ui.Text(image.GameObject, "Number", (index + 1).ToString(), P(0, 2), TypeScale.Body, Palette.White, 100);
        }
        PieceEvents.Bind(item, () => stage.setDrag(index), () => stage.setDragUp(index), stage.ReleaseWithoutDrag);
        return item;
    }
}
