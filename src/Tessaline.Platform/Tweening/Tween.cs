using System.Numerics;

namespace Tessaline.Platform;

public enum LoopType { None, Restart, PingPong }

/// <summary>One running interpolation, created and advanced by a <see cref="Tweener"/>. Every value kind is kept
/// as four floats (x, y, z, w or r, g, b, a) so one stepping path serves them all.</summary>
public sealed class Tween
{
    readonly Vector4 _from;
    readonly Vector4 _to;
    readonly Delegate _setter;
    Vector4 _value;
    EaseType _ease = EaseType.OutExpo;
    LoopType _loopType = LoopType.None;
    int _plays = 1;
    int _playsDone;
    float _duration;
    float _delay;
    float _elapsed;
    bool _speedBased;
    bool _started;
    Action<Tween>? _onUpdate;
    Action? _onComplete;

    internal Tween(object? owner, Vector4 from, Vector4 to, float duration, Delegate setter)
    {
        Owner = owner;
        _from = from;
        _to = to;
        _value = from;
        _duration = NonNegative(duration);
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
    }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsPlaying { get; private set; } = true;

    public object? Owner { get; }

    /// <summary>Seconds of one play. A speed-based tween holds its speed here until it starts (after the delay).</summary>
    public float Duration => _duration;

    public float FloatValue => _value.X;
    public Vec2 Vec2Value => new(_value.X, _value.Y);
    public Vec3 Vec3Value => new(_value.X, _value.Y, _value.Z);
    public Color ColorValue => new(_value.X, _value.Y, _value.Z, _value.W);

    public Tween SetEase(EaseType e)
    {
        // Checked here so a bad value fails where it was set, not inside the frame loop.
        if (!Enum.IsDefined(e)) throw new ArgumentOutOfRangeException(nameof(e), e, "unknown ease");
        _ease = e;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        _delay = NonNegative(seconds);
        return this;
    }

    /// <summary>Repeats the tween. <paramref name="count"/> is the total number of plays: 1 plays once (the same as
    /// no loop), 3 plays three times, and a negative count (-1) loops until killed; 0 is taken as 1.
    /// <see cref="LoopType.Restart"/> starts every play at the start value; <see cref="LoopType.PingPong"/> runs the
    /// even plays (the 2nd, 4th, ...) from the end value back to the start, with the same ease. Time past a play's end
    /// carries into the next play. OnComplete runs after the last play only; a zero-length tween plays once.</summary>
    public Tween SetLoops(int count, LoopType type)
    {
        _loopType = type;
        _plays = type == LoopType.None ? 1 : count < 0 ? -1 : Math.Max(count, 1);
        return this;
    }

    /// <summary>Reads the duration given at creation as a speed in units per second; the duration becomes
    /// distance / speed when the tween starts. Distance is Euclidean over the value's components (RGBA for a colour).
    /// A zero distance or a speed of zero completes on the first step.</summary>
    public Tween SetSpeedBased()
    {
        _speedBased = true;
        return this;
    }

    /// <summary>Marks a tween that loops for ever as decoration (a selection that pulses): with reduced motion
    /// (<see cref="Game.ReduceMotion"/>) it holds the middle of its range instead, and keeps no frame awake.</summary>
    public Tween SetAmbient()
    {
        IsAmbient = true;
        return this;
    }

    public bool IsAmbient { get; private set; }

    public Tween OnUpdate(Action<Tween> a)
    {
        _onUpdate = a;
        return this;
    }

    public Tween OnComplete(Action a)
    {
        _onComplete = a;
        return this;
    }

    /// <summary>Stops the tween where it is, without calling OnComplete.</summary>
    public void Kill() => IsPlaying = false;

    internal void Advance(float dt)
    {
        if (_delay > 0)
        {
            _delay -= dt;
            if (_delay > 0) return;
            dt = -_delay;
            _delay = 0;
        }
        if (!_started)
        {
            _started = true;
            if (_speedBased) _duration = _duration > 0 ? Vector4.Distance(_from, _to) / _duration : 0;
        }
        if (_duration <= 0)
        {
            Complete(_to);
            return;
        }

        _elapsed += dt;
        if (_elapsed >= _duration)
        {
            // One step can cross many play boundaries (a long frame, a short tween); work out how many at once.
            double wraps = Math.Floor((double)_elapsed / _duration);
            if (_plays > 0 && _playsDone + wraps >= _plays)
            {
                Complete(_loopType == LoopType.PingPong && _plays % 2 == 0 ? _from : _to);
                return;
            }
            // Endless loops only need to know the direction of the current play.
            _playsDone = _plays > 0 ? _playsDone + (int)wraps : (int)((_playsDone + wraps) % 2);
            _elapsed = Math.Max(0f, (float)(_elapsed - wraps * _duration));
        }

        float eased = Ease.Evaluate(_ease, Math.Min(_elapsed / _duration, 1f));
        bool backwards = _loopType == LoopType.PingPong && _playsDone % 2 == 1;
        Set(backwards ? _to + (_from - _to) * eased : _from + (_to - _from) * eased);
        if (IsPlaying) _onUpdate?.Invoke(this);
    }

    /// <summary>Shows the middle of the range, every step, so what the setter shows follows the game (a new
    /// selection) without moving.</summary>
    internal void Hold()
    {
        Set(_from + (_to - _from) * 0.5f);
        if (IsPlaying) _onUpdate?.Invoke(this);
    }

    // The end value is assigned, not computed: from + (to - from) * 1 can miss it by a rounding step.
    void Complete(Vector4 end)
    {
        Set(end);
        if (!IsPlaying) return;
        _onUpdate?.Invoke(this);
        if (!IsPlaying) return;
        IsPlaying = false;
        _onComplete?.Invoke();
    }

    void Set(Vector4 v)
    {
        _value = v;
        switch (_setter)
        {
            case Action<float> set: set(v.X); break;
            case Action<Vec2> set: set(new Vec2(v.X, v.Y)); break;
            case Action<Vec3> set: set(new Vec3(v.X, v.Y, v.Z)); break;
            case Action<Color> set: set(new Color(v.X, v.Y, v.Z, v.W)); break;
        }
    }

    // Negative or NaN times from callers mean "no time".
    static float NonNegative(float seconds) => seconds > 0 ? seconds : 0;
}
