namespace Tessaline.Platform;

/// <summary>A named drawing: a native size and primitives in its own space (origin at the centre, y up,
/// native units). The renderer scales it to the element's rectangle and multiplies by the element's colour.</summary>
public sealed class Sprite
{
    public Sprite(string path, Vec2 nativeSize, IReadOnlyList<Shape> shapes)
    {
        Path = path;
        NativeSize = nativeSize;
        Shapes = shapes;
    }

    public string Path { get; }
    public Vec2 NativeSize { get; }
    public IReadOnlyList<Shape> Shapes { get; }

    public override string ToString() => Path;
}

public abstract record Shape;

/// <summary>A filled rounded rectangle; radius 0 gives sharp corners.</summary>
public sealed record RoundedRect(Vec2 Center, Vec2 Size, float Radius, Color Fill) : Shape;

/// <summary>The outline of a rounded rectangle, drawn inside its edge.</summary>
public sealed record RoundedRectOutline(Vec2 Center, Vec2 Size, float Radius, float Thickness, Color Stroke) : Shape;

public sealed record Circle(Vec2 Center, float Radius, Color Fill) : Shape;

/// <summary>An annulus or an arc of one, angles in degrees counter-clockwise from the right.</summary>
public sealed record Ring(Vec2 Center, float InnerRadius, float OuterRadius, Color Fill, float StartAngle = 0, float EndAngle = 360) : Shape;

/// <summary>A convex polygon, points in counter-clockwise order.</summary>
public sealed record Polygon(Vec2[] Points, Color Fill) : Shape;

public sealed record Line(Vec2 From, Vec2 To, float Thickness, Color Stroke) : Shape;

/// <summary>A rounded rectangle filled with a vertical gradient.</summary>
public sealed record Gradient(Vec2 Center, Vec2 Size, float Radius, Color Top, Color Bottom) : Shape;

/// <summary>A line of text centred on a point; <paramref name="Size"/> is the font size in native units.</summary>
public sealed record TextShape(string Text, Vec2 Center, float Size, Color Fill) : Shape;

/// <summary>A region of another drawing (in that drawing's native units), drawn into <paramref name="Target"/>.</summary>
public sealed record SpriteRegion(string SourcePath, Rect Source, Rect Target) : Shape;
