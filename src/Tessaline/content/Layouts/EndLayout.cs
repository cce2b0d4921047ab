using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The win scene: the level won, a praise ribbon, the gift box opening in turning light, the
/// first-win bonus and the way on.</summary>
public static class EndLayout
{
    const float BonusFont = 70;

    public static void Build(Game game)
    {
        var content = game.Content;
        var canvas = Ui.Screen(game);
        var end = canvas.AddComponent<SceneEnd>();

        Rotating(canvas, "Rays", EndSprites.Rays, P(0, 110), 14);
        Rotating(canvas, "RaysInner", EndSprites.InnerRays, P(0, 110), -24);
        Sparkles(canvas, content);

        end.arrSpriteBox = [.. Enumerable.Range(0, EndSprites.BoxFrameCount).Select(i => content.LoadSprite(EndSprites.BoxFrame(i)))];
        end.mImgBox = Ui.Picture(canvas, "Box", EndSprites.BoxFrame(0), P(0, 140));
        end.arrTextEffect = [.. Enumerable.Range(0, EndSprites.PraiseWords.Length).Select(i => content.LoadSprite(EndSprites.Praise(i)))];
        end.mTextCombo = Ui.Picture(canvas, "Praise", EndSprites.Praise(0), P(0, 620));
        end.mTextLevel = Ui.Text(canvas, "Title", "", P(0, 830), TypeScale.Headline, Palette.White);

        end.mBonus = Ui.Node(canvas, "Bonus", P(0, -400), EndSprites.BonusSize);
        var panel = Ui.Picture(end.mBonus, "Panel", EndSprites.Bonus, Vec2.Zero).GameObject;
        panel.AddComponent<EffDialog>();
        Ui.Text(panel, "Caption", "First solve bonus", P(0, 120), TypeScale.Caption, Palette.Gold);
        Ui.Picture(panel, "Coin", UiSprites.Coin, P(-310, 6));
        end.mTextAddCoins = Ui.Text(panel, "Coins", "", P(-170, 6), BonusFont, Palette.Gold, 200);
        Ui.Picture(panel, "Bulb", UiSprites.IQ, P(50, 6));
        end.mTextIQ = Ui.Text(panel, "IQ", "", P(255, 6), BonusFont, Palette.White, 300);
        foreach (var (name, x) in (ReadOnlySpan<(string, float)>)[("TwinkLeft", -450f), ("TwinkRight", 450f)])
            Ui.Picture(panel, name, UiSprites.Star, P(x, 70), P(76, 76)).GameObject.AddComponent<EffTwink>();

        end.mBtnNext = Ui.CaptionButton(canvas, "BtnNext", UiSprites.WideOrange, P(0, -610), "Next level", end.btnNext);
        end.mBtnHome = Ui.CaptionButton(canvas, "BtnHome", UiSprites.WideTeal, P(0, -790), "Home", end.btnHome).WithBackKey();
        Ui.FadeIn(canvas);
    }

    static void Rotating(GameObject canvas, string name, string sprite, Vec2 position, float degreesPerSecond)
    {
        var rays = Ui.Picture(canvas, name, sprite, position).GameObject.AddComponent<EndRotated>();
        rays.mSpeedRotated = degreesPerSecond;
    }

    /// <summary>Faint sparkles round the box that start to twinkle as the box opens.</summary>
    static void Sparkles(GameObject canvas, ContentRegistry content)
    {
        var image = Ui.Picture(canvas, "Sparkles", EndSprites.SparkleIdle, P(0, 170));
        var animator = image.GameObject.AddComponent<Animator>();
        animator.Target = image;
        animator.States.Add(new AnimationState("idle", [content.LoadSprite(EndSprites.SparkleIdle)], 1, true));
        animator.States.Add(new AnimationState("celebrate",
            [.. Enumerable.Range(0, EndSprites.SparkleFrameCount).Select(i => content.LoadSprite(EndSprites.Sparkle(i)))], 8, true));
        animator.Transitions.Add(new AnimationTransition("idle", "celebrate", EndBox.Parameter, 1));
        image.GameObject.AddComponent<EndBox>().timeUpdate = SceneEnd.FrameSeconds * EndSprites.BoxFrameCount;
    }
}
