/*
 * Registers the drawings of the menu, settings, shop and rating scenes, along with the backdrop,
 * card, shade and cover that the builders in Ui load by path. Register hands the content registry
 * one factory per path, and a factory puts its shapes together, back to front, only when it runs.
 * Simple pictures are written out in Register, while the backdrop, the logo, the round buttons and
 * the switches have methods of their own. A sprite is given the same path it is registered under,
 * so the two have to be changed together.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the menu, settings, shop and rating scenes.</summary>
public static class UiSprites
{
    public const string Background = "ui/bg";
    public const string Cover = "ui/cover";
    public const string Dim = "ui/dim";
    public const string Logo = "ui/logo";
    public const string Badge = "ui/badge";
    public const string Coin = "ui/icon_coin";
    public const string IQ = "ui/icon_iq";
    public const string PlayButton = "ui/btn_play";
    public const string RoundShop = "ui/btn_shop";
    public const string RoundSettings = "ui/btn_settings";
    public const string RoundRate = "ui/btn_rate";
    public const string RoundLeaderboard = "ui/btn_leaderboard";
    public const string RoundMore = "ui/btn_more";
    public const string Card = "ui/card";
    public const string CloseButton = "ui/btn_close";
    public const string MusicOn = "ui/toggle_music_on";
    public const string MusicOff = "ui/toggle_music_off";
    public const string SoundOn = "ui/toggle_sound_on";
    public const string SoundOff = "ui/toggle_sound_off";
    public const string MotionOn = "ui/toggle_motion_on";
    public const string MotionOff = "ui/toggle_motion_off";
    public const string WideTeal = "ui/btn_wide_teal";
    public const string WideOrange = "ui/btn_wide_orange";
    public const string WideGrey = "ui/btn_wide_grey";
    /// <summary>
    /// Star and Coin are paths in this class; the drawings with the same names are called as
    /// Draw.Star and Draw.Coin.
    /// </summary>
    public const string Star = "ui/star";
    public const string VideoReel = "ui/icon_video";
    public const string Notice = "ui/notice";

    public static readonly Vec2 RoundButtonSize = P(184, 184);
    public static readonly Vec2 WideButtonSize = P(600, 160);
    public static readonly Vec2 CardSize = P(900, 1040);

    public static void Register(ContentRegistry content)
    {
        content.Sprite(Background, BackgroundDrawing);
        // A small plain square is enough because the user stretches and colours it: Ui.FadeIn
        // sizes it to the canvas and sets it to black. It is white to serve as a neutral base for
        // that colour.
        content.Sprite(Cover, () => new Sprite(Cover, P(16, 16), [new RoundedRect(Vec2.Zero, P(16, 16), 0, Color.White)]));
        // Unlike the cover, this square carries its own colour, and Ui.Shade only stretches it
        // over the canvas.
        content.Sprite(Dim, () => new Sprite(Dim, P(16, 16), [new RoundedRect(Vec2.Zero, P(16, 16), 0, Palette.Dim)]));
        content.Sprite(Logo, LogoDrawing);
        content.Sprite(Badge, () => new Sprite(Badge, P(330, 140), [
            new RoundedRect(P(0, -4), P(330, 132), 60, Palette.Shadow),
            new RoundedRect(P(0, 4), P(330, 132), 60, Color.Hex("#ffffff").WithAlpha(0.14f)),
            new RoundedRectOutline(P(0, 4), P(330, 132), 60, 4, Color.White.WithAlpha(0.22f))]));
        content.Sprite(Coin, () => new Sprite(Coin, P(96, 96), [.. Draw.Coin(Vec2.Zero, 44)]));
        content.Sprite(IQ, () => new Sprite(IQ, P(96, 96), [new Circle(Vec2.Zero, 46, Palette.Violet), .. Bulb(P(0, 2), 90, Palette.Gold)]));
        // Depth 18 puts the middle of the face at y 9, so the disc and the triangle are centred on
        // that height. Changing the depth means moving both by half the change.
        content.Sprite(PlayButton, () => new Sprite(PlayButton, P(620, 210), [
            .. RaisedPill(P(620, 210), Palette.Orange, Palette.OrangeDeep, 18),
            new Circle(P(-200, 9), 62, Color.White),
            new Polygon([P(-222, -25), P(-166, 9), P(-222, 43)], Palette.OrangeDeep)]));
        content.Sprite(RoundShop, () => RoundButton(RoundShop, Palette.Teal, Palette.TealDeep, BagIcon()));
        content.Sprite(RoundSettings, () => RoundButton(RoundSettings, Palette.Violet, Palette.VioletDeep, Gear(P(0, 5), 50, Color.White, Palette.Violet)));
        content.Sprite(RoundRate, () => RoundButton(RoundRate, Palette.Coral, Palette.CoralDeep, Draw.Star(P(0, 3), 56, Color.White)));
        content.Sprite(RoundLeaderboard, () => RoundButton(RoundLeaderboard, Palette.Sky, Palette.SkyDeep, PodiumIcon()));
        content.Sprite(RoundMore, () => RoundButton(RoundMore, Palette.Green, Palette.GreenDeep, GridIcon()));
        // The header is two rectangles with one lower edge, 420 - 90 = 352 - 22 = 330. The
        // square-cornered strip covers the rounded lower corners of the larger one, so the header
        // ends in a straight line across the card.
        content.Sprite(Card, () => new Sprite(Card, CardSize, [
            new RoundedRect(P(0, -14), CardSize - P(0, 14), 60, Palette.Shadow),
            new RoundedRect(P(0, 7), CardSize - P(0, 14), 60, Palette.Paper),
            new RoundedRect(P(0, CardSize.Y / 2 - 100), P(CardSize.X - 14, 180), 54, Palette.PaperShade),
            new RoundedRect(P(0, CardSize.Y / 2 - 168), P(CardSize.X - 14, 44), 0, Palette.PaperShade)]));
        content.Sprite(CloseButton, () => new Sprite(CloseButton, P(128, 128), [
            .. RaisedDisc(64, Palette.Coral, Palette.CoralDeep, 10), .. Cross(P(0, 5), 48, 14, Color.White)]));
        content.Sprite(MusicOn, () => Toggle(MusicOn, true, MusicNote(P(-300, 0), 100, Palette.Ink), "Music"));
        content.Sprite(MusicOff, () => Toggle(MusicOff, false, MusicNote(P(-300, 0), 100, Palette.GreyDeep), "Music"));
        content.Sprite(SoundOn, () => Toggle(SoundOn, true, Speaker(P(-300, 0), 100, Palette.Ink, true), "Sound"));
        content.Sprite(SoundOff, () => Toggle(SoundOff, false, Speaker(P(-300, 0), 100, Palette.GreyDeep, false), "Sound"));
        // On means that motion is reduced, not that things move. The caption is longer than the
        // others, so it is set at 48, and the icon is smaller and farther left to make room.
        content.Sprite(MotionOn, () => Toggle(MotionOn, true, Motion(P(-320, 0), 80, Palette.Ink), "Reduce motion", 48));
        content.Sprite(MotionOff, () => Toggle(MotionOff, false, Motion(P(-320, 0), 80, Palette.GreyDeep), "Reduce motion", 48));
        content.Sprite(WideTeal, () => new Sprite(WideTeal, WideButtonSize, [.. RaisedPill(WideButtonSize, Palette.Teal, Palette.TealDeep)]));
        content.Sprite(WideOrange, () => new Sprite(WideOrange, WideButtonSize, [.. RaisedPill(WideButtonSize, Palette.Orange, Palette.OrangeDeep)]));
        content.Sprite(WideGrey, () => new Sprite(WideGrey, WideButtonSize, [.. RaisedPill(WideButtonSize, Palette.Grey, Palette.GreyDeep)]));
        content.Sprite(Star, () => new Sprite(Star, P(130, 130), [.. Draw.Star(P(0, -5), 62, Palette.GoldDeep), .. Draw.Star(P(0, 0), 60, Palette.Gold)]));
        content.Sprite(VideoReel, () => new Sprite(VideoReel, P(220, 160), [
            new RoundedRect(P(0, 0), P(220, 160), 30, Palette.Ink),
            new RoundedRect(P(0, 0), P(188, 128), 20, Palette.Sky),
            new Polygon([P(-28, -38), P(44, 0), P(-28, 38)], Color.White)]));
        content.Sprite(Notice, () => new Sprite(Notice, P(860, 120), [new RoundedRect(Vec2.Zero, P(860, 120), 60, Palette.Ink.WithAlpha(0.92f))]));
    }

    static Sprite BackgroundDrawing()
    {
        var shapes = new List<Shape> { new Gradient(Vec2.Zero, P(1080, 1920), 0, Palette.BackgroundTop, Palette.BackgroundBottom) };
        // A faint tessellation of hexagons gives the backdrop texture without competing with the buttons.
        var rnd = new GameRandom(7);
        // The grid reaches past the picture on all sides, so no bare margin is left: rows go to 9
        // * 116 = 1044 against a half height of 960, and columns to at least 900 against a half
        // width of 540.
        for (int row = -9; row <= 9; row++)
        {
            for (int col = -5; col <= 5; col++)
            {
                // Odd rows shift by half a column. For a negative odd row the remainder is -1, so
                // the test against 0 still sends it to the shifted side.
                float x = col * 200 + (row % 2 == 0 ? 0 : 100), y = row * 116;
                float alpha = 0.025f + rnd.Value() * 0.05f;
                shapes.Add(Regular(P(x, y), 96, 6, Color.White.WithAlpha(alpha), 30));
            }
        }
        return new Sprite(Background, P(1080, 1920), shapes);
    }

    static Sprite LogoDrawing()
    {
        // Seven tiles of the mosaic, each with a symbol so the colours are never the only difference.
        Color[] colours = [Palette.Orange, Palette.Teal, Palette.Coral, Palette.Violet, Palette.Sky, Palette.Green, Palette.Gold];
        var shapes = new List<Shape>();
        // Index 0 is the middle tile; the other six follow counter-clockwise from 30 degrees, so 2
        // is at the top and 5 at the bottom. The colours are read with the same index, so there
        // must be no fewer colours than centres.
        var centres = new List<Vec2> { Vec2.Zero };
        for (int i = 0; i < 6; i++)
        {
            float a = (30 + 60 * i) * MathF.PI / 180f;
            // A hexagon of radius 80 measures about 138.6 between opposite sides, and these tiles
            // turn their sides to each other, so a distance of 150 leaves a gap of about 11.
            centres.Add(P(MathF.Cos(a), MathF.Sin(a)) * 150);
        }
        for (int i = 0; i < centres.Count; i++)
        {
            shapes.Add(Regular(centres[i] + P(0, -8), 84, 6, Palette.Shadow, 0));
            shapes.Add(Regular(centres[i], 80, 6, colours[i], 0));
            shapes.Add(Regular(centres[i] + P(0, 4), 62, 6, Color.White.WithAlpha(0.12f), 0));
        }
        // The symbols are tied to the tiles by index and come after the loop, because a tile
        // painted later would cover them.
        shapes.AddRange(Draw.Star(centres[0], 40, Color.White));
        shapes.Add(new Circle(centres[1], 28, Color.White));
        shapes.Add(Regular(centres[2], 34, 3, Color.White));
        shapes.Add(new RoundedRect(centres[3], P(52, 52), 8, Color.White));
        shapes.Add(new Ring(centres[4], 18, 32, Color.White));
        shapes.Add(Regular(centres[5], 34, 4, Color.White, 0));
        shapes.AddRange(Cross(centres[6], 44, 14, Color.White));
        return new Sprite(Logo, P(480, 480), shapes);
    }

    /// <summary>
    /// A depth of 14 makes two discs of radius 85 and puts the middle of the face at y 7, so icons
    /// sit slightly above 0.
    /// </summary>
    static Sprite RoundButton(string path, Color face, Color edge, IEnumerable<Shape> icon) =>
        new(path, RoundButtonSize, [.. RaisedDisc(RoundButtonSize.X / 2, face, edge, 14), .. icon]);

    /// <summary>
    /// The handle is the upper half of a ring whose feet at y 28 lie behind the bag, which reaches
    /// up to 32, so the two join without a seam.
    /// </summary>
    static IEnumerable<Shape> BagIcon()
    {
        yield return new Ring(P(0, 28), 22, 32, Color.White, 0, 180);
        yield return new RoundedRect(P(0, -8), P(100, 80), 16, Color.White);
        yield return new Circle(P(-22, 8), 6, Palette.TealDeep);
        yield return new Circle(P(22, 8), 6, Palette.TealDeep);
    }

    /// <summary>
    /// The three blocks differ in height but share a floor: -12 - 38, -24 - 26 and -30 - 20 are all
    /// -50. A block made taller has to be moved up by half the difference to stay on it.
    /// </summary>
    static IEnumerable<Shape> PodiumIcon()
    {
        yield return new RoundedRect(P(0, -12), P(38, 76), 6, Color.White);
        yield return new RoundedRect(P(-40, -24), P(38, 52), 6, Color.White.WithAlpha(0.85f));
        yield return new RoundedRect(P(40, -30), P(38, 40), 6, Color.White.WithAlpha(0.85f));
        foreach (var s in Draw.Star(P(0, 50), 18, Palette.Gold)) yield return s;
    }

    static IEnumerable<Shape> GridIcon()
    {
        // The remainder picks the column and the half picks the row, so the order is upper left,
        // upper right, lower left, lower right. Centres 48 apart leave gaps of 8 between tiles of
        // 40.
        for (int i = 0; i < 4; i++)
            yield return new RoundedRect(P(i % 2 == 0 ? -24 : 24, i < 2 ? 30 : -18), P(40, 40), 8, Color.White);
    }

    /// <summary>
    /// Builds a whole settings row as one picture, caption included, so each state is a separate
    /// sprite and switching means showing the other path. The icon arrives already placed in the
    /// row's coordinates, left of the caption.
    /// </summary>
    static Sprite Toggle(string path, bool on, IEnumerable<Shape> icon, string caption, float captionSize = 60)
    {
        var size = P(780, 170);
        var shapes = new List<Shape>
        {
            new RoundedRect(P(0, -5), size - P(0, 10), 40, Palette.PaperShade),
            new RoundedRect(P(0, 5), size - P(0, 10), 40, Color.White),
        };
        shapes.AddRange(icon);
        // A longer caption is set smaller (its icon smaller too), between the icon and the switch.
        shapes.Add(new TextShape(caption, P(captionSize < 60 ? -65 : -110, 4), captionSize, Palette.Ink));
        var track = on ? Palette.Green : Palette.Grey;
        shapes.Add(new RoundedRect(P(250, 4), P(190, 96), 48, track));
        // The word takes the end of the track that the knob leaves free: ON stands at x 210 with
        // the knob at 298, OFF at 290 with the knob at 202.
        shapes.Add(new TextShape(on ? "ON" : "OFF", P(on ? 210 : 290, 4), TypeScale.Caption, Color.White));
        // The track spans x 155 to 345, so a knob of radius 40 at 202 or 298 keeps a margin of 7
        // at its end. The tick drawn after it is placed for the right-hand position only.
        shapes.Add(new Circle(P(on ? 298 : 202, 4), 40, Color.White));
        if (on) shapes.Add(new Line(P(282, 4), P(294, -8), 8, Palette.GreenDeep));
        if (on) shapes.Add(new Line(P(294, -8), P(316, 16), 8, Palette.GreenDeep));
        return new Sprite(path, size, shapes);
    }
}
