using Tessaline.Platform;

namespace Tessaline;

/// <summary>The bridge to a leaderboard service. The desktop has none, so both calls only log.</summary>
public sealed class ControGP : Component
{
    public static ControGP? mControlGP;

    public bool isSign;
    public string mID_Leaderbroad = "";

    protected override void OnCreate()
    {
        if (ClaimSingleton(ref mControlGP)) mID_Leaderbroad = GameSettings.LeaderboardId(Game);
    }

    public void submitLeaderbroad(long valueSubmit) =>
        Game.Log.Info($"leaderboard '{mID_Leaderbroad}': no service to submit {valueSubmit} to");

    public void showLeaderbroad() => Game.Log.Info($"leaderboard '{mID_Leaderbroad}': no service to show");
}
