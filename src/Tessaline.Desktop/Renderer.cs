using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tessaline.Platform;
using Color = Tessaline.Platform.Color;
using RColor = Raylib_cs.Color;

namespace Tessaline.Desktop;

/// <summary>Draws a frame's draw list. Every shape is drawn in its sprite's own space through one rlgl
/// transform (sprite → element → canvas → render pixels), so rotated and scaled elements come out right,
/// and curves get as many segments as their size on screen needs.
///
/// Most frames repeat most of the last one: a menu sits still, or only a fade cover or one button moves
/// on top of it. The longest run of leading commands that stayed the same for two frames is drawn as
/// usual, read back from the framebuffer once it is drawn (so it looks exactly as drawn, edges smoothed
/// by the window's multisampling) into a texture, and later frames copy that texture and draw only what
/// follows it. The copy costs one screen of memory; no render target is kept. A run of commands that only
/// slides (a panel coming in) is drawn once into a picture that later frames move (the moving layer).</summary>
public sealed unsafe partial class Renderer : IDisposable
{
    // Sprite regions may show drawings that show regions in turn; a cycle stops here.
    const int MaxRegionDepth = 4;

    static readonly Affine2 FlipY = new(1, 0, 0, -1, 0, 0);

    readonly TextRenderer _text;
    readonly ContentRegistry _content;
    readonly Log _log;
    readonly RColor _background;
    readonly float[] _matrix = new float[16];
    readonly List<PixelRect> _clips = new();
    readonly HashSet<string> _missingSources = new(StringComparer.Ordinal);
    readonly List<DrawCommand> _previous = new();
    readonly List<DrawCommand> _cached = new();
    ScreenMapping _previousScreen;
    int _previousStable;
    Texture2D _layer;
    ScreenMapping _layerScreen;
    ScreenMapping _screen;
    Affine2 _canvasToScreen;
    int _renderHeight;

    public Renderer(TextRenderer text, ContentRegistry content, Log log, Color background)
    {
        _text = text;
        _content = content;
        _log = log;
        _background = ShapePainter.ToRaylib(background);
        _matrix[10] = 1;
        _matrix[15] = 1;
    }

    /// <summary>Clears to the background and draws the list, clipped to the canvas so the bars stay clean.</summary>
    public void Render(DrawList list, ScreenMapping screen)
    {
        var items = Visible(list.Items);
        int stable = screen == _previousScreen ? CommonPrefix(items, _previous) : 0;
        int cached = CachedPrefix(items, screen);
        // Waiting for a second still frame keeps a one-off pause in an animation from costing a read-back.
        bool cacheNow = stable > cached && stable == _previousStable;
        var moved = Vec2.Zero;
        int movedEnd = 0;
        if (cacheNow) DropMovingLayer();
        else movedEnd = MovingLayerRun(items, screen, stable, cached, out moved);
        _previousStable = stable;
        _previousScreen = screen;
        _previous.Clear();
        _previous.AddRange(items);

        BeginFrame(screen, _background);
        UseScreen(screen);
        Rlgl.PushMatrix();
        if (cacheNow)
        {
            RestoreClips([]);
            DrawRange(items[..stable]);
            CacheLayer(items[..stable], screen);
            cached = stable;
        }
        else if (cached > 0) Copy(_layer, screen);
        RestoreClips(items[..cached]);
        if (movedEnd > 0)
        {
            DrawRange(items[cached.._movingStart]);
            RestoreClips(items[.._movingStart]);
            DrawMovingLayer(moved);
            RestoreClips(items[..movedEnd]);
            DrawRange(items[movedEnd..]);
        }
        else DrawRange(items[cached..]);
        Rlgl.PopMatrix();
        while (_clips.Count > 0) PopClip();
    }

