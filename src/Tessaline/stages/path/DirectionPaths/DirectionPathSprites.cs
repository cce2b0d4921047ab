using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the arrow boards: an unvisited and a visited cell, the arrow laid over a cell
/// (pointing right; the template turns it) and the board behind the cells.</summary>
public static class DirectionPathSprites
{
    public const string Unvisited = "i/44_off";
    public const string Visited = "i/44_on";
    public const string Arrow = "i/44_arrow";
    public const string Board = "i/44_board";

    public const float CellSize = 200;
    const float Cell = CellSize;

    public static void Register(ContentRegistry content)
    {
        content.Sprite(Unvisited, () => new Sprite(Unvisited, P(Cell, Cell), [
            new RoundedRect(P(0, -6), P(Cell, Cell - 6), 30, Palette.Shadow),
            new RoundedRect(P(0, 3), P(Cell, Cell - 6), 30, Palette.BackgroundTop),
            new RoundedRectOutline(P(0, 3), P(Cell, Cell - 6), 30, 5, Palette.SkyDeep.WithAlpha(0.6f))]));
        content.Sprite(Visited, () => new Sprite(Visited, P(Cell, Cell), [
            new RoundedRect(P(0, -6), P(Cell, Cell - 6), 30, Palette.TealDeep),
            new RoundedRect(P(0, 3), P(Cell, Cell - 6), 30, Palette.Teal),
            // A stepping stone in the corner says the path has been here, besides the colour; a tick would read as "right".
            new Circle(P(-56, 54), 13, Palette.White),
            new Ring(P(-56, 54), 20, 26, Palette.White.WithAlpha(0.6f))]));
        content.Sprite(Arrow, () => new Sprite(Arrow, P(Cell, Cell), ArrowShapes(Vec2.Zero, 1, P(1, 0))));
        content.Sprite(Board, () => new Sprite(Board, P(Cell, Cell), [
            new RoundedRect(P(0, -4), P(Cell, Cell), 16, Palette.Shadow),
            new RoundedRect(P(0, 0), P(Cell, Cell), 16, Palette.BackgroundBottom)]));
    }

    /// <summary>The arrow centred on <paramref name="at"/>, <paramref name="scale"/> times its size on a cell, pointing
    /// along <paramref name="step"/> (a board step: rows downward).</summary>
    public static Shape[] ArrowShapes(Vec2 at, float scale, Vec2 step)
    {
        float length = MathF.Sqrt(step.X * step.X + step.Y * step.Y);
        var along = new Vec2(step.X / length, -step.Y / length);
        Vec2 Turned(float x, float y) => at + new Vec2(x * along.X - y * along.Y, x * along.Y + y * along.X) * scale;
        return [
            new Line(Turned(-70, 0), Turned(8, 0), 30 * scale, Palette.White),
            new Polygon([Turned(8, -48), Turned(80, 0), Turned(8, 48)], Palette.White)];
    }
}
