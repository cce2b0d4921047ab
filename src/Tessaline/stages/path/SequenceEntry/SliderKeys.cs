using Tessaline.Platform;

namespace Tessaline;

/// <summary>The slider by keys: Tab reaches its ball; Right (or Enter, or Space) slides it a step toward the end,
/// Left a step back. Each step sets the bar's value, so the stage hears it as it hears a drag.</summary>
public sealed class SliderKeys : Component
{
    /// <summary>A quarter of the way: four steps reach the end.</summary>
    public const float Step = 0.25f;

    public Scrollbar mScroll = null!;
    ArrowKeys _arrows = null!;

    protected override void OnCreate() => _arrows = GameObject.RequireComponent<ArrowKeys>();

    protected override void OnUpdate()
    {
        if (_arrows.PressedThisFrame(Key.Right)) Slide(Step);
        else if (_arrows.PressedThisFrame(Key.Left)) Slide(-Step);
    }

    /// <summary>A click by the keys; the pointer's clicks are the bar's own drags.</summary>
    public void Click(PointerEvent e)
    {
        if (e.ByKeys) Slide(Step);
    }

    void Slide(float by)
    {
        if (mScroll.Interactable) mScroll.Value += by;
    }

    /// <summary>Gives the slider's ball the keys.</summary>
    public static void Add(GameObject ball, Scrollbar bar)
    {
        var arrows = ball.AddComponent<ArrowKeys>();
        arrows.Axes = ArrowAxes.Horizontal;
        arrows.WhileFocused = true;
        var keys = ball.AddComponent<SliderKeys>();
        keys.mScroll = bar;
        ball.AddComponent<PointerTrigger>().Click = keys.Click;
    }
}
