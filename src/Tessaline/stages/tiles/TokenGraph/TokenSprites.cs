using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the token graphs: numbered counters, each in its own colour, the slots that say
/// which number belongs on each node, and the lines of each graph.</summary>
public static class TokenSprites
{
    public const int TokenCount = 9;
    public const float TokenRadius = 56;
    public const string Gap = "i/20_gap";

    static readonly Color[] Colours =
    [
        Palette.Coral, Palette.Orange, Palette.GoldDeep, Palette.GreenDeep, Palette.TealDeep,
        Palette.SkyDeep, Palette.Violet, Palette.GreyDeep, Palette.Ink,
    ];

    /// <summary>The counter of a token number.</summary>
    public static string Token(int number) => "i/20_" + number;

    /// <summary>The slot of a node, marked with the number that belongs there.</summary>
    public static string Slot(int number) => "i/20_slot" + number;

    public static string Edges(int stage) => $"i/{stage}_graph";

    public static void Register(ContentRegistry content)
    {
        for (int n = 0; n < TokenCount; n++)
        {
            int number = n;
            content.Sprite(Token(n), () => TokenDrawing(number));
            content.Sprite(Slot(n), () => SlotDrawing(number));
        }
        content.Sprite(Gap, () => new Sprite(Gap, P(160, 160), [
            new Circle(Vec2.Zero, 66, Palette.BackgroundBottom),
            new Ring(Vec2.Zero, 62, 70, Palette.Grey)]));
    }

    /// <summary>The lines of a level's graph between its nodes' places, in the graph's own units.</summary>
    public static void RegisterEdges(ContentRegistry content, int stage, Vec2[] nodes, (int A, int B)[] edges, Vec2 size) =>
        content.Sprite(Edges(stage), () => EdgesDrawing(Edges(stage), nodes, edges, size));

    /// <summary>The lines of any graph, each with its shadow beneath.</summary>
    public static Sprite EdgesDrawing(string path, IReadOnlyList<Vec2> nodes, IReadOnlyList<(int A, int B)> edges, Vec2 size)
    {
        var shapes = new List<Shape>();
        foreach (var (a, b) in edges) shapes.Add(new Line(nodes[a] + P(0, -6), nodes[b] + P(0, -6), 30, Palette.Shadow));
        foreach (var (a, b) in edges) shapes.Add(new Line(nodes[a], nodes[b], 22, Palette.PaperShade));
        return new Sprite(path, size, shapes);
    }

    static Sprite TokenDrawing(int number)
    {
        var colour = Colours[number];
        return new Sprite(Token(number), P(2 * TokenRadius, 2 * TokenRadius + 8), [
            new Circle(P(0, -5), TokenRadius - 2, Palette.Shadow),
            new Circle(P(0, 2), TokenRadius - 2, colour),
            new Ring(P(0, 2), TokenRadius - 12, TokenRadius - 7, Color.White.WithAlpha(0.35f)),
            new TextShape(number.ToString(), P(0, 0), 64, Palette.White)]);
    }

    /// <summary>A ring in the number's colour, with the number on a tab below it, so a covered slot still says
    /// which counter it wants.</summary>
    static Sprite SlotDrawing(int number)
    {
        var colour = Colours[number];
        return new Sprite(Slot(number), P(170, 200), [
            new Circle(P(0, 15), 66, Palette.BackgroundBottom),
            new Ring(P(0, 15), 62, 72, colour),
            new Circle(P(0, -66), 32, colour),
            new TextShape(number.ToString(), P(0, -67), TypeScale.Caption, Palette.White)]);
    }
}
