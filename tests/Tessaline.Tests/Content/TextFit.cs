using Tessaline.Desktop;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Lays out every text of the frame as the window draws it, with the game's font, and says which one
/// runs out of its box (a label's rectangle, a drawing's native size) or the canvas, or would be drawn smaller
/// than <see cref="SmallestPixels"/> in the smallest window.</summary>
public static class TextFit
{
    public const float SmallestPixels = 12;
    /// <summary>Rounding of the layout's sums; a hundredth of a pixel at the smallest window.</summary>
    const float Slack = 0.05f;

    static readonly ScreenMapping SmallestWindow = new(DesktopWindow.MinWidth, DesktopWindow.MinHeight);
    static readonly Rect CanvasArea = new(-CanvasUnits.Width / 2, -CanvasUnits.Height / 2, CanvasUnits.Width, CanvasUnits.Height);

    /// <summary>One line for each text shown that does not fit, naming <paramref name="where"/> and the text. A text
    /// faded out for now (a notice to come, a picture revealed at the win) counts as shown.</summary>
    public static List<string> Misfits(Game game, string where)
    {
        var misfits = new List<string>();
        foreach (var root in game.Roots) Walk(game.Font, root, clipped: false, where, misfits);
        return misfits;
    }

    static void Walk(FontMetrics font, GameObject obj, bool clipped, string where, List<string> misfits)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        var toCanvas = obj.Rect.LocalToCanvas;
        var rect = obj.Rect.LocalRect;
        foreach (var component in obj.Components)
            switch (component)
            {
                case Label { Enabled: true } label when label.Text.Length > 0:
                    Check(font, label.Text, label.FontSize, label.Align, rect, rect.X, rect.Right, rect.Center.Y, toCanvas, clipped,
                        $"{where}: {obj.Path} \"{label.Text}\"", misfits);
                    break;
                case Image { Enabled: true, Sprite: { } sprite }:
                    var native = sprite.NativeSize;
                    var spriteToCanvas = toCanvas.Then(new Affine2(rect.Width / native.X, 0, 0, rect.Height / native.Y, rect.Center.X, rect.Center.Y));
                    var box = new Rect(-native.X / 2, -native.Y / 2, native.X, native.Y);
                    foreach (var shape in sprite.Shapes)
                        if (shape is TextShape text)
                            Check(font, text.Text, text.Size, TextAlign.Center, box, text.Center.X, text.Center.X, text.Center.Y,
                                spriteToCanvas, clipped, $"{where}: {obj.Path} \"{text.Text}\" in the drawing '{sprite.Path}'", misfits);
                    break;
                case ScrollView { Enabled: true }:
                    clipped = true;
                    break;
            }
        foreach (var child in obj.Children) Walk(font, child, clipped, where, misfits);
    }

    static void Check(FontMetrics font, string text, float size, TextAlign align, Rect box, float left, float right, float centerY,
        Affine2 toCanvas, bool clipped, string what, List<string> misfits)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && font.Drawn(rune.Value) != rune.Value)
                misfits.Add($"{what} has '{rune}', which the font is not rasterised with (add it to the game's glyphs)");
        var bounds = font.Layout(text).Bounds(left, right, centerY, align, size);
        if (!Inside(bounds, box))
            misfits.Add($"{what} takes {Show(bounds)} in its box {Show(box)}");
        // Inside a scroll view a text may lie out of sight: the view's clip shows it when scrolled to.
        var onCanvas = Enclosing(toCanvas, bounds);
        if (!clipped && !Inside(onCanvas, CanvasArea))
            misfits.Add($"{what} reaches {Show(onCanvas)}, off the canvas");
        var scale = toCanvas.ScaleFactors;
        float pixels = size * MathF.Min(scale.X, scale.Y) * SmallestWindow.Scale;
        if (pixels < SmallestPixels - Slack)
            misfits.Add($"{what} is {pixels:0.#} px tall in the smallest window");
    }

    static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - Slack && inner.Right <= outer.Right + Slack && inner.Y >= outer.Y - Slack && inner.Top <= outer.Top + Slack;

    static Rect Enclosing(Affine2 transform, Rect local)
    {
        Span<Vec2> corners = [new(local.X, local.Y), new(local.Right, local.Y), new(local.X, local.Top), new(local.Right, local.Top)];
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var corner in corners)
        {
            var p = transform.Apply(corner);
            (minX, maxX, minY, maxY) = (MathF.Min(minX, p.X), MathF.Max(maxX, p.X), MathF.Min(minY, p.Y), MathF.Max(maxY, p.Y));
        }
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    static string Show(Rect r) => $"x {r.X:0} … {r.Right:0}, y {r.Y:0} … {r.Top:0}";
}
