using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tessaline.Platform;
using RColor = Raylib_cs.Color;

namespace Tessaline.Desktop;

/// <summary>The moving layer: a run of commands that slid, all by one offset, since the last frame drawn (a
/// panel coming in with a bounce) is drawn once, read back as a picture with its transparency, and moved as
/// that picture while it keeps sliding. A software renderer then fills the panel's pixels once a frame
/// instead of drawing its every shape.</summary>
public sealed unsafe partial class Renderer
{
    /// <summary>Shorter runs cost little to draw as they are.</summary>
    const int MinMovingRun = 16;

    readonly List<DrawCommand> _moving = new();
    Texture2D _movingLayer;
    ScreenMapping _movingScreen;
    int _movingStart;
    // Where the picture's top-left pixel was in the frame it was made from.
    int _movingX, _movingY;

    /// <summary>The end of the run that the moving layer draws this frame, with how far the run moved since
    /// the layer was made; 0 when the run is drawn as it is. Makes the layer when a run starts sliding.</summary>
    int MovingLayerRun(ReadOnlySpan<DrawCommand> items, ScreenMapping screen, int stable, int cached, out Vec2 moved)
    {
        moved = default;
        if (_moving.Count > 0)
        {
            if (screen == _movingScreen && _movingStart >= cached && _movingStart < items.Length
                && DrawMotion.Run(items[_movingStart..], CollectionsMarshal.AsSpan(_moving), out moved) == _moving.Count)
                return _movingStart + _moving.Count;
            DropMovingLayer();
        }
        if (screen != _previousScreen || stable < cached || stable >= items.Length || stable >= _previous.Count) return 0;
        int length = DrawMotion.Run(items[stable..], CollectionsMarshal.AsSpan(_previous)[stable..], out _);
        if (length < MinMovingRun || !MakeMovingLayer(items.Slice(stable, length), screen)) return 0;
        _movingStart = stable;
        return stable + length;
    }

