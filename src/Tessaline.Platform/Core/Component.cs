namespace Tessaline.Platform;

/// <summary>Behaviour attached to an object. The game calls the steps in a fixed order:
/// creation, enabling, start (before the first per-frame step, never in the call that made the object),
/// per-frame, disabling and destruction.</summary>
public abstract class Component
{
    bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Game Game => GameObject.Game;
    public RectTransform Rect => GameObject.Rect;

    internal bool IsCreated;
    internal bool IsLiveEnabled;
    internal bool IsStarted;
    internal bool IsStartQueued;

    /// <summary>Whether this component takes part; disabling one calls its disable step.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject.ComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && IsLiveEnabled && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Makes this the one live instance in <paramref name="slot"/>, kept across scenes; a later
    /// duplicate destroys its own object at once and gets false.</summary>
    protected bool ClaimSingleton<T>(ref T? slot) where T : Component
    {
        if (slot is { GameObject.IsDestroyed: false } && slot != this)
        {
            Game.Destroy(GameObject);
            return false;
        }
        slot = (T)this;
        Game.KeepAcrossScenes(GameObject);
        return true;
    }
}
