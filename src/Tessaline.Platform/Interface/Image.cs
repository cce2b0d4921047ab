namespace Tessaline.Platform;

/// <summary>Draws a sprite over its rectangle, tinted by its colour.</summary>
public sealed class Image : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the element takes pointer input (and so blocks what lies beneath).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A glow of the sprite's own outline around it; none by default.</summary>
    public Halo Halo { get; set; }

    /// <summary>A colour laid over the sprite's own shape, as strong as its alpha (a flash); none by default.</summary>
    public Color Wash { get; set; }

    public void SetNativeSize()
    {
        if (Sprite != null) Rect.Size = Sprite.NativeSize;
    }
}

/// <summary>The sprite's silhouette in one colour, drawn behind it and <see cref="Width"/> canvas units larger on
/// every side, so that it rims the shape whatever the shape is.</summary>
public readonly record struct Halo(Color Color, float Width)
{
    public bool IsNone => Width <= 0 || Color.A <= 0;
}
