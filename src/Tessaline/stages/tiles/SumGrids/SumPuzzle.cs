using Tessaline.Platform;

namespace Tessaline;

/// <summary>A sum grid apart from its pictures: the number on each cell by tag (inner cells their numbers, sum
/// cells their targets, corners 0), which cells are on, and the width, which every copy shares with the numbers.
/// It never changes once made; a touch makes a new one.</summary>
public sealed class SumState
{
    readonly bool[] _on;

    public int Width { get; }

    public IReadOnlyList<int> Values { get; }

    public IReadOnlyList<bool> On => _on;

    /// <summary>A board holding copies of <paramref name="values"/> and <paramref name="on"/>.</summary>
    public SumState(int width, IEnumerable<int> values, IEnumerable<bool> on) : this(width, (int[])[.. values], [.. on]) { }

    SumState(int width, IReadOnlyList<int> values, bool[] owned)
    {
        Width = width;
        Values = values;
        _on = owned;
    }

    internal SumState With(bool[] on) => new(Width, Values, on);
}

/// <summary>The sum grid as a puzzle: a move is the tag of the inner cell switched. Touches commute and two of
/// the same cancel, so a solution is a pattern of on-cells that meets every sum, reached by switching each cell
/// that differs; the shortest is the pattern nearest the board. Every pattern is counted, so the counter also
/// tells a deal with one answer from one with several.</summary>
public sealed class SumPuzzle : IPuzzle<SumState, int>
{
    SumPuzzle() { }

    public static IEnumerable<int> Moves(SumState state)
    {
        for (int tag = 0; tag < state.Values.Count; tag++)
            if (SumGridRules.IsInner(tag, state.Width)) yield return tag;
    }

    public static SumState? Apply(SumState state, int tag)
    {
        if (!SumGridRules.IsInner(tag, state.Width) || tag >= state.Values.Count) return null;
        bool[] on = [.. state.On];
        on[tag] = !on[tag];
        return state.With(on);
    }

    public static bool IsSolved(SumState state) => SumGridRules.IsSolved(state.Values, state.On, state.Width);

    /// <summary>Every pattern is searched for the nearest; when the budget runs out first the nearest found so far
    /// stands, proven but perhaps not shortest.</summary>
    public static Solution<int> Solve(SumState state, SolveBudget budget)
    {
        bool[]? nearest = null;
        int fewest = int.MaxValue;
        bool complete = Patterns(state, budget, pattern =>
        {
            int differ = 0;
            for (int tag = 0; tag < pattern.Length; tag++)
                if (pattern[tag] != state.On[tag]) differ++;
            if (differ < fewest) (fewest, nearest) = (differ, [.. pattern]);
            return true;
        });
        if (nearest == null) return complete ? Solution<int>.NoSolution() : Solution<int>.OutOfBudget();
        var moves = Moves(state).Where(tag => nearest[tag] != state.On[tag]).ToList();
        return complete ? Solution<int>.Shortest(moves) : Solution<int>.Solved(moves);
    }

    /// <summary>How many patterns meet every sum, counting no further than <paramref name="limit"/>; null when the
    /// budget ran out first.</summary>
    public static int? CountSolutions(SumState state, int limit, SolveBudget budget)
    {
        int count = 0;
        bool complete = Patterns(state, budget, _ => ++count < limit);
        return complete || count >= limit ? count : null;
    }

    /// <summary>The line-by-line solver on this board (see <see cref="Tessaline.GuessDepth"/>): each line keeps only the
    /// sets of its cells that meet its sum and agree with the cells settled so far, and settles the cells they all
    /// agree on. The depth of guesses it needs, and how many patterns meet the sums, two at most.</summary>
    public static (int Depth, int Answers) GuessDepth(SumState state, int most)
    {
        int w = state.Width, n = w - 2;
        var lines = new List<(int[] Cells, int[] Ways)>();
        foreach (bool column in SumGridRules.Directions)
            for (int line = 1; line <= n; line++)
            {
                int[] cells = [.. Enumerable.Range(1, n).Select(i => SumGridRules.CellOf(w, line, column, i))];
                int target = state.Values[SumGridRules.SumCells(w, line, column).First];
                lines.Add((cells, [.. Enumerable.Range(0, 1 << n).Where(way => Enumerable.Range(0, n).Sum(i => (way >> i & 1) * state.Values[cells[i]]) == target)]));
            }
        // The sum cells and corners are settled off, so the solver never guesses them.
        var open = Enumerable.Range(0, w * w).Select(tag => SumGridRules.IsInner(tag, w) ? Off | On : Off).ToArray();
        var result = Tessaline.GuessDepth.Of(open, cells => Tessaline.GuessDepth.NarrowLines(cells, lines), most);
        return (result.Depth, result.Answers.Count);
    }

