/*
 * Builds the win scene's object tree in one pass and hands the pictures, labels and buttons it
 * works with to the SceneEnd component on the canvas. That component is added first because the
 * buttons bind to its methods. Children draw in the order they are made, so the rays and sparkles
 * lie behind the box, and the finale, made last, lies over the scene. Finale wires EndFinale in
 * the same way on a hidden root, and the two components reach one another through mFinale and
 * mEnd.
 */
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

        // The speeds have opposite signs, so the two layers of rays turn against each other round
        // the same centre.
        Rotating(canvas, "Rays", EndSprites.Rays, P(0, 110), 14);
        Rotating(canvas, "RaysInner", EndSprites.InnerRays, P(0, 110), -24);
        Sparkles(canvas, content);

        // Entry i is BoxFrame(i), so the array can be stepped through by index, and the picture
        // below starts on the same sprite as entry 0. The praise sprites follow the same pattern.
        end.arrSpriteBox = [.. Enumerable.Range(0, EndSprites.BoxFrameCount).Select(i => content.LoadSprite(EndSprites.BoxFrame(i)))];
        end.mImgBox = Ui.Picture(canvas, "Box", EndSprites.BoxFrame(0), P(0, 140));
        end.arrTextEffect = [.. Enumerable.Range(0, EndSprites.PraiseWords.Length).Select(i => content.LoadSprite(EndSprites.Praise(i)))];
        end.mTextCombo = Ui.Picture(canvas, "Praise", EndSprites.Praise(0), P(0, 620));
        end.mTextLevel = Ui.Text(canvas, "Title", "", P(0, 830), TypeScale.Headline, Palette.White);

        end.mBonus = Ui.Node(canvas, "Bonus", P(0, -400), EndSprites.BonusSize);
        // The bonus contents are children of the panel, not of mBonus, so whatever EffDialog does
        // to the panel's transform carries them along.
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
        // Depends on Ui.CaptionButton naming its label "Caption"; under another name the lookup
        // finds nothing and the scene fails to build.
        end.mTextNext = end.mBtnNext.GameObject.Find("Caption")!.RequireComponent<Label>();
        end.mFinale = Finale(canvas);
        end.mFinale.mEnd = end;
        Ui.FadeIn(canvas);
    }

    /// <summary>The ending over the whole scene, hidden until the win scene shows it: a deep veil, the
    /// level tiles in nine columns, the medal with the IQ in turning light, and the way on.</summary>
    static EndFinale Finale(GameObject canvas)
    {
        var root = Ui.Node(canvas, "Finale", Vec2.Zero, canvas.Rect.Size);
        var finale = root.AddComponent<EndFinale>();
        // Its own screen: the win scene beneath shows only as a faint glow.
        var veil = Ui.Picture(root, "Veil", UiSprites.Cover, Vec2.Zero, canvas.Rect.Size, takesInput: true);
        // An alpha of 0.97 lets 3% of the win scene through.
        veil.Color = Palette.BackgroundBottom.WithAlpha(0.97f);
        // A press on the veil closes the finale. The veil takes input, so that press lands here
        // and not on the win scene's buttons beneath.
        veil.GameObject.AddComponent<PointerTrigger>().Down = _ => finale.btnClose();
        Rotating(root, "Rays", EndSprites.Rays, P(0, -300), 10).Color = Color.White.WithAlpha(0.7f);

        // Below the close button in the corner, which a wider title would run under.
        finale.mTextTitle = Ui.Text(root, "Title", "", P(0, 780), TypeScale.Headline, Palette.Gold, 800);
        finale.mTextSummary = Ui.Text(root, "Summary", "", P(0, 690), TypeScale.Caption, Palette.White, 1000);

        const int columns = 9;
        const float pitch = 104;
        var tiles = Ui.Node(root, "Levels", P(0, 330), P(columns * pitch, 6 * pitch));
        var content = canvas.Game.Content;
        finale.mTileLit = content.LoadSprite(FinaleSprites.TileLit);
        finale.mNumberLit = Palette.Ink;
        for (int i = 0; i < ControlGames.LEVEL_AMOUNT; i++)
        {
            // Offsets run from the middle of the node, and i / columns is a whole-number division
            // that gives the row. Level 1 (i = 0) lands at (-416, 260); level 11 (i = 10) is
            // column 1 of row 1, at (-312, 156). The node's height of six pitches has room for 54
            // tiles.
            var at = P((i % columns - (columns - 1) / 2f) * pitch, (2.5f - i / columns) * pitch);
            var tile = Ui.Picture(tiles, "Level" + (i + 1), FinaleSprites.TileWaiting, at);
            // Tile and number are added in the same turn of the loop, so index i in both lists
            // belongs to level i + 1.
            finale.mTiles.Add(tile);
            finale.mNumbers.Add(Ui.Text(tile.GameObject, "Number", (i + 1).ToString(), P(0, 3), TypeScale.Caption, Color.White.WithAlpha(0.4f), pitch));
        }

        var medal = Ui.Picture(root, "Medal", FinaleSprites.Medal, P(0, -300)).GameObject;
        Ui.Text(medal, "Caption", "Final IQ", P(0, 58), TypeScale.Caption, Palette.Gold, 260);
        finale.mTextIQ = Ui.Text(medal, "IQ", "", P(0, -22), TypeScale.Title * 0.8f, Palette.White, 280);
        finale.mMedal = medal;

        Ui.Text(root, "Thanks", "Thank you for playing!", P(0, -560), TypeScale.Body, Palette.White);
        var goOn = Ui.CaptionButton(root, "BtnGoOn", UiSprites.WideOrange, P(0, -760), "", finale.btnGoOn).WithFirstFocus();
        finale.mBtnGoOn = goOn.GameObject;
        finale.mTextGoOn = goOn.GameObject.Find("Caption")!.RequireComponent<Label>();
        finale.mBtnClose = Ui.Button(root, "BtnClose", UiSprites.CloseButton, P(440, 884), finale.btnClose).WithBackKey().GameObject;

        // The last round bursts over everything, each of the six bursts moved to a place of its own.
        finale.mSky = Ui.Node(root, "Sky", Vec2.Zero, canvas.Rect.Size);
        finale.arrFireWork = [.. PlayObjects.FireworkPaths];
        finale.arrBurstAt = [P(-30, -40), P(40, -230), P(-230, -270), P(40, -20), P(210, 20), P(110, -400), P(-20, -380), P(-220, 160)];
        // Hidden only after the whole tree is wired; hiding the root takes its veil, buttons and
        // rays out of play together.
        root.SetActive(false);
        return finale;
    }

    /// <summary>
    /// Returns the image so that a caller can tint it, as the finale does with its rays. A negative
    /// speed turns the other way; at 10 degrees per second a full turn takes 36 s.
    /// </summary>
    static Image Rotating(GameObject canvas, string name, string sprite, Vec2 position, float degreesPerSecond)
    {
        var image = Ui.Picture(canvas, name, sprite, position);
        image.GameObject.AddComponent<EndRotated>().mSpeedRotated = degreesPerSecond;
        return image;
    }

    /// <summary>Faint sparkles round the box that start to twinkle as the box opens.</summary>
    static void Sparkles(GameObject canvas, ContentRegistry content)
    {
        var image = Ui.Picture(canvas, "Sparkles", EndSprites.SparkleIdle, P(0, 170));
        var animator = image.GameObject.AddComponent<Animator>();
        animator.Target = image;
        animator.IsAmbient = true;
        animator.States.Add(new AnimationState("idle", [content.LoadSprite(EndSprites.SparkleIdle)], 1, true));
        // The transition below refers to both states by name, so renaming one means changing it
        // there too.
        animator.States.Add(new AnimationState("celebrate",
            [.. Enumerable.Range(0, EndSprites.SparkleFrameCount).Select(i => content.LoadSprite(EndSprites.Sparkle(i)))], 8, true));
        animator.Transitions.Add(new AnimationTransition("idle", "celebrate", EndBox.Parameter, 1));
        // The time is one SceneEnd.FrameSeconds for each frame of the box, so it follows along
        // when the box gains or loses frames.
        image.GameObject.AddComponent<EndBox>().timeUpdate = SceneEnd.FrameSeconds * EndSprites.BoxFrameCount;
    }
}
