using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>What every stage and hint template shares: the caption line, the answer card and the glow of a won
/// stage. A template's root sits 100 units below the canvas centre (world (0, -1)), in the play scene and in
/// the hint scene alike, so one set of local coordinates serves both.</summary>
public static class StageKit
{
    public const string Glow = "i/kit_glow";
    public const string RoundGlow = "i/kit_glow_round";

    /// <summary>Where a stage or hint template's root sits, in world units.</summary>
    public static readonly Vec3 Origin = new(0, -1, 0);

    /// <summary>Local y of the caption line; the play scene's header ends just above it.</summary>
    public const float CaptionY = 700;

    /// <summary>The board area in local units: everything a stage draws fits inside it.</summary>
    public static readonly Rect BoardArea = new(-480, -560, 960, 1180);

    public static void Register(ContentRegistry content)
    {
        // Three layers, each brighter towards the middle: the item laid over it leaves a rim that shines.
        float[] alphas = [0.3f, 0.55f, 0.85f];
        content.Sprite(Glow, () => new Sprite(Glow, P(200, 200),
            [.. alphas.Select((a, i) => new RoundedRect(Vec2.Zero, P(200 - 24 * i, 200 - 24 * i), 60 - 8 * i, Palette.Gold.WithAlpha(a)))]));
        content.Sprite(RoundGlow, () => new Sprite(RoundGlow, P(200, 200),
            [.. alphas.Select((a, i) => new Circle(Vec2.Zero, 100 - 12 * i, Palette.Gold.WithAlpha(a)))]));
    }

    /// <summary>A glow round an item, hidden until the stage is won. Put it in just before the item, so that it
    /// lies beneath it.</summary>
    public static Image WinGlow(GameObject parent, string name, Vec2 at, Vec2 itemSize, bool round = false)
    {
        var glow = Ui.Picture(parent, name, round ? RoundGlow : Glow, at, itemSize + P(60, 60));
        glow.GameObject.AddComponent<WinReveal>();
        return glow;
    }

    /// <summary>A glow round an item already built, hidden until the stage is won: it takes the item's place and
    /// drawn size, and lies just beneath it.</summary>
    public static Image WinGlowUnder(GameObject item, bool round = false)
    {
        var parent = item.Parent!;
        var rect = item.Rect;
        var glow = WinGlow(parent, item.Name + "Glow", rect.AnchoredPosition, P(rect.Size.X * rect.Scale.X, rect.Size.Y * rect.Scale.Y), round);
        var siblings = parent.Children;
        for (int i = 0; i < siblings.Count; i++)
            if (siblings[i] == item)
            {
                glow.GameObject.SetSiblingIndex(i);
                break;
            }
        return glow;
    }

    /// <summary>The one line that tells a newcomer what to do.</summary>
    public static Label Caption(GameObject root, string text) =>
        Ui.Text(root, "Caption", text, P(0, CaptionY), TypeScale.Body, Palette.Gold, 1040);

    /// <summary>The row's caption line.</summary>
    public static Label Caption(GameObject root, StageRow row) => Caption(root, row.Caption);

    /// <summary>The row's help line, at <paramref name="at"/>: how to play, in small grey type.</summary>
    public static Label Help(GameObject root, StageRow row, Vec2 at, float width = 960) =>
        Ui.Text(root, "Help", row.Help ?? throw new InvalidOperationException($"stage {row.Stage} has no help line"),
            at, TypeScale.Caption, Palette.Grey, width);

    /// <summary>The row's answer card (see the other <c>HintCard</c>).</summary>
    public static GameObject HintCard(GameObject root, StageRow row) =>
        row.Answer is { } answer
            ? HintCard(root, row.Caption, answer.Answer, answer.Why)
            : throw new InvalidOperationException($"stage {row.Stage} has no answer card");

    /// <summary>The answer card of a hint template: the stage's caption, the answer in large type, and one
    /// or two lines of why. Returns the card so a template can add a small drawing of the solved board
    /// between the answer and the reason (local y from -140 to 140 is left free for it).</summary>
    public static GameObject HintCard(GameObject root, string caption, string answer, string why)
    {
        root.AddComponent<AnswerCard>();
        Caption(root, caption);
        var card = Ui.Picture(root, "Card", UiSprites.Card, P(0, 20)).GameObject;
        Ui.Text(card, "Title", "The answer", P(0, 400), TypeScale.Headline, Palette.Ink);
        Ui.Text(card, "Answer", answer, P(0, 240), TypeScale.Title * 0.7f, Palette.OrangeDeep, 840);
        Ui.Text(card, "Why", why, P(0, -300), TypeScale.Caption, Palette.InkSoft, 860);
        return card;
    }
}
