namespace Tessaline;

/// <summary>A sequence to enter with buttons: the value each button stands for, the values to enter in order, and
/// how many right entries win (a set number for ordered presses, the whole sequence for values).</summary>
public sealed record SequenceBoard(IReadOnlyList<int> ButtonValues, IReadOnlyList<int> Sequence, int Goal)
{
    /// <summary>Buttons pressed in a set order: each button stands for its own number.</summary>
    public static SequenceBoard InOrder(int buttons, IReadOnlyList<int> order, int goal) => new([.. Enumerable.Range(0, buttons)], order, goal);

    /// <summary>Buttons whose values are entered from the smallest to the largest.</summary>
    public static SequenceBoard Smallest(IReadOnlyList<int> values) => new(values, [.. values.Order()], values.Count);
}

/// <summary>How many values of the sequence are entered.</summary>
public sealed record SequenceState(SequenceBoard Board, int Entered);

/// <summary>The sequence entry's back end: a move is a press of a button; a right value counts, a wrong one starts
/// the entry over (it is not taken as the first of a new one). Solving is pressing, for each value still to come,
/// the first button that stands for it.</summary>
public sealed class SequencePuzzle : IPuzzle<SequenceState, int>
{
    SequencePuzzle() { }

    public static IEnumerable<int> Moves(SequenceState state) => Enumerable.Range(0, state.Board.ButtonValues.Count);

    public static SequenceState? Apply(SequenceState state, int button)
    {
        var board = state.Board;
        if (button < 0 || button >= board.ButtonValues.Count || IsSolved(state) || state.Entered >= board.Sequence.Count) return null;
        return state with { Entered = board.ButtonValues[button] == board.Sequence[state.Entered] ? state.Entered + 1 : 0 };
    }

    public static bool IsSolved(SequenceState state) => state.Entered >= state.Board.Goal;

    public static Solution<int> Solve(SequenceState state, SolveBudget budget)
    {
        var board = state.Board;
        var presses = new List<int>();
        for (int i = state.Entered; i < board.Goal; i++)
        {
            int value = i < board.Sequence.Count ? board.Sequence[i] : int.MinValue;
            int button = Enumerable.Range(0, board.ButtonValues.Count).FirstOrDefault(b => board.ButtonValues[b] == value, -1);
            if (button < 0) return Solution<int>.NoSolution();
            presses.Add(button);
        }
        return Solution<int>.Shortest(presses);
    }
}

/// <summary>A code entered slot by slot and judged once every slot is filled: the right entries, how many choices
/// there are, and whether the order counts (a pair may be picked either way round).</summary>
public sealed record CodeBoard(IReadOnlyList<int> Answer, int Choices, bool AnyOrder = false);

/// <summary>The entries made so far, and whether the code was judged right.</summary>
public sealed record CodeState(CodeBoard Board, IReadOnlyList<int> Entered, bool Won = false)
{
    public static CodeState Start(CodeBoard board) => new(board, []);
}

/// <summary>The code entry's back end: a move is a choice for the next slot. A full code that is wrong empties
/// every slot; a right one wins. The shortest way on fills the code right, after filling a wrong start to have it
/// emptied.</summary>
public sealed class CodePuzzle : IPuzzle<CodeState, int>
{
    CodePuzzle() { }

    public static IEnumerable<int> Moves(CodeState state) => Enumerable.Range(0, state.Board.Choices);

    public static CodeState? Apply(CodeState state, int choice)
    {
        var board = state.Board;
        if (choice < 0 || choice >= board.Choices || state.Won || state.Entered.Count >= board.Answer.Count) return null;
        List<int> entered = [.. state.Entered, choice];
        if (entered.Count < board.Answer.Count) return state with { Entered = entered };
        return IsRight(board, entered) ? state with { Entered = entered, Won = true } : state with { Entered = [] };
    }

    public static bool IsSolved(CodeState state) => state.Won;

    public static Solution<int> Solve(CodeState state, SolveBudget budget)
    {
        if (state.Won) return Solution<int>.Shortest([]);
        var answer = state.Board.Answer;
        if (answer.Any(a => a < 0 || a >= state.Board.Choices)) return Solution<int>.NoSolution();
        var rest = Rest(state.Board, state.Entered);
        if (rest is not null) return Solution<int>.Shortest(rest);
        // A wrong start is filled with any choice, and emptied when judged.
        return Solution<int>.Shortest([.. Enumerable.Repeat(answer[0], answer.Count - state.Entered.Count), .. answer]);
    }

    static bool IsRight(CodeBoard board, IReadOnlyList<int> entered) => board.AnyOrder
        ? SequenceRules.IsRightPair(entered[0], entered[1], board.Answer)
        : Stage.AllMatch(entered, board.Answer, board.Answer.Count);

    /// <summary>The entries that complete a right code after <paramref name="entered"/>, or null when it cannot be completed.</summary>
    static List<int>? Rest(CodeBoard board, IReadOnlyList<int> entered)
    {
        if (!board.AnyOrder)
            return Stage.AllMatch(entered, board.Answer, entered.Count) ? [.. board.Answer.Skip(entered.Count)] : null;
        var rest = board.Answer.ToList();
        foreach (int choice in entered)
            if (!rest.Remove(choice)) return null;
        return rest;
    }
}

/// <summary>The slider, and whether it was won.</summary>
public sealed record SliderState(float Value, bool Won = false);

/// <summary>The slider's back end: a move is a value the bar is dragged to; past <see cref="Gs1.WinValue"/> it wins
/// and stays at its end. Solving is one drag to the end.</summary>
public sealed class SliderPuzzle : IPuzzle<SliderState, float>
{
    SliderPuzzle() { }

    public static IEnumerable<float> Moves(SliderState state) => [1f];

    public static SliderState? Apply(SliderState state, float value)
    {
        if (state.Won || value is < 0 or > 1 || float.IsNaN(value)) return null;
        return value > Gs1.WinValue ? new SliderState(1, Won: true) : new SliderState(value);
    }

    public static bool IsSolved(SliderState state) => state.Won;

    public static Solution<float> Solve(SliderState state, SolveBudget budget) => Solution<float>.Shortest(state.Won ? [] : [1f]);
}
