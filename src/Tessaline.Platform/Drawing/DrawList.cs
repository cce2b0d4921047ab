namespace Tessaline.Platform;

public enum DrawKind { Sprite, Text, BeginClip, EndClip }

/// <summary>One thing to draw, in canvas space: <see cref="Transform"/> maps the element's local space
/// (where <see cref="LocalRect"/> lies) to the canvas.</summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Affine2 Transform;
    public Rect LocalRect;
    public Sprite? Sprite;
    public Color Tint;
    public string? Text;
    public float FontSize;
    public TextAlign Align;
    /// <summary>For <see cref="DrawKind.BeginClip"/>: the clip rectangle on the canvas.</summary>
    public Rect Clip;
    /// <summary>For a sprite: draw its shapes in the tint alone, as one silhouette (a halo, a wash).</summary>
    public bool Silhouette;
}

/// <summary>The frame's drawing in painter's order, rebuilt into the same storage each frame.</summary>
public sealed class DrawList
{
    /// <summary>What the keyboard focus rims on an element that draws no sprite of its own.</summary>
    static readonly Sprite Plate = new("focus-plate", new Vec2(100, 100), [new RoundedRect(Vec2.Zero, new Vec2(100, 100), 24, Color.White)]);

    DrawCommand[] _items = new DrawCommand[256];
    GameObject? _focused;
    Halo _ring;
    Halo _ringOutline;

    public int Count { get; private set; }
    public ReadOnlySpan<DrawCommand> Items => _items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    internal void Add(in DrawCommand command)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = command;
    }

    /// <summary>Walks the live tree: parents before children, siblings in order, roots in order. The element with
    /// the keyboard focus, if any, is rimmed with <paramref name="focusRing"/>, over a wider
    /// <paramref name="focusOutline"/> when one is given.</summary>
    public void Build(IReadOnlyList<GameObject> roots, GameObject? focused = null, Halo focusRing = default, Halo focusOutline = default)
    {
        Clear();
        _focused = focused;
        _ring = focusRing;
        _ringOutline = focusOutline;
        for (int i = 0; i < roots.Count; i++) AddTree(roots[i], Affine2.Identity);
        _focused = null;
    }

    void AddTree(GameObject obj, Affine2 parentToCanvas)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        var toCanvas = parentToCanvas.Then(obj.Rect.LocalToParent);
        var localRect = obj.Rect.LocalRect;
        bool clips = false;
        bool focused = obj == _focused && !_ring.IsNone;
        if (focused && !DrawsSprite(obj)) AddFocusRing(toCanvas, localRect, Plate);
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Enabled: true, Sprite: not null } image when image.Color.A > 0:
                    if (focused) AddFocusRing(toCanvas, localRect, image.Sprite);
                    else if (!image.Halo.IsNone) AddHalo(toCanvas, localRect, image.Sprite, image.Halo);
                    Add(new DrawCommand { Kind = DrawKind.Sprite, Transform = toCanvas, LocalRect = localRect, Sprite = image.Sprite, Tint = image.Color });
                    if (image.Wash.A > 0)
                        Add(new DrawCommand { Kind = DrawKind.Sprite, Transform = toCanvas, LocalRect = localRect, Sprite = image.Sprite, Tint = image.Wash, Silhouette = true });
                    break;
                case Label { Enabled: true } label when label.Text.Length > 0 && label.Color.A > 0:
                    Add(new DrawCommand { Kind = DrawKind.Text, Transform = toCanvas, LocalRect = localRect, Text = label.Text, Tint = label.Color, FontSize = label.FontSize, Align = label.Align });
                    break;
                case ScrollView { Enabled: true }:
                    clips = true;
                    break;
            }
        }
        if (clips) Add(new DrawCommand { Kind = DrawKind.BeginClip, Clip = BoundsOnCanvas(toCanvas, localRect) });
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) AddTree(children[i], toCanvas);
        if (clips) Add(new DrawCommand { Kind = DrawKind.EndClip });
    }

    static bool DrawsSprite(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Image { Enabled: true, Sprite: not null } image && image.Color.A > 0) return true;
        return false;
    }

    void AddFocusRing(in Affine2 toCanvas, Rect localRect, Sprite sprite)
    {
        if (!_ringOutline.IsNone) AddHalo(toCanvas, localRect, sprite, _ringOutline);
        AddHalo(toCanvas, localRect, sprite, _ring);
    }

    /// <summary>The sprite stretched <see cref="Halo.Width"/> canvas units past the element on every side,
    /// whatever the element's own scale.</summary>
    void AddHalo(in Affine2 toCanvas, Rect localRect, Sprite sprite, Halo halo)
    {
        var scale = toCanvas.ScaleFactors;
        if (scale.X <= 0 || scale.Y <= 0) return;
        float dx = halo.Width / scale.X, dy = halo.Width / scale.Y;
        var grown = new Rect(localRect.X - dx, localRect.Y - dy, localRect.Width + 2 * dx, localRect.Height + 2 * dy);
        Add(new DrawCommand { Kind = DrawKind.Sprite, Transform = toCanvas, LocalRect = grown, Sprite = sprite, Tint = halo.Color, Silhouette = true });
    }

    static Rect BoundsOnCanvas(Affine2 toCanvas, Rect local)
    {
        var a = toCanvas.Apply(new Vec2(local.X, local.Y));
        var b = toCanvas.Apply(new Vec2(local.Right, local.Top));
        var c = toCanvas.Apply(new Vec2(local.X, local.Top));
        var d = toCanvas.Apply(new Vec2(local.Right, local.Y));
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }
}
