using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The hint scene: the guided stage where the play scene shows its stage, the pointer above it.</summary>
public static class HintsLayout
{
    public static void Build(Game game)
    {
        var canvas = Ui.Screen(game);
        var hints = canvas.AddComponent<SceneHints>();
        Ui.Text(canvas, "Title", "Hint", P(0, 850), TypeScale.Headline, Palette.Gold, 600);
        hints.mRT_Parents = Ui.Node(canvas, "Stage", P(0, -100), Vec2.Zero);
        hints.mTextMissingHint = Ui.Text(canvas, "MissingHint", "No hint for this level yet.", P(0, 0), TypeScale.Body, Palette.Gold);
        hints.mTextMissingHint.GameObject.SetActive(false);

        Ui.Node(canvas, "Pointer", Vec2.Zero, P(120, 120)).AddComponent<GameTouchTutorial>();
        Ui.CaptionButton(canvas, "BtnGames", UiSprites.WideTeal, P(-200, -820), "Play", hints.btnGames, TypeScale.Body)
            .WithBackKey().Rect.Scale = new Vec3(0.6f, 0.8f, 1);
        Ui.CaptionButton(canvas, "BtnSkip", UiSprites.WideOrange, P(200, -820), "Skip 100", hints.btnSkip, TypeScale.Body)
            .Rect.Scale = new Vec3(0.6f, 0.8f, 1);
        Ui.FadeIn(canvas);
    }
}
