using Tessaline.Platform;

namespace Tessaline;

/// <summary>The two values the player's build is configured with; each can be overridden by name from
/// the command line.</summary>
public static class GameSettings
{
    public const string StoreUrlKey = "store-url";
    public const string LeaderboardIdKey = "leaderboard-id";
    public const string DefaultStoreUrl = "https://tessaline.games/rate";
    public const string DefaultLeaderboardId = "tessaline_iq";

    public static string StoreUrl(Game game) => game.Settings.GetValueOrDefault(StoreUrlKey, DefaultStoreUrl);

    public static string LeaderboardId(Game game) => game.Settings.GetValueOrDefault(LeaderboardIdKey, DefaultLeaderboardId);
}
