using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>What every stage and hint template shares: the caption line and the answer card. A template's
/// root sits 100 units below the canvas centre (world (0, -1)), in the play scene and in the hint scene
/// alike, so one set of local coordinates serves both.</summary>
public static class StageKit
{
    /// <summary>Where a stage or hint template's root sits, in world units.</summary>
    public static readonly Vec3 Origin = new(0, -1, 0);

    /// <summary>Local y of the caption line; the play scene's header ends just above it.</summary>
    public const float CaptionY = 700;

    /// <summary>The board area in local units: everything a stage draws fits inside it.</summary>
    public static readonly Rect BoardArea = new(-480, -560, 960, 1180);

    /// <summary>The one line that tells a newcomer what to do.</summary>
    public static Label Caption(GameObject root, string text) =>
        Ui.Text(root, "Caption", text, P(0, CaptionY), TypeScale.Body, Palette.Gold, 1000);

    /// <summary>The answer card of a hint template: the stage's caption, the answer in large type, and one
    /// or two lines of why. Returns the card so a template can add a small drawing of the solved board
    /// between the answer and the reason (local y from -140 to 140 is left free for it).</summary>
    public static GameObject HintCard(GameObject root, string caption, string answer, string why)
    {
        Caption(root, caption);
        var card = Ui.Picture(root, "Card", UiSprites.Card, P(0, 20)).GameObject;
        Ui.Text(card, "Title", "The answer", P(0, 400), TypeScale.Headline, Palette.Ink);
        Ui.Text(card, "Answer", answer, P(0, 240), TypeScale.Title * 0.7f, Palette.OrangeDeep, 840);
        Ui.Text(card, "Why", why, P(0, -300), TypeScale.Caption, Palette.InkSoft, 840);
        return card;
    }
}
