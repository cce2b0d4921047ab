using Tessaline.Platform;

namespace Tessaline;

/// <summary>What every stage shares: its won flag, the gate that input passes, and the win report that goes
/// out once. A stage that is won takes no more input; while one of its pieces still moves or turns, input is
/// refused before it can change anything.</summary>
public abstract class Stage : Component
{
    public bool isWin;

    /// <summary>Set while the box plays: its boards belong to no level, so no level's hint flag is read for them.</summary>
    public static bool NoLevel;

    /// <summary>Whether the current level's hint is bought, which starts some stages partly solved.</summary>
    protected static bool LevelHintBought => !NoLevel && ControlData.mData?.getLvHint(ControlGames.mLevel) > 0;

    /// <summary>Most stages take input only while the level is being played; a few watch their won flag alone.</summary>
    protected virtual bool RefusesOutsidePlay => true;

    /// <summary>A piece is still moving or turning.</summary>
    protected virtual bool IsBusy => false;

    /// <summary>Whether the stage takes input now; what drives it by other means than its own handlers (the keys)
    /// asks too.</summary>
    public bool TakesInput =>
        !isWin && !IsBusy && (!RefusesOutsidePlay || ControlGames.inStatus == ControlGames.GAMES_PLAY);

    /// <summary>Reports the win the first time <paramref name="solved"/> holds, then starts the stage's win
    /// moments in the same frame; true when the stage is won.</summary>
    protected bool ReportWin(bool solved)
    {
        if (isWin) return true;
        if (!solved) return false;
        isWin = true;
        ControlGames.sendGameWin();
        WinMoment.PlayAll(GameObject);
        return true;
    }

    /// <summary>Whether the first <paramref name="count"/> values equal the answer's.</summary>
    public static bool AllMatch(IReadOnlyList<int> values, IReadOnlyList<int> answer, int count)
    {
        for (int i = 0; i < count; i++)
            if (values[i] != answer[i]) return false;
        return true;
    }
}
