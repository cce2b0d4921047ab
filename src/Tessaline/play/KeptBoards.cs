namespace Tessaline;

/// <summary>The board a player left for the shop or the hint scene. The play scene hands its board over as it
/// goes; the shop and the hint scene hold it; the next play scene of the same level lays it out again. Any
/// other way back to a level (replay, a level picked, the next level, the menu) starts it afresh.</summary>
public static class KeptBoards
{
    static KeptBoard? _board;
    static int _level;
    static bool _held;

    /// <summary>The play scene of <paramref name="level"/> is going.</summary>
    public static void Leave(int level, KeptBoard? board)
    {
        _level = level;
        _board = board;
        _held = false;
    }

    /// <summary>The shop or the hint scene: the player means to come back to the board.</summary>
    public static void Hold() => _held = _board != null;

    /// <summary>The board the player left on <paramref name="level"/>, while it is held (the hint scene starts its
    /// guide from it).</summary>
    public static KeptBoard? Of(int level) => _held && _level == level ? _board : null;

    /// <summary>A new play scene of <paramref name="level"/>: the board held for it, once; nothing is kept after.</summary>
    public static KeptBoard? Take(int level)
    {
        var board = Of(level);
        _board = null;
        _held = false;
        return board;
    }
}
