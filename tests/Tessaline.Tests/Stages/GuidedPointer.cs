using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Where the guided-hint pointer stands.</summary>
public static class GuidedPointer
{
    /// <summary>The pointer is shown with its tip on <paramref name="target"/>.</summary>
    public static void AssertOver(GameObject target)
    {
        var pointer = GameTouchTutorial.mGTT!;
        Assert.True(pointer.GameObject.ActiveInHierarchy, "the pointer is hidden");
        var expected = target.Rect.WorldPosition + pointer.mPosOffer;
        var actual = pointer.Rect.WorldPosition;
        Assert.True(MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f,
            $"pointer at {actual}, expected over {target.Name} at {expected}");
    }
}
