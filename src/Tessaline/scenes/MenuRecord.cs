using Tessaline.Platform;

namespace Tessaline;

/// <summary>The player's own record, which the Ranking button shows where there is no leaderboard service:
/// the IQ, the levels won of all, the hints and skips used, and the puzzles solved in the box. It reads the store
/// each time it is shown.</summary>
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
        int box = 0;
        foreach (var kind in BoxKinds.All)
            foreach (var difficulty in Enum.GetValues<Difficulty>())
                box += BoxRecords.Of(Game.Store, kind.Id, difficulty).Solved;
        mTextBox.Text = box.ToString();
    }
}
