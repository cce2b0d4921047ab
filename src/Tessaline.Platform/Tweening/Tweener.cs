using System.Numerics;

namespace Tessaline.Platform;

/// <summary>Runs the tweens of one game. Each game owns its own, so two games can run side by side.</summary>
public sealed class Tweener
{
    public const float DefaultDuration = 1f;

    readonly List<Tween> _tweens = new();
    readonly Action<Exception> _reportFault;
    bool _updating;

    /// <param name="reportFault">Takes the fault of a tween callback that threw.</param>
    public Tweener(Action<Exception> reportFault) => _reportFault = reportFault;

    /// <summary>Tweens that have come to their end so far. A frame that ends one (and runs its OnComplete) is a
    /// scripted event, not a steady frame: what the callback starts may allocate.</summary>
    public long Ended { get; private set; }

    /// <summary>Tweens still playing.</summary>
    public int Count
    {
        get
        {
            int live = 0;
            for (int i = 0; i < _tweens.Count; i++)
                if (_tweens[i].IsPlaying) live++;
            return live;
        }
    }

    /// <summary>Reduced motion: ambient tweens (<see cref="Tween.SetAmbient"/>) hold the middle of their range and
    /// keep no frame awake.</summary>
    public bool HoldsAmbient { get; set; }

    /// <summary>Whether a tween is moving: every playing one is, but an ambient one held by reduced motion.</summary>
    public bool KeepsAwake
    {
        get
        {
            for (int i = 0; i < _tweens.Count; i++)
                if (IsMoving(_tweens[i])) return true;
            return false;
        }
    }

    internal void Describe(List<Waker> wakers)
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (!IsMoving(tween)) continue;
            wakers.Add(new Waker($"a tween of {Waker.NameOf(tween.Owner)}", 0, tween.IsAmbient));
        }
    }

    bool IsMoving(Tween tween) => tween.IsPlaying && !(HoldsAmbient && tween.IsAmbient);

    public Tween Float(object? owner, float from, float to, float duration, Action<float> setter) =>
        Add(new Tween(owner, new Vector4(from, 0, 0, 0), new Vector4(to, 0, 0, 0), duration, setter));

    public Tween Vec2(object? owner, Vec2 from, Vec2 to, float duration, Action<Vec2> setter) =>
        Add(new Tween(owner, new Vector4(from.X, from.Y, 0, 0), new Vector4(to.X, to.Y, 0, 0), duration, setter));

    public Tween Vec3(object? owner, Vec3 from, Vec3 to, float duration, Action<Vec3> setter) =>
        Add(new Tween(owner, new Vector4(from.X, from.Y, from.Z, 0), new Vector4(to.X, to.Y, to.Z, 0), duration, setter));

    public Tween Color(object? owner, Color from, Color to, float duration, Action<Color> setter) =>
        Add(new Tween(owner, new Vector4(from.R, from.G, from.B, from.A), new Vector4(to.R, to.G, to.B, to.A), duration, setter));

    /// <summary>Advances every live tween by <paramref name="deltaTime"/> seconds (negative or NaN counts as 0).
    /// Callbacks may create and kill tweens: a tween created during Update takes its first step on the next Update,
    /// and a killed one gets no further setter call. A tween whose callback throws is stopped.</summary>
    public void Update(float deltaTime)
    {
        if (_updating) throw new InvalidOperationException("Tweener.Update called from inside a tween callback");
        if (!(deltaTime > 0)) deltaTime = 0;
        _updating = true;
        try
        {
            int existing = _tweens.Count;
            for (int i = 0; i < existing; i++)
            {
                var tween = _tweens[i];
                if (tween.IsPlaying) Advance(tween, deltaTime);
            }
        }
        finally
        {
            _updating = false;
            Compact();
        }
    }

    /// <summary>A callback that throws stops its own tween only, so the fault is reported once and the
    /// other tweens of the frame still step.</summary>
    void Advance(Tween tween, float deltaTime)
    {
        try
        {
            if (HoldsAmbient && tween.IsAmbient) tween.Hold();
            else tween.Advance(deltaTime);
        }
        catch (Exception e)
        {
            tween.Kill();
            _reportFault(e);
        }
        if (!tween.IsPlaying) Ended++;
    }

    /// <summary>Stops every live tween of <paramref name="owner"/> without calling OnComplete; returns how many.</summary>
    public int KillAll(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        int killed = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsPlaying || !ReferenceEquals(tween.Owner, owner)) continue;
            tween.Kill();
            killed++;
        }
        return killed;
    }

    Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    // Dead tweens stay in the list until here, so killing never shifts the indices Update is walking.
    void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsPlaying) _tweens[kept++] = tween;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
