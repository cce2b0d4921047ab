namespace Tessaline;

/// <summary>A toggle set apart from its pictures: which items are on, and the answer, which every copy shares. It
/// never changes once made; a touch makes a new one.</summary>
public sealed class ToggleState
{
    readonly bool[] _values;

    public IReadOnlyList<bool> Values => _values;

    public IReadOnlyList<bool> Answer { get; }

    /// <summary>A set holding a copy of <paramref name="values"/> and of <paramref name="answer"/>.</summary>
    public ToggleState(IEnumerable<bool> values, IEnumerable<bool> answer) : this([.. values], (bool[])[.. answer]) { }

    ToggleState(bool[] owned, IReadOnlyList<bool> answer)
    {
        _values = owned;
        Answer = answer;
    }

    internal ToggleState With(List<bool> values) => new([.. values], Answer);
}

/// <summary>The toggle set as a puzzle: a move is the item touched. A touch changes that item alone, so the
/// shortest solution touches each item that differs from the answer once, lowest first.</summary>
public sealed class TogglePuzzle : IPuzzle<ToggleState, int>
{
    TogglePuzzle() { }

    public static IEnumerable<int> Moves(ToggleState state) => Enumerable.Range(0, state.Values.Count);

    public static ToggleState? Apply(ToggleState state, int item)
    {
        if (item < 0 || item >= state.Values.Count) return null;
        var values = state.Values.ToList();
        ToggleRules.Toggle(values, item);
        return state.With(values);
    }

    public static bool IsSolved(ToggleState state) =>
        state.Values.Count == state.Answer.Count && ToggleRules.Matches(state.Values, state.Answer, state.Values.Count);

    public static Solution<int> Solve(ToggleState state, SolveBudget budget)
    {
        if (state.Values.Count != state.Answer.Count) return Solution<int>.NoSolution();
        return Solution<int>.Shortest([.. Enumerable.Range(0, state.Values.Count).Where(i => state.Values[i] != state.Answer[i])]);
    }
}
