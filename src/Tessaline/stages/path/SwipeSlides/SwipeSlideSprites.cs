using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the swipe slides: the ice board, a rock, and per piece a numbered puck in its colour
/// and the ring of the same colour and number that marks where it belongs.</summary>
public static class SwipeSlideSprites
{
    public const string Board = "i/39_board";
    public const string Block = "i/39_block";
    const float Cell = SwipeSlideRules.Pitch;
    const int Columns = 9, Rows = 7;

    public static string Piece(int piece) => "i/39_piece" + piece;

    public static string Mark(int piece) => "i/39_mark" + piece;

    /// <summary>The ring of a mark, within its cell.</summary>
    public static readonly Vec2 MarkSize = P(88, 88);

    /// <summary>The ring round the puck the arrow keys move: a shape, so it never reads as a colour alone.</summary>
    public const string Chosen = "i/39_picked";
    public static readonly Vec2 ChosenSize = P(124, 124);

    static readonly (Color Face, Color Edge)[] Colours = [(Palette.Coral, Palette.CoralDeep), (Palette.Gold, Palette.GoldDeep), (Palette.Violet, Palette.VioletDeep)];

    public static void Register(ContentRegistry content)
    {
        content.Sprite(Board, BoardDrawing);
        content.Sprite(Chosen, () => new Sprite(Chosen, ChosenSize, [
            new Ring(Vec2.Zero, 50, 60, Palette.Ink),
            new Ring(Vec2.Zero, 52, 58, Palette.White)]));
        content.Sprite(Block, () => new Sprite(Block, P(Cell, Cell), [
            new RoundedRect(P(0, -6), P(86, 80), 22, Palette.Ink),
            new RoundedRect(P(0, 2), P(86, 80), 22, Palette.GreyDeep),
            new RoundedRect(P(-8, 12), P(56, 40), 16, Palette.Grey),
            new Line(P(-20, -18), P(4, 0), 6, Palette.Ink),
            new Line(P(4, 0), P(22, -12), 6, Palette.Ink)]));
        for (int piece = 0; piece < Colours.Length; piece++)
        {
            string puck = Piece(piece), mark = Mark(piece), number = (piece + 1).ToString();
            var (face, edge) = Colours[piece];
            content.Sprite(puck, () => new Sprite(puck, P(Cell, Cell), [
                .. RaisedDisc(44, face, edge),
                new TextShape(number, P(0, 2), 52, Palette.White)]));
            content.Sprite(mark, () => new Sprite(mark, P(Cell, Cell), [
                new Ring(Vec2.Zero, 34, MarkSize.X / 2, face),
                new TextShape(number, P(0, 0), TypeScale.Caption, face)]));
        }
    }

    static Sprite BoardDrawing()
    {
        var size = P(Columns * Cell + 30, Rows * Cell + 30);
        var shapes = new List<Shape>
        {
            new RoundedRect(P(0, -6), size, 28, Palette.Shadow),
            new RoundedRect(Vec2.Zero, size, 28, Palette.SkyDeep),
        };
        for (int c = 0; c < Columns; c++)
            for (int r = 0; r < Rows; r++)
            {
                var at = P((c - (Columns - 1) / 2f) * Cell, (r - (Rows - 1) / 2f) * Cell);
                shapes.Add(new RoundedRect(at, P(Cell - 6, Cell - 6), 10, (c + r) % 2 == 0 ? Palette.Sky.WithAlpha(0.55f) : Palette.Sky.WithAlpha(0.4f)));
            }
        return new Sprite(Board, size, shapes);
    }
}
