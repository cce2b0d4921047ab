namespace Tessaline.Platform;

/// <summary>A component whose per-frame step changes something by itself, with no input: it moves what is
/// shown, or counts down to something it will do. It says when it next needs a frame, so that a front end can
/// let the game sleep while nothing changes (<see cref="Game.NextFrameDue"/>).</summary>
public interface IAnimating
{
    /// <summary>Seconds of frame time until its per-frame step must run again: 0 while it moves or acts every
    /// frame, the time left while it waits for a moment of its own, <see cref="Stillness.Never"/> at rest.</summary>
    float NextStepIn { get; }

    /// <summary>Motion for its own sake that never ends (a twinkle, a pulse): what reduced motion stops.</summary>
    bool IsAmbient => false;
}

/// <summary>Something that keeps a game from being still, for a test or a log to name.</summary>
public readonly record struct Waker(string What, float DueIn, bool IsAmbient)
{
    public override string ToString() => DueIn <= 0 ? What : $"{What} (in {DueIn:0.###} s)";

    /// <summary>A component or object by its type and path, whatever else by its type.</summary>
    internal static string NameOf(object? owner) => owner switch
    {
        Component c => $"{c.GetType().Name} on {c.GameObject.Path}",
        GameObject o => o.Path,
        null => "nothing",
        _ => owner.GetType().Name,
    };
}

/// <summary>When a game next needs a frame: the earliest of what its runtime holds (a scene change or back
/// press asked for, a start step, a pointer change or key not yet taken, the keyboard focus about to land, a
/// tween, a delayed call or sequence) and of what its live components declare through
/// <see cref="IAnimating"/>.</summary>
public sealed class Stillness
{
    /// <summary>Nothing is due: the game is still until input comes.</summary>
    public const float Never = float.PositiveInfinity;

    readonly Game _game;
    List<Waker>? _wakers;
    bool _countInput;
    float _due;

    internal Stillness(Game game) => _game = game;

    /// <summary>Seconds of frame time until a frame is due; stops at the first thing due now. Without
    /// <paramref name="countInput"/>, input reported and not yet taken does not count: what the game itself has due.</summary>
    internal float NextDue(bool countInput)
    {
        _wakers = null;
        _countInput = countInput;
        return Scan();
    }

    /// <summary>Everything that keeps the game awake or is due later, each named; for tests, so it allocates.</summary>
    internal List<Waker> Wakers()
    {
        _wakers = new List<Waker>();
        _countInput = true;
        Scan();
        var found = _wakers;
        _wakers = null;
        return found;
    }

    float Scan()
    {
        _due = Never;
        if (_game.RuntimeWaker(_countInput) is { } runtime && Found(runtime, 0, false)) return 0;
        if (_wakers != null)
        {
            _game.Tweens.Describe(_wakers);
            _game.Scheduler.Describe(_wakers);
            for (int i = 0; i < _wakers.Count; i++) _due = MathF.Min(_due, _wakers[i].DueIn);
        }
        else
        {
            if (_game.Tweens.KeepsAwake) return 0;
            _due = _game.Scheduler.NextDue();
            if (_due <= 0) return 0;
        }
        var roots = _game.Roots;
        for (int i = 0; i < roots.Count; i++)
            if (ScanTree(roots[i])) return 0;
        return _due;
    }

    bool ScanTree(GameObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return false;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IAnimating animating || !components[i].IsActiveAndEnabled) continue;
            float due = animating.NextStepIn;
            if (due < Never && Found(_wakers == null ? "" : Waker.NameOf(components[i]), due, animating.IsAmbient)) return true;
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (ScanTree(children[i])) return true;
        return false;
    }

    /// <summary>Takes one waker; true when the scan may stop (something is due now and no names are wanted).</summary>
    bool Found(string what, float due, bool ambient)
    {
        due = MathF.Max(0, due);
        _due = MathF.Min(_due, due);
        _wakers?.Add(new Waker(what, due, ambient));
        return _wakers == null && due <= 0;
    }
}
