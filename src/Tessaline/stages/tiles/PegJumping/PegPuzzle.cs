using Tessaline.Platform;

namespace Tessaline;

/// <summary>A peg board apart from its pictures: a peg or an empty hole on each cell by tag, and the board's
/// rules (size, jump directions), which every copy shares. The stage's offered landing spots are no part of
/// it. It never changes once made; a jump makes a new one.</summary>
public sealed class PegState
{
    readonly int[] _values;

    public PegRules Rules { get; }

    /// <summary><see cref="PegRules.Peg"/> or <see cref="PegRules.Hole"/> on each cell.</summary>
    public IReadOnlyList<int> Values => _values;

    /// <summary>A board holding a copy of <paramref name="values"/>, an offered spot counted as a hole.</summary>
    public PegState(PegRules rules, IEnumerable<int> values) : this(rules, [.. values.Select(v => v == PegRules.Peg ? PegRules.Peg : PegRules.Hole)]) { }

    PegState(PegRules rules, int[] owned)
    {
        Rules = rules;
        _values = owned;
    }

    /// <summary>Pegs everywhere but in <paramref name="holes"/>, on a square board jumping along rows and columns.</summary>
    public static PegState Start(int width, IReadOnlyList<int> holes)
    {
        var values = new List<int>(new int[width * width]);
        PegRules.Reset(values, holes);
        return new(new PegRules(width, width, Grid.Neighbours), values);
    }

    internal PegState With(int[] values) => new(Rules, values);
}

/// <summary>A jump: the peg on <see cref="From"/> lands on <see cref="To"/>, taking the peg between.</summary>
public readonly record struct PegJump(int From, int To);

/// <summary>Peg jumping as a puzzle. Every jump takes one peg, so every solution has the same length, and depth
/// first with the positions proven dead remembered finds one or proves the board a dead end.</summary>
public sealed class PegPuzzle : IPuzzle<PegState, PegJump>
{
    PegPuzzle() { }

    /// <summary>Each peg's jumps, pegs by tag, jumps in the rules' direction order.</summary>
    public static IEnumerable<PegJump> Moves(PegState state)
    {
        for (int tag = 0; tag < state.Values.Count; tag++)
        {
            if (state.Values[tag] != PegRules.Peg) continue;
            for (int d = 0; d < state.Rules.Directions.Count; d++)
            {
                int landing = state.Rules.LandingOf(state.Values, tag, d);
                if (landing >= 0) yield return new PegJump(tag, landing);
            }
        }
    }

    public static PegState? Apply(PegState state, PegJump jump)
    {
        if (jump.From < 0 || jump.From >= state.Values.Count || state.Values[jump.From] != PegRules.Peg) return null;
        for (int d = 0; d < state.Rules.Directions.Count; d++)
        {
            if (state.Rules.LandingOf(state.Values, jump.From, d) != jump.To) continue;
            int[] values = [.. state.Values];
            values[jump.From] = PegRules.Hole;
            values[(jump.From + jump.To) / 2] = PegRules.Hole;
            values[jump.To] = PegRules.Peg;
            return state.With(values);
        }
        return null;
    }

    public static bool IsSolved(PegState state) => PegRules.PegCount(state.Values) == 1;

    /// <summary>Boards of up to 64 cells.</summary>
    public static Solution<PegJump> Solve(PegState state, SolveBudget budget) =>
        state.Values.Count > 64
            ? Solution<PegJump>.OutOfBudget()
            : PuzzleSearch.FirstFound<PegPuzzle, PegState, PegJump, ulong>(state, Key, budget);

    static ulong Key(PegState state)
    {
        ulong key = 0;
        for (int tag = 0; tag < state.Values.Count; tag++)
            if (state.Values[tag] == PegRules.Peg) key |= 1UL << tag;
        return key;
    }
}
