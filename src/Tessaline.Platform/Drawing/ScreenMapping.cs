namespace Tessaline.Platform;

/// <summary>Canvas ↔ screen pixels: the canvas scaled to fit the render area, centred, with bars.
/// Screen pixels have their origin at the top left with y down; the canvas at its centre with y up.
/// Input and drawing both go through this one mapping, so they can never disagree.</summary>
public readonly record struct ScreenMapping(float ScreenWidth, float ScreenHeight)
{
    public float Scale => MathF.Min(ScreenWidth / CanvasUnits.Width, ScreenHeight / CanvasUnits.Height);

    public Vec2 CanvasToScreen(Vec2 canvas) => new(ScreenWidth / 2 + canvas.X * Scale, ScreenHeight / 2 - canvas.Y * Scale);

    public Vec2 ScreenToCanvas(Vec2 screen) => new((screen.X - ScreenWidth / 2) / Scale, (ScreenHeight / 2 - screen.Y) / Scale);

    public Vec3 ScreenToWorld(Vec2 screen)
    {
        var c = ScreenToCanvas(screen);
        return new Vec3(c.X / CanvasUnits.PerWorldUnit, c.Y / CanvasUnits.PerWorldUnit, 0);
    }

    /// <summary>The canvas area in screen pixels (x, y of the top-left corner).</summary>
    public Rect CanvasArea
    {
        get
        {
            float w = CanvasUnits.Width * Scale, h = CanvasUnits.Height * Scale;
            return new Rect((ScreenWidth - w) / 2, (ScreenHeight - h) / 2, w, h);
        }
    }
}
