namespace Tessaline;

/// <summary>What a tap on a card that can open means for the attempt in progress.</summary>
public enum MemoryPick { Refused, First, Match, Mismatch }

/// <summary>The rules of the memory pairs: two cards turned in one attempt stay up when their pictures
/// match; otherwise they are shown a moment and every card not opened for good turns back down.</summary>
public static class MemoryRules
{
    public const int None = -1;

    /// <summary>Judges a tap on <paramref name="card"/> and keeps the attempt: <paramref name="first"/> is the
    /// attempt's first card, <paramref name="wrong0"/> and <paramref name="wrong1"/> a mismatched pair waiting
    /// to close (<see cref="None"/> when there is none).</summary>
    public static MemoryPick Pick(ref int first, ref int wrong0, ref int wrong1, int card, IReadOnlyList<int> ids)
    {
        if (first == None)
        {
            first = card;
            return MemoryPick.First;
        }
        if (card == first) return MemoryPick.Refused;
        if (ids[first] != ids[card])
        {
            (wrong0, wrong1, first) = (first, card, None);
            return MemoryPick.Mismatch;
        }
        (first, wrong0, wrong1) = (None, None, None);
        return MemoryPick.Match;
    }
}
