/*
 * Registers the drawings of the play scene's buttons, level tiles, offers and hint ring, each
 * under a path string that callers use to load it. Register gives the content registry one factory
 * per path, so the shapes are put together when a factory runs, not at registration. SmallRound,
 * Pill and LevelTile supply the shared faces, and the icon methods supply white shapes to lay on
 * them. Shape lists run from back to front, so their order matters.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the play scene, its pause panel and its offers, and of the hint scene.</summary>
public static class PlaySprites
{
    public const string Pause = "ui/btn_pause";
    public const string Plus = "ui/btn_plus";
    public const string Home = "ui/btn_home";
    public const string PillHint = "ui/pill_hint";
    public const string PillSkip = "ui/pill_skip";
    public const string Undo = "ui/btn_undo";
    public const string Replay = "ui/btn_replay";
    public const string LevelFace = "ui/level_button";
    public const string LevelLocked = "ui/level_locked";
    public const string LevelCurrent = "ui/level_current";
    public const string BigCard = "ui/card_big";
    /// <summary>
    /// These four names also exist in UiSprites with other paths and drawings, so the class name
    /// decides which picture a caller gets.
    /// </summary>
    public const string MusicOn = "ui/pause_music_on";
    public const string MusicOff = "ui/pause_music_off";
    public const string SoundOn = "ui/pause_sound_on";
    public const string SoundOff = "ui/pause_sound_off";
    public const string OfferHint = "ui/offer_hint";
    public const string OfferSkip = "ui/offer_skip";
    public const string OfferCoins = "ui/offer_coins";
    public const string TryNow = "ui/try_now";
    public const string WideRing = "ui/ring_wide";

    /// <summary>The hint scene's wide buttons.</summary>
    public static readonly Vec2 HintButtonSize = P(440, 140);

    public static readonly Vec2 SmallRoundSize = P(132, 132);
    public static readonly Vec2 PillSize = P(300, 136);
    public static readonly Vec2 LevelSize = P(176, 196);
    public static readonly Vec2 BigCardSize = P(980, 1580);

    public static void Register(ContentRegistry content)
    {
        content.Sprite(Pause, () => SmallRound(Pause, Palette.Violet, Palette.VioletDeep, [
            new RoundedRect(P(-18, 5), P(20, 58), 6, Color.White), new RoundedRect(P(18, 5), P(20, 58), 6, Color.White)]));
        content.Sprite(Plus, () => new Sprite(Plus, P(76, 76), [.. RaisedDisc(38, Palette.Green, Palette.GreenDeep, 8),
            new RoundedRect(P(0, 4), P(40, 12), 4, Color.White), new RoundedRect(P(0, 4), P(12, 40), 4, Color.White)]));
        content.Sprite(Home, () => SmallRound(Home, Palette.Coral, Palette.CoralDeep, HouseIcon(P(0, 4), Palette.Coral)));
        content.Sprite(PillHint, () => Pill(PillHint, Palette.Orange, Palette.OrangeDeep, Bulb(P(-92, 8), 96, Color.White)));
        content.Sprite(PillSkip, () => Pill(PillSkip, Palette.Coral, Palette.CoralDeep, SkipIcon(P(-92, 8), Color.White)));
        content.Sprite(Undo, () => SmallRound(Undo, Palette.Violet, Palette.VioletDeep, UndoIcon(P(0, 6), Color.White)));
        content.Sprite(Replay, () => SmallRound(Replay, Palette.Sky, Palette.SkyDeep, ReplayIcon(P(0, 6), Color.White)));
        content.Sprite(LevelFace, () => LevelTile(LevelFace, Palette.Paper, Palette.PaperShade));
        // This path and SpritePass below belong to GamesBtnLevel, so the drawings are registered
        // under its constants rather than under copies here.
        content.Sprite(GamesBtnLevel.SpriteUnlock, () => LevelTile(GamesBtnLevel.SpriteUnlock, Palette.Gold, Palette.GoldDeep));
        content.Sprite(LevelLocked, LockedVeil);
        // The sprite is 12 larger than a tile on each side. The marker's base is at 98 + 12 = 110,
        // the sprite's top edge, and its point at 88 reaches down into the tile's area.
        content.Sprite(LevelCurrent, () => new Sprite(LevelCurrent, LevelSize + P(24, 24), [
            new RoundedRectOutline(Vec2.Zero, LevelSize + P(24, 24), 40, 10, Palette.Orange),
            new Polygon([P(-18, LevelSize.Y / 2 + 12), P(18, LevelSize.Y / 2 + 12), P(0, LevelSize.Y / 2 - 10)], Palette.Orange)]));
        content.Sprite(GamesBtnLevel.SpritePass, PassBadge);
        // The two header rectangles share their lower edge: 690 - 90 and 622 - 22 are both 600.
        // The second has radius 0, so it squares off the header's lower corners while the upper
        // ones stay round like the card's.
        content.Sprite(BigCard, () => new Sprite(BigCard, BigCardSize, [
            new RoundedRect(P(0, -14), BigCardSize - P(0, 14), 64, Palette.Shadow),
            new RoundedRect(P(0, 7), BigCardSize - P(0, 14), 64, Palette.Paper),
            new RoundedRect(P(0, BigCardSize.Y / 2 - 100), P(BigCardSize.X - 14, 180), 58, Palette.PaperShade),
            new RoundedRect(P(0, BigCardSize.Y / 2 - 168), P(BigCardSize.X - 14, 44), 0, Palette.PaperShade)]));
        content.Sprite(MusicOn, () => SmallRound(MusicOn, Palette.Teal, Palette.TealDeep, MusicNote(P(0, 6), 84, Color.White)));
        // The off state differs by more than its colour: a slash crosses the icon, and SoundOff
        // also loses its waves.
        content.Sprite(MusicOff, () => SmallRound(MusicOff, Palette.Grey, Palette.GreyDeep, [.. MusicNote(P(0, 6), 84, Color.White), .. Slash()]));
        content.Sprite(SoundOn, () => SmallRound(SoundOn, Palette.Teal, Palette.TealDeep, Speaker(P(4, 6), 96, Color.White, true)));
        content.Sprite(SoundOff, () => SmallRound(SoundOff, Palette.Grey, Palette.GreyDeep, [.. Speaker(P(4, 6), 96, Color.White, false), .. Slash()]));
        // A speech bubble whose tail points down at the button beneath it.
        content.Sprite(TryNow, () => new Sprite(TryNow, P(400, 110), [
            new RoundedRect(P(0, 8), P(380, 84), 42, Palette.Gold),
            new Polygon([P(-24, -32), P(24, -32), P(0, -54)], Palette.Gold)]));
        // Each radius is half its ring's height, 200 / 2 = 70 + 30 and 172 / 2 = 70 + 16, so the
        // ends are full half circles. A margin changed in the size needs half that change in the
        // radius.
        content.Sprite(WideRing, () => new Sprite(WideRing, HintButtonSize + P(64, 64), [
            new RoundedRectOutline(Vec2.Zero, HintButtonSize + P(60, 60), HintButtonSize.Y / 2 + 30, 8, Palette.Gold.WithAlpha(0.45f)),
            new RoundedRectOutline(Vec2.Zero, HintButtonSize + P(32, 32), HintButtonSize.Y / 2 + 16, 12, Palette.Gold)]));
        content.Sprite(OfferHint, () => new Sprite(OfferHint, P(240, 240), [new Circle(Vec2.Zero, 118, Palette.Orange.WithAlpha(0.25f)),
            new Circle(Vec2.Zero, 92, Palette.Orange), .. Bulb(P(0, 6), 170, Color.White)]));
        content.Sprite(OfferSkip, () => new Sprite(OfferSkip, P(240, 240), [new Circle(Vec2.Zero, 118, Palette.Coral.WithAlpha(0.25f)),
            new Circle(Vec2.Zero, 92, Palette.Coral), .. SkipIcon(P(0, 0), Color.White, 1.7f)]));
        content.Sprite(OfferCoins, () => new Sprite(OfferCoins, P(260, 240), [.. Coin(P(-56, -30), 64), .. Coin(P(56, -30), 64), .. Coin(P(0, 40), 70)]));
    }

    /// <summary>
    /// Depth 12 puts the centre of the face at y 6, which is why the icons passed in are placed
    /// around that height and not around 0. The radius comes from X alone, so SmallRoundSize has to
    /// stay square.
    /// </summary>
    static Sprite SmallRound(string path, Color face, Color edge, IEnumerable<Shape> icon) =>
        new(path, SmallRoundSize, [.. RaisedDisc(SmallRoundSize.X / 2, face, edge, 12), .. icon]);

    static Sprite Pill(string path, Color face, Color edge, IEnumerable<Shape> icon) =>
        new(path, PillSize, [.. RaisedPill(PillSize, face, edge), .. icon]);

    /// <summary>
    /// The wider, darker stroke lies 4 below the white one and edges it, so the slash still shows
    /// where it crosses a white icon.
    /// </summary>
    static IEnumerable<Shape> Slash()
    {
        yield return new Line(P(-40, -34), P(40, 46), 14, Palette.GreyDeep);
        yield return new Line(P(-40, -30), P(40, 50), 8, Color.White);
    }

    /// <summary>
    /// The walls reach up to 8 and the roof starts at 6, so the overlap hides the seam. The door
    /// looks like an opening only if its colour is that of the button's face.
    /// </summary>
    static IEnumerable<Shape> HouseIcon(Vec2 c, Color door)
    {
        yield return new Polygon([c + P(-46, 6), c + P(0, 48), c + P(46, 6)], Color.White);
        yield return new RoundedRect(c + P(0, -18), P(64, 52), 4, Color.White);
        yield return new RoundedRect(c + P(0, -28), P(20, 32), 4, door);
    }

    /// <summary>
    /// The scale multiplies the offsets, the bar and its corners but not c, so the icon grows
    /// around c. It is not symmetric: at scale 1 it spans x -30 to 42.
    /// </summary>
    static IEnumerable<Shape> SkipIcon(Vec2 c, Color fill, float scale = 1)
    {
        yield return new Polygon([c + P(-30, -26) * scale, c + P(2, 0) * scale, c + P(-30, 26) * scale], fill);
        yield return new Polygon([c + P(0, -26) * scale, c + P(32, 0) * scale, c + P(0, 26) * scale], fill);
        yield return new RoundedRect(c + P(38, 0) * scale, P(8, 52) * scale, 3 * scale, fill);
    }

    static IEnumerable<Shape> ReplayIcon(Vec2 c, Color fill)
    {
        // The arc leaves 70 degrees open on the right, from 330 round to 40, and the arrowhead
        // sits on the end at 40.
        yield return new Ring(c, 20, 31, fill, 40, 330);
        yield return new Polygon([c + P(14, 14), c + P(40, 14), c + P(27, 36)], fill);
    }

    /// <summary>An arrow that bends back to the left: the step just taken, taken back.</summary>
    static IEnumerable<Shape> UndoIcon(Vec2 c, Color fill)
    {
        // This half ring ends at x 6 with its upper end between y 12 and 23; the bar takes over
        // there, from x 6 back to -22 around y 17, and the arrowhead is centred on the same
        // height.
        yield return new Ring(c + P(6, -6), 18, 29, fill, -90, 90);
        yield return new RoundedRect(c + P(-8, 17), P(28, 11), 0, fill);
        yield return new Polygon([c + P(-34, 17), c + P(-12, -2), c + P(-12, 36)], fill);
    }

    static Sprite LevelTile(string path, Color face, Color edge) => new(path, LevelSize, [
        new RoundedRect(P(0, -6), LevelSize - P(0, 12), 30, edge),
        new RoundedRect(P(0, 6), LevelSize - P(0, 12), 30, face),
        new RoundedRect(P(0, 56), P(LevelSize.X - 40, 30), 14, Color.White.WithAlpha(0.35f))]);

    /// <summary>Locked levels keep their number readable under a veil, with a padlock in the corner.</summary>
    static Sprite LockedVeil()
    {
        // The padlock's centre, in the lower right corner. The shackle's half ring has a middle
        // radius of 14, so the legs at x -14 and 14 carry it down into the body.
        var c = P(54, -62);
        return new Sprite(LevelLocked, LevelSize, [
            new RoundedRect(P(0, 0), LevelSize, 30, Palette.Ink.WithAlpha(0.55f)),
            new Circle(c, 38, Palette.Ink),
            new Ring(c + P(0, 8), 11, 17, Palette.Grey, 0, 180),
            new RoundedRect(c + P(-14, 6), P(6, 8), 0, Palette.Grey),
            new RoundedRect(c + P(14, 6), P(6, 8), 0, Palette.Grey),
            new RoundedRect(c + P(0, -10), P(46, 34), 7, Palette.Grey),
            new Circle(c + P(0, -7), 5, Palette.Ink),
            new RoundedRect(c + P(0, -15), P(5, 11), 2, Palette.Ink)]);
    }

    /// <summary>
    /// The sprite has the tile's full size, so it lines up when centred on one. The badge takes the
    /// upper right corner, clear of the padlock's place, and the three stars are a fixed part of
    /// the picture.
    /// </summary>
    static Sprite PassBadge()
    {
        var c = P(58, 68);
        return new Sprite(GamesBtnLevel.SpritePass, LevelSize, [
            new Circle(c + P(0, -4), 34, Palette.GreenDeep),
            new Circle(c, 34, Palette.Green),
            new Line(c + P(-16, 0), c + P(-4, -12), 9, Color.White),
            new Line(c + P(-4, -12), c + P(18, 12), 9, Color.White),
            .. Star(P(-40, -62), 20, Palette.OrangeDeep), .. Star(P(0, -66), 22, Palette.OrangeDeep), .. Star(P(40, -62), 20, Palette.OrangeDeep)]);
    }
}
