namespace Tessaline;

/// <summary>The board a player left for the shop or the hint scene. The play scene hands its board over as it
/// goes; the shop and the hint scene hold it; the next play scene of the same level lays it out again. Any
/// other way back to a level (replay, a level picked, the next level, the menu) starts it afresh. A board whose
/// level starts from a head start on return still shows the hint scene where the player stood.</summary>
public static class KeptBoards
{
    static KeptBoard? _board;
    static int _level;
    static bool _held;
    static bool _laidOutAgain;

    /// <summary>The play scene of <paramref name="level"/> is going; <paramref name="laidOutAgain"/> is false where
    /// the level will start afresh on return, so only the hint scene reads the board.</summary>
    public static void Leave(int level, KeptBoard? board, bool laidOutAgain)
    {
        _level = level;
        _board = board;
        _held = false;
        _laidOutAgain = laidOutAgain;
    }

    /// <summary>The shop or the hint scene: the player means to come back to the board.</summary>
    public static void Hold() => _held = _board != null;

    /// <summary>The board the player left on <paramref name="level"/>, while it is held (the hint scene starts its
    /// guide from it).</summary>
    public static KeptBoard? Of(int level) => _held && _level == level ? _board : null;

    /// <summary>A new play scene of <paramref name="level"/>: the board held for it, once; nothing is kept after.</summary>
    public static KeptBoard? Take(int level)
    {
        var board = _laidOutAgain ? Of(level) : null;
        _board = null;
        _held = false;
        return board;
    }
}
