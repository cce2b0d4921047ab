using Tessaline.Platform;

namespace Tessaline;

/// <summary>Up and Down on a focused wheel: Up turns it on, as a press does, Down turns it back; Left and Right
/// still move the focus to the next wheel.</summary>
public sealed class WheelKeys : Component
{
    public int inB;
    public Action<int> mTurn = null!;
    public Action<int> mTurnBack = null!;
    ArrowKeys _arrows = null!;

    protected override void OnCreate() => _arrows = GameObject.RequireComponent<ArrowKeys>();

    protected override void OnUpdate()
    {
        if (_arrows.PressedThisFrame(Key.Up)) mTurn(inB);
        else if (_arrows.PressedThisFrame(Key.Down)) mTurnBack(inB);
    }

    /// <summary>Gives a wheel the keys: a claim of Up and Down while it has the focus, read by this component.</summary>
    public static void Add(GameObject wheel, int index, Action<int> turn, Action<int> turnBack)
    {
        var arrows = wheel.AddComponent<ArrowKeys>();
        arrows.Axes = ArrowAxes.Vertical;
        arrows.WhileFocused = true;
        var keys = wheel.AddComponent<WheelKeys>();
        (keys.inB, keys.mTurn, keys.mTurnBack) = (index, turn, turnBack);
    }
}
