using Tessaline.Platform;

namespace Tessaline.Monkey;

/// <summary>Finds the steady frames and what they allocate. A steady frame is one in which only per-frame code runs:
/// it comes after <see cref="WarmUpSeconds"/> with no input, no scene change and no scripted event (a delayed call or
/// sequence step, a tween's end, an object made), and has none of them itself. What such an event starts (a
/// demonstration's next move, a touch mark, a replay) may allocate; what the frames after it run may not.</summary>
public sealed class SteadyFrames
{
    /// <summary>Long enough for what the last input or event started (a turn, a fade) to be over.</summary>
    public const float WarmUpSeconds = 2f;

    float _quietSeconds;
    bool _steady;
    long _events;
    long _before;

    public float QuietSeconds => _quietSeconds;

    public void Reset() => _quietSeconds = 0;

    /// <summary>Just before the frame; <paramref name="idle"/> when no input reaches it.</summary>
    public void Begin(Game game, bool idle)
    {
        _steady = idle && _quietSeconds >= WarmUpSeconds;
        _events = Events(game);
        _before = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Right after the frame and its draw list: whether it was a steady frame, and what it allocated.</summary>
    public bool End(Game game, bool idle, bool sceneChanged, float frameTime, out long allocated)
    {
        allocated = GC.GetAllocatedBytesForCurrentThread() - _before;
        bool quiet = idle && !sceneChanged && Events(game) == _events;
        _quietSeconds = quiet ? _quietSeconds + frameTime : 0;
        return _steady && quiet;
    }

    static long Events(Game game) => game.Scheduler.StepsRun + game.Tweens.Ended + game.ObjectsMade;
}
