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
        AssertAt(target.Rect.WorldPosition + pointer.mPosOffer, pointer.GameObject);
    }

    /// <summary>The object stands at world position <paramref name="expected"/> (x and y).</summary>
    public static void AssertAt(Vec3 expected, GameObject obj)
    {
        var actual = obj.Rect.WorldPosition;
        Assert.True(MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f,
            $"{obj.Name} at {actual}, expected {expected}");
    }
}
