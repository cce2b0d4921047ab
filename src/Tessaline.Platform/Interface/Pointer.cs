namespace Tessaline.Platform;

/// <summary>The raw pointer as components read it each frame, whatever the interface shows.</summary>
public sealed class Pointer
{
    // Presses and releases reported but not yet latched. The game takes one a frame, so a press and
    // release that both came between two frames (a quick click) read as a press, then a release.
    int _pendingChanges;
    bool _reportedHeld;
    Vec2 _nextPosition;
    float _nextWheel;

    public bool Held { get; private set; }
    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }
    public Vec2 CanvasPosition { get; private set; }
    public Vec2 CanvasDelta { get; private set; }
    public float Wheel { get; private set; }
    public Vec3 WorldPosition => new(CanvasPosition.X / CanvasUnits.PerWorldUnit, CanvasPosition.Y / CanvasUnits.PerWorldUnit, 0);

    /// <summary>What the front end reports before a frame. The position is the last one reported; every
    /// change of <paramref name="held"/> counts, even several in one frame.</summary>
    public void Report(Vec2 canvasPosition, bool held, float wheel = 0)
    {
        _nextPosition = canvasPosition;
        if (held != _reportedHeld)
        {
            _reportedHeld = held;
            _pendingChanges++;
        }
        _nextWheel += wheel;
    }

    internal void Latch()
    {
        bool held = Held;
        if (_pendingChanges > 0)
        {
            held = !held;
            _pendingChanges--;
        }
        PressedThisFrame = held && !Held;
        ReleasedThisFrame = !held && Held;
        Held = held;
        CanvasDelta = _nextPosition - CanvasPosition;
        CanvasPosition = _nextPosition;
        Wheel = _nextWheel;
        _nextWheel = 0;
    }
}
