namespace Tessaline.Platform;

/// <summary>One state of an animation: frames shown in turn on the target image.</summary>
public sealed record AnimationState(string Name, Sprite[] Frames, float FramesPerSecond, bool Loop);

/// <summary>Leave <paramref name="From"/> ("*" for any state) for <paramref name="To"/> when the
/// integer parameter equals the value.</summary>
public sealed record AnimationTransition(string From, string To, string Parameter, int Value);

/// <summary>An animation state machine driven by integer parameters; the first state is the entry.</summary>
public sealed class Animator : Component, IAnimating
{
    readonly Dictionary<string, int> _parameters = new();
    AnimationState? _state;
    float _stateTime;

    public Image? Target { get; set; }
    /// <summary>Frames shown for their own sake (sparkles): with reduced motion a state holds its first frame.</summary>
    public bool IsAmbient { get; set; }
    public List<AnimationState> States { get; } = new();
    public List<AnimationTransition> Transitions { get; } = new();

    public string? CurrentState => _state?.Name;
    public int CurrentFrame { get; private set; }
    /// <summary>A state that does not loop has shown its last frame for its full time.</summary>
    public bool IsStateFinished => _state is { Loop: false } s && _stateTime >= s.Frames.Length / s.FramesPerSecond;

    /// <summary>Awake while a state shows frames in turn, or a transition waits for the next step.</summary>
    public float NextStepIn
    {
        get
        {
            if (_state == null) return Stillness.Never;
            if (NextState() != null) return 0;
            return _state.Frames.Length > 1 && !HoldsFrame && (_state.Loop || !IsStateFinished) ? 0 : Stillness.Never;
        }
    }

    public void SetInteger(string name, int value) => _parameters[name] = value;
    public int GetInteger(string name) => _parameters.GetValueOrDefault(name);

    protected internal override void OnStart()
    {
        if (_state == null && States.Count > 0) Enter(States[0]);
    }

    protected internal override void OnUpdate()
    {
        if (_state == null) return;
        if (NextState() is { } next)
        {
            Enter(next);
            return;
        }
        if (HoldsFrame) return;
        _stateTime += Game.Time.DeltaTime;
        ShowFrame();
    }

    bool HoldsFrame => IsAmbient && Game.ReduceMotion;

    /// <summary>The state the first transition that holds now leads to, or null.</summary>
    AnimationState? NextState()
    {
        if (_state == null) return null;
        for (int i = 0; i < Transitions.Count; i++)
        {
            var t = Transitions[i];
            if ((t.From == "*" || t.From == _state.Name) && t.To != _state.Name && GetInteger(t.Parameter) == t.Value
                && StateNamed(t.To) is { } next)
                return next;
        }
        return null;
    }

    // A plain loop: a lookup with a lambda would allocate its closure every frame.
    AnimationState? StateNamed(string name)
    {
        for (int i = 0; i < States.Count; i++)
            if (States[i].Name == name) return States[i];
        return null;
    }

    void Enter(AnimationState state)
    {
        _state = state;
        _stateTime = 0;
        ShowFrame();
    }

    void ShowFrame()
    {
        if (_state == null || _state.Frames.Length == 0) return;
        int frame = (int)(_stateTime * _state.FramesPerSecond);
        CurrentFrame = _state.Loop ? frame % _state.Frames.Length : Math.Min(frame, _state.Frames.Length - 1);
        if (Target != null) Target.Sprite = _state.Frames[CurrentFrame];
    }
}
