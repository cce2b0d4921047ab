using Tessaline.Platform;

namespace Tessaline;

/// <summary>The small picture a kind is listed with, drawn from one of its boards out of its family's own drawings:
/// each whole drawing fitted into its place on a square of <see cref="Side"/> units, y up, centred.</summary>
public sealed class BoxMiniature(ContentRegistry content)
{
    public const float Side = 240;

    readonly List<Shape> _shapes = [];

    public void Add(Shape shape) => _shapes.Add(shape);

    /// <summary>The whole of <paramref name="sprite"/>, centred on <paramref name="at"/> and <paramref name="size"/> across.</summary>
    public void Piece(string sprite, Vec2 at, Vec2 size)
    {
        var native = content.LoadSprite(sprite).NativeSize;
        _shapes.Add(new SpriteRegion(sprite, new Rect(-native.X / 2, -native.Y / 2, native.X, native.Y),
            new Rect(at.X - size.X / 2, at.Y - size.Y / 2, size.X, size.Y)));
    }

    /// <summary>The units from cell to cell of a grid of <paramref name="columns"/> × <paramref name="rows"/> that fills
    /// the picture along its longer side.</summary>
    public static float PitchOf(int columns, int rows) => Side / Math.Max(columns, rows);

    /// <summary>The centre of cell <paramref name="cell"/> (column + row · columns, rows from the top) of that grid.</summary>
    public static Vec2 CellAt(int cell, int columns, int rows)
    {
        float pitch = PitchOf(columns, rows);
        return new Vec2((cell % columns - (columns - 1) / 2f) * pitch, ((rows - 1) / 2f - cell / columns) * pitch);
    }

    /// <summary>A cell drawing on every cell of the grid that has one.</summary>
    public void Cells(int columns, int rows, float share, Func<int, string?> spriteOf)
    {
        float size = PitchOf(columns, rows) * share;
        for (int cell = 0; cell < columns * rows; cell++)
            if (spriteOf(cell) is { } sprite) Piece(sprite, CellAt(cell, columns, rows), new Vec2(size, size));
    }

    public Sprite ToSprite(string path) => new(path, new Vec2(Side, Side), [.. _shapes]);
}
