using Tessaline.Platform;

namespace Tessaline;

/// <summary>The paired pieces' board: each piece's step for the commands up, right, down, left, and each one's
/// home. Shared by every state of the board.</summary>
public sealed record PairedPiecesBoard(IReadOnlyList<IReadOnlyList<Vec2>> Steps, IReadOnlyList<Vec2> Homes);

/// <summary>Where the two pieces stand.</summary>
public sealed record PairedPiecesState(PairedPiecesBoard Board, Vec2 First, Vec2 Second)
{
    /// <summary>Both cells packed into one number, 5 bits a coordinate.</summary>
    public int Key => (int)First.X | (int)First.Y << 5 | (int)Second.X << 10 | (int)Second.Y << 15;
}

/// <summary>The paired pieces' back end: a move is a command 0 to 3. A command that would put both pieces on one
/// cell is refused. The board is small, so the solver searches every position breadth first.</summary>
public sealed class PairedPiecesPuzzle : IPuzzle<PairedPiecesState, int>
{
    PairedPiecesPuzzle() { }

    public static IEnumerable<int> Moves(PairedPiecesState state) => [0, 1, 2, 3];

    public static PairedPiecesState? Apply(PairedPiecesState state, int command)
    {
        if (command is < 0 or > 3) return null;
        var steps = state.Board.Steps;
        var first = PairedPiecesRules.Next(state.First, steps[0][command]);
        var second = PairedPiecesRules.Next(state.Second, steps[1][command]);
        return PairedPiecesRules.MayMove(first, second) ? state with { First = first, Second = second } : null;
    }

    public static bool IsSolved(PairedPiecesState state) => state.First == state.Board.Homes[0] && state.Second == state.Board.Homes[1];

    public static Solution<int> Solve(PairedPiecesState state, SolveBudget budget) =>
        PuzzleSearch.Shortest<PairedPiecesPuzzle, PairedPiecesState, int, int>(state, s => s.Key, budget);
}
