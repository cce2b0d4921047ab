/*
 * Builds the shop, a card that offers coins for watching a video, with a back button and a notice
 * strip below it. SceneShop is added first because both buttons call its methods, and it receives
 * the notice's label for its messages.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

public static class ShopLayout
{
    public static void Build(Game game)
    {
        var canvas = Ui.Screen(game);
        var shop = canvas.AddComponent<SceneShop>();
        Ui.Text(canvas, "Title", "Shop", P(0, 780), TypeScale.Title * 0.8f, Palette.White);

        var card = Ui.DialogCard(canvas, P(0, 40));
        Ui.Text(card, "Heading", "Free coins", P(0, 420), TypeScale.Headline, Palette.Ink);
        Ui.Picture(card, "Video", UiSprites.VideoReel, P(0, 170));
        Ui.Picture(card, "Coin", UiSprites.Coin, P(150, 90));
        Ui.Text(card, "Offer", "Watch a short video\nand earn coins for hints", P(0, -80), TypeScale.Body, Palette.Ink);
        Ui.CaptionButton(card, "BtnAds", UiSprites.WideTeal, P(0, -340), "Watch video", shop.btnShowAds);

        Ui.CaptionButton(canvas, "BtnClose", UiSprites.WideGrey, P(0, -640), "Back", shop.btnClose).WithBackKey();

        var notice = Ui.Picture(canvas, "Notice", UiSprites.Notice, P(0, -820)).GameObject;
        // The label sits on the strip's own object, not on a child, so hiding or showing that
        // object affects the text and its background together.
        shop.mTextCenter = notice.AddComponent<Label>();
        shop.mTextCenter.FontSize = TypeScale.Caption;
        shop.mTextCenter.Color = Palette.White;
        notice.SetActive(false);
        Ui.FadeIn(canvas);
    }
}
