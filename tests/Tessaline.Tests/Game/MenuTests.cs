using Tessaline.Platform;

namespace Tessaline.Tests;

public class MenuTests
{
    [Fact]
    public void A_new_player_reaches_the_menu_with_IQ_52_and_5_coins()
    {
        using var run = new GameRun().ToMenu();
        Assert.Equal("52", run.Host.TextOf("Canvas/IQ/Value"));
        Assert.Equal("5", run.Host.TextOf("Canvas/Coins/Value"));
        Assert.Equal(1, ControlGames.mLevel);
        Assert.Contains("START MENU", run.Game.Analytics.Events);
    }
}

public class FrameAllocationTests
{
    [Fact]
    public void A_menu_frame_allocates_nothing_after_warm_up()
    {
        using var run = new GameRun().ToMenu();
        run.Host.StepSeconds(1.5f);
        Assert.Equal(0, run.BytesAllocatedOver(300));
    }
}