    /// <summary>A cell's open values for the line-by-line solver: bit 0 off, bit 1 on (a way's mask sets the cells on).</summary>
    const int Off = 1, On = 2;

    /// <summary>How many times a deal may draw again for a board with one answer; a board of eight has about even
    /// odds a draw, so the last draw stands only in theory.</summary>
    public const int DealDraws = 64;

    /// <summary>A fresh board as the stages deal it: every inner cell on with a number from 2 to 4, drawn in tag
    /// order, and each line's target the sum of its cells with <paramref name="offCells"/> switched off. The
    /// numbers are drawn again until that is the only pattern that meets the sums.</summary>
    public static SumState Dealt(int width, IReadOnlyList<int> offCells, GameRandom random)
    {
        SumState board;
        int draws = 0;
        do board = Drawn(width, offCells, random);
        while (++draws < DealDraws && CountSolutions(board, 2, SolveBudget.Default) != 1);
        return board;
    }

    static SumState Drawn(int width, IReadOnlyList<int> offCells, GameRandom random)
    {
        var values = new List<int>(new int[width * width]);
        var answer = new bool[width * width];
        for (int tag = 0; tag < values.Count; tag++)
        {
            if (!SumGridRules.IsInner(tag, width)) continue;
            values[tag] = random.Range(2, 5);
            answer[tag] = true;
        }
        foreach (int tag in offCells) answer[tag] = false;
        SumGridRules.WriteTargets(values, answer, width);
        return new SumState(width, values, Enumerable.Range(0, width * width).Select(tag => SumGridRules.IsInner(tag, width)));
    }

    /// <summary>Hands each pattern that meets every sum to <paramref name="found"/> until it returns false. Rows are
    /// chosen one by one among the subsets that meet the row's target, and a choice is dropped as soon as a column
    /// overshoots its target or can no longer reach it; each choice tried counts against the budget. False when
    /// the budget ran out before every pattern was seen.</summary>
    static bool Patterns(SumState state, SolveBudget budget, Func<bool[], bool> found)
    {
        int w = state.Width, n = w - 2;
        if (n <= 0 || n > 20 || state.Values.Count != w * w || state.On.Count != w * w) return true;
        var values = state.Values;
        var on = new bool[w * w];
        var columnSums = new int[w];
        // What each column's cells below a row still can add.
        var below = new int[w, w];
        for (int c = 1; c <= n; c++)
            for (int r = n; r >= 1; r--) below[c, r - 1] = below[c, r] + values[c + r * w];
        int looked = 0;
        bool stopped = false, outOfBudget = false;
        Row(1);
        return !outOfBudget;

        void Row(int row)
        {
            if (row > n)
            {
                for (int c = 1; c <= n; c++)
                    if (columnSums[c] != values[c]) return;
                if (!found(on)) stopped = true;
                return;
            }
            for (int subset = 0; subset < 1 << n && !stopped && !outOfBudget; subset++)
            {
                if (++looked > budget.States)
                {
                    outOfBudget = true;
                    return;
                }
                int sum = 0;
                for (int i = 0; i < n; i++)
                    if ((subset >> i & 1) == 1) sum += values[1 + i + row * w];
                if (sum != values[row * w]) continue;
                bool fits = true;
                for (int i = 0; i < n; i++)
                {
                    int tag = 1 + i + row * w;
                    on[tag] = (subset >> i & 1) == 1;
                    if (on[tag]) columnSums[1 + i] += values[tag];
                    fits &= columnSums[1 + i] <= values[1 + i] && columnSums[1 + i] + below[1 + i, row] >= values[1 + i];
                }
                if (fits) Row(row + 1);
                for (int i = 0; i < n; i++)
                {
                    int tag = 1 + i + row * w;
                    if (on[tag]) columnSums[1 + i] -= values[tag];
                    on[tag] = false;
                }
            }
        }
    }
}
