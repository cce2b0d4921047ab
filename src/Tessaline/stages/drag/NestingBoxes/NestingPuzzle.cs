using Tessaline.Platform;

namespace Tessaline;

/// <summary>A nesting-box position: the cell of the ball and of each box (ball first), on a board whose size and
/// whose boxes' open sides are shared between copies.</summary>
public sealed class NestingState
{
    public NestingState(Grid grid, IReadOnlyList<Vec2> exits, IReadOnlyList<Vec2> cells)
        : this(grid, exits.ToArray(), cells.ToArray())
    {
        if (exits.Count != NestingRules.PieceCount || cells.Count != NestingRules.PieceCount)
            throw new ArgumentException($"the ball and three boxes take {NestingRules.PieceCount} cells and open sides");
    }

    NestingState(Grid grid, Vec2[] exits, Vec2[] cells)
    {
        Grid = grid;
        _exits = exits;
        _cells = cells;
    }

    readonly Vec2[] _exits;
    readonly Vec2[] _cells;

    public Grid Grid { get; }

    /// <summary>Each box's open side as a unit step; entry 0, the ball's, is not read.</summary>
    public IReadOnlyList<Vec2> Exits => _exits;

    public IReadOnlyList<Vec2> Cells => _cells;

    internal ReadOnlySpan<Vec2> CellSpan => _cells;

    /// <summary>The position after the ball's swipe along <paramref name="d"/>, or null when it cannot go.</summary>
    internal NestingState? Moved(Vec2 d)
    {
        Span<bool> sent = stackalloc bool[NestingRules.PieceCount];
        if (!NestingRules.Move(Grid, _cells, _exits, d, sent)) return null;
        var cells = (Vec2[])_cells.Clone();
        for (int i = 0; i < cells.Length; i++)
            if (sent[i]) cells[i] = _cells[NestingRules.Ball] + d;
        return new NestingState(Grid, _exits, cells);
    }

    internal int Key()
    {
        int key = 0;
        foreach (var cell in _cells) key = key * Grid.Count + Grid.Tag(cell);
        return key;
    }
}

/// <summary>The nesting boxes as a puzzle: a move is the ball's swipe, a unit step; solved when all four pieces
/// share one cell.</summary>
public sealed class NestingPuzzle : IPuzzle<NestingState, Vec2>
{
    NestingPuzzle() { }

    /// <summary>The four swipes: left, right, up, down.</summary>
    public static readonly Vec2[] Swipes = [new(-1, 0), new(1, 0), new(0, 1), new(0, -1)];

    /// <summary>The swipes that move the ball, in the order of <see cref="Swipes"/>.</summary>
    public static IEnumerable<Vec2> Moves(NestingState state)
    {
        foreach (var d in Swipes)
            if (state.Moved(d) != null) yield return d;
    }

    public static NestingState? Apply(NestingState state, Vec2 move) => state.Moved(move);

    public static bool IsSolved(NestingState state) => NestingRules.AllTogether(state.CellSpan);

    /// <summary>Breadth first: the fewest swipes, or the proof that the pieces can never all nest from here.</summary>
    public static Solution<Vec2> Solve(NestingState state, SolveBudget budget) =>
        PuzzleSearch.Shortest<NestingPuzzle, NestingState, Vec2, int>(state, s => s.Key(), budget);
}
