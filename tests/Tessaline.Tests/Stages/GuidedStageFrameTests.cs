/*
 * Rules out the MissingHint object first, since a level showing it could pass without running a
 * guided stage, and lets 1.5 seconds go by so opening work isn't counted.
 */
namespace Tessaline.Tests;

public class GuidedStageFrameTests
{
    [Theory]
    [InlineData(22)]
    [InlineData(30)]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(35)]
    [InlineData(36)]
    [InlineData(37)]
    [InlineData(38)]
    [InlineData(39)]
    [InlineData(40)]
    [InlineData(52)]
    public void A_guided_tile_or_toggle_stage_frame_allocates_nothing(int level)
    {
        using var run = new GameRun().OpenHint(level);
        Assert.False(run.Host.Exists("Canvas/MissingHint"));
        run.Host.StepSeconds(1.5f);
        Assert.Equal(0, run.BytesAllocatedOver(120));
    }
}
