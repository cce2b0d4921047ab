using Tessaline.Platform;

namespace Tessaline;

/// <summary>The guided pointer showing a swipe: from the piece that moves, evenly along the whole swipe, a moment's
/// rest where the swipe ends, and again, so the way to swipe reads at a glance. A pass takes about as long as a
/// quick swipe, so a player who copies it makes one the stages take. An easing that races ahead and then creeps
/// read as a hand pressing in place. The stage steps it from its own per-frame step, so a sweep started or stopped
/// makes nothing.</summary>
public sealed class SwipeSweep
{
    public const float TravelSeconds = 0.45f;
    public const float RestSeconds = 0.45f;

    Vec3 _from;
    Vec3 _to;
    Action<Vec3>? _show;
    float _clock;

    /// <summary>Starts a sweep from <paramref name="from"/> to <paramref name="to"/> (world positions), handing each
    /// position of the pointer to <paramref name="show"/>, the first one at once.</summary>
    public void Start(Vec3 from, Vec3 to, Action<Vec3> show)
    {
        (_from, _to, _show, _clock) = (from, to, show, 0);
        show(from);
    }

    public void Stop() => _show = null;

    /// <summary>It moves the pointer every frame while it runs: what its stage tells a front end that would sleep.</summary>
    public bool IsSweeping => _show != null;

    public void Step(float deltaTime)
    {
        if (_show == null) return;
        _clock = (_clock + deltaTime) % (TravelSeconds + RestSeconds);
        float t = MathF.Min(_clock / TravelSeconds, 1);
        _show(_from + (_to - _from) * t);
    }
}
