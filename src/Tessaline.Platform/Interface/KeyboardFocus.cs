namespace Tessaline.Platform;

/// <summary>The keyboard's way round the screen. Tab (Shift+Tab backwards) and the arrow keys move a focus
/// between the shown elements that take clicks, and Enter or Space presses the focused one exactly as a tap
/// would. It sees what the pointer would reach: the elements of the topmost panel, not those a panel covers;
/// an element scrolled out of its view counts while the view itself can be reached, and is scrolled into it
/// when focused. The focus shows only while the keys are in use: a press of the pointer hides it.</summary>
public sealed class KeyboardFocus
{
    /// <summary>Elements whose centres lie this close in height read as one row.</summary>
    const float RowTolerance = 40;
    /// <summary>Room kept around an element that is scrolled into view.</summary>
    const float ScrollMargin = 24;
    /// <summary>How much a step sideways costs against a step in the arrow's direction.</summary>
    const float SidewaysWeight = 2;

    readonly Game _game;
    readonly List<GameObject> _candidates = new();
    readonly List<Place> _places = new();
    readonly List<ArrowKeys> _claims = new();
    readonly List<BackKeyClaim> _backClaims = new();
    // This frame's owner of each arrow, by Key.Left … Key.Down.
    readonly ArrowKeys?[] _arrowOwners = new ArrowKeys?[4];
    readonly List<KeyButton> _keyButtons = new();
    // The element that lost the focus to a panel over it, to go back to once the panel has gone.
    GameObject? _covered;
    Vec2 _lastCentre;
    bool _hasLast;

    internal KeyboardFocus(Game game) => _game = game;

    /// <summary>The focused element, or null.</summary>
    public GameObject? Current { get; private set; }

    /// <summary>Whether the focus is to be drawn: the keys are in use and something is focused.</summary>
    public bool Shown => KeysInUse && Current != null;

    /// <summary>Set by the keys that move or press the focus, cleared by a press of the pointer.</summary>
    public bool KeysInUse { get; private set; }

    /// <summary>How the focused element is marked; the game sets a look that fits its own.</summary>
    public Halo Ring { get; set; } = new(Color.White, 12);

    /// <summary>A wider rim of another colour drawn behind <see cref="Ring"/>, so the focus shows on a
    /// background of the ring's own colour too; none by default.</summary>
    public Halo RingOutline { get; set; }

    /// <summary>The claim that this frame's back key went to, if one took it.</summary>
    internal BackKeyClaim? BackOwner { get; private set; }

    internal ArrowKeys? ArrowOwnerOf(Key arrow) => _arrowOwners[(int)arrow];

    /// <summary>Whether the next frame changes the focus by itself: while the keys are in use, a focused element
    /// that went lets the focus go, and a focus with somewhere to land lands.</summary>
    internal bool WantsFrame
    {
        get
        {
            if (!KeysInUse) return false;
            if (Current != null) return !IsFocusable(Current);
            Collect();
            return _candidates.Count > 0;
        }
    }

    internal void AddClaim(ArrowKeys claim) => _claims.Add(claim);
    internal void RemoveClaim(ArrowKeys claim) => _claims.Remove(claim);
    internal void AddClaim(BackKeyClaim claim) => _backClaims.Add(claim);
    internal void RemoveClaim(BackKeyClaim claim) => _backClaims.Remove(claim);

    /// <summary>The back key of this frame, pressed or not: true when a claim that no panel covers takes it
    /// (the last one enabled), so no back button is pressed.</summary>
    internal bool TakeBack(bool pressed)
    {
        BackOwner = null;
        if (!pressed) return false;
        for (int i = _backClaims.Count - 1; i >= 0 && BackOwner == null; i--)
            if (!IsCovered(_backClaims[i].GameObject)) BackOwner = _backClaims[i];
        return BackOwner != null;
    }
    internal void AddKeyButton(KeyButton button) => _keyButtons.Add(button);
    internal void RemoveKeyButton(KeyButton button) => _keyButtons.Remove(button);

    /// <summary>A new scene: nothing of the last one is focused or remembered; the keys stay in use.</summary>
    internal void SceneChanged()
    {
        Current = null;
        _covered = null;
        _hasLast = false;
    }

    /// <summary>Moves the focus to <paramref name="element"/>, when the keys could reach it: a scene pointing the
    /// player on. It shows there only while the keys are in use, as anywhere.</summary>
    public void MoveTo(GameObject element)
    {
        Collect();
        int index = _candidates.IndexOf(element);
        if (index >= 0) Focus(index);
    }

