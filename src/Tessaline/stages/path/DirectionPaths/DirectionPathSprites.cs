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

    const float Cell = 200;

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
        content.Sprite(Arrow, () => new Sprite(Arrow, P(Cell, Cell), [
            new Line(P(-70, 0), P(8, 0), 30, Palette.White),
            new Polygon([P(8, -48), P(80, 0), P(8, 48)], Palette.White)]));
        content.Sprite(Board, () => new Sprite(Board, P(Cell, Cell), [
            new RoundedRect(P(0, -4), P(Cell, Cell), 16, Palette.Shadow),
            new RoundedRect(P(0, 0), P(Cell, Cell), 16, Palette.BackgroundBottom)]));
    }
}
