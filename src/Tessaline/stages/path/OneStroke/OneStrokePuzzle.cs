using Tessaline.Platform;

namespace Tessaline;

/// <summary>A one-stroke figure: how many points it has and, per line, the two points it joins. Shared by every
/// state of the figure.</summary>
public sealed record OneStrokeBoard(int Points, IReadOnlyList<Vec2> Lines);

/// <summary>A stroke as the stage keeps it: which lines are drawn and the point it stands on (−1 before it begins).</summary>
public sealed class OneStrokeState
{
    readonly bool[] _drawn;

    public OneStrokeBoard Board { get; }
    public int Current { get; }

    internal OneStrokeState(OneStrokeBoard board, bool[] drawn, int current)
    {
        Board = board;
        _drawn = drawn;
        Current = current;
    }

    /// <summary>A state from a stage's fields; the drawn lines are copied.</summary>
    public static OneStrokeState Of(OneStrokeBoard board, IReadOnlyList<bool> drawn, int current) => new(board, [.. drawn], current);

    /// <summary>Nothing drawn, no stroke begun.</summary>
    public static OneStrokeState Start(OneStrokeBoard board) => new(board, new bool[board.Lines.Count], -1);

    public IReadOnlyList<bool> Drawn => _drawn;

    internal bool[] CopyDrawn() => (bool[])_drawn.Clone();

    /// <summary>The lines drawn, as bits by line number, and the current point.</summary>
    public (ulong Drawn, int Current) Key
    {
        get
        {
            ulong drawn = 0;
            for (int i = 0; i < _drawn.Length; i++)
                if (_drawn[i]) drawn |= 1UL << i;
            return (drawn, Current);
        }
    }
}

/// <summary>The one-stroke figure's back end: a move is a press on a point. A press that follows no undrawn line
/// wipes the drawing, as on the stage, so the moves offered are only those that draw. Every stroke draws each line
/// once, so the first stroke a depth-first search finds is a shortest one; a stroke that can no longer cover the
/// lines left is a proven dead end. Figures of up to 64 lines.</summary>
public sealed class OneStrokePuzzle : IPuzzle<OneStrokeState, int>
{
    OneStrokePuzzle() { }

    /// <summary>Before the stroke begins, every point; then the points an undrawn line joins to the current one.</summary>
    public static IEnumerable<int> Moves(OneStrokeState state)
    {
        for (int p = 0; p < state.Board.Points; p++)
            if (state.Current < 0 || Line(state, p) >= 0) yield return p;
    }

    public static OneStrokeState? Apply(OneStrokeState state, int point)
    {
        var board = state.Board;
        if (point < 0 || point >= board.Points) return null;
        if (state.Current < 0) return new OneStrokeState(board, state.CopyDrawn(), point);
        int line = Line(state, point);
        if (line < 0) return OneStrokeState.Start(board);
        var drawn = state.CopyDrawn();
        drawn[line] = true;
        return new OneStrokeState(board, drawn, point);
    }

    public static bool IsSolved(OneStrokeState state) => OneStrokeRules.AllDrawn(state.Drawn);

    public static Solution<int> Solve(OneStrokeState state, SolveBudget budget) =>
        PuzzleSearch.FirstFound<OneStrokePuzzle, OneStrokeState, int, (ulong, int)>(state, s => s.Key, budget, Hopeless);

    /// <summary>How many strokes finish the figure from <paramref name="state"/>, up to <paramref name="limit"/>; null
    /// when the budget runs out first.</summary>
    public static int? CountSolutions(OneStrokeState state, int limit, SolveBudget? budget = null) =>
        PuzzleSearch.CountSolutions<OneStrokePuzzle, OneStrokeState, int, (ulong, int)>(state, s => s.Key, limit, budget ?? SolveBudget.Default, Hopeless);

    static int Line(OneStrokeState state, int point) =>
        OneStrokeRules.UndrawnLine(state.Board.Lines, state.Drawn, state.Board.Lines.Count, state.Current, point);

    /// <summary>The undrawn lines can be drawn in one stroke from here only if they hang together with the current
    /// point and at most two points have an odd number of them, the current point being one of those two.</summary>
    static bool Hopeless(OneStrokeState state)
    {
        var board = state.Board;
        var degree = new int[board.Points];
        var group = Enumerable.Range(0, board.Points).ToArray();
        int Root(int p) => group[p] == p ? p : group[p] = Root(group[p]);
        for (int i = 0; i < board.Lines.Count; i++)
        {
            if (state.Drawn[i]) continue;
            int a = (int)board.Lines[i].X, b = (int)board.Lines[i].Y;
            degree[a]++;
            degree[b]++;
            group[Root(a)] = Root(b);
        }
        var touched = Enumerable.Range(0, board.Points).Where(p => degree[p] > 0 || p == state.Current).ToList();
        if (touched.Select(Root).Distinct().Count() > 1) return true;
        var odd = touched.Where(p => degree[p] % 2 == 1).ToList();
        if (state.Current < 0) return odd.Count > 2;
        return odd.Count switch
        {
            0 => degree[state.Current] == 0,
            2 => !odd.Contains(state.Current),
            _ => true,
        };
    }
}
