/*
 * Builds the win scene's vector sprites from code. Register gives the content registry a path and
 * a drawing function for each sprite, and the public path helpers and frame counts let other code
 * name the same frames. A box frame takes its numbers from the Poses table, and BoxDrawing stacks
 * shadow, light, body, lid and stars from them. Shapes are painted in list order, later ones over
 * earlier ones, so the order of the Add and yield calls is part of each picture. Coordinates are
 * centred on the sprite and y grows upwards.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The drawings of the win scene: the gift box opening frame by frame, the praise ribbons,
/// the light rays behind the box, the sparkles around it and the bonus panel.</summary>
public static class EndSprites
{
    public const string Rays = "ui/end_rays";
    public const string InnerRays = "ui/end_rays_inner";
    public const string SparkleIdle = "ui/end_sparkle_idle";
    public const string Bonus = "ui/end_bonus";
    /// <summary>
    /// Must match the length of Poses, because BoxDrawing indexes that table with the frame number;
    /// a larger count would end in an index out of range when the extra frame is drawn.
    /// </summary>
    public const int BoxFrameCount = 10;
    /// <summary>
    /// SparkleField divides by this count minus one, so it must be at least 2. Keep it from being a
    /// multiple of 3 as well: sparkle i starts at step i * 3 modulo the count, so with 3 frames the
    /// whole field would flash at once.
    /// </summary>
    public const int SparkleFrameCount = 4;

    public static readonly string[] PraiseWords = ["Great!", "Brilliant!", "Genius!"];
    /// <summary>
    /// Indexed together with PraiseWords and PraiseEdges. Register loops over the words alone, so a
    /// new word needs an entry in both colour arrays.
    /// </summary>
    static readonly Color[] PraiseColours = [Palette.Teal, Palette.Violet, Palette.Orange];
    static readonly Color[] PraiseEdges = [Palette.TealDeep, Palette.VioletDeep, Palette.OrangeDeep];

    public static readonly Vec2 BoxSize = P(640, 720);
    public static readonly Vec2 PraiseSize = P(860, 240);
    public static readonly Vec2 SparkleSize = P(960, 900);
    public static readonly Vec2 BonusSize = P(840, 170);

    public static string BoxFrame(int index) => "ui/end_box_" + index;
    public static string Praise(int index) => "ui/end_praise_" + index;
    public static string Sparkle(int index) => "ui/end_sparkle_" + index;

    public static void Register(ContentRegistry content)
    {
        content.Sprite(Rays, () => RayDrawing(Rays, 16, 540, Palette.Gold.WithAlpha(0.13f), true));
        content.Sprite(InnerRays, () => RayDrawing(InnerRays, 10, 400, Color.White.WithAlpha(0.06f), false));
        for (int i = 0; i < BoxFrameCount; i++)
        {
            // A for loop shares one variable between its iterations, so a lambda that captured i
            // and ran after the loop would see 10, past the end of Poses. The copy gives each
            // lambda its own number.
            int frame = i;
            content.Sprite(BoxFrame(frame), () => BoxDrawing(frame));
        }
        for (int i = 0; i < PraiseWords.Length; i++)
        {
            int word = i;
            content.Sprite(Praise(word), () => PraiseDrawing(word));
        }
        // The frame number is ignored when the field is not twinkling, so the 0 here is only a
        // filler.
        content.Sprite(SparkleIdle, () => new Sprite(SparkleIdle, SparkleSize, [.. SparkleField(0, false)]));
        for (int i = 0; i < SparkleFrameCount; i++)
        {
            int frame = i;
            content.Sprite(Sparkle(frame), () => new Sprite(Sparkle(frame), SparkleSize, [.. SparkleField(frame, true)]));
        }
        // Shadow and panel are both 12 shorter than the sprite and shifted 6 down and 6 up, so
        // together they fill its height exactly, from -85 to 85. The divider is centred on the
        // panel's middle at y 6, not on the sprite's.
        content.Sprite(Bonus, () => new Sprite(Bonus, BonusSize, [
            new RoundedRect(P(0, -6), BonusSize - P(0, 12), 78, Palette.Shadow),
            new RoundedRect(P(0, 6), BonusSize - P(0, 12), 78, Palette.Ink.WithAlpha(0.85f)),
            new RoundedRectOutline(P(0, 6), BonusSize - P(0, 12), 78, 5, Palette.Gold.WithAlpha(0.7f)),
            new Line(P(0, -34), P(0, 46), 4, Color.White.WithAlpha(0.2f))]));
    }

    /// <summary>A fan of wedges all round the centre with a soft glow in the middle.</summary>
    static Sprite RayDrawing(string path, int wedges, float radius, Color colour, bool glow)
    {
        var shapes = new List<Shape>();
        // A quarter of the spacing between rays, so that a ray and the gap beside it are equally
        // wide: 16 wedges stand 22.5 degrees apart, half is 5.625 and each ray spans 11.25.
        float half = 180f / wedges / 2;
        for (int i = 0; i < wedges; i++)
        {
            float a = 360f * i / wedges;
            // A shorter copy on top makes each ray brighter towards the centre.
            shapes.Add(new Polygon([Vec2.Zero, Polar(radius, a - half), Polar(radius, a + half)], colour));
            shapes.Add(new Polygon([Vec2.Zero, Polar(radius * 0.6f, a - half), Polar(radius * 0.6f, a + half)], colour));
        }
        if (glow)
        {
            // The three discs are nested, so their faint alphas add up and the light strengthens
            // in steps towards the centre.
            shapes.Add(new Circle(Vec2.Zero, 300, Palette.Gold.WithAlpha(0.05f)));
            shapes.Add(new Circle(Vec2.Zero, 220, Palette.Gold.WithAlpha(0.07f)));
            shapes.Add(new Circle(Vec2.Zero, 150, Color.White.WithAlpha(0.07f)));
        }
        return new Sprite(path, P(radius * 2, radius * 2), shapes);
    }

    /// <summary>One moment of the box opening: a wobble, the lid popping and rising, then light and stars
    /// bursting out of the box and spreading.</summary>
    readonly record struct BoxPose(float Lift, float Tilt, float Squash, float Burst, float Spread);

    /// <summary>
    /// One row per frame: frame 0 is at rest, 1 and 2 rock the lid either way, 3 pops it open, and
    /// from 4 on the stars fly. The lid peaks at frame 7 and then settles a little while Spread
    /// runs on to 1.
    /// </summary>
    static readonly BoxPose[] Poses =
    [
        new(0, 0, 1, 0, 0),
        new(4, 5, 0.96f, 0, 0),
        new(4, -5, 0.96f, 0, 0),
        new(40, 6, 1.03f, 0.25f, 0),
        new(100, 12, 1, 0.6f, 0.15f),
        new(165, 18, 1, 1, 0.35f),
        new(190, 20, 1, 1, 0.55f),
        new(200, 19, 1, 0.95f, 0.72f),
        new(196, 18, 1, 0.9f, 0.86f),
        new(192, 18, 1, 0.9f, 1),
    ];

    /// <summary>
    /// The body stands on BodyBottom and its height is measured up from there. The lid is 20 wider
    /// than the body on each side.
    /// </summary>
    const float BodyWidth = 380, BodyHeight = 280, BodyBottom = -330, LidWidth = 420, LidHeight = 86;

    static Sprite BoxDrawing(int frame)
    {
        var pose = Poses[frame];
        var shapes = new List<Shape>();
        // Squash changes the height only and the foot stays put, so the top moves: at 0.96 the
        // body is 268.8 high and its top drops from -50 to -61.2. Everything tied to the opening
        // follows.
        float height = BodyHeight * pose.Squash;
        float top = BodyBottom + height;
        var opening = P(0, top);

        shapes.Add(new RoundedRect(P(0, BodyBottom - 6), P(BodyWidth + 120, 44), 22, Palette.Shadow));
        // The light goes in before the body so that the body hides the lower ends of the beams and
        // they seem to come from inside.
        if (pose.Burst > 0) shapes.AddRange(Burst(opening, pose.Burst));

        float centreY = BodyBottom + height / 2;
        // The dark copy sits 8 lower than the face, and the face is 8 shorter, which leaves a
        // darker lip 12 deep along the bottom: at rest from -338 to -326.
        shapes.Add(new RoundedRect(P(0, centreY - 8), P(BodyWidth, height), 26, Palette.CoralDeep));
        shapes.Add(new RoundedRect(P(0, centreY), P(BodyWidth, height - 8), 26, Palette.Coral));
        shapes.Add(new RoundedRect(P(-BodyWidth / 2 + 40, centreY + 10), P(28, height - 80), 14, Color.White.WithAlpha(0.16f)));
        // A band of shade just below the top edge, where the lid would cast its shadow.
        shapes.Add(new RoundedRect(P(0, top - 26), P(BodyWidth, 30), 0, Palette.CoralDeep.WithAlpha(0.6f)));
        shapes.Add(new RoundedRect(P(0, centreY - 4), P(74, height - 8), 0, Palette.GoldDeep));
        // Narrower than the dark strip and shifted 4 to the left, so the ribbon shows 2 of dark
        // edge on the left and 10 on the right.
        shapes.Add(new RoundedRect(P(-4, centreY - 4), P(62, height - 8), 0, Palette.Gold));
        foreach (var s in Draw.Star(P(0, centreY - 24), 26, Palette.GoldDeep)) shapes.Add(s);

        // The wobble frames lift the lid by only 4, so the threshold keeps the lit opening out of
        // them; it first appears at frame 3, where the lift is 40. It is drawn over the body but
        // under the lid.
        if (pose.Lift > 20)
        {
            float glowWidth = BodyWidth - 24;
            shapes.Add(new RoundedRect(opening, P(glowWidth, 34), 17, Palette.GoldDeep));
            shapes.Add(new RoundedRect(opening + P(0, 3), P(glowWidth - 30, 22), 11, Palette.Gold));
            shapes.Add(new RoundedRect(opening + P(0, 4), P(glowWidth * 0.6f, 10), 5, Color.White.WithAlpha(0.9f)));
        }

        // With no lift the underside of the lid sits 6 below the top of the body, so no gap shows.
        // The sprite must hold the highest pose: at frame 7, lifted 200 and turned 19 degrees, the
        // right bow loop reaches about y 345 of the 360 available.
        shapes.AddRange(Lid(P(0, top + LidHeight / 2 - 6 + pose.Lift), pose.Tilt));
        if (pose.Spread > 0) shapes.AddRange(FlyingStars(opening, pose.Spread));
        return new Sprite(BoxFrame(frame), BoxSize, shapes);
    }

    /// <summary>Light pouring out of the open box: a fan of beams and a glow over the opening.</summary>
    static IEnumerable<Shape> Burst(Vec2 opening, float strength)
    {
        float reach = 380 * strength;
        for (int i = 0; i < 9; i++)
        {
            // Nine beams run from 36 to 144 degrees, symmetrical about straight up, which is beam
            // 4 at 90. Even beams are wide and gold, odd ones narrow and white.
            float a = 36 + 13.5f * i;
            float half = i % 2 == 0 ? 5 : 3;
            var colour = (i % 2 == 0 ? Palette.Gold : Color.White).WithAlpha(0.45f * strength);
            // The beams meet 40 below the opening, so they already have some width where they pass
            // the rim.
            var root = opening + P(0, -40);
            yield return new Polygon([root, root + Polar(reach, a - half), root + Polar(reach, a + half)], colour);
        }
        yield return new Circle(opening + P(0, 30), 150 * strength, Palette.Gold.WithAlpha(0.22f * strength));
        yield return new Circle(opening + P(0, 20), 90 * strength, Color.White.WithAlpha(0.3f * strength));
    }

    /// <summary>The lid with its ribbon and bow, turned by <paramref name="tilt"/> degrees about its centre.</summary>
    static IEnumerable<Shape> Lid(Vec2 centre, float tilt)
    {
        // Every point of the lid goes through At, so ribbon and bow turn with it as one piece.
        // Blocks are polygons because their corners have to be turned too.
        Vec2 At(float x, float y) => centre + Rotate(P(x, y), tilt);
        Polygon Block(float x, float y, float w, float h, Color colour) =>
            new([At(x - w / 2, y - h / 2), At(x + w / 2, y - h / 2), At(x + w / 2, y + h / 2), At(x - w / 2, y + h / 2)], colour);

        yield return Block(0, -8, LidWidth, LidHeight - 16, Palette.CoralDeep);
        yield return Block(0, 4, LidWidth, LidHeight - 12, Palette.Coral);
        yield return Block(0, LidHeight / 2 - 14, LidWidth - 30, 10, Color.White.WithAlpha(0.2f));
        yield return Block(0, -2, 78, LidHeight - 4, Palette.GoldDeep);
        yield return Block(-4, 0, 64, LidHeight - 4, Palette.Gold);

        // The bow: two loops and their tails either side of a knot.
        float knotY = LidHeight / 2 + 24;
        yield return new Polygon([At(-6, knotY), At(-110, knotY + 62), At(-128, knotY + 26), At(-100, knotY - 14)], Palette.GoldDeep);
        // Mirrors the left loop with the corners listed in reverse, so both lists run
        // counter-clockwise; changing only the sign of x would turn the direction round.
        yield return new Polygon([At(6, knotY), At(100, knotY - 14), At(128, knotY + 26), At(110, knotY + 62)], Palette.GoldDeep);
        yield return new Polygon([At(-6, knotY + 2), At(-96, knotY + 52), At(-112, knotY + 26), At(-90, knotY - 4)], Palette.Gold);
        yield return new Polygon([At(6, knotY + 2), At(90, knotY - 4), At(112, knotY + 26), At(96, knotY + 52)], Palette.Gold);
        yield return new Polygon([At(-10, knotY - 6), At(-60, knotY - 54), At(-36, knotY - 62), At(4, knotY - 18)], Palette.GoldDeep);
        yield return new Polygon([At(-4, knotY - 18), At(36, knotY - 62), At(60, knotY - 54), At(10, knotY - 6)], Palette.GoldDeep);
        yield return new Circle(At(0, knotY), 26, Palette.GoldDeep);
        yield return new Circle(At(-2, knotY + 3), 21, Palette.Gold);
        yield return new Circle(At(-8, knotY + 10), 7, Color.White.WithAlpha(0.6f));
    }

    /// <summary>
    /// Angle is in degrees from the opening, Reach is the distance added by the time Spread is 1,
    /// and Size is scaled in FlyingStars.
    /// </summary>
    static readonly (float Angle, float Reach, float Size, Color Colour)[] Flyers =
    [
        (100, 300, 30, Palette.Gold), (62, 270, 24, Color.White), (132, 280, 26, Palette.Sky),
        (40, 230, 20, Palette.Gold), (155, 220, 22, Color.White), (82, 190, 18, Palette.Coral),
        (118, 330, 18, Palette.Green), (22, 170, 16, Palette.Sky), (170, 180, 16, Palette.Gold),
    ];

    /// <summary>Stars that leave the box and spread out; they shrink a little as they go.</summary>
    static IEnumerable<Shape> FlyingStars(Vec2 opening, float spread)
    {
        foreach (var (angle, reach, size, colour) in Flyers)
        {
            // Stars start 40 out from a point just above the opening. The first one, with reach
            // 300, is 85 away at spread 0.15 and 340 away at spread 1, while its size falls from
            // about 34 to 25.5.
            var at = opening + P(0, 20) + Polar(40 + reach * spread, angle);
            float s = size * (1.2f - 0.35f * spread);
            foreach (var shape in Draw.Star(at, s, colour)) yield return shape;
        }
    }

    /// <summary>
    /// Positions must leave room for the largest twinkle, 1.2 times Size: the sparkle at (170, 410)
    /// with size 32 reaches y 448.4, and the sprite ends at 450.
    /// </summary>
    static readonly (float X, float Y, float Size, Color Colour)[] Sparkles =
    [
        (-380, 300, 46, Palette.Gold), (360, 340, 40, Color.White), (-300, -120, 34, Palette.Sky),
        (400, -60, 44, Palette.Gold), (-420, 80, 30, Color.White), (260, 140, 28, Palette.Coral),
        (-180, 400, 26, Palette.Green), (170, 410, 32, Palette.Gold), (-240, -330, 30, Palette.Gold),
        (300, -300, 34, Color.White), (0, -400, 24, Palette.Sky), (430, 200, 22, Palette.Green),
    ];

    /// <summary>Four-pointed sparkles round the box: small and faint while waiting; when twinkling, each
    /// frame shifts their phase so that they flash in turn.</summary>
    static IEnumerable<Shape> SparkleField(int frame, bool twinkling)
    {
        for (int i = 0; i < Sparkles.Length; i++)
        {
            var (x, y, size, colour) = Sparkles[i];
            // Runs from 0 to 1 in four steps. Sparkle 0 climbs 0, 1/3, 2/3, 1 over the frames,
            // while sparkle 1 starts at 1 and drops to 0 next. The cast is needed, as integer
            // division would leave only 0 and 1.
            float phase = ((i * 3 + frame) % SparkleFrameCount) / (float)(SparkleFrameCount - 1);
            float s = size * (twinkling ? 0.45f + 0.75f * phase : 0.5f);
            var fill = colour.WithAlpha(twinkling ? 0.55f + 0.45f * phase : 0.3f);
            var c = P(x, y);
            // Two thin crossed diamonds make the four-pointed shape, which keeps each polygon
            // convex.
            yield return new Polygon([c + P(0, -s), c + P(s * 0.22f, 0), c + P(0, s), c + P(-s * 0.22f, 0)], fill);
            yield return new Polygon([c + P(-s, 0), c + P(0, -s * 0.22f), c + P(s, 0), c + P(0, s * 0.22f)], fill);
            if (twinkling) yield return new Circle(c, s * 0.18f, Color.White.WithAlpha(0.9f));
        }
    }

    /// <summary>A word of praise on a folded ribbon; the word says it, the colour only goes with it.</summary>
    static Sprite PraiseDrawing(int index)
    {
        var face = PraiseColours[index];
        var edge = PraiseEdges[index];
        var shapes = new List<Shape>();
        foreach (float side in (float[])[-1, 1])
        {
            // A tail behind each end of the band, notched at its outer end, with a darker fold.
            float outer = 425 * side, inner = 300 * side, notch = 385 * side;
            // The notched tail is not convex, so it is split at y -50 into two pieces that are.
            // Mirroring with side also reverses the turning direction, which is why these go
            // through Convex.
            shapes.Add(Convex([P(outer, 0), P(notch, -50), P(inner, -50), P(inner, 0)], edge));
            shapes.Add(Convex([P(notch, -50), P(outer, -100), P(inner, -100), P(inner, -50)], edge));
            // The fold hangs from y -77, the lower edge of the band drawn over it below.
            shapes.Add(Convex([P(inner, -77), P(345 * side, -100), P(345 * side, -77)], Palette.Shadow));
        }
        shapes.Add(new RoundedRect(P(0, -2), P(680, 150), 30, edge));
        shapes.Add(new RoundedRect(P(0, 8), P(680, 142), 30, face));
        shapes.Add(new RoundedRect(P(0, 54), P(620, 22), 11, Color.White.WithAlpha(0.2f)));
        shapes.Add(new TextShape(PraiseWords[index], P(4, 2), 96, edge));
        shapes.Add(new TextShape(PraiseWords[index], P(0, 10), 96, Color.White));
        foreach (var (x, y, s) in ((float, float, float)[])[(-300, 98, 26), (-250, 112, 16), (300, 98, 26), (250, 112, 16)])
            foreach (var shape in Draw.Star(P(x, y), s, Palette.Gold)) shapes.Add(shape);
        return new Sprite(Praise(index), PraiseSize, shapes);
    }

    static Vec2 Rotate(Vec2 p, float degrees)
    {
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        return P(p.X * c - p.Y * s, p.X * s + p.Y * c);
    }

    /// <summary>A convex polygon from corners given in either turning direction.</summary>
    static Polygon Convex(Vec2[] points, Color fill)
    {
        // Sums the shoelace formula, twice the signed area; only the sign matters, and it is
        // negative for clockwise corners.
        float area = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        // Reverses the caller's array in place, so pass a fresh one, as the calls above do.
        if (area < 0) Array.Reverse(points);
        return new Polygon(points, fill);
    }
}
