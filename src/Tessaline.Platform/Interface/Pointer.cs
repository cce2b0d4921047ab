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

    /// <summary>Whether this frame took a press, a release, a move or the wheel.</summary>
    internal bool TookInput => PressedThisFrame || ReleasedThisFrame || CanvasDelta != Vec2.Zero || Wheel != 0;

    /// <summary>A press or release, a move or the wheel reported and not yet taken: the next frame takes it.</summary>
    internal bool HasPendingInput => _pendingChanges > 0 || _nextWheel != 0 || _nextPosition != CanvasPosition;

    /// <summary>Takes the next change and the position and wheel reported; without <paramref name="takeInput"/>
    /// nothing changes and nothing is pressed, released or moved this frame.</summary>
    internal void Latch(bool takeInput)
    {
        if (!takeInput)
        {
            PressedThisFrame = ReleasedThisFrame = false;
            CanvasDelta = Vec2.Zero;
            Wheel = 0;
            return;
        }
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
