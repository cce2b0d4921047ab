using Tessaline.Platform;

namespace Tessaline;

/// <summary>A board touched by position: square cells of <see cref="Pitch"/> units in a stage's local space,
/// rows counted upward from <see cref="Origin"/>, the lower-left corner of cell (0, 0).</summary>
public readonly record struct Board(Vec2 Origin, float Pitch)
{
    /// <summary>The board whose cell (0, 0) starts at (−ox, −oy).</summary>
    public static Board FromOffsets(float ox, float oy, float pitch) => new(new Vec2(-ox, -oy), pitch);

    /// <summary>The cell under a stage-local point. Each coordinate is shifted onto the board and truncated
    /// toward zero first, so a point less than one unit left of (or below) the board still counts as column
    /// (or row) 0; further out the column is negative.</summary>
    public Vec2 CellAt(Vec2 local) => new(Band(local.X - Origin.X), Band(local.Y - Origin.Y));

    float Band(float offset)
    {
        int whole = (int)offset;
        int band = whole / (int)Pitch;
        return whole < 0 ? band - 1 : band;
    }

    /// <summary>The stage-local centre of a cell.</summary>
    public Vec2 CellCentre(Vec2 cell) => Origin + (cell + new Vec2(0.5f, 0.5f)) * Pitch;

    /// <summary>The pointer as a point of the stage's own rectangle, x right and y up.</summary>
    public static Vec2 PointerOn(RectTransform stage, Pointer pointer) => stage.CanvasToLocal(pointer.CanvasPosition);

    /// <summary>A stage-local point on the canvas: where a player presses to touch it.</summary>
    public static Vec2 ToCanvas(RectTransform stage, Vec2 local) => stage.LocalToCanvas.Apply(local);
}
