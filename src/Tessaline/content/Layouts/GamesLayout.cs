using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The play scene's place, kept until the levels move in: it says so and leads home.</summary>
public static class GamesLayout
{
    public static void Build(Game game)
    {
        var canvas = Ui.Screen(game);
        Ui.Text(canvas, "Level", "Lv: " + ControlGames.mLevel, P(0, 780), TypeScale.Headline, Palette.White);
        Ui.Text(canvas, "Notice", "The levels are on their way", P(0, 100), TypeScale.Body, Palette.Gold);
        Ui.CaptionButton(canvas, "BtnHome", UiSprites.WideGrey, P(0, -300), "Home", () => ControlScene.mControl?.sendSceneMenu()).WithBackKey();
        Ui.FadeIn(canvas);
    }
}
