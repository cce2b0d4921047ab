using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>What the path and move stages' tests read off the screen: pictures, opacity, the guided pointer.</summary>
public static class PathStageChecks
{
    public static string SpriteOf(GameRun run, string path) => run.Host.Get<Image>(path).Sprite!.Path;

    public static float AlphaOf(GameRun run, string path) => run.Host.Get<Image>(path).Color.A;

    /// <summary>The guided pointer is shown, over <paramref name="target"/>.</summary>
    public static void AssertPointerOver(GameObject target)
    {
        var pointer = GameTouchTutorial.mGTT!;
        Assert.True(pointer.GameObject.ActiveInHierarchy, "the pointer is hidden");
        var expected = target.Rect.WorldPosition + pointer.mPosOffer;
        var actual = pointer.Rect.WorldPosition;
        Assert.True(MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f,
            $"pointer at {actual}, expected over {target.Name} at {expected}");
    }

    public static void AssertPointerHidden() => Assert.False(GameTouchTutorial.mGTT!.GameObject.ActiveInHierarchy, "the pointer is shown");

    /// <summary>How many elements named prefix + 0, 1, ... lie under <paramref name="root"/>.</summary>
    public static int Count(GameRun run, string root, string prefix)
    {
        int n = 0;
        while (run.Game.Find($"{root}/{prefix}{n}") != null) n++;
        return n;
    }
}
