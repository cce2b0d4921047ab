namespace Tessaline.Platform;

/// <summary>The frame clock of one running game: game time is real time times the time scale.</summary>
public sealed class FrameClock
{
    /// <summary>A stall never fires more than this much logic in one frame.</summary>
    public const float MaxFrameTime = 0.25f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>Frames run so far: what tells one frame from the next.</summary>
    public long Frames { get; private set; }

    internal void Advance(float realSeconds) => Set(Math.Clamp(realSeconds, 0f, MaxFrameTime));

    /// <summary>Time in which the game was still passes whole: nothing moved that a long step could throw.</summary>
    internal void Rest(float realSeconds) => Set(realSeconds);

    void Set(float unscaled)
    {
        Frames++;
        UnscaledDeltaTime = unscaled;
        DeltaTime = UnscaledDeltaTime * TimeScale;
    }
}
