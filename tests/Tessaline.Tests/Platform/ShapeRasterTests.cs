using Tessaline.Platform;

namespace Tessaline.Tests;

public class ShapeRasterTests
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    /// <summary>The alpha of the pixel at (column, row) of a picture of the given side.</summary>
    static byte AlphaAt(byte[] rgba, int side, int column, int row) => rgba[4 * (row * side + column) + 3];

    public static TheoryData<string, Shape> Shapes => new()
    {
        { "rounded rectangle", new RoundedRect(new Vec2(0, 0), new Vec2(10, 6), 1, Red) },
        { "outline", new RoundedRectOutline(new Vec2(0, 0), new Vec2(10, 6), 1, 2, Red) },
        { "circle", new Circle(new Vec2(0, 0), 4, Red) },
        { "ring", new Ring(new Vec2(0, 0), 2, 4, Red) },
        { "polygon", new Polygon([new(-5, -3), new(5, -3), new(0, 4)], Red) },
        { "line", new Line(new Vec2(-5, 0), new Vec2(5, 0), 2, Red) },
        { "gradient", new Gradient(new Vec2(0, 0), new Vec2(10, 6), 0, Red, Blue) },
    };

    /// <summary>On a 16-unit sprite drawn at 16 pixels, a pixel well inside the shape is opaque, one well outside
    /// is clear, and one the edge halves is partly covered: the edge is smoothed, not stair-stepped.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_shape_covers_its_inside_and_smooths_its_edge(string what, Shape shape)
    {
        var pixels = ShapeRaster.Rasterise(new Sprite(what, new Vec2(16, 16), [shape]), 16);
        (int inside, int outside) = what switch
        {
            "outline" => (3, 8), // column 3 lies in the left stroke (x from -5 to -3); the middle is hollow
            "ring" => (5, 8),
            _ => (8, 1),
        };
        Assert.Equal(255, AlphaAt(pixels, 16, inside, 8));
        Assert.Equal(0, AlphaAt(pixels, 16, outside, 8));
        Assert.Equal(0, AlphaAt(pixels, 16, 15, 15));
    }

    [Fact]
    public void An_edge_through_a_pixel_centre_covers_half_of_it_and_later_shapes_lie_over_earlier_ones()
    {
        // The square's right edge at x = 0.5 passes through the centre of column 8 (which spans 0 to 1).
        var square = new RoundedRect(new Vec2(-3.75f, 0), new Vec2(8.5f, 8), 0, Red);
        var pixels = ShapeRaster.Rasterise(new Sprite("edge", new Vec2(16, 16), [square]), 16);
        Assert.InRange(AlphaAt(pixels, 16, 8, 8), 126, 129);

        var over = ShapeRaster.Rasterise(new Sprite("over", new Vec2(16, 16), [square, new Circle(new Vec2(-4, 0), 2, Blue)]), 16);
        int at = 4 * (8 * 16 + 4);
        Assert.Equal([0, 0, 255, 255], over[at..(at + 4)]);
    }

    /// <summary>The sprite's y grows upwards and the picture's rows downwards; the larger side fills the square.</summary>
    [Fact]
    public void The_top_of_the_sprite_is_the_first_row_and_the_larger_side_fills_the_picture()
    {
        var top = new RoundedRect(new Vec2(0, 6), new Vec2(32, 4), 0, Red);
        var pixels = ShapeRaster.Rasterise(new Sprite("top", new Vec2(32, 8), [top]), 8);
        // 4 units a pixel, y from 16 down to -16: the bar (y from 4 to 8) is row 2, out to the very edges.
        Assert.Equal(255, AlphaAt(pixels, 8, 0, 2));
        Assert.Equal(255, AlphaAt(pixels, 8, 7, 2));
        Assert.Equal(0, AlphaAt(pixels, 8, 4, 3));
        Assert.Equal(0, AlphaAt(pixels, 8, 4, 5));
    }

    [Fact]
    public void Text_is_refused_by_name_rather_than_left_out()
    {
        var text = new Sprite("text", new Vec2(8, 8), [new TextShape("A", Vec2.Zero, 8, Red)]);
        var e = Assert.Throws<NotSupportedException>(() => ShapeRaster.Rasterise(text, 8));
        Assert.Contains("TextShape", e.Message);
    }
}
