using Tessaline.Platform;

namespace Tessaline;

/// <summary>The player's own record, which the Ranking button shows where there is no leaderboard service:
/// the IQ, the levels won of all, the hints and skips used, and the box's puzzles solved with the kind solved most.
/// It reads the store each time it is shown.</summary>
public sealed class MenuRecord : Component
{
    public Label mTextIQ = null!;
    public Label mTextWon = null!;
    public Label mTextHints = null!;
    public Label mTextSkips = null!;
    public Label mTextBox = null!;

    protected override void OnEnable()
    {
        var data = ControlData.mData;
        if (data == null) return;
        int won = 0, hints = 0, skips = 0;
        for (int level = 1; level <= ControlGames.LEVEL_AMOUNT; level++)
        {
            if (data.getLevelStatus(level) == ControlGames.LV_WIN) won++;
            if (data.getLvHint(level) > 0) hints++;
            if (data.getLvSkip(level) > 0) skips++;
        }
        mTextIQ.Text = ControlData.inIQ.ToString();
        mTextWon.Text = won + " of " + ControlGames.LEVEL_AMOUNT;
        mTextHints.Text = hints.ToString();
        mTextSkips.Text = skips.ToString();
        mTextBox.Text = BoxText(Game.Store);
    }

    /// <summary>The puzzles solved in the box, and the kind and difficulty solved most with its best time.</summary>
    static string BoxText(KeyValueStore store)
    {
        int solved = 0;
        (string Kind, Difficulty Difficulty, BoxRecord Record)? most = null;
        foreach (var kind in BoxKinds.All)
            foreach (var difficulty in Enum.GetValues<Difficulty>())
            {
                var record = BoxRecords.Of(store, kind.Id, difficulty);
                solved += record.Solved;
                if (record.Solved > (most?.Record.Solved ?? 0)) most = (kind.Name, difficulty, record);
            }
        return most is { } best
            ? $"{solved} · most: {best.Kind} {best.Difficulty.ToString().ToLowerInvariant()}, best {SceneBox.Seconds(best.Record.BestTenths)}"
            : "0";
    }
}
