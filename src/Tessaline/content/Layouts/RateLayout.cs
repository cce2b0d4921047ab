/*
 * Builds the rating prompt: a card with five stars, a request and two buttons bound to the
 * SceneRate added beforehand, with the back key on "Not now" so that leaving never counts as
 * agreeing.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

public static class RateLayout
{
    public static void Build(Game game)
    {
        var canvas = Ui.Screen(game);
        var rate = canvas.AddComponent<SceneRate>();

        var card = Ui.DialogCard(canvas, P(0, 60));
        Ui.Text(card, "Heading", "Enjoying Tessaline?", P(0, 420), TypeScale.Headline, Palette.Ink);
        // The stars are plain pictures without a click action, centred on index 2: x runs from
        // -300 to 300 in steps of 150.
        for (int i = 0; i < 5; i++) Ui.Picture(card, "Star" + i, UiSprites.Star, P((i - 2) * 150, 200));
        Ui.Text(card, "Ask", "A rating on the store page\nhelps other puzzlers find us", P(0, -10), TypeScale.Body, Palette.Ink);
        Ui.CaptionButton(card, "BtnRate", UiSprites.WideOrange, P(0, -220), "Rate now", rate.sendRate);
        Ui.CaptionButton(card, "BtnCancel", UiSprites.WideGrey, P(0, -400), "Not now", rate.btnCancel).WithBackKey();
        Ui.FadeIn(canvas);
    }
}
