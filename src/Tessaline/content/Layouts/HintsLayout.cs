using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The hint scene: the guided stage or answer card where the play scene shows its stage, the
/// pointer above it, and the way back or on.</summary>
public static class HintsLayout
{
    public static void Build(Game game)
    {
        var canvas = Ui.Screen(game);
        Ui.Picture(canvas, "Icon", PlaySprites.OfferHint, P(-300, 850)).Rect.Size = P(120, 120);
        Ui.Text(canvas, "Title", "Hint · Lv: " + ControlGames.mLevel, P(0, 850), TypeScale.Headline, Palette.Gold, 600);
        var coins = Ui.Picture(canvas, "Coins", UiSprites.Badge, P(0, 740), P(240, 96)).GameObject;
        Ui.Picture(coins, "Icon", UiSprites.Coin, P(-70, 2)).Rect.Size = P(72, 72);
        Ui.Text(coins, "Value", ControlData.inCoin.ToString(), P(24, 0), TypeScale.Body, Palette.White, 140);

        var stage = Ui.Node(canvas, "Stage", StageKit.Origin.XY * CanvasUnits.PerWorldUnit, Vec2.Zero);
        var missing = Ui.Text(canvas, "MissingHint", GameHint.NoHintYet, P(0, 0), TypeScale.Body, Palette.Gold);
        missing.GameObject.SetActive(false);
        PlayObjects.TouchTrail(canvas);
        PlayObjects.TutorialPointer(canvas);

        // The controller comes after the pointer and the trail, so both exist when the guided stage that it
        // loads at its creation first shows the pointer.
        var hints = Ui.Node(canvas, "Hints", Vec2.Zero, Vec2.Zero).AddComponent<SceneHints>();
        hints.mRT_Parents = stage;
        hints.mTextMissingHint = missing;
        HandOver(canvas, hints);
        // A level already won is skipped for free, and the button shows no price then.
        int price = GameSkip.PriceOf(ControlGames.mLevel);
        var skip = Wide(canvas, "BtnSkip", UiSprites.WideOrange, 235, price > 0 ? "Skip  " + price : "Skip", hints.btnSkip);
        if (price > 0)
        {
            skip.GameObject.Find("Caption")!.Rect.AnchoredPosition = P(30, 7);
            Ui.Picture(skip.GameObject, "Coin", UiSprites.Coin, P(-140, 8)).Rect.Size = P(60, 60);
        }
        Ui.FadeIn(canvas);
    }

    const float BackX = -235;
    const float ButtonsY = -850;

    /// <summary>The way back to the level, and what shows the player to it once a guided stage has played its
    /// script: a ring pulsing round it (laid beneath it) and "Now you try" in a bubble just above it, between the
    /// stage's area and the buttons.</summary>
    static void HandOver(GameObject canvas, SceneHints hints)
    {
        var ring = Ui.Picture(canvas, "BackMark", PlaySprites.WideRing, P(BackX, ButtonsY)).GameObject;
        var pulse = ring.AddComponent<EffPulse>();
        (pulse.mScaleFrom, pulse.mScaleTo, pulse.mAlphaFrom, pulse.mAlphaTo) = (0.96f, 1.06f, 1, 0.35f);
        (pulse.mPeriod, pulse.mLoop, pulse.mEase) = (0.6f, LoopType.PingPong, EaseType.InOutSine);
        ring.SetActive(false);
        hints.mBackMark = ring;
        hints.mBtnGames = Wide(canvas, "BtnGames", UiSprites.WideTeal, BackX, "Back to level", hints.btnGames).WithBackKey();

        var bubble = Ui.Picture(canvas, "TryNow", PlaySprites.TryNow, P(BackX, -712)).GameObject;
        Ui.Text(bubble, "Text", SceneHints.TryNowText, P(0, 10), TypeScale.Body, Palette.Ink, 360);
        bubble.SetActive(false);
        hints.mTryNow = bubble;
    }

    static Button Wide(GameObject canvas, string name, string sprite, float x, string caption, Action onClick)
    {
        var button = Ui.CaptionButton(canvas, name, sprite, P(x, ButtonsY), caption, onClick, TypeScale.Body);
        button.Rect.Size = PlaySprites.HintButtonSize;
        button.GameObject.Find("Caption")!.Rect.Size = P(PlaySprites.HintButtonSize.X, 70);
        return button;
    }
}