    /// <summary>Runs in the frame's input step, after the pointer's events.</summary>
    internal void Update(Keyboard keys, Pointer pointer)
    {
        if (pointer.PressedThisFrame)
        {
            KeysInUse = false;
            Current = null;
            _hasLast = false;
        }
        // A focus lost last frame lands now, once what took its place (a panel, a scene) has had its start.
        if (KeysInUse && Current == null) Land();
        for (var arrow = Key.Left; arrow <= Key.Down; arrow++)
            _arrowOwners[(int)arrow] = keys.PressedThisFrame(arrow) ? OwnerOf(arrow) : null;
        if (keys.PressedThisFrame(Key.Tab)) Step(1);
        if (keys.PressedThisFrame(Key.ShiftTab)) Step(-1);
        for (var arrow = Key.Left; arrow <= Key.Down; arrow++)
            if (keys.PressedThisFrame(arrow) && _arrowOwners[(int)arrow] == null) Move(StepOf(arrow));
        if (keys.PressedThisFrame(Key.Enter) || keys.PressedThisFrame(Key.Space)) Press();
        PressKeyButtons(keys);
        Keep();
    }

    static Vec2 StepOf(Key arrow) => arrow switch
    {
        Key.Left => new Vec2(-1, 0),
        Key.Right => new Vec2(1, 0),
        Key.Up => new Vec2(0, 1),
        _ => new Vec2(0, -1),
    };

    /// <summary>Who takes an arrow: the focused element's own claim when it takes that arrow (a wheel, a held
    /// piece), else the last claim of a stage that no panel covers, else nobody (the arrow moves the focus).</summary>
    ArrowKeys? OwnerOf(Key arrow)
    {
        for (int i = _claims.Count - 1; i >= 0; i--)
            if (_claims[i].WhileFocused && _claims[i].Takes(arrow) && Shown && _claims[i].GameObject == Current) return _claims[i];
        for (int i = _claims.Count - 1; i >= 0; i--)
            if (!_claims[i].WhileFocused && _claims[i].Takes(arrow) && !IsCovered(_claims[i].GameObject)) return _claims[i];
        return null;
    }

    /// <summary>A shortcut presses its button as a tap would, and only where a tap could reach it: never under a panel.</summary>
    void PressKeyButtons(Keyboard keys)
    {
        for (int i = _keyButtons.Count - 1; i >= 0; i--)
        {
            var shortcut = _keyButtons[i];
            if (!keys.PressedThisFrame(shortcut.Key) || IsCovered(shortcut.GameObject)) continue;
            shortcut.GetComponent<Button>()?.Press();
        }
    }

    /// <summary>The first key shows the focus where it lands; later ones move it along the reading order.</summary>
    void Step(int direction)
    {
        if (!Begin()) return;
        Collect();
        int index = _candidates.IndexOf(Current!);
        if (index < 0 || _candidates.Count == 0) return;
        Focus((index + direction + _candidates.Count) % _candidates.Count);
    }

    /// <summary>To the nearest element in the arrow's direction, staying inside a scrolling view while it has
    /// one that way; nothing that way leaves the focus where it is.</summary>
    void Move(Vec2 direction)
    {
        if (!Begin()) return;
        Collect();
        int from = _candidates.IndexOf(Current!);
        if (from < 0) return;
        var here = _places[from];
        int best = here.View != null ? Nearest(here, direction, here.View) : -1;
        if (best < 0) best = Nearest(here, direction, null);
        if (best >= 0) Focus(best);
    }

