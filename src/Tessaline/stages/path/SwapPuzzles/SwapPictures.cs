/*
 * Builds the shape lists of two drawings, in a space centred on (0, 0) with y up. Village and Lake
 * each begin a new list with the sky and append in painting order, so a later shape covers an
 * earlier one and moving a line changes what is hidden. The private helpers yield small motifs
 * around a centre, which AddRange copies into the list at once. SwapSprites registers the lists as
 * sprites and cuts them into square pieces, 256 units wide for Village and 196 for Lake, so a
 * shape's position decides which piece carries it.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The two pictures of the picture-mending stages. Every piece of them holds something of its own,
/// so a piece out of place can be told by the picture as well as by its number.</summary>
public static class SwapPictures
{
    /// <summary>A village under the sun, 780 × 780: cloud, birds, sun; roof, kite, tree; house, path, trunk.</summary>
    public static IReadOnlyList<Shape> Village()
    {
        // The sky is 650 high and centred at y = 65, so it ends at −260. The two hills drawn later
        // rise above that line across the whole width; lowering them would open a gap.
        var shapes = new List<Shape>
        {
            new Gradient(P(0, 65), P(780, 650), 0, Palette.SkyDeep, Palette.Sky),
            new Circle(P(255, 265), 74, Palette.GoldDeep),
            new Circle(P(255, 265), 64, Palette.Gold),
        };
        for (int i = 0; i < 8; i++)
        {
            // Eight rays stand 45° apart. They reach 116 from the centre, so the sun spans x 139
            // to 371 and y 149 to 381, inside the top right piece (128 to 384 both ways).
            float a = i * MathF.PI / 4;
            var dir = P(MathF.Cos(a), MathF.Sin(a));
            shapes.Add(new Line(P(255, 265) + dir * 88, P(255, 265) + dir * 116, 10, Palette.Gold));
        }
        shapes.AddRange(Cloud(P(-215, 265), 1));
        shapes.AddRange(Bird(P(-50, 300), 26));
        shapes.AddRange(Bird(P(40, 240), 20));
        shapes.AddRange(Bird(P(-10, 190), 16));

        // The kite, its tail trailing down to the left.
        shapes.Add(new Polygon([P(20, 120), P(-30, 40), P(20, -30), P(70, 40)], Palette.VioletDeep));
        shapes.Add(new Polygon([P(20, 108), P(-20, 40), P(20, -18), P(60, 40)], Palette.Violet));
        // The spars join opposite corners of the lighter kite, and the tail hangs from the lowest
        // corner of the darker one, (20, −30). Move a corner and these ends must follow.
        shapes.Add(new Line(P(20, 108), P(20, -18), 5, Palette.VioletDeep));
        shapes.Add(new Line(P(-20, 40), P(60, 40), 5, Palette.VioletDeep));
        shapes.Add(new Line(P(20, -30), P(0, -70), 4, Palette.Ink));
        shapes.Add(new Line(P(0, -70), P(-30, -100), 4, Palette.Ink));
        shapes.Add(new Polygon([P(-6, -80), P(8, -60), P(-4, -62)], Palette.Coral));

        shapes.Add(new Circle(P(-260, -760), 620, Palette.GreenDeep));
        shapes.Add(new Circle(P(300, -820), 640, Palette.Green));

        // The house: chimney, roof, walls, windows, door and the path from it.
        shapes.Add(new RoundedRect(P(-110, -20), P(36, 80), 0, Palette.CoralDeep));
        shapes.Add(new RoundedRect(P(-190, -215), P(230, 170), 0, Palette.Paper));
        shapes.Add(new Polygon([P(-335, -136), P(-45, -136), P(-190, 8)], Palette.CoralDeep));
        shapes.Add(new Polygon([P(-318, -128), P(-62, -128), P(-190, 0)], Palette.Coral));
        // The windows stand 72 to either side of the door's centre at x = −190. The dark square
        // leaves a 6 unit frame around the pane, and the bar spans the pane's full 42.
        foreach (float x in (float[])[-262, -118])
        {
            shapes.Add(new RoundedRect(P(x, -190), P(54, 54), 6, Palette.Ink));
            shapes.Add(new RoundedRect(P(x, -190), P(42, 42), 4, Palette.Sky));
            shapes.Add(new Line(P(x, -211), P(x, -169), 4, Palette.Ink));
        }
        shapes.Add(new RoundedRect(P(-190, -258), P(56, 88), 10, Palette.CoralDeep));
        shapes.Add(new Circle(P(-172, -262), 6, Palette.Gold));
        // The path starts at the door's foot, y = −302, and widens to the right. It passes x =
        // −128, so the bottom middle piece gets part of it too.
        shapes.Add(new Polygon([P(-240, -390), P(-60, -390), P(-165, -302), P(-215, -302)], Palette.PaperShade));

        // The tree, with its apples.
        shapes.Add(new RoundedRect(P(250, -225), P(46, 170), 10, Palette.OrangeDeep));
        // The crown comes after the trunk because it must hide the trunk's top edge at y = −140;
        // its own lowest point is −144.
        shapes.Add(new Circle(P(250, -40), 104, Palette.GreenDeep));
        shapes.Add(new Circle(P(205, -80), 62, Palette.Green));
        shapes.Add(new Circle(P(295, -80), 62, Palette.Green));
        shapes.Add(new Circle(P(250, -10), 72, Palette.Green));
        foreach (var (x, y) in new[] { (215f, -60f), (290f, -110f), (260f, 20f), (190f, -120f) })
            shapes.Add(new Circle(P(x, y), 13, Palette.Coral));

        // Three flowers fall in the bottom middle piece and three in the bottom right one, split
        // at x = 128.
        foreach (var (x, y, colour) in new[] { (30f, -320f, Palette.Coral), (90f, -360f, Palette.Gold), (-20f, -365f, Palette.White),
                     (150f, -330f, Palette.Gold), (330f, -350f, Palette.Coral), (190f, -370f, Palette.White) })
            shapes.AddRange(Flower(P(x, y), colour));
        return shapes;
    }

    /// <summary>A balloon over a lake at sunset, 800 × 1000, in five rows of four pieces.</summary>
    public static IReadOnlyList<Shape> Lake()
    {
        // The sky ends at y = −160 and the water begins at −170. The overlapping feet of the
        // mountains cover the strip between them, so they must go on spanning the full width.
        var shapes = new List<Shape>
        {
            new Gradient(P(0, 170), P(800, 660), 0, Palette.VioletDeep, Palette.Orange),
            new Circle(P(-310, 40), 96, Palette.GoldDeep.WithAlpha(0.6f)),
            new Circle(P(-310, 40), 82, Palette.Gold),
        };
        foreach (var (x, y, r) in new[] { (-120f, 440f, 16f), (-50f, 350f, 11f), (330f, 460f, 13f), (-330f, 330f, 9f) })
            shapes.AddRange(Sparkle(P(x, y), r));
        shapes.AddRange(Cloud(P(-280, 420), 0.8f));
        shapes.AddRange(Cloud(P(-300, 200), 0.6f));
        shapes.AddRange(Cloud(P(310, 170), 0.7f));
        shapes.AddRange(Bird(P(-130, 230), 24));
        shapes.AddRange(Bird(P(-60, 180), 18));

        shapes.Add(new Polygon([P(-420, -170), P(-40, -170), P(-230, 110)], Palette.VioletDeep));
        // A snow cap's lower corners lie on its mountain's slopes. Here the slope falls 280 over
        // 190, so 40 below the peak the half width is 27, giving x −257 to −203. Work them out
        // again if a peak moves.
        shapes.Add(new Polygon([P(-257, 70), P(-203, 70), P(-230, 110)], Palette.Paper));
        shapes.Add(new Polygon([P(-160, -170), P(300, -170), P(70, 150)], Palette.Violet));
        shapes.Add(new Polygon([P(34, 100), P(106, 100), P(70, 150)], Palette.Paper));
        shapes.Add(new Polygon([P(160, -170), P(420, -170), P(310, 60)], Palette.VioletDeep));
        shapes.Add(new Polygon([P(284, 20), P(329, 20), P(310, 60)], Palette.Paper));

        // The balloon, in front of the mountains.
        shapes.Add(new Circle(P(120, 330), 140, Palette.CoralDeep));
        shapes.Add(new Circle(P(120, 330), 130, Palette.Coral));
        // The stripes have no clipping, so their sizes keep them within the circle of 130: the
        // middle one reaches 128 up and down, and those 80 to the side only 100.
        shapes.Add(new RoundedRect(P(120, 330), P(72, 256), 36, Palette.Gold));
        shapes.Add(new RoundedRect(P(40, 330), P(26, 200), 13, Palette.Gold));
        shapes.Add(new RoundedRect(P(200, 330), P(26, 200), 13, Palette.Gold));
        shapes.Add(new Polygon([P(85, 150), P(155, 150), P(190, 220), P(50, 220)], Palette.CoralDeep));
        // The ropes run from the skirt's lower edge to y = 82, just under the basket's top at 83,
        // and the basket is drawn over their ends.
        shapes.Add(new Line(P(88, 150), P(100, 82), 4, Palette.Ink));
        shapes.Add(new Line(P(152, 150), P(140, 82), 4, Palette.Ink));
        shapes.Add(new RoundedRect(P(120, 56), P(72, 54), 8, Palette.OrangeDeep));
        shapes.Add(new RoundedRect(P(120, 74), P(76, 10), 4, Palette.GoldDeep));

        shapes.Add(new RoundedRect(P(0, -335), P(800, 330), 0, Palette.SkyDeep));
        // The sun's glints lie straight below it at x = −310 and narrow towards the viewer: the
        // first, 130 wide, runs from −375 to −245.
        foreach (var (w, y) in new[] { (130f, -192f), (90f, -218f), (56f, -244f) })
            shapes.Add(new Line(P(-310 - w / 2, y), P(-310 + w / 2, y), 8, Palette.Gold.WithAlpha(0.7f)));
        // The ripples at (60, −250) and (150, −200) are all that marks the water in the third
        // piece of the fourth row.
        foreach (var (x, y) in new[] { (-330f, -420f), (-70f, -460f), (160f, -390f), (330f, -300f), (60f, -250f), (150f, -200f), (-300f, -330f), (-130f, -350f) })
            shapes.Add(new Line(P(x - 30, y), P(x + 30, y), 6, Palette.Sky));

        // The sailing boat.
        shapes.Add(new Line(P(-110, -250), P(-110, -120), 5, Palette.Ink));
        // The sails stand 6 clear of the mast on each side. The hull follows them, and the whole
        // boat stays inside one piece, x −196 to 0.
        shapes.Add(new Polygon([P(-104, -240), P(-40, -240), P(-104, -126)], Palette.Paper));
        shapes.Add(new Polygon([P(-176, -240), P(-116, -240), P(-116, -136)], Palette.PaperShade));
        shapes.Add(new Polygon([P(-160, -290), P(-60, -290), P(-30, -250), P(-190, -250)], Palette.CoralDeep));

        // The shore with its pines.
        shapes.Add(new RoundedRect(P(320, -190), P(220, 50), 25, Palette.GreenDeep));
        shapes.Add(new Polygon([P(240, -185), P(310, -185), P(275, -80)], Palette.GreenDeep));
        shapes.Add(new Polygon([P(295, -185), P(375, -185), P(335, -60)], Palette.Green));

        // Reeds, a fish, lily pads and a duck along the bottom.
        foreach (float x in (float[])[-375, -340, -300, -260])
        {
            // Each reed is shorter than the one to its left: x = −375 tops out at −360, x = −260
            // at −394.5. The head starts 4 below that, hiding the stem's end.
            float top = -360 - (x + 375) * 0.3f;
            shapes.Add(new Line(P(x, -500), P(x + 6, top), 7, Palette.Green));
            shapes.Add(new RoundedRect(P(x + 6, top + 16), P(16, 40), 8, Palette.OrangeDeep));
        }
        // Reeds, fish, lily pads and duck each keep to one piece of the bottom row, whose cuts are
        // at x = −196, 0 and 196.
        shapes.Add(new Polygon([P(-150, -420), P(-124, -440), P(-124, -400)], Palette.OrangeDeep));
        shapes.Add(new Circle(P(-95, -420), 30, Palette.Orange));
        shapes.Add(new Circle(P(-80, -412), 5, Palette.Ink));
        shapes.Add(new Circle(P(60, -430), 32, Palette.GreenDeep));
        shapes.Add(new Circle(P(140, -360), 28, Palette.Green));
        shapes.AddRange(Flower(P(60, -425), Palette.Coral));
        shapes.Add(new Circle(P(290, -430), 42, Palette.Gold));
        shapes.Add(new Circle(P(330, -385), 24, Palette.Gold));
        shapes.Add(new Polygon([P(350, -392), P(380, -388), P(352, -378)], Palette.OrangeDeep));
        shapes.Add(new Circle(P(336, -378), 4, Palette.Ink));
        shapes.Add(new Polygon([P(250, -420), P(270, -440), P(275, -410)], Palette.GoldDeep));
        return shapes;
    }

    /// <summary>
    /// Scale multiplies offsets and sizes alike, so the shape holds at any scale. The parts share
    /// one colour and merge into a single outline.
    /// </summary>
    static IEnumerable<Shape> Cloud(Vec2 c, float scale)
    {
        yield return new RoundedRect(c + P(0, -20) * scale, P(190, 52) * scale, 26 * scale, Palette.Paper);
        yield return new Circle(c + P(-55, -4) * scale, 44 * scale, Palette.Paper);
        yield return new Circle(c + P(0, 22) * scale, 58 * scale, Palette.Paper);
        yield return new Circle(c + P(60, 0) * scale, 42 * scale, Palette.Paper);
    }

    /// <summary>
    /// Span is the length of one wing sideways, so 26 gives a bird 52 wide with its tips 10.4 above
    /// the middle. The stroke stays 6 at any span.
    /// </summary>
    static IEnumerable<Shape> Bird(Vec2 c, float span)
    {
        yield return new Line(c + P(-span, span * 0.4f), c, 6, Palette.Ink);
        yield return new Line(c, c + P(span, span * 0.4f), 6, Palette.Ink);
    }

    /// <summary>
    /// Petals of radius 9 sit 11 out, 72° apart, and overlap their neighbours. The centre comes
    /// last to cover the gap they leave; the flower reaches 20 from c.
    /// </summary>
    static IEnumerable<Shape> Flower(Vec2 c, Color petals)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = i * 2 * MathF.PI / 5;
            yield return new Circle(c + P(MathF.Cos(a), MathF.Sin(a)) * 11, 9, petals);
        }
        yield return new Circle(c, 7, Palette.GoldDeep);
    }

    /// <summary>
    /// Two thin diamonds cross at c, each a quarter as wide as it is long: r = 16 gives points 16
    /// out and 4 to the side.
    /// </summary>
    static IEnumerable<Shape> Sparkle(Vec2 c, float r)
    {
        yield return new Polygon([c + P(0, -r), c + P(r * 0.25f, 0), c + P(0, r), c + P(-r * 0.25f, 0)], Palette.Paper);
        yield return new Polygon([c + P(-r, 0), c + P(0, -r * 0.25f), c + P(r, 0), c + P(0, r * 0.25f)], Palette.Paper);
    }
}
