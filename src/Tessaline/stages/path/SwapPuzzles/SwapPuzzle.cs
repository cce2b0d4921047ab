namespace Tessaline;

/// <summary>What a swap board must reach: every piece in its own cell, the tiles' row and column sums, the magic
/// square, or the three equations.</summary>
public enum SwapGoal { PiecesHome, TileSums, MagicSquare, Equations }

/// <summary>A swap board as the stage keeps it: the value in each cell and the selected cell (−1 when none is).</summary>
public sealed class SwapState
{
    readonly int[] _values;

    public SwapGoal Goal { get; }
    public int Selected { get; }

    internal SwapState(SwapGoal goal, int[] values, int selected)
    {
        Goal = goal;
        _values = values;
        Selected = selected;
    }

    /// <summary>A state from a stage's fields; the values are copied.</summary>
    public static SwapState Of(SwapGoal goal, IReadOnlyList<int> values, int selected = -1) => new(goal, [.. values], selected);

    public IReadOnlyList<int> Values => _values;

    internal int[] CopyValues() => (int[])_values.Clone();
}

/// <summary>The swap puzzles' back end: a move is a press on a cell. The first press selects a cell, a press on
/// another exchanges the two, a press on the selected cell lets it go. The solver finds every arrangement of the
/// values that meets the goal (only one when the pieces go home) and the fewest presses to the nearest.</summary>
public sealed class SwapPuzzle : IPuzzle<SwapState, int>
{
    SwapPuzzle() { }

    public static IEnumerable<int> Moves(SwapState state) => Enumerable.Range(0, state.Values.Count);

    public static SwapState? Apply(SwapState state, int cell)
    {
        if (cell < 0 || cell >= state.Values.Count) return null;
        if (state.Selected < 0) return new SwapState(state.Goal, state.CopyValues(), cell);
        var values = state.CopyValues();
        (values[state.Selected], values[cell]) = (values[cell], values[state.Selected]);
        return new SwapState(state.Goal, values, -1);
    }

    public static bool IsSolved(SwapState state) => Meets(state.Goal, state.Values);

    public static bool Meets(SwapGoal goal, IReadOnlyList<int> values) => goal switch
    {
        SwapGoal.PiecesHome => SwapRules.AllHome(values, values.Count),
        SwapGoal.TileSums => SwapRules.SumsHold(values),
        SwapGoal.MagicSquare => SwapRules.IsMagic(values),
        _ => SwapRules.EquationsHold(values),
    };

    public static Solution<int> Solve(SwapState state, SolveBudget budget)
    {
        if (IsSolved(state)) return Solution<int>.Shortest([]);
        var targets = Arrangements(state, int.MaxValue, budget);
        if (targets is null) return Solution<int>.OutOfBudget();
        if (targets.Count == 0) return Solution<int>.NoSolution();
        return Solution<int>.Shortest(targets.Select(target => Presses(state, target)).MinBy(presses => presses.Count)!);
    }

    /// <summary>How many arrangements of the board's values meet its goal, up to <paramref name="limit"/>; null when
    /// the budget runs out first.</summary>
    public static int? CountSolutions(SwapState state, int limit, SolveBudget? budget = null) =>
        Arrangements(state, limit, budget ?? SolveBudget.Default)?.Count;

    /// <summary>Every arrangement of the board's values that meets its goal, in a fixed order; null when the budget
    /// runs out first.</summary>
    public static List<int[]>? Answers(SwapState state, SolveBudget budget) => Arrangements(state, int.MaxValue, budget);

    /// <summary>The fewest exchanges that turn one arrangement of distinct values into another: each puts a cell
    /// right, so a round of k cells takes k − 1. Cell <paramref name="first"/>, when given, is put right first.</summary>
    public static List<(int, int)> ExchangesTo(IReadOnlyList<int> from, IReadOnlyList<int> to, int first = -1)
    {
        var board = from.ToArray();
        var exchanges = new List<(int, int)>();
        void PutRight(int i)
        {
            if (board[i] == to[i]) return;
            int j = Enumerable.Range(0, board.Length).First(k => board[k] == to[i] && board[k] != to[k]);
            (board[i], board[j]) = (board[j], board[i]);
            exchanges.Add((i, j));
        }
        if (first >= 0) PutRight(first);
        for (int i = 0; i < board.Length; i++) PutRight(i);
        return exchanges;
    }

    /// <summary>The presses from <paramref name="state"/> to <paramref name="target"/>: a selected cell that must
    /// change is exchanged first, by one press; one that must not is let go.</summary>
    static List<int> Presses(SwapState state, IReadOnlyList<int> target)
    {
        int selected = state.Selected;
        bool usesSelection = selected >= 0 && state.Values[selected] != target[selected];
        var presses = new List<int>();
        if (selected >= 0 && !usesSelection) presses.Add(selected);
        var exchanges = ExchangesTo(state.Values, target, usesSelection ? selected : -1);
        for (int e = 0; e < exchanges.Count; e++)
        {
            if (e > 0 || !usesSelection) presses.Add(exchanges[e].Item1);
            presses.Add(exchanges[e].Item2);
        }
        return presses;
    }

    /// <summary>Whether the first <paramref name="placed"/> cells can still meet the goal: an equation whose three cells
    /// are placed must hold already, so the search drops every order that breaks one early.</summary>
    static bool Holds(SwapGoal goal, int[] p, int placed) => goal != SwapGoal.Equations || placed switch
    {
        3 => SwapRules.FirstEquation(p),
        6 => SwapRules.ThirdEquation(p),
        _ => true,
    };

    /// <summary>The arrangements of the state's values that meet its goal, in a fixed order, up to
    /// <paramref name="limit"/>; each arrangement looked at counts against the budget.</summary>
    static List<int[]>? Arrangements(SwapState state, int limit, SolveBudget budget)
    {
        if (state.Goal == SwapGoal.PiecesHome)
        {
            int[] home = [.. Enumerable.Range(0, state.Values.Count)];
            return state.Values.Order().SequenceEqual(home) ? [home] : [];
        }
        var found = new List<int[]>();
        var p = state.CopyValues();
        int looked = 0;
        bool Permute(int k)
        {
            if (k == p.Length)
            {
                if (++looked > budget.States) return false;
                if (Meets(state.Goal, p)) found.Add((int[])p.Clone());
                return found.Count < limit;
            }
            if (!Holds(state.Goal, p, k)) return true;
            for (int i = k; i < p.Length; i++)
            {
                (p[k], p[i]) = (p[i], p[k]);
                bool more = Permute(k + 1);
                (p[k], p[i]) = (p[i], p[k]);
                if (!more) return false;
            }
            return true;
        }
        return Permute(0) || found.Count >= limit ? found : null;
    }
}
