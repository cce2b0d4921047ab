namespace Tessaline.Platform;

/// <summary>A scroll bar: a value from 0 (bottom) to 1 (top), set by dragging along it.</summary>
public sealed class Scrollbar : Component, IPointerReceiver
{
    float _value = 1f;

    public float Value
    {
        get => _value;
        set
        {
            float clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == _value) return;
            _value = clamped;
            ValueChanged?.Invoke(_value);
        }
    }

    /// <summary>Sets the value without raising the event, for a view that follows its content.</summary>
    public void SetValueWithoutNotify(float value) => _value = Math.Clamp(value, 0f, 1f);

    public event Action<float>? ValueChanged;

    /// <summary>A bar that is not interactable still takes the pointer (so nothing beneath reacts) but keeps its value.</summary>
    public bool Interactable { get; set; } = true;

    public bool Accepts(PointerEventKind kind) => kind is PointerEventKind.Down or PointerEventKind.Drag;

    public void Receive(in PointerEvent e)
    {
        if (!Interactable) return;
        var local = Rect.CanvasToLocal(e.CanvasPosition);
        var rect = Rect.LocalRect;
        if (rect.Height > 0) Value = (local.Y - rect.Y) / rect.Height;
    }
}

/// <summary>A viewport that clips its content child and scrolls it vertically by drag or wheel, between two
/// stops that neither drag, wheel nor inertia passes.</summary>
public sealed class ScrollView : Component, IPointerReceiver, IAnimating
{
    const float WheelStep = 160f;
    const float Deceleration = 6f;
    float _velocity;
    bool _dragging;
    (float First, float Last)? _stops;

    /// <summary>The child that moves; its rectangle is taller than the viewport.</summary>
    public RectTransform? Content { get; set; }
    public Scrollbar? Scrollbar { get; set; }

    /// <summary>Stops the content at these offsets (see <see cref="Offset"/>) instead of where its rectangle's
    /// edges meet the view's: for content whose rectangle is not what should fill the view.</summary>
    public void StopAt(float first, float last)
    {
        _stops = (first, MathF.Max(first, last));
        Offset = Offset;
    }

    float FirstStop => _stops?.First ?? 0;
    float LastStop => _stops?.Last ?? (Content == null ? 0 : MathF.Max(0, Content.Size.Y - Rect.Size.Y));

    public float ScrollRange => LastStop - FirstStop;

    /// <summary>1 at the top of the content, 0 at the bottom.</summary>
    public float NormalizedPosition
    {
        get => ScrollRange <= 0 || Content == null ? 1f : 1f - (Offset - FirstStop) / ScrollRange;
        set => Offset = FirstStop + (1f - Math.Clamp(value, 0f, 1f)) * ScrollRange;
    }

    /// <summary>How far the content has moved up from its top position, in canvas units, kept between the
    /// stops. The content is anchored at the viewport's top edge with its pivot on its own top edge, so this
    /// is its y.</summary>
    public float Offset
    {
        get => Content?.AnchoredPosition.Y ?? 0;
        set
        {
            if (Content == null) return;
            Content.AnchoredPosition = Content.AnchoredPosition with { Y = Math.Clamp(value, FirstStop, LastStop) };
            Scrollbar?.SetValueWithoutNotify(NormalizedPosition);
        }
    }

    /// <summary>Scrolls as little as brings <paramref name="item"/>, an element of the content, inside the view
    /// with <paramref name="margin"/> to spare, as far as the stops allow.</summary>
    public void ScrollIntoView(RectTransform item, float margin)
    {
        var toView = Rect.LocalToCanvas.Inverse();
        if (toView == null) return;
        var toLocal = item.LocalToCanvas.Then(toView.Value);
        var bounds = item.LocalRect;
        var a = toLocal.Apply(new Vec2(bounds.X, bounds.Y));
        var b = toLocal.Apply(new Vec2(bounds.Right, bounds.Top));
        float top = MathF.Max(a.Y, b.Y), bottom = MathF.Min(a.Y, b.Y);
        var view = Rect.LocalRect;
        if (top > view.Top - margin) Offset -= top - (view.Top - margin);
        else if (bottom < view.Y + margin) Offset += view.Y + margin - bottom;
        _velocity = 0;
    }

    protected internal override void OnStart()
    {
        if (Scrollbar != null)
        {
            Scrollbar.ValueChanged += value => NormalizedPosition = value;
            Scrollbar.SetValueWithoutNotify(NormalizedPosition);
        }
    }

    /// <summary>A fling glides on by itself; a drag moves only with the pointer.</summary>
    public float NextStepIn => _dragging || _velocity == 0 ? Stillness.Never : 0;

    protected internal override void OnUpdate()
    {
        if (_dragging || _velocity == 0) return;
        float step = _velocity * Game.Time.UnscaledDeltaTime;
        Offset += step;
        _velocity *= MathF.Max(0, 1f - Deceleration * Game.Time.UnscaledDeltaTime);
        if (MathF.Abs(_velocity) < 5f || Offset <= FirstStop || Offset >= LastStop) _velocity = 0;
    }

    /// <summary>A view hidden mid-fling is still when it is shown again.</summary>
    protected internal override void OnDisable()
    {
        _velocity = 0;
        _dragging = false;
    }

    public bool Accepts(PointerEventKind kind) => kind is PointerEventKind.Down or PointerEventKind.Drag or PointerEventKind.Up or PointerEventKind.Scroll;

    public void Receive(in PointerEvent e)
    {
        switch (e.Kind)
        {
            case PointerEventKind.Down:
                _velocity = 0;
                break;
            case PointerEventKind.Drag:
                _dragging = true;
                Offset += e.CanvasDelta.Y;
                float dt = MathF.Max(Game.Time.UnscaledDeltaTime, 1e-3f);
                _velocity = e.CanvasDelta.Y / dt;
                break;
            case PointerEventKind.Up:
                _dragging = false;
                break;
            case PointerEventKind.Scroll:
                Offset -= e.Wheel * WheelStep;
                _velocity = 0;
                break;
        }
    }
}
