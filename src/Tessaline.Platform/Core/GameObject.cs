namespace Tessaline.Platform;

/// <summary>A node of the scene tree: a rectangle, components and children. Objects are made through
/// <see cref="Game.CreateObject"/> or from templates, never with new.</summary>
public sealed class GameObject
{
    readonly List<GameObject> _children = new();
    readonly List<Component> _components = new();
    bool _activeSelf = true;

    internal GameObject(Game game, string name, GameObject? parent)
    {
        Game = game;
        Name = name;
        Rect = new RectTransform(this);
        Parent = parent;
    }

    public Game Game { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public GameObject? Parent { get; private set; }
    public RectTransform Rect { get; }
    public IReadOnlyList<GameObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>False while a template or scene layout is still building the tree: no step runs yet.</summary>
    internal bool IsLive { get; private set; }
    internal bool PersistentRoot;
    /// <summary>A root drawn over every other root; roots made later go beneath it.</summary>
    internal bool OnTop;
    /// <summary>Its components have had their destruction step; it never runs twice.</summary>
    internal bool IsTornDown;

    public GameObject Root => Parent?.Root ?? this;

    /// <summary>Slash-separated names from the root, e.g. "Canvas/Menu/BtnPlay".</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public GameObject AddChild(string name) => Game.CreateObject(name, this);

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T { GameObject = this };
        _components.Add(component);
        if (IsLive && ActiveInHierarchy) Game.Lifecycle.Activate(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}");

    /// <summary>The descendant at a slash-separated relative path, or null.</summary>
    public GameObject? Find(string relativePath)
    {
        var current = this;
        foreach (var part in relativePath.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            GameObject? next = null;
            foreach (var child in current._children)
                if (!child.IsDestroyed && child.Name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Shows or hides the object: hiding disables its components, showing enables them again.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Moves the object under another parent (null = a root), keeping its canvas position if asked.</summary>
    public void SetParent(GameObject? parent, bool keepCanvasPosition = false)
    {
        var canvasPosition = Rect.CanvasPosition;
        if (Parent != null) Parent._children.Remove(this);
        else Game.RemoveRoot(this);
        Parent = parent;
        if (parent != null) parent._children.Add(this);
        else Game.AddRoot(this);
        if (keepCanvasPosition) Rect.CanvasPosition = canvasPosition;
        RefreshActive();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    internal void AttachChild(GameObject child) => _children.Add(child);
    internal void DetachChild(GameObject child) => _children.Remove(child);

    /// <summary>Ends construction of this subtree; the caller then runs <see cref="RefreshActive"/> on it.</summary>
    internal void MarkLive()
    {
        IsLive = true;
        foreach (var child in _children) child.MarkLive();
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in _children) child.MarkDestroyed();
    }

    internal void RefreshActive()
    {
        bool shouldBeActive = IsLive && _activeSelf && (Parent == null || Parent.ActiveInHierarchy) && !IsDestroyed;
        if (shouldBeActive == ActiveInHierarchy) return;
        ActiveInHierarchy = shouldBeActive;
        if (shouldBeActive)
        {
            // A component may hide or destroy its own object in its creation step; the rest then wait.
            for (int i = 0; i < _components.Count && ActiveInHierarchy && !IsDestroyed; i++) Game.Lifecycle.Activate(_components[i]);
            for (int i = 0; i < _children.Count && ActiveInHierarchy && !IsDestroyed; i++) _children[i].RefreshActive();
        }
        else
        {
            for (int i = 0; i < _components.Count; i++) Game.Lifecycle.Deactivate(_components[i]);
            for (int i = 0; i < _children.Count; i++) _children[i].RefreshActive();
        }
    }

    internal void ComponentEnabledChanged(Component component)
    {
        if (!IsLive || !ActiveInHierarchy || IsDestroyed) return;
        if (component.Enabled) Game.Lifecycle.Activate(component);
        else Game.Lifecycle.Deactivate(component);
    }

    internal void RemoveComponentsAfterDestroy() => _components.Clear();

    public override string ToString() => Path;
}
