namespace Tessaline;

/// <summary>The rules of the sequence entry stages, called by the stages and by the tests' solvers.</summary>
public static class SequenceRules
{
    /// <summary>Two picks make the right pair in either order; the same cell twice never does.</summary>
    public static bool IsRightPair(int first, int second, IReadOnlyList<int> answer) =>
        (first == answer[0] && second == answer[1]) || (first == answer[1] && second == answer[0]);
}