    /// <summary>The nearest element that way, inside <paramref name="within"/> or, without it, anywhere; another
    /// view is entered only at what it shows.</summary>
    int Nearest(in Place here, Vec2 direction, ScrollView? within)
    {
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < _places.Count; i++)
        {
            var there = _places[i];
            if (within != null ? there.View != within : there.View != null && there.View != here.View && !there.InView) continue;
            var delta = there.Centre - here.Centre;
            float along = delta.X * direction.X + delta.Y * direction.Y;
            if (along < 1) continue;
            float sideways = MathF.Abs(delta.X * direction.Y - delta.Y * direction.X);
            // Only what lies within 45 degrees of the arrow counts as that way.
            if (sideways > along) continue;
            float score = along + SidewaysWeight * sideways;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    void Press()
    {
        if (!Begin()) return;
        _game.Router.Click(Current!);
    }

    /// <summary>Puts the keys in use; false when the key only brought the focus out (or there is nothing to focus).</summary>
    bool Begin()
    {
        bool wasShown = Shown;
        KeysInUse = true;
        if (Current != null && IsFocusable(Current)) return wasShown;
        Land();
        return false;
    }

    /// <summary>Each frame: a focused element that went (hidden, destroyed, covered by a panel) lets the focus go;
    /// while the keys are in use it lands again from the next frame on, as soon as there is something to focus.</summary>
    void Keep()
    {
        if (Current == null) return;
        if (IsFocusable(Current))
        {
            _lastCentre = CentreOf(Current);
            return;
        }
        if (!Current.IsDestroyed && Current.ActiveInHierarchy) _covered = Current;
        Current = null;
    }

    /// <summary>Where the focus goes when it has nowhere to be: back to an element a panel had covered, else to
    /// the element marked <see cref="FocusFirst"/>, else to the one after where the focus last was, else to the
    /// first in reading order.</summary>
    void Land()
    {
        Current = null;
        Collect();
        if (_candidates.Count == 0) return;
        if (_covered != null)
        {
            int back = _candidates.IndexOf(_covered);
            if (back >= 0)
            {
                _covered = null;
                Focus(back);
                return;
            }
        }
        for (int i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i].GetComponent<FocusFirst>() is { IsActiveAndEnabled: true })
            {
                Focus(i);
                return;
            }
        }
        int next = 0;
        if (_hasLast)
        {
            var last = new Place(null, _lastCentre, _lastCentre, true);
            for (next = 0; next < _places.Count && Compare(_places[next], last) <= 0; next++) { }
            if (next == _places.Count) next = 0;
        }
        Focus(next);
    }

    void Focus(int index)
    {
        Current = _candidates[index];
        var place = _places[index];
        if (place.View != null && !place.InView) place.View.ScrollIntoView(Current.Rect, ScrollMargin);
        _lastCentre = CentreOf(Current);
        _hasLast = true;
    }

    /// <summary>Every focusable element, in reading order: rows from the top, each from the left; a scrolling
    /// view's elements read together, where the view stands.</summary>
    void Collect()
    {
        _candidates.Clear();
        _places.Clear();
        var roots = _game.Roots;
        for (int i = 0; i < roots.Count; i++) CollectTree(roots[i]);
        // Insertion sort: a handful of elements, and a row tolerance is no strict order for a library sort.
        for (int i = 1; i < _places.Count; i++)
        {
            var place = _places[i];
            var element = _candidates[i];
            int j = i - 1;
            for (; j >= 0 && Compare(_places[j], place) > 0; j--)
            {
                _places[j + 1] = _places[j];
                _candidates[j + 1] = _candidates[j];
            }
            _places[j + 1] = place;
            _candidates[j + 1] = element;
        }
    }

    void CollectTree(GameObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        if (PointerRouter.TakesClicks(obj) && PlaceOf(obj) is { } place)
        {
            _candidates.Add(obj);
            _places.Add(place);
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) CollectTree(children[i]);
    }

    bool IsFocusable(GameObject obj) =>
        !obj.IsDestroyed && obj.ActiveInHierarchy && PointerRouter.TakesClicks(obj) && PlaceOf(obj) != null;

    /// <summary>Where an element stands for the keys, or null when the pointer could not reach it.</summary>
    Place? PlaceOf(GameObject obj)
    {
        var centre = CentreOf(obj);
        var view = ViewOf(obj);
        if (view != null)
        {
            var viewRect = view.Rect.LocalRect;
            var local = view.Rect.CanvasToLocal(centre);
            var topLeft = view.Rect.LocalToCanvas.Apply(new Vec2(viewRect.X, viewRect.Top));
            if (!viewRect.Contains(local))
            {
                // Out of sight: reachable when the view is, at its edge nearest the element.
                var edge = new Vec2(Math.Clamp(local.X, viewRect.X + 1, viewRect.Right - 1), Math.Clamp(local.Y, viewRect.Y + 1, viewRect.Top - 1));
                var hitAtEdge = _game.Router.HitTest(view.Rect.LocalToCanvas.Apply(edge));
                return PointerRouter.IsWithin(hitAtEdge, view.GameObject) ? new Place(view, topLeft, centre, false) : null;
            }
            return IsReached(obj, centre) ? new Place(view, topLeft, centre, true) : null;
        }
        return IsReached(obj, centre) ? new Place(null, centre, centre, true) : null;
    }

    /// <summary>Whether a tap at the element's centre reaches it, or, where its centre is a gap (a piece of several
    /// cells), a tap at the centre of one of its children.</summary>
    bool IsReached(GameObject obj, Vec2 centre)
    {
        if (Reaches(centre, obj)) return true;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy && Reaches(CentreOf(children[i]), obj)) return true;
        return false;
    }

    bool Reaches(Vec2 point, GameObject obj)
    {
        var hit = _game.Router.HitTest(point);
        return hit != null && PointerRouter.ReceiverFor(hit, PointerEventKind.Click) == obj;
    }

    static ScrollView? ViewOf(GameObject obj)
    {
        for (var o = obj.Parent; o != null; o = o.Parent)
            if (o.GetComponent<ScrollView>() is { Enabled: true } view) return view;
        return null;
    }

    static Vec2 CentreOf(GameObject obj) => obj.Rect.LocalToCanvas.Apply(obj.Rect.LocalRect.Center);

    /// <summary>Reading order: by where each one's view stands (or it, outside a view), then inside a view by
    /// the element's own place; higher rows first, then from the left.</summary>
    static int Compare(in Place a, in Place b) =>
        a.View != b.View ? CompareReading(a.Group, b.Group) : CompareReading(a.Centre, b.Centre);

    static int CompareReading(Vec2 a, Vec2 b)
    {
        if (MathF.Abs(a.Y - b.Y) > RowTolerance) return a.Y > b.Y ? -1 : 1;
        return a.X.CompareTo(b.X);
    }

    /// <summary>Whether what the pointer would reach at the object's centre is drawn over the object's tree.</summary>
    bool IsCovered(GameObject obj)
    {
        var hit = _game.Router.HitTest(CentreOf(obj));
        return hit != null && !PointerRouter.IsWithin(hit, obj) && DrawnAfter(hit, obj);
    }

    /// <summary>Whether <paramref name="a"/> comes after <paramref name="b"/> in drawing order (roots in order,
    /// parents before children, siblings in order).</summary>
    bool DrawnAfter(GameObject a, GameObject b)
    {
        int depthA = Depth(a), depthB = Depth(b);
        bool aDeeper = depthA > depthB;
        for (; depthA > depthB; depthA--) a = a.Parent!;
        for (; depthB > depthA; depthB--) b = b.Parent!;
        // One inside the other: the inner one is drawn after.
        if (a == b) return aDeeper;
        while (a.Parent != b.Parent)
        {
            a = a.Parent!;
            b = b.Parent!;
        }
        var siblings = a.Parent?.Children ?? _game.Roots;
        for (int i = 0; i < siblings.Count; i++)
        {
            if (siblings[i] == b) return true;
            if (siblings[i] == a) return false;
        }
        return false;
    }

    static int Depth(GameObject obj)
    {
        int depth = 0;
        for (var o = obj.Parent; o != null; o = o.Parent) depth++;
        return depth;
    }

    /// <summary>An element's place for the keys: its scrolling view (if any) and where that view stands, its
    /// own centre, and whether the view shows it now.</summary>
    readonly record struct Place(ScrollView? View, Vec2 Group, Vec2 Centre, bool InView);
}

