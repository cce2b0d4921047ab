namespace Tessaline.Platform;

/// <summary>Draws a sprite over its rectangle, tinted by its colour.</summary>
public sealed class Image : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the element takes pointer input (and so blocks what lies beneath).</summary>
    public bool RaycastTarget { get; set; } = true;

    public void SetNativeSize()
    {
        if (Sprite != null) Rect.Size = Sprite.NativeSize;
    }
}
