/*
 * Steps the visual effects frame by frame and checks colour, scale, position and the objects they
 * leave behind. Most tests start a host on a small definition with an empty stage and a few
 * templates, so that only the effect under test moves; the button test uses the real menu, because
 * it needs the pointer and a scene to stay in. Time advances only when a test steps the host,
 * which makes the exact values repeatable.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

public class EffectTests
{
    /// <summary>
    /// Replaces the real game with the least the effects need: the UI sprites, a canvas to hold
    /// them and the templates they are put on. Boot has nothing to set up.
    /// </summary>
    sealed class EffectsDefinition : IGameDefinition
    {
        public string FirstScene => "Stage";
        public string Glyphs => "";
        public void Register(ContentRegistry content)
        {
            UiSprites.Register(content);
            content.Scene("Stage", game => Ui.Canvas(game));
            content.Template("fx/Cover", root =>
            {
                root.AddComponent<Image>().Color = Color.Black;
                root.AddComponent<AniAppear>();
            });
            // An empty template is enough, since the coin tests only count the copies by name.
            content.Template("fx/Spark", _ => { });
            content.Template("fx/Dialog", root => root.AddChild("Panel").AddComponent<EffDialog>());
            content.Template("fx/Twink", root => root.AddComponent<Image>().Color = Palette.Coral);
        }
        public void Boot(Game game) { }
    }

    /// <summary>
    /// Frames last 0.05 s, so twenty make a second; the expected values below depend on this. The
    /// random folder keeps a run from finding an earlier store.
    /// </summary>
    static HeadlessHost Start() =>
        HeadlessHost.Start(new EffectsDefinition(), Path.Combine(Path.GetTempPath(), "tessaline-tests", Guid.NewGuid().ToString("N")), frameTime: 0.05f);

    [Fact]
    public void The_fade_in_cover_is_half_transparent_at_half_a_second_and_gone_after_one()
    {
        using var host = Start();
        var cover = host.Game.Instantiate("fx/Cover");
        host.StepSeconds(0.5f);
        Assert.Equal(0.5f, cover.RequireComponent<Image>().Color.A, 2);
        // This brings the total to 1.05 s, one frame beyond the full second of the fade, so
        // rounding in the summed time cannot leave the cover alive.
        host.StepSeconds(0.55f);
        Assert.True(cover.IsDestroyed);
    }

    [Fact]
    public void A_button_grows_while_pressed_returns_on_release_and_glows_while_the_pointer_is_over_it()
    {
        using var run = new GameRun().ToMenu();
        var play = run.Host.Find("Canvas/BtnPlay");
        var face = play.RequireComponent<Image>();
        run.Host.PointerMove(HeadlessHost.CenterOf(play));
        Assert.Equal((Vec3.One, EffButton.HoverGlow), (play.Rect.Scale, face.Halo));
        run.Host.PointerDown(HeadlessHost.CenterOf(play));
        Assert.Equal((new Vec3(1.1f, 1.1f, 1), EffButton.HoverGlow), (play.Rect.Scale, face.Halo));
        // Slid off before the release: no glow, and no click either.
        run.Host.PointerMove(new Vec2(0, 100));
        // Leaving the button ends the glow at once, but the enlarged scale lasts until the
        // release.
        Assert.Equal(new Vec3(1.1f, 1.1f, 1), play.Rect.Scale);
        Assert.True(face.Halo.IsNone);
        run.Host.PointerUp();
        Assert.Equal(Vec3.One, play.Rect.Scale);
        // Two frames give a wrongly accepted click time to change the scene before the check.
        run.Host.Step(2);
        Assert.Equal(SceneNames.Menu, run.Host.Scene);
    }

    [Fact]
    public void A_coin_effect_that_starts_at_its_target_leaves_one_copy_and_vanishes()
    {
        using var host = Start();
        var coin = host.Game.CreateObject("Coin");
        var effect = coin.AddComponent<CoinGetEff>();
        (effect.mT, effect.mPosTarget, effect.mSpeed, effect.mTimeBorn) = ("fx/Spark", new Vec3(0.1f, 0, 0), 5, 0.1f);
        // A single frame must do: at speed 5 it covers 5 × 0.05 = 0.25, more than the 0.1 set as
        // the target's X.
        host.Step();
        Assert.True(coin.IsDestroyed);
        Assert.Single(host.Game.Roots, r => r.Name == "Spark" && !r.IsDestroyed);
    }

    [Fact]
    public void A_coin_effect_leaves_a_trail_on_its_way_and_a_last_copy_on_arrival()
    {
        using var host = Start();
        var coin = host.Game.CreateObject("Coin");
        var effect = coin.AddComponent<CoinGetEff>();
        (effect.mT, effect.mPosTarget, effect.mSpeed, effect.mTimeBorn) = ("fx/Spark", new Vec3(2, 0, 0), 4, 0.1f);
        // A second outlasts the flight, so the count is final: trail copies at 0, 0.1, 0.2, 0.3
        // and 0.4 s make five, and the arrival adds the sixth.
        host.StepSeconds(1);
        Assert.True(coin.IsDestroyed);
        // 0.45 s of flight at one copy per 0.1 s from the first frame, then one on arrival.
        Assert.Equal(6, host.Game.Roots.Count(r => r.Name == "Spark"));
    }

    [Fact]
    public void A_dialog_slides_in_from_the_left_with_a_bounce_each_time_it_is_shown()
    {
        using var host = Start();
        var panel = host.Game.Instantiate("fx/Dialog").Find("Panel")!;
        // The second round shows that hiding the panel rewinds the effect. Its position must be
        // back at -1200 right after SetActive(false), with no frame in between, or the dialog
        // would appear in the middle for a moment when shown again.
        for (int showing = 0; showing < 2; showing++)
        {
            Assert.Equal(new Vec2(-1200, 0), panel.Rect.AnchoredPosition);
            host.Step();
            Assert.InRange(panel.Rect.AnchoredPosition.X, -1199, -1);
            host.StepSeconds(1);
            // The bounce has to end on exactly zero, not merely near it.
            Assert.Equal(Vec2.Zero, panel.Rect.AnchoredPosition);
            panel.SetActive(false);
            Assert.Equal(new Vec2(-1200, 0), panel.Rect.AnchoredPosition);
            panel.SetActive(true);
        }
    }

    [Fact]
    public void Blinking_swings_between_0_1_and_1_starting_downward_and_holds_on_the_turning_frame()
    {
        using var host = Start();
        var image = host.Game.Instantiate("fx/Twink").RequireComponent<Image>();
        image.GameObject.AddComponent<EffTwink>();
        var alphas = new List<float>();
        // Alpha changes by 0.25 a frame. From 0.25 another step down would reach 0, below the
        // floor of 0.1, so the value stays at 0.25 for three frames before it climbs; at the top,
        // 1 is likewise seen three times.
        for (int i = 0; i < 10; i++)
        {
            host.Step();
            alphas.Add(MathF.Round(image.Color.A, 2));
        }
        Assert.Equal([0.75f, 0.5f, 0.25f, 0.25f, 0.25f, 0.5f, 0.75f, 1f, 1f, 1f], alphas);
        // The template coloured the image Palette.Coral; the blink is expected to replace that
        // with white and vary only the alpha.
        Assert.Equal((1f, 1f, 1f), (image.Color.R, image.Color.G, image.Color.B));
    }
}
