using Tessaline.Platform;

namespace Tessaline;

/// <summary>The cells of a board: a cell is (column, row) held in whole-number floats, its tag is
/// column + row · width.</summary>
public readonly record struct Grid(int Width, int Height)
{
    /// <summary>Neighbour offsets in the order the grid stages test them: left, right, up, down (rows count downward).</summary>
    public static readonly Vec2[] Neighbours = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];

    public int Count => Width * Height;

    public int Tag(int column, int row) => column + row * Width;

    /// <summary>The tag of a cell, its coordinates truncated to whole numbers.</summary>
    public int Tag(Vec2 cell) => (int)cell.X + (int)cell.Y * Width;

    public Vec2 Cell(int tag) => new(tag % Width, tag / Width);

    /// <summary>Compared as floats, so a cell a fraction outside the board is outside.</summary>
    public bool Contains(Vec2 cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < Width && cell.Y < Height;

    public bool Contains(int column, int row) => column >= 0 && row >= 0 && column < Width && row < Height;
}