/// <summary>Gives a button a key of its own (Undo): the key presses it while it is shown and no panel covers it.</summary>
public sealed class KeyButton : Component
{
    public Key Key;

    protected internal override void OnEnable() => Game.Focus.AddKeyButton(this);

    protected internal override void OnDisable() => Game.Focus.RemoveKeyButton(this);
}

/// <summary>Marks the element that the keyboard focus lands on first when it comes to this element's panel.</summary>
public sealed class FocusFirst : Component
{
}

/// <summary>Which arrows a claim takes.</summary>
[Flags]
public enum ArrowAxes { Horizontal = 1, Vertical = 2, Both = Horizontal | Vertical }

/// <summary>Takes the arrow keys for its object (a stage that reads them as moves). While the object is shown and
/// no panel covers it, the arrows reach it through <see cref="PressedThisFrame"/> and no longer move the keyboard
/// focus; Tab still does. With <see cref="WhileFocused"/> it takes them only while its object has the focus (a
/// wheel, a slider, a piece the keys hold), and then before any stage's claim.</summary>
public sealed class ArrowKeys : Component
{
    /// <summary>The arrows taken; the others still move the focus (a wheel takes Up and Down only).</summary>
    public ArrowAxes Axes { get; set; } = ArrowAxes.Both;

    public bool WhileFocused { get; set; }

    protected internal override void OnEnable() => Game.Focus.AddClaim(this);

    protected internal override void OnDisable() => Game.Focus.RemoveClaim(this);

    internal bool Takes(Key arrow) => (Axes & (arrow is Key.Left or Key.Right ? ArrowAxes.Horizontal : ArrowAxes.Vertical)) != 0;

    public bool PressedThisFrame(Key key) =>
        key is Key.Left or Key.Right or Key.Up or Key.Down && Game.Focus.ArrowOwnerOf(key) == this && Game.Keyboard.PressedThisFrame(key);
}

/// <summary>Takes the back key (Escape) for its object while it is enabled and no panel covers it, before any
/// button marked <see cref="BackKey"/>: a piece the keys hold goes back where it was instead of the pause panel
/// opening.</summary>
public sealed class BackKeyClaim : Component
{
    protected internal override void OnEnable() => Game.Focus.AddClaim(this);

    protected internal override void OnDisable() => Game.Focus.RemoveClaim(this);

    /// <summary>Whether this frame's back key came here.</summary>
    public bool PressedThisFrame => Game.Focus.BackOwner == this;
}
