/*
 * Hands the registry one lambda per key, and the shapes of a drawing are made when its lambda
 * runs. DragTargetTemplates calls Register before adding its own templates, then names the
 * drawings by these keys. It uses one sprite and one size for both a piece and its shadow, so
 * changing a part's outline or size here changes the two together.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the face puzzle: the empty face and its five parts. No two parts share a shape,
/// so each shadow on the face fits one part only.</summary>
public static class DragTargetSprites
{
    public const string Face = "i/21_face";
    public const string Tray = "i/21_tray";
    public const string Hat = "i/21_hat";
    public const string EyeOpen = "i/21_eye_open";
    public const string EyeWink = "i/21_eye_wink";
    public const string Nose = "i/21_nose";
    public const string Mouth = "i/21_mouth";
    public const string Blush = "i/21_blush";

    public static readonly Vec2 FaceSize = P(640, 560);
    public static readonly Vec2 TraySize = P(940, 390);
    public static readonly Vec2 HatSize = P(320, 180);
    public static readonly Vec2 EyeSize = P(130, 130);
    public static readonly Vec2 NoseSize = P(90, 110);
    public static readonly Vec2 MouthSize = P(240, 110);

    static readonly Color Skin = Color.Lerp(Palette.Paper, Palette.Orange, 0.3f);
    /// <summary>A light rim round the dark strokes, so the eyes show on the dark backdrop too.</summary>
    static readonly Color Halo = Palette.White.WithAlpha(0.85f);
    static readonly Color SkinDeep = Color.Lerp(Palette.PaperShade, Palette.OrangeDeep, 0.45f);

    public static void Register(ContentRegistry content)
    {
        content.Sprite(Face, () => new Sprite(Face, FaceSize, [
            new Circle(P(-272, 0), 52, SkinDeep),
            new Circle(P(272, 0), 52, SkinDeep),
            new Circle(P(0, -10), 270, Palette.Shadow),
            new Circle(Vec2.Zero, 270, SkinDeep),
            new Circle(P(0, 6), 262, Skin),
            new Circle(P(-150, -90), 40, Palette.Coral.WithAlpha(0.25f)),
            new Circle(P(150, -90), 40, Palette.Coral.WithAlpha(0.25f))]));
        // Shares the face's size and cheek centres, so at the face's centre its circles of radius
        // 46 cover the faint ones of 40.
        content.Sprite(Blush, () => new Sprite(Blush, FaceSize, [
            new Circle(P(-150, -90), 46, Palette.Coral.WithAlpha(0.6f)),
            new Circle(P(150, -90), 46, Palette.Coral.WithAlpha(0.6f))]));
        // The paper is 16 smaller than the shade and 4 higher, which leaves a rim of 8 at each
        // side, 4 above and 12 below.
        content.Sprite(Tray, () => new Sprite(Tray, TraySize, [
            new RoundedRect(P(0, -8), TraySize, 48, Palette.Shadow),
            new RoundedRect(Vec2.Zero, TraySize, 48, Palette.PaperShade),
            new RoundedRect(P(0, 4), TraySize - P(16, 16), 40, Palette.Paper)]));
        // The crown runs down to y = -60, past the brim's top at -44, so the two overlap by 16
        // without a gap.
        content.Sprite(Hat, () => new Sprite(Hat, HatSize, [
            new RoundedRect(P(0, -66), P(320, 44), 22, Palette.VioletDeep),
            new RoundedRect(P(0, 14), P(200, 148), 26, Palette.Violet),
            new RoundedRect(P(0, -30), P(200, 34), 0, Palette.Gold),
            .. Star(P(0, 32), 30, Palette.Gold)]));
        // Each halo comes before its ink and shows 4 units on either side: stroke 20 against 12,
        // circle radius 50 against 46.
        content.Sprite(EyeOpen, () => new Sprite(EyeOpen, EyeSize, [
            new Line(P(-46, 44), P(40, 58), 20, Halo),
            new Line(P(-46, 44), P(40, 58), 12, Palette.Ink),
            new Circle(P(0, -12), 50, Halo),
            new Circle(P(0, -12), 46, Palette.Ink),
            new Circle(P(0, -12), 40, Palette.White),
            new Circle(P(8, -14), 20, Palette.Ink),
            new Circle(P(15, -6), 7, Palette.White)]));
        // The halo arc runs 5 degrees past the ink at both ends, so the rim also closes round the
        // tips.
        content.Sprite(EyeWink, () => new Sprite(EyeWink, EyeSize, [
            new Line(P(-40, 58), P(46, 44), 20, Halo),
            new Line(P(-40, 58), P(46, 44), 12, Palette.Ink),
            new Ring(P(0, -30), 26, 46, Halo, 10, 170),
            new Ring(P(0, -30), 30, 42, Palette.Ink, 15, 165)]));
        content.Sprite(Nose, () => new Sprite(Nose, NoseSize, [
            new Polygon([P(0, 52), P(-40, -34), P(40, -34)], SkinDeep),
            new Circle(P(0, -26), 26, SkinDeep),
            new Circle(P(-10, -18), 8, Color.White.WithAlpha(0.4f))]));
        // Raising the lighter arc by 4 makes both inner edges meet at y = -20 at the lowest point,
        // leaving 10 units of the dark arc below.
        content.Sprite(Mouth, () => new Sprite(Mouth, MouthSize, [
            new Ring(P(0, 52), 72, 100, Palette.CoralDeep, 200, 340),
            new Ring(P(0, 56), 76, 94, Palette.Coral, 203, 337)]));
    }
}
