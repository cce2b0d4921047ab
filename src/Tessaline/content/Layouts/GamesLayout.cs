using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The play scene: header with level, IQ and coins, the stage in the middle, the buttons below.</summary>
public static class GamesLayout
{
    public static void Build(Game game)
    {
        var canvas = Ui.Screen(game);
        var level = Ui.Node(canvas, "Level", Vec2.Zero, Vec2.Zero);
        var general = canvas.AddComponent<GameGeneral>();
        general.mT_Lv = level;
        general.mTextLevel = Ui.Text(canvas, "TextLevel", "", P(0, 850), TypeScale.Headline, Palette.White, 400);
        general.mTextIQ = Ui.Text(canvas, "TextIQ", "", P(-300, 850), TypeScale.Body, Palette.White, 200);
        general.mTextCoins = Ui.Text(canvas, "TextCoins", "", P(300, 850), TypeScale.Body, Palette.White, 200);
        general.mTextMissingStage = Ui.Text(canvas, "MissingStage", "This level is still being built.\nTry another one from the pause menu.",
            P(0, 0), TypeScale.Body, Palette.Gold);
        general.mTextMissingStage.GameObject.SetActive(false);

        Ui.Button(canvas, "BtnPause", UiSprites.RoundSettings, P(-430, 850), general.btnPause).WithBackKey();
        Ui.Button(canvas, "BtnHint", UiSprites.RoundRate, P(-330, -800), general.btnHint);
        Ui.Button(canvas, "BtnSkip", UiSprites.RoundMore, P(-110, -800), general.btnSkip);
        Ui.Button(canvas, "BtnReplay", UiSprites.RoundLeaderboard, P(110, -800), general.btnReplay);
        Ui.Button(canvas, "BtnShop", UiSprites.RoundShop, P(330, -800), general.btnShop);
        Ui.Button(canvas, "BtnCoins", UiSprites.Coin, P(430, 850), general.btnCoins);

        general.mPanelPause = Ui.Node(canvas, "PanelPause", Vec2.Zero, canvas.Rect.Size);
        general.mPanelHint = Ui.Node(canvas, "PanelHint", Vec2.Zero, canvas.Rect.Size);
        general.mPanelSkip = Ui.Node(canvas, "PanelSkip", Vec2.Zero, canvas.Rect.Size);
        general.mPanelCoins = Ui.Node(canvas, "PanelCoins", Vec2.Zero, canvas.Rect.Size);
        foreach (var panel in new[] { general.mPanelPause, general.mPanelHint, general.mPanelSkip, general.mPanelCoins }) panel.SetActive(false);
        Ui.FadeIn(canvas);
    }
}
