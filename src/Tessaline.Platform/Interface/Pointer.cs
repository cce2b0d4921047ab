namespace Tessaline.Platform;

/// <summary>The raw pointer as components read it each frame, whatever the interface shows.</summary>
public sealed class Pointer
{
    bool _nextHeld;
    Vec2 _nextPosition;
    float _nextWheel;

    public bool Held { get; private set; }
    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }
    public Vec2 CanvasPosition { get; private set; }
    public Vec2 CanvasDelta { get; private set; }
    public float Wheel { get; private set; }
    public Vec3 WorldPosition => new(CanvasPosition.X / CanvasUnits.PerWorldUnit, CanvasPosition.Y / CanvasUnits.PerWorldUnit, 0);

    /// <summary>What the front end reports before a frame; several reports in one frame keep the last.</summary>
    public void Report(Vec2 canvasPosition, bool held, float wheel = 0)
    {
        _nextPosition = canvasPosition;
        _nextHeld = held;
        _nextWheel += wheel;
    }

    internal void Latch()
    {
        PressedThisFrame = _nextHeld && !Held;
        ReleasedThisFrame = !_nextHeld && Held;
        Held = _nextHeld;
        CanvasDelta = _nextPosition - CanvasPosition;
        CanvasPosition = _nextPosition;
        Wheel = _nextWheel;
        _nextWheel = 0;
    }
}
