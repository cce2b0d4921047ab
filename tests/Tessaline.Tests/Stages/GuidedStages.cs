using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>What the tests of the guided tile and toggle stages share.</summary>
public static class GuidedStages
{
    /// <summary>Opens the hint scene at <paramref name="level"/> and returns as soon as it is shown, without
    /// waiting for the switch guard, so the guided stage's opening lock can still be seen.</summary>
    public static GameRun OpenHintAtOnce(this GameRun run, int level)
    {
        run.ToMenu();
        ControlGames.mLevel = level;
        ControlScene.mControl!.sendScene(SceneNames.Hints);
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Hints, 2, "the hint scene");
        return run;
    }

    /// <summary>The guided-hint pointer is shown over <paramref name="target"/>.</summary>
    public static void AssertPointerOver(GameObject target)
    {
        var pointer = GameTouchTutorial.mGTT!;
        Assert.True(pointer.GameObject.ActiveInHierarchy, "the pointer is hidden");
        var expected = target.Rect.WorldPosition + pointer.mPosOffer;
        var actual = pointer.Rect.WorldPosition;
        Assert.True(MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f, $"pointer at {actual}, expected {expected}");
    }
}

public class GuidedStageFrameTests
{
    [Theory]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(35)]
    [InlineData(36)]
    [InlineData(38)]
    [InlineData(39)]
    public void A_guided_stage_frame_allocates_nothing(int level)
    {
        using var run = new GameRun().OpenHint(level);
        Assert.False(run.Host.Exists("Canvas/MissingHint"));
        run.Host.StepSeconds(1.5f);
        Assert.Equal(0, run.BytesAllocatedOver(120));
    }
}