    /// <summary>Draws the run twice where the frame will be drawn, over black and over white, and reads both
    /// back: the difference is the transparency, the one over black the colour already multiplied by it.
    /// The run is centred in the framebuffer for this (it may lie off the canvas); a run that does not fit,
    /// or that holds a cover of the whole canvas, is drawn as it is.</summary>
    bool MakeMovingLayer(ReadOnlySpan<DrawCommand> run, ScreenMapping screen)
    {
        int width = (int)screen.ScreenWidth, height = (int)screen.ScreenHeight;
        if (!EstimatedBounds(run, screen, out var bounds) || bounds.Width >= width || bounds.Height >= height) return false;
        int shiftX = width / 2 - (bounds.X + bounds.Width / 2), shiftY = height / 2 - (bounds.Y + bounds.Height / 2);

        byte* picture = (byte*)NativeMemory.Alloc((nuint)(width * height * 4));
        try
        {
            for (int pass = 0; pass < 2; pass++)
            {
                DrawShifted(run, screen, shiftX, shiftY, pass == 0 ? RColor.Black : RColor.White);
                byte* pixels = Rlgl.ReadScreenPixels(width, height);
                if (pixels == null) return false;
                if (pass == 0) NativeMemory.Copy(pixels, picture, (nuint)(width * height * 4));
                else SetCoverage(picture, pixels, width * height);
                Raylib.MemFree(pixels);
            }
            // The drawing is known only now; touching the edge, it may have been cut off.
            if (!Coverage(picture, width, height, out var drawn) || drawn.X == 0 || drawn.Y == 0 || drawn.Right == width || drawn.Bottom == height)
                return false;
            for (int row = 0; row < drawn.Height; row++)
                NativeMemory.Copy(picture + ((drawn.Y + row) * width + drawn.X) * 4, picture + row * drawn.Width * 4, (nuint)(drawn.Width * 4));
            uint id = Rlgl.LoadTexture(picture, drawn.Width, drawn.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            if (id == 0) return false;
            _movingLayer = new Texture2D { Id = id, Width = drawn.Width, Height = drawn.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetTextureFilter(_movingLayer, TextureFilter.Point);
            _movingX = drawn.X - shiftX;
            _movingY = drawn.Y - shiftY;
            _movingScreen = screen;
            _moving.Clear();
            _moving.AddRange(run);
            return true;
        }
        finally
        {
            NativeMemory.Free(picture);
        }
    }

    void DrawShifted(ReadOnlySpan<DrawCommand> run, ScreenMapping screen, int shiftX, int shiftY, RColor background)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        BeginFrame(screen, background);
        UseScreen(screen);
        _canvasToScreen = new Affine2(1, 0, 0, 1, shiftX, shiftY).Then(_canvasToScreen);
        _clips.Clear();
        PushClip(new PixelRect(0, 0, (int)screen.ScreenWidth, (int)screen.ScreenHeight));
        Rlgl.PushMatrix();
        DrawRange(run);
        Rlgl.PopMatrix();
        while (_clips.Count > 0) PopClip();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Over black a pixel reads c·a, over white c·a + (1 − a): their difference gives the alpha.</summary>
    static void SetCoverage(byte* picture, byte* overWhite, int pixels)
    {
        for (int i = 0; i < pixels * 4; i += 4)
        {
            int uncovered = (overWhite[i] - picture[i] + overWhite[i + 1] - picture[i + 1] + overWhite[i + 2] - picture[i + 2] + 1) / 3;
            byte alpha = (byte)Math.Clamp(255 - uncovered, 0, 255);
            picture[i] = Math.Min(picture[i], alpha);
            picture[i + 1] = Math.Min(picture[i + 1], alpha);
            picture[i + 2] = Math.Min(picture[i + 2], alpha);
            picture[i + 3] = alpha;
        }
    }

    /// <summary>The smallest rectangle holding every pixel with any coverage; false when there is none.</summary>
    static bool Coverage(byte* picture, int width, int height, out PixelRect drawn)
    {
        int left = width, top = height, right = -1, bottom = -1;
        for (int y = 0; y < height; y++)
        {
            byte* row = picture + y * width * 4;
            for (int x = 0; x < width; x++)
            {
                if (row[x * 4 + 3] == 0) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = y;
            }
        }
        drawn = right < 0 ? default : new PixelRect(left, top, right - left + 1, bottom - top + 1);
        return right >= 0;
    }

    /// <summary>Where the run's elements lie on screen, from their rectangles cut to the clips they are in (a
    /// drawing may reach a little past its rectangle, which the margin of the framebuffer around it takes
    /// in). False for a run that covers the whole canvas, or nests clips deeper than a run ever does.</summary>
    static bool EstimatedBounds(ReadOnlySpan<DrawCommand> run, ScreenMapping screen, out PixelRect bounds)
    {
        const int MaxClipDepth = 8;
        Span<Rect> clips = stackalloc Rect[MaxClipDepth + 1];
        clips[0] = new Rect(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 2, float.MaxValue / 2);
        int depth = 0;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        bounds = default;
        for (int i = 0; i < run.Length; i++)
        {
            ref readonly var command = ref run[i];
            switch (command.Kind)
            {
                case DrawKind.BeginClip when depth == MaxClipDepth:
                    return false;
                case DrawKind.BeginClip:
                    clips[depth + 1] = Intersect(clips[depth], ScreenRect(screen, Affine2.Identity, command.Clip));
                    depth++;
                    continue;
                case DrawKind.EndClip:
                    depth--;
                    continue;
                case DrawKind.Sprite when CoversCanvas(command):
                    return false;
            }
            var r = Intersect(clips[depth], ScreenRect(screen, command.Transform, command.LocalRect));
            if (r.Width <= 0 || r.Height <= 0) continue;
            left = MathF.Min(left, r.X);
            top = MathF.Min(top, r.Y);
            right = MathF.Max(right, r.Right);
            bottom = MathF.Max(bottom, r.Top);
        }
        if (right < left) return false;
        bounds = PixelRect.Enclosing(left, top, right, bottom);
        return true;
    }

    /// <summary>The screen rectangle (top-left origin, y down; <see cref="Rect.Top"/> is its bottom) around a
    /// local rectangle placed by <paramref name="transform"/> on the canvas.</summary>
    static Rect ScreenRect(ScreenMapping screen, in Affine2 transform, Rect local)
    {
        var a = screen.CanvasToScreen(transform.Apply(new Vec2(local.X, local.Y)));
        var b = screen.CanvasToScreen(transform.Apply(new Vec2(local.Right, local.Y)));
        var c = screen.CanvasToScreen(transform.Apply(new Vec2(local.X, local.Top)));
        var d = screen.CanvasToScreen(transform.Apply(new Vec2(local.Right, local.Top)));
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    static Rect Intersect(Rect a, Rect b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        return new Rect(x, y, MathF.Min(a.Right, b.Right) - x, MathF.Min(a.Top, b.Top) - y);
    }

    /// <summary>The picture with its transparency, moved by how far the run moved (to the nearest pixel).</summary>
    void DrawMovingLayer(Vec2 moved)
    {
        float scale = _movingScreen.Scale;
        int x = _movingX + (int)MathF.Round(moved.X * scale), y = _movingY - (int)MathF.Round(moved.Y * scale);
        SetTransform(Affine2.Identity);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(_movingLayer, new Rectangle(0, 0, _movingLayer.Width, _movingLayer.Height),
            new Rectangle(x, y, _movingLayer.Width, _movingLayer.Height), Vector2.Zero, 0, RColor.White);
        Raylib.EndBlendMode();
    }

    void DropMovingLayer()
    {
        if (_movingLayer.Id != 0) Raylib.UnloadTexture(_movingLayer);
        _movingLayer = default;
        _moving.Clear();
    }
}
