using Tessaline.Platform;

namespace Tessaline;

/// <summary>A light grid apart from its pictures: which lamps are on (by tag), the grid's width and the pattern a
/// touch switches, which every copy shares. It never changes once made; a touch makes a new one.</summary>
public sealed class LightState
{
    readonly bool[] _lamps;

    public int Width { get; }

    /// <summary>The offsets (column, row) switched around a touched lamp.</summary>
    public IReadOnlyList<Vec2> Pattern { get; }

    public IReadOnlyList<bool> Lamps => _lamps;

    /// <summary>A grid holding a copy of <paramref name="lamps"/>.</summary>
    public LightState(int width, IReadOnlyList<Vec2> pattern, IEnumerable<bool> lamps) : this(width, pattern, [.. lamps]) { }

    LightState(int width, IReadOnlyList<Vec2> pattern, bool[] owned)
    {
        Width = width;
        Pattern = pattern;
        _lamps = owned;
    }

    internal LightState With(List<bool> lamps) => new(Width, Pattern, [.. lamps]);
}

/// <summary>The light grid as a puzzle: a move is the tag of the lamp touched. Touches commute and two of the same
/// cancel, so a solution is a set of lamps, found by elimination over on/off (each lamp's state is the sum of
/// the touches that reach it); the shortest is the smallest set among those the free touches allow.</summary>
public sealed class LightPuzzle : IPuzzle<LightState, int>
{
    LightPuzzle() { }

    public static IEnumerable<int> Moves(LightState state) => Enumerable.Range(0, state.Lamps.Count);

    public static LightState? Apply(LightState state, int tag)
    {
        if (tag < 0 || tag >= state.Lamps.Count) return null;
        var lamps = state.Lamps.ToList();
        LightRules.Switch(lamps, state.Width, state.Pattern, tag);
        return state.With(lamps);
    }

    public static bool IsSolved(LightState state) => LightRules.AllOn(state.Lamps);

    /// <summary>Each choice of the touches left free is one state looked at; when they are too many for the budget
    /// the first solution stands, proven but not shortest. Grids of up to 64 lamps.</summary>
    public static Solution<int> Solve(LightState state, SolveBudget budget)
    {
        int count = state.Lamps.Count;
        if (count > 64) return Solution<int>.OutOfBudget();
        // A row per lamp: the touches that switch it, and whether it must change.
        var rows = new (ulong Touches, bool Change)[count];
        for (int touch = 0; touch < count; touch++)
        {
            var reached = Enumerable.Repeat(false, count).ToList();
            LightRules.Switch(reached, state.Width, state.Pattern, touch);
            for (int lamp = 0; lamp < count; lamp++)
                if (reached[lamp]) rows[lamp].Touches |= 1UL << touch;
        }
        for (int lamp = 0; lamp < count; lamp++) rows[lamp].Change = !state.Lamps[lamp];

        var pivotOf = new int[count];
        Array.Fill(pivotOf, -1);
        int rank = 0;
        for (int touch = 0; touch < count && rank < count; touch++)
        {
            int found = Array.FindIndex(rows, rank, r => (r.Touches >> touch & 1) == 1);
            if (found < 0) continue;
            (rows[rank], rows[found]) = (rows[found], rows[rank]);
            for (int r = 0; r < count; r++)
                if (r != rank && (rows[r].Touches >> touch & 1) == 1)
                    rows[r] = (rows[r].Touches ^ rows[rank].Touches, rows[r].Change ^ rows[rank].Change);
            pivotOf[touch] = rank++;
        }
        for (int r = rank; r < count; r++)
            if (rows[r].Change) return Solution<int>.NoSolution();

        var free = Enumerable.Range(0, count).Where(t => pivotOf[t] < 0).ToArray();
        ulong choices = free.Length >= 63 ? ulong.MaxValue : 1UL << free.Length;
        ulong tried = Math.Min(choices, (ulong)Math.Max(1, budget.States));
        ulong best = 0;
        int fewest = int.MaxValue;
        for (ulong choice = 0; choice < tried; choice++)
        {
            ulong touches = 0;
            for (int f = 0; f < free.Length; f++)
                if ((choice >> f & 1) == 1) touches |= 1UL << free[f];
            for (int touch = 0; touch < count; touch++)
            {
                if (pivotOf[touch] < 0) continue;
                var row = rows[pivotOf[touch]];
                bool on = row.Change ^ (ulong.PopCount(row.Touches & touches) & 1) == 1;
                if (on) touches |= 1UL << touch;
            }
            int size = (int)ulong.PopCount(touches);
            if (size < fewest) (fewest, best) = (size, touches);
        }
        var moves = Enumerable.Range(0, count).Where(t => (best >> t & 1) == 1).ToList();
        return tried == choices ? Solution<int>.Shortest(moves) : Solution<int>.Solved(moves);
    }
}
