using Tessaline.Platform;

namespace Tessaline;

/// <summary>An ice board: its size, the cells of its rocks (flat index), and each piece's start and target cell.
/// Shared by every state of the board.</summary>
public sealed record SwipeSlideBoard(int Width, int Height, int[] Rocks, Vec2[] Starts, Vec2[] Targets)
{
    /// <summary>The cell codes as a template gives them to the stage: 0 empty, a rock's code on its cells.</summary>
    public List<int> TemplateCells() => CodesOf(Width * Height, Rocks);

    /// <summary>The cell codes as the stage plays on them.</summary>
    internal IReadOnlyList<int> Cells { get; } = Prepared(CodesOf(Width * Height, Rocks));

    static List<int> CodesOf(int cells, int[] rocks) => [.. Enumerable.Range(0, cells).Select(t => rocks.Contains(t) ? SwipeSlideRules.FirstBlock : 0)];

    static List<int> Prepared(List<int> cells)
    {
        SwipeSlideRules.Prepare(cells);
        return cells;
    }
}

/// <summary>A swipe of piece <see cref="Piece"/> by direction number <see cref="Direction"/> (right, left, up, down).</summary>
public readonly record struct SlideMove(int Piece, int Direction);

/// <summary>Where the pieces stand, by piece number.</summary>
public sealed class SwipeSlideState
{
    readonly Vec2[] _pieces;

    public SwipeSlideBoard Board { get; }

    internal SwipeSlideState(SwipeSlideBoard board, Vec2[] pieces)
    {
        Board = board;
        _pieces = pieces;
    }

    /// <summary>A state from a stage's piece cells, which are copied.</summary>
    public static SwipeSlideState Of(SwipeSlideBoard board, IReadOnlyList<Vec2> pieces) => new(board, [.. pieces]);

    public static SwipeSlideState Start(SwipeSlideBoard board) => Of(board, board.Starts);

    public IReadOnlyList<Vec2> Pieces => _pieces;

    /// <summary>Every piece's flat index, six bits each.</summary>
    public long Key
    {
        get
        {
            long key = 0;
            for (int i = 0; i < _pieces.Length; i++) key |= (long)((int)_pieces[i].X + (int)_pieces[i].Y * Board.Width) << 6 * i;
            return key;
        }
    }
}

/// <summary>The swipe slides' back end. A swipe toward a neighbouring block moves nothing and is refused, so undo never takes back nothing; the
/// solver searches breadth first for the fewest swipes. Boards of up to 64 cells and ten pieces.</summary>
public sealed class SwipeSlidePuzzle : IPuzzle<SwipeSlideState, SlideMove>
{
    SwipeSlidePuzzle() { }

    public static IEnumerable<SlideMove> Moves(SwipeSlideState state)
    {
        for (int piece = 0; piece < state.Pieces.Count; piece++)
            for (int direction = 0; direction < SwipeSlideRules.Steps.Length; direction++)
                yield return new SlideMove(piece, direction);
    }

    public static SwipeSlideState? Apply(SwipeSlideState state, SlideMove move)
    {
        var board = state.Board;
        if (move.Piece < 0 || move.Piece >= state.Pieces.Count || move.Direction < 0 || move.Direction >= SwipeSlideRules.Steps.Length) return null;
        var cells = new List<int>(board.Cells);
        var pieces = new List<Vec2>(state.Pieces);
        SwipeSlideRules.MarkPieces(cells, board.Width, pieces, move.Piece);
        var end = SwipeSlideRules.SlideEnd(cells, board.Width, board.Height, pieces[move.Piece], SwipeSlideRules.Steps[move.Direction]);
        if (end == pieces[move.Piece]) return null;
        pieces[move.Piece] = end;
        return new SwipeSlideState(board, [.. pieces]);
    }

    public static bool IsSolved(SwipeSlideState state) => SwipeSlideRules.AllHome([.. state.Pieces], [.. state.Board.Targets]);

    public static Solution<SlideMove> Solve(SwipeSlideState state, SolveBudget budget) =>
        PuzzleSearch.Shortest<SwipeSlidePuzzle, SwipeSlideState, SlideMove, long>(state, s => s.Key, budget);
}
