using Tessaline.Platform;
using static Tessaline.Content.Draw;
using static Tessaline.Content.OneStrokeSprites;

namespace Tessaline.Content;

/// <summary>The one-stroke figure and its answer card.</summary>
public static class OneStrokeTemplates
{
    public const string Caption = "Draw the whole figure in one stroke";

    /// <summary>The envelope: a square with both diagonals and a roof. Dots 0 and 1, the bottom corners, are
    /// the only ones where an odd number of lines meet, so every one-stroke drawing runs between them.</summary>
    static readonly Vec2[] EnvelopePoints = [P(-290, -320), P(290, -320), P(-290, 200), P(290, 200), P(0, 470)];

    static readonly (int A, int B)[] EnvelopeLines = [(0, 1), (0, 2), (1, 3), (2, 3), (0, 3), (1, 2), (2, 4), (3, 4)];

    /// <summary>The envelope as its back end sees it: the points, and each line as the pair the stage keeps.</summary>
    public static readonly OneStrokeBoard Envelope = new(EnvelopePoints.Length, [.. EnvelopeLines.Select(l => new Vec2(l.A, l.B))]);

    /// <summary>One way to draw it, as the dots it passes: from a bottom corner to the other.</summary>
    public static readonly int[] Stroke = [0, 1, 2, 0, 3, 2, 4, 3, 1];

    public static readonly StageFamily Family = new("One stroke", OneStrokeSprites.Register,
    [
        new(10, "", (root, row) => BuildFigure(root, row, EnvelopePoints, EnvelopeLines), EnvelopeHint)
        {
            Caption = Caption,
            Help = "Tap dot after dot, each line once.\nTip: start where three lines meet.",
            Answer = new("Start bottom left", "Only the bottom corners have three\nlines each: the stroke starts at\none and ends at the other."),
        },
    ]);

    /// <summary>The stage over a figure: a button per dot, a picture per line beneath the dots.</summary>
    public static GS10 BuildFigure(GameObject root, StageRow row, IReadOnlyList<Vec2> points, IReadOnlyList<(int A, int B)> lines)
    {
        StageKit.Caption(root, row);
        Ui.Picture(root, "Board", Backdrop, P(0, 75));
        StageKit.Help(root, row, P(0, -480));
        var stage = root.AddComponent<GS10>();
        var content = root.Game.Content;
        stage.mP_Normal = content.LoadSprite(Point);
        stage.mP_Sel = content.LoadSprite(Current);
        stage.mLineOff = content.LoadSprite(LineOff);
        stage.mLineOn = content.LoadSprite(LineOn);
        for (int i = 0; i < lines.Count; i++)
        {
            stage.arrLine.Add(LinePicture(root, "Line" + i, LineOff, points[lines[i].A], points[lines[i].B]));
            stage.arrLineData.Add(new Vec2(lines[i].A, lines[i].B));
            stage.arrLineStatus.Add(false);
        }
        for (int i = 0; i < points.Count; i++)
        {
            int point = i;
            var dot = Ui.Button(root, "Point" + i, Point, points[i], () => stage.btnGames(point));
            stage.arrPoint.Add(dot.GameObject.RequireComponent<Image>());
        }
        return stage;
    }

    /// <summary>A line picture stretched and turned to run from <paramref name="from"/> to <paramref name="to"/>.</summary>
    static Image LinePicture(GameObject parent, string name, string sprite, Vec2 from, Vec2 to, float scale = 1)
    {
        var along = to - from;
        var line = Ui.Picture(parent, name, sprite, (from + to) * 0.5f, P(along.Length, LineThickness * scale));
        line.Rect.Rotation = MathF.Atan2(along.Y, along.X) * 180 / MathF.PI;
        return line;
    }

    /// <summary>The card draws the figure small with every line drawn and numbered in the order of one stroke;
    /// each number sits a third of the way along its line, at the end the stroke comes from.</summary>
    static void EnvelopeHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        // The answer is a phrase, too long for the card's usual size.
        card.Find("Answer")!.RequireComponent<Label>().FontSize = TypeScale.Headline;
        const float scale = 0.38f;
        var figure = Ui.Node(card, "Figure", P(0, -20), Vec2.Zero);
        var at = EnvelopePoints.Select(p => (p - P(0, 75)) * scale).ToArray();
        for (int i = 0; i < EnvelopeLines.Length; i++)
            LinePicture(figure, "Line" + i, LineOn, at[EnvelopeLines[i].A], at[EnvelopeLines[i].B], 0.7f);
        for (int i = 0; i < at.Length; i++)
            Ui.Picture(figure, "Point" + i, Point, at[i], P(44, 44));
        for (int step = 1; step < Stroke.Length; step++)
        {
            var label = Vec2.Lerp(at[Stroke[step - 1]], at[Stroke[step]], 0.33f);
            var badge = Ui.Picture(figure, "Step" + step, Point, label, P(64, 64)).GameObject;
            Ui.Text(badge, "Number", step.ToString(), P(0, 1), TypeScale.Caption, Palette.Ink, 64);
        }
    }
}