    /// <summary>Draws in render pixels whatever raylib thinks the screen scale is: on high-DPI screens its
    /// own matrices would mix logical and physical pixels.</summary>
    static void BeginFrame(ScreenMapping screen, RColor background)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, screen.ScreenWidth, screen.ScreenHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Raylib.ClearBackground(background);
        // Sprite space has y up, so after the flip to the screen the triangles wind the other way.
        Rlgl.DisableBackfaceCulling();
    }

    void UseScreen(ScreenMapping screen)
    {
        _screen = screen;
        _canvasToScreen = new Affine2(screen.Scale, 0, 0, -screen.Scale, screen.ScreenWidth / 2, screen.ScreenHeight / 2);
        _renderHeight = (int)screen.ScreenHeight;
    }

    void DrawRange(ReadOnlySpan<DrawCommand> items)
    {
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var command = ref items[i];
            switch (command.Kind)
            {
                case DrawKind.Sprite when command.Sprite != null:
                    if (IsSolidCover(command)) FillCanvas(ShapePainter.Tinted(((RoundedRect)command.Sprite.Shapes[0]).Fill, command.Tint));
                    else DrawSpriteCommand(command);
                    break;
                case DrawKind.Text when command.Text != null:
                    DrawTextCommand(command);
                    break;
                case DrawKind.BeginClip:
                    PushClip(CanvasRectOnScreen(command.Clip));
                    break;
                case DrawKind.EndClip:
                    if (_clips.Count > 1) PopClip();
                    break;
            }
        }
    }

    /// <summary>How many leading commands the cached layer holds, if it is still right for this frame.</summary>
    int CachedPrefix(ReadOnlySpan<DrawCommand> items, ScreenMapping screen)
    {
        if (_cached.Count == 0 || _layerScreen != screen || _cached.Count > items.Length) return 0;
        return CommonPrefix(items, _cached) == _cached.Count ? _cached.Count : 0;
    }

    /// <summary>Reads back the prefix just drawn into the layer texture. Where that fails, the frame goes on
    /// as drawn and later frames draw everything.</summary>
    void CacheLayer(ReadOnlySpan<DrawCommand> prefix, ScreenMapping screen)
    {
        int width = (int)screen.ScreenWidth, height = (int)screen.ScreenHeight;
        Rlgl.DrawRenderBatchActive();
        // Read top row first, every pixel opaque.
        byte* pixels = Rlgl.ReadScreenPixels(width, height);
        if (pixels == null)
        {
            DropLayer();
            return;
        }
        if (_layer.Id != 0 && (_layer.Width != width || _layer.Height != height)) DropLayer();
        if (_layer.Id == 0)
        {
            uint id = Rlgl.LoadTexture(pixels, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            _layer = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            if (id != 0) Raylib.SetTextureFilter(_layer, TextureFilter.Point);
        }
        else Raylib.UpdateTexture(_layer, pixels);
        Raylib.MemFree(pixels);
        _cached.Clear();
        if (_layer.Id == 0) return;
        _layerScreen = screen;
        _cached.AddRange(prefix);
    }

    void DropLayer()
    {
        if (_layer.Id != 0) Raylib.UnloadTexture(_layer);
        _layer = default;
        _cached.Clear();
    }

    /// <summary>The layer is opaque, so it is copied without blending (much cheaper on software renderers).</summary>
    void Copy(Texture2D texture, ScreenMapping screen)
    {
        SetTransform(Affine2.Identity);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
            new Rectangle(0, 0, screen.ScreenWidth, screen.ScreenHeight), Vector2.Zero, 0, RColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    static int CommonPrefix(ReadOnlySpan<DrawCommand> items, List<DrawCommand> other)
    {
        int count = Math.Min(items.Length, other.Count);
        var others = CollectionsMarshal.AsSpan(other);
        for (int i = 0; i < count; i++)
            if (!Same(items[i], others[i])) return i;
        return count;
    }

    // Sprites are immutable drawings, so the same sprite with the same placement and tint looks the same.
    static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Sprite, b.Sprite) && a.Transform == b.Transform && a.LocalRect == b.LocalRect
        && a.Tint == b.Tint && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.FontSize == b.FontSize
        && a.Align == b.Align && a.Clip == b.Clip && a.Silhouette == b.Silhouette;

    /// <summary>Whether drawing this list would give the frame last drawn, so it need not be drawn again.</summary>
    public bool IsUnchanged(DrawList list, ScreenMapping screen)
    {
        var items = Visible(list.Items);
        return screen == _previousScreen && items.Length == _previous.Count && CommonPrefix(items, _previous) == _previous.Count;
    }

    /// <summary>The commands from the last one that hides the whole canvas (a fade cover at full strength,
    /// an opaque backdrop) onwards: nothing drawn before it can show.</summary>
    static ReadOnlySpan<DrawCommand> Visible(ReadOnlySpan<DrawCommand> items)
    {
        int depth = 0, first = 0;
        for (int i = 0; i < items.Length; i++)
        {
            switch (items[i].Kind)
            {
                case DrawKind.BeginClip:
                    depth++;
                    break;
                case DrawKind.EndClip:
                    depth = Math.Max(0, depth - 1);
                    break;
                case DrawKind.Sprite when depth == 0 && CoversCanvas(items[i]):
                    first = i;
                    break;
            }
        }
        return items[first..];
    }

    /// <summary>Whether the sprite's first shape is an opaque, sharp-cornered rectangle over the whole canvas.
    /// Opaque means as drawn: an alpha that rounds to 255 in the vertex colour blends as fully opaque.</summary>
    static bool CoversCanvas(in DrawCommand command)
    {
        var sprite = command.Sprite;
        if (sprite == null || sprite.Shapes.Count == 0 || command.Silhouette) return false;
        var tint = command.Tint;
        var (center, size) = sprite.Shapes[0] switch
        {
            RoundedRect { Radius: <= 0 } r when Opaque(r.Fill, tint) => (r.Center, r.Size),
            Gradient { Radius: <= 0 } g when Opaque(g.Top, tint) && Opaque(g.Bottom, tint) => (g.Center, g.Size),
            _ => (Vec2.Zero, Vec2.Zero),
        };
        var native = sprite.NativeSize;
        var m = command.Transform;
        if (size.X <= 0 || size.Y <= 0 || native.X <= 0 || native.Y <= 0 || m.M12 != 0 || m.M21 != 0) return false;
        var rect = command.LocalRect;
        var scale = new Vec2(rect.Width / native.X, rect.Height / native.Y);
        var a = m.Apply(rect.Center + Vec2.Scale(center - size / 2, scale));
        var b = m.Apply(rect.Center + Vec2.Scale(center + size / 2, scale));
        const float halfW = CanvasUnits.Width / 2, halfH = CanvasUnits.Height / 2;
        return MathF.Min(a.X, b.X) <= -halfW && MathF.Max(a.X, b.X) >= halfW && MathF.Min(a.Y, b.Y) <= -halfH && MathF.Max(a.Y, b.Y) >= halfH;
    }

    static bool Opaque(Color fill, Color tint) => ShapePainter.Tinted(fill, tint).A == 255;

    /// <summary>A single opaque rectangle over the whole canvas, outside any clip: a fade cover at full strength.</summary>
    bool IsSolidCover(in DrawCommand command) =>
        _clips.Count == 1 && command.Sprite!.Shapes.Count == 1 && command.Sprite.Shapes[0] is RoundedRect && CoversCanvas(command);

    // A clear is the cheapest way to paint a solid colour, and the scissor keeps it to the canvas.
    static void FillCanvas(RColor color)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(color);
    }

    public void Dispose()
    {
        DropLayer();
        DropMovingLayer();
    }

    void DrawSpriteCommand(in DrawCommand command)
    {
        var sprite = command.Sprite!;
        var native = sprite.NativeSize;
        if (native.X <= 0 || native.Y <= 0) return;
        var rect = command.LocalRect;
        var center = rect.Center;
        var spriteToLocal = new Affine2(rect.Width / native.X, 0, 0, rect.Height / native.Y, center.X, center.Y);
        DrawSprite(sprite, _canvasToScreen.Then(command.Transform).Then(spriteToLocal), command.Tint, command.Silhouette, 0);
    }

    void DrawTextCommand(in DrawCommand command)
    {
        var rect = command.LocalRect;
        SetTransform(_canvasToScreen.Then(command.Transform).Then(FlipY));
        _text.Draw(command.Text!, command.FontSize, rect.X, rect.Right, -(rect.Y + rect.Height / 2), command.Align, ShapePainter.ToRaylib(command.Tint));
    }

    /// <summary>A silhouette draws every shape in the tint alone, keeping each shape's own transparency.</summary>
    void DrawSprite(Sprite sprite, in Affine2 toScreen, Color tint, bool silhouette, int depth)
    {
        float pixelsPerUnit = PixelsPerUnit(toScreen);
        if (!(pixelsPerUnit > 0) || float.IsInfinity(pixelsPerUnit)) return;
        SetTransform(toScreen);
        var shapes = sprite.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            switch (shapes[i])
            {
                case RoundedRect s:
                    ShapePainter.FillRoundedRect(s.Center, s.Size, s.Radius, Paint(s.Fill, tint, silhouette), pixelsPerUnit);
                    break;
                case RoundedRectOutline s:
                    ShapePainter.StrokeRoundedRect(s, Paint(s.Stroke, tint, silhouette), pixelsPerUnit);
                    break;
                case Circle s:
                    ShapePainter.FillCircle(s.Center, s.Radius, Paint(s.Fill, tint, silhouette), pixelsPerUnit);
                    break;
                case Ring s:
                    ShapePainter.DrawRing(s, Paint(s.Fill, tint, silhouette), pixelsPerUnit);
                    break;
                case Polygon s:
                    ShapePainter.FillPolygon(s.Points, Paint(s.Fill, tint, silhouette));
                    break;
                case Line s:
                    ShapePainter.StrokeLine(s.From, s.To, s.Thickness, Paint(s.Stroke, tint, silhouette));
                    break;
                case Gradient s when silhouette:
                    ShapePainter.FillRoundedRect(s.Center, s.Size, s.Radius, Paint(s.Top.A >= s.Bottom.A ? s.Top : s.Bottom, tint, true), pixelsPerUnit);
                    break;
                case Gradient s:
                    ShapePainter.FillGradient(s, tint, pixelsPerUnit);
                    break;
                case TextShape s:
                    SetTransform(toScreen.Then(FlipY));
                    _text.Draw(s.Text, s.Size, s.Center.X, s.Center.X, -s.Center.Y, TextAlign.Center, Paint(s.Fill, tint, silhouette));
                    SetTransform(toScreen);
                    break;
                case SpriteRegion s when depth < MaxRegionDepth:
                    DrawRegion(s, toScreen, tint, silhouette, depth);
                    SetTransform(toScreen);
                    break;
            }
        }
    }

    /// <summary>Maps the region's source rectangle of the other drawing onto its target, clipped to the
    /// target while the sprite is upright (a rotated clip would need a stencil).</summary>
    void DrawRegion(SpriteRegion region, in Affine2 toScreen, Color tint, bool silhouette, int depth)
    {
        var source = RegionSource(region.SourcePath);
        if (source == null || region.Source.Width <= 0 || region.Source.Height <= 0) return;
        float sx = region.Target.Width / region.Source.Width, sy = region.Target.Height / region.Source.Height;
        var sourceToTarget = new Affine2(sx, 0, 0, sy, region.Target.X - region.Source.X * sx, region.Target.Y - region.Source.Y * sy);
        bool upright = MathF.Abs(toScreen.M12) < 1e-4f && MathF.Abs(toScreen.M21) < 1e-4f;
        if (upright)
        {
            var a = toScreen.Apply(new Vec2(region.Target.X, region.Target.Y));
            var b = toScreen.Apply(new Vec2(region.Target.Right, region.Target.Top));
            PushClip(PixelRect.Enclosing(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
        }
        DrawSprite(source, toScreen.Then(sourceToTarget), tint, silhouette, depth + 1);
        if (upright) PopClip();
    }

    static RColor Paint(Color fill, Color tint, bool silhouette) =>
        silhouette ? ShapePainter.ToRaylib(tint with { A = tint.A * fill.A }) : ShapePainter.Tinted(fill, tint);

    Sprite? RegionSource(string path)
    {
        if (_missingSources.Contains(path)) return null;
        try
        {
            if (_content.HasSprite(path)) return _content.LoadSprite(path);
            _log.Error($"a sprite region shows '{path}', which is not a registered sprite; it is left out");
        }
        catch (Exception e)
        {
            _log.Error($"the sprite '{path}' shown by a sprite region could not be made; it is left out: {e}");
        }
        _missingSources.Add(path);
        return null;
    }

    PixelRect CanvasRectOnScreen(Rect clip)
    {
        var a = _canvasToScreen.Apply(new Vec2(clip.X, clip.Y));
        var b = _canvasToScreen.Apply(new Vec2(clip.Right, clip.Top));
        return PixelRect.Enclosing(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>The clip stack as it stands after <paramref name="drawn"/>: the canvas, then every clip
    /// those commands opened and did not close.</summary>
    void RestoreClips(ReadOnlySpan<DrawCommand> drawn)
    {
        _clips.Clear();
        var canvas = _screen.CanvasArea;
        _clips.Add(PixelRect.Enclosing(canvas.X, canvas.Y, canvas.Right, canvas.Top));
        for (int i = 0; i < drawn.Length; i++)
        {
            if (drawn[i].Kind == DrawKind.BeginClip) _clips.Add(CanvasRectOnScreen(drawn[i].Clip).Intersect(_clips[^1]));
            else if (drawn[i].Kind == DrawKind.EndClip && _clips.Count > 1) _clips.RemoveAt(_clips.Count - 1);
        }
        ApplyScissor(_clips[^1]);
    }

    // Clips nest by intersection. The scissor is set directly in framebuffer pixels: raylib's
    // BeginScissorMode rescales by the DPI factor, which would be wrong in render-pixel space.
    void PushClip(PixelRect rect)
    {
        if (_clips.Count > 0) rect = rect.Intersect(_clips[^1]);
        _clips.Add(rect);
        ApplyScissor(rect);
    }

    void PopClip()
    {
        _clips.RemoveAt(_clips.Count - 1);
        if (_clips.Count > 0) ApplyScissor(_clips[^1]);
        else
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }
    }

    void ApplyScissor(PixelRect rect)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(rect.X, _renderHeight - rect.Bottom, rect.Width, rect.Height);
    }

    void SetTransform(in Affine2 m)
    {
        _matrix[0] = m.M11;
        _matrix[1] = m.M12;
        _matrix[4] = m.M21;
        _matrix[5] = m.M22;
        _matrix[12] = m.Tx;
        _matrix[13] = m.Ty;
        Rlgl.LoadIdentity();
        fixed (float* matrix = _matrix) Rlgl.MultMatrixf(matrix);
    }

    /// <summary>The largest stretch of the transform: pixels per unit along its longer axis.</summary>
    static float PixelsPerUnit(in Affine2 m)
    {
        var scale = m.ScaleFactors;
        return MathF.Max(scale.X, scale.Y);
    }

    /// <summary>A rectangle of whole render pixels, top-left origin, y down.</summary>
    readonly record struct PixelRect(int X, int Y, int Width, int Height)
    {
        public int Right => X + Width;
        public int Bottom => Y + Height;

        public static PixelRect Enclosing(float left, float top, float right, float bottom)
        {
            int x = (int)MathF.Floor(left), y = (int)MathF.Floor(top);
            return new PixelRect(x, y, Math.Max(0, (int)MathF.Ceiling(right) - x), Math.Max(0, (int)MathF.Ceiling(bottom) - y));
        }

        public PixelRect Intersect(PixelRect other)
        {
            int x = Math.Max(X, other.X), y = Math.Max(Y, other.Y);
            return new PixelRect(x, y, Math.Max(0, Math.Min(Right, other.Right) - x), Math.Max(0, Math.Min(Bottom, other.Bottom) - y));
        }
    }
}
