namespace Tessaline;

/// <summary>The rules of the toggle sets: a touch switches only the touched item, and the set is solved when
/// exactly the answer's items are on. The stages and the tests' solvers both call these.</summary>
public static class ToggleRules
{
    public static void Toggle(List<bool> values, int item) => values[item] = !values[item];

    /// <summary>Whether the first <paramref name="count"/> items are on exactly where the answer has them on.</summary>
    public static bool Matches(IReadOnlyList<bool> values, IReadOnlyList<bool> answer, int count)
    {
        for (int i = 0; i < count; i++)
            if (values[i] != answer[i]) return false;
        return true;
    }
}
