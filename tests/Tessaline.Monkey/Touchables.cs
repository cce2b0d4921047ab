using Tessaline.Platform;

namespace Tessaline.Monkey;

/// <summary>What a player can touch right now: every shown button and pointer trigger, and for drags every piece
/// that takes them and every scroll view, that a press at its centre reaches (nothing covers it).</summary>
sealed class Touchables
{
    readonly List<GameObject> _taps = new();
    readonly List<GameObject> _drags = new();

    public IReadOnlyList<GameObject> Taps => _taps;
    public IReadOnlyList<GameObject> Drags => _drags;

    public void Collect(Game game)
    {
        _taps.Clear();
        _drags.Clear();
        var roots = game.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(game, roots[i]);
    }

    void Collect(Game game, GameObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        bool taps = false, drags = false;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (!components[i].IsActiveAndEnabled) continue;
            switch (components[i])
            {
                case Button:
                    taps = true;
                    break;
                case PointerTrigger trigger:
                    taps = true;
                    drags |= trigger.Drag != null;
                    break;
                case ScrollView:
                    drags = true;
                    break;
            }
        }
        if ((taps || drags) && Reachable(game, obj))
        {
            if (taps) _taps.Add(obj);
            if (drags) _drags.Add(obj);
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Collect(game, children[i]);
    }

    /// <summary>A press at the object's centre lands on it or on something of its own.</summary>
    public static bool Reachable(Game game, GameObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return false;
        for (var hit = game.Router.HitTest(HeadlessHost.CenterOf(obj)); hit != null; hit = hit.Parent)
            if (hit == obj) return true;
        return false;
    }
}
