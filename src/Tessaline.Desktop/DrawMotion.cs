using Tessaline.Platform;

namespace Tessaline.Desktop;

/// <summary>Finds the commands of a frame that only moved since another frame, all by one offset: a panel
/// sliding in, a card dropping down. Such a run can be drawn once and then moved as a picture.</summary>
public static class DrawMotion
{
    /// <summary>In canvas units: far below a pixel, far above the rounding of a transform.</summary>
    const float Tolerance = 0.01f;

    /// <summary>How many leading commands of <paramref name="now"/> are those of <paramref name="before"/>
    /// moved by one <paramref name="offset"/> (not zero), ending where every clip they open is closed; 0 when
    /// the first did not move or changed otherwise.</summary>
    public static int Run(ReadOnlySpan<DrawCommand> now, ReadOnlySpan<DrawCommand> before, out Vec2 offset)
    {
        offset = default;
        if (now.IsEmpty || before.IsEmpty || Offset(now[0], before[0]) is not { } first) return 0;
        if (MathF.Abs(first.X) < Tolerance && MathF.Abs(first.Y) < Tolerance) return 0;
        int depth = 0, end = 0, count = Math.Min(now.Length, before.Length);
        for (int i = 0; i < count; i++)
        {
            // The end of a clip has no place of its own: it moves with the clip it closes.
            if (now[i].Kind == DrawKind.EndClip)
            {
                if (before[i].Kind != DrawKind.EndClip || --depth < 0) break;
            }
            else if (Offset(now[i], before[i]) is not { } moved || !Near(moved, first)) break;
            else if (now[i].Kind == DrawKind.BeginClip) depth++;
            if (depth == 0) end = i + 1;
        }
        if (end > 0) offset = first;
        return end;
    }

    /// <summary>The translation that takes <paramref name="before"/> to <paramref name="now"/>, or null when
    /// they differ in anything else (the end of a clip, which has no place, is never moved).</summary>
    public static Vec2? Offset(in DrawCommand now, in DrawCommand before)
    {
        if (now.Kind != before.Kind) return null;
        switch (now.Kind)
        {
            case DrawKind.BeginClip:
                return Near(now.Clip.Size, before.Clip.Size) ? new Vec2(now.Clip.X - before.Clip.X, now.Clip.Y - before.Clip.Y) : null;
            case DrawKind.EndClip:
                return null;
        }
        var a = now.Transform;
        var b = before.Transform;
        if (!ReferenceEquals(now.Sprite, before.Sprite) || now.LocalRect != before.LocalRect || now.Tint != before.Tint
            || !string.Equals(now.Text, before.Text, StringComparison.Ordinal) || now.FontSize != before.FontSize
            || now.Align != before.Align || now.Silhouette != before.Silhouette
            || a.M11 != b.M11 || a.M12 != b.M12 || a.M21 != b.M21 || a.M22 != b.M22)
            return null;
        return new Vec2(a.Tx - b.Tx, a.Ty - b.Ty);
    }

    static bool Near(Vec2 a, Vec2 b) => MathF.Abs(a.X - b.X) < Tolerance && MathF.Abs(a.Y - b.Y) < Tolerance;
}
