using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 1: won by dragging the scroll bar to its end.</summary>
public sealed class Gs1 : Stage
{
    /// <summary>The bar must pass this value; reaching exactly it is not enough.</summary>
    public const float WinValue = 0.95f;

    public Scrollbar mScroll = null!;

    protected override void OnCreate() => isWin = false;

    public void OnValueChanged(float value)
    {
        if (!TakesInput || value <= WinValue) return;
        // Won first: snapping the bar to its end raises this event again.
        ReportWin(true);
        mScroll.Value = 1;
        mScroll.Interactable = false;
    }
}
