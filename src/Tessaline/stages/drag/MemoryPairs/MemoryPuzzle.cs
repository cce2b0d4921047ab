using Tessaline.Platform;

namespace Tessaline;

/// <summary>How a memory card lies.</summary>
public enum CardFace : byte { Down, Up, OpenForGood }

/// <summary>A memory table: each card's picture id (the deal, shared between copies), how each card lies, and the
/// first card of the attempt in progress (<see cref="MemoryRules.None"/> when there is none). A wrong pair's moment
/// face up belongs to the stage; here it has already turned back.</summary>
public sealed class MemoryState
{
    public MemoryState(IReadOnlyList<int> ids, IReadOnlyList<CardFace> faces, int first)
        : this(ids.ToArray(), faces.ToArray(), first)
    {
        if (faces.Count != ids.Count) throw new ArgumentException($"{faces.Count} faces for {ids.Count} cards");
    }

    MemoryState(int[] ids, CardFace[] faces, int first)
    {
        _ids = ids;
        _faces = faces;
        First = first;
    }

    readonly int[] _ids;
    readonly CardFace[] _faces;

    public IReadOnlyList<int> Ids => _ids;
    public IReadOnlyList<CardFace> Faces => _faces;
    public int First { get; }

    /// <summary>A fresh table, every card down; with the hint bought, the pictures below
    /// <paramref name="openForGoodBelow"/> lie open for good.</summary>
    public static MemoryState Dealt(IReadOnlyList<int> ids, int openForGoodBelow = 0) =>
        new([.. ids], [.. ids.Select(id => id < openForGoodBelow ? CardFace.OpenForGood : CardFace.Down)], MemoryRules.None);

    /// <summary>The table after a tap on <paramref name="card"/>, or null when the card cannot open.</summary>
    internal MemoryState? Tapped(int card)
    {
        if (card < 0 || card >= _faces.Length || _faces[card] != CardFace.Down) return null;
        int first = First, wrong0 = MemoryRules.None, wrong1 = MemoryRules.None;
        var pick = MemoryRules.Pick(ref first, ref wrong0, ref wrong1, card, _ids);
        if (pick == MemoryPick.Refused) return null;
        var faces = (CardFace[])_faces.Clone();
        faces[card] = CardFace.Up;
        // A miss turns back every card that is up and not open for good, the pairs found before included.
        if (pick == MemoryPick.Mismatch)
            for (int i = 0; i < faces.Length; i++)
                if (faces[i] == CardFace.Up) faces[i] = CardFace.Down;
        return new MemoryState(_ids, faces, first);
    }
}

/// <summary>The memory pairs as a puzzle: a move is a tap on a card. The solver sees every picture, so it never
/// misses: the attempt's partner first, then each pair still down.</summary>
public sealed class MemoryPuzzle : IPuzzle<MemoryState, int>
{
    MemoryPuzzle() { }

    /// <summary>Every picture id below <paramref name="faces"/> on two cards, in an order drawn from
    /// <paramref name="random"/>.</summary>
    public static int[] Deal(GameRandom random, int faces)
    {
        var deal = new int[2 * faces];
        for (int i = 0; i < deal.Length; i++) deal[i] = i / 2;
        for (int i = deal.Length - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (deal[i], deal[j]) = (deal[j], deal[i]);
        }
        return deal;
    }

    /// <summary>The cards lying down, the ones a tap can open.</summary>
    public static IEnumerable<int> Moves(MemoryState state)
    {
        for (int card = 0; card < state.Faces.Count; card++)
            if (state.Faces[card] == CardFace.Down) yield return card;
    }

    public static MemoryState? Apply(MemoryState state, int move) => state.Tapped(move);

    public static bool IsSolved(MemoryState state) => state.Faces.All(face => face != CardFace.Down);

    /// <summary>One tap per card still down, the fewest there can be: the attempt's partner, then the pairs in
    /// card order; no search, so no budget is spent. A picture on an odd number of cards down can never be matched.</summary>
    public static Solution<int> Solve(MemoryState state, SolveBudget budget)
    {
        var taps = new List<int>();
        var left = Moves(state).ToList();
        if (state.First != MemoryRules.None)
        {
            int partner = left.FindIndex(card => card != state.First && state.Ids[card] == state.Ids[state.First]);
            if (partner < 0) return Solution<int>.NoSolution();
            taps.Add(left[partner]);
            left.RemoveAt(partner);
        }
        while (left.Count > 0)
        {
            int card = left[0];
            int partner = left.FindIndex(1, other => state.Ids[other] == state.Ids[card]);
            if (partner < 0) return Solution<int>.NoSolution();
            taps.Add(card);
            taps.Add(left[partner]);
            left.RemoveAt(partner);
            left.RemoveAt(0);
        }
        return Solution<int>.Shortest(taps);
    }
}
