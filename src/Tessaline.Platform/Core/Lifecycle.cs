/*
 * Drives component callbacks in a guarded order. Activate runs create and enable at once and
 * queues the start; RunPendingStarts runs it later, and RunUpdates then walks the object tree,
 * updating only started, live components. QueueDestroy marks an object straight away, while
 * FlushDestroys does the teardown and unlinking. Flags on the components and objects record which
 * steps have run, so repeated or nested requests don't run a step twice.
 */
namespace Tessaline.Platform;

/// <summary>Every lifecycle step of every component runs from here, so their order lives in one place.</summary>
public sealed class Lifecycle
{
    readonly Game _game;
    readonly List<Component> _pendingStarts = new();
    readonly List<Component> _startBatch = new();
    // Room made up front: an effect that ends by itself (a ripple, a door) goes in a frame where nothing else
    // happens, and the first such frame would otherwise grow both lists.
    const int DestroysRoom = 32;
    readonly List<GameObject> _pendingDestroys = new(DestroysRoom);
    readonly List<GameObject> _destroyBatch = new(DestroysRoom);

    internal Lifecycle(Game game) => _game = game;

    internal void Activate(Component component)
    {
        var owner = component.GameObject;
        if (!component.IsCreated)
        {
            // Set before the callback, so an OnCreate that activates its own component again, or
            // throws, is not run a second time.
            component.IsCreated = true;
            Call(component, Step.Create);
            // OnCreate may have deactivated or destroyed its own object. IsCreated stays set, so a
            // later activation goes straight to enabling.
            if (!owner.ActiveInHierarchy || owner.IsDestroyed) return;
        }
        if (!component.Enabled || component.IsLiveEnabled) return;
        component.IsLiveEnabled = true;
        Call(component, Step.Enable);
        // Toggling a component off and on before its start keeps one queue entry, and one that has
        // started is not queued again.
        if (!component.IsStarted && !component.IsStartQueued)
        {
            component.IsStartQueued = true;
            _pendingStarts.Add(component);
        }
    }

    internal void Deactivate(Component component)
    {
        // Pairs each disable with an earlier enable: a component that never went live gets no
        // OnDisable.
        if (!component.IsLiveEnabled) return;
        component.IsLiveEnabled = false;
        Call(component, Step.Disable);
    }

    /// <summary>Starts every component queued before this frame; ones queued while starting wait a frame.</summary>
    internal void RunPendingStarts()
    {
        if (_pendingStarts.Count == 0) return;
        // OnStart may activate other components, which adds to _pendingStarts; looping over a copy
        // keeps that from breaking the enumeration.
        _startBatch.AddRange(_pendingStarts);
        _pendingStarts.Clear();
        foreach (var component in _startBatch)
        {
            if (component.GameObject.IsDestroyed) continue;
            if (!component.IsActiveAndEnabled)
            {
                // Dropped from the queue without starting; clearing the flag lets the next
                // Activate queue it again.
                component.IsStartQueued = false;
                continue;
            }
            component.IsStartQueued = false;
            component.IsStarted = true;
            Call(component, Step.Start);
        }
        _startBatch.Clear();
    }

    internal void RunUpdates(IReadOnlyList<GameObject> roots)
    {
        for (int i = 0; i < roots.Count; i++) UpdateTree(roots[i]);
    }

    void UpdateTree(GameObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Checked anew for each component, because an earlier one's OnUpdate may have disabled
            // this one or destroyed the object.
            if (c.IsStarted && c.IsLiveEnabled && obj.ActiveInHierarchy && !obj.IsDestroyed) Call(c, Step.Update);
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) UpdateTree(children[i]);
    }

    enum Step { Create, Enable, Start, Update, Disable, Destroy }

    /// <summary>A fault in one component is logged and the frame goes on.</summary>
    void Call(Component c, Step step)
    {
        // Callers set their flags before coming here, so a step that throws still counts as done
        // and is not retried.
        try
        {
            switch (step)
            {
                case Step.Create: c.OnCreate(); break;
                case Step.Enable: c.OnEnable(); break;
                case Step.Start: c.OnStart(); break;
                case Step.Update: c.OnUpdate(); break;
                case Step.Disable: c.OnDisable(); break;
                case Step.Destroy: c.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            _game.ReportError(e);
        }
    }

    internal void QueueDestroy(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.MarkDestroyed();
        _pendingDestroys.Add(obj);
    }

    internal bool HasPendingStarts => _pendingStarts.Count > 0;

    internal bool HasPendingDestroys => _pendingDestroys.Count > 0;

    internal void FlushDestroys()
    {
        // Callbacks may queue more destroys: if A's OnDestroy queues B, the first pass tears down
        // A and the second B.
        while (_pendingDestroys.Count > 0)
        {
            _destroyBatch.AddRange(_pendingDestroys);
            _pendingDestroys.Clear();
            foreach (var obj in _destroyBatch) Teardown(obj);
            _destroyBatch.Clear();
        }
    }

    /// <summary>Disables and destroys a subtree at once, children after their parent, and unlinks it.</summary>
    internal void Teardown(GameObject obj)
    {
        obj.MarkDestroyed();
        TeardownTree(obj);
        if (obj.Parent != null) obj.Parent.DetachChild(obj);
        else _game.RemoveRoot(obj);
    }

    void TeardownTree(GameObject obj)
    {
        // An object queued along with its parent is reached twice; the second visit runs no
        // callbacks.
        if (obj.IsTornDown) return;
        obj.IsTornDown = true;
        var components = obj.Components;
        // Every component is disabled before the first is destroyed, so no OnDisable here runs
        // after a sibling's OnDestroy.
        for (int i = 0; i < components.Count; i++) Deactivate(components[i]);
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsCreated) Call(c, Step.Destroy);
            // Comes after OnDestroy, so calls and sequences scheduled there under this owner are
            // cancelled too.
            _game.Scheduler.CancelAll(c);
            _game.Tweens.KillAll(c);
        }
        _game.Tweens.KillAll(obj);
        for (int i = 0; i < obj.Children.Count; i++) TeardownTree(obj.Children[i]);
    }
}
