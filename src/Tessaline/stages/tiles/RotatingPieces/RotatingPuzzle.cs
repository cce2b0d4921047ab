namespace Tessaline;

/// <summary>A row of turning pieces apart from its pictures: the colour on each spot along the row (a spot two
/// pieces share held once, see <see cref="RotatingRules.Spot"/>), and the answer, which every copy shares. It
/// never changes once made; a turn makes a new one.</summary>
public sealed class RotatingState
{
    readonly int[] _colours;

    public int Pieces { get; }

    public IReadOnlyList<int> Colours => _colours;

    /// <summary>The colour each spot must show; negative for any.</summary>
    public IReadOnlyList<int> Answer { get; }

    /// <summary>A row holding copies of <paramref name="colours"/> and <paramref name="answer"/>, spot by spot.</summary>
    public RotatingState(int pieces, IEnumerable<int> colours, IEnumerable<int> answer) : this(pieces, [.. colours], (int[])[.. answer]) { }

    RotatingState(int pieces, int[] owned, IReadOnlyList<int> answer)
    {
        Pieces = pieces;
        _colours = owned;
        Answer = answer;
    }

    /// <summary>The colours of piece <paramref name="piece"/>'s quarters, clockwise from the left.</summary>
    public int[] QuartersOf(int piece)
    {
        var quarters = new int[RotatingRules.Quarters];
        for (int q = 0; q < quarters.Length; q++) quarters[q] = _colours[RotatingRules.Spot(piece, q)];
        return quarters;
    }

    internal RotatingState With(int[] colours) => new(Pieces, colours, Answer);
}

/// <summary>The turning pieces as a puzzle: a move is the piece turned a quarter. Each piece comes back after
/// four turns, but neighbours share a spot, so the turns do not commute and a row of four reaches hundreds of
/// thousands of boards.</summary>
public sealed class RotatingPuzzle : IPuzzle<RotatingState, int>
{
    RotatingPuzzle() { }

    public static IEnumerable<int> Moves(RotatingState state) => Enumerable.Range(0, state.Pieces);

    public static RotatingState? Apply(RotatingState state, int piece)
    {
        if (piece < 0 || piece >= state.Pieces || state.Colours.Count != RotatingRules.SpotCount(state.Pieces)) return null;
        var quarters = state.QuartersOf(piece);
        RotatingRules.Turn(quarters);
        int[] colours = [.. state.Colours];
        for (int q = 0; q < quarters.Length; q++) colours[RotatingRules.Spot(piece, q)] = quarters[q];
        return state.With(colours);
    }

    public static bool IsSolved(RotatingState state)
    {
        if (state.Answer.Count != state.Colours.Count) return false;
        for (int spot = 0; spot < state.Colours.Count; spot++)
            if (state.Answer[spot] >= 0 && state.Colours[spot] != state.Answer[spot]) return false;
        return true;
    }

    /// <summary>Where the answer names every spot, the search runs from both ends at once (back from the answer by
    /// turns the other way, three quarter turns), which keeps a row of four discs to a few thousand boards; an
    /// answer that leaves spots open is searched from the start alone. Rows of up to five pieces (sixteen spots)
    /// and sixteen colours.</summary>
    public static Solution<int> Solve(RotatingState state, SolveBudget budget)
    {
        if (state.Colours.Count > 16 || state.Colours.Count != state.Answer.Count || state.Colours.Any(c => c is < 0 or > 15))
            return Solution<int>.OutOfBudget();
        if (state.Answer.Any(c => c < 0)) return PuzzleSearch.Shortest<RotatingPuzzle, RotatingState, int, ulong>(state, Key, budget);
        if (!state.Colours.Order().SequenceEqual(state.Answer.Order())) return Solution<int>.NoSolution();
        return FromBothEnds(state, state.With([.. state.Answer]), budget);
    }

    /// <summary>Breadth first from the start and back from the answer, a whole layer of the smaller side at a time;
    /// the first layer that meets the other side holds a shortest solution.</summary>
    static Solution<int> FromBothEnds(RotatingState start, RotatingState answer, SolveBudget budget)
    {
        ulong startKey = Key(start), answerKey = Key(answer);
        if (startKey == answerKey) return Solution<int>.Shortest([]);
        // Forward: each board's previous board and the turn that led here; back: each board's next board towards
        // the answer and the turn that leads there.
        var forward = new Dictionary<ulong, (ulong Link, int Piece, int Depth)> { [startKey] = (startKey, -1, 0) };
        var back = new Dictionary<ulong, (ulong Link, int Piece, int Depth)> { [answerKey] = (answerKey, -1, 0) };
        var forwardLayer = new List<RotatingState> { start };
        var backLayer = new List<RotatingState> { answer };
        while (forwardLayer.Count > 0 && backLayer.Count > 0)
        {
            bool fromStart = forwardLayer.Count <= backLayer.Count;
            var (layer, seen, other) = fromStart ? (forwardLayer, forward, back) : (backLayer, back, forward);
            var next = new List<RotatingState>();
            ulong meeting = 0;
            int best = int.MaxValue;
            foreach (var board in layer)
            {
                ulong key = Key(board);
                int depth = seen[key].Depth + 1;
                for (int piece = 0; piece < board.Pieces; piece++)
                {
                    var turned = fromStart ? Apply(board, piece)! : TurnBack(board, piece);
                    ulong turnedKey = Key(turned);
                    if (!seen.TryAdd(turnedKey, (key, piece, depth))) continue;
                    if (forward.Count + back.Count > budget.States) return Solution<int>.OutOfBudget();
                    if (other.TryGetValue(turnedKey, out var met) && depth + met.Depth < best) (best, meeting) = (depth + met.Depth, turnedKey);
                    next.Add(turned);
                }
            }
            if (best < int.MaxValue) return Solution<int>.Shortest(PathThrough(meeting, startKey, answerKey, forward, back));
            if (fromStart) forwardLayer = next;
            else backLayer = next;
        }
        return Solution<int>.NoSolution();
    }

    /// <summary>The board that turning <paramref name="piece"/> a quarter takes to <paramref name="board"/>.</summary>
    static RotatingState TurnBack(RotatingState board, int piece)
    {
        for (int quarter = 1; quarter < RotatingRules.Quarters; quarter++) board = Apply(board, piece)!;
        return board;
    }

    static List<int> PathThrough(ulong meeting, ulong start, ulong answer,
        Dictionary<ulong, (ulong Link, int Piece, int Depth)> forward, Dictionary<ulong, (ulong Link, int Piece, int Depth)> back)
    {
        var moves = new List<int>();
        for (ulong at = meeting; at != start; at = forward[at].Link) moves.Add(forward[at].Piece);
        moves.Reverse();
        for (ulong at = meeting; at != answer; at = back[at].Link) moves.Add(back[at].Piece);
        return moves;
    }

    /// <summary>Four bits a spot.</summary>
    static ulong Key(RotatingState state)
    {
        ulong key = 0;
        foreach (int colour in state.Colours) key = key << 4 | (uint)colour;
        return key;
    }
}
