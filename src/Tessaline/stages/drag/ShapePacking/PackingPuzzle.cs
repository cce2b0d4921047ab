using Tessaline.Platform;

namespace Tessaline;

/// <summary>What never changes in a packing: the board's size, which of its cells belong to the shape, and each
/// piece's cells as offsets from its reference cell. Pieces never turn.</summary>
public sealed class PackingBoard
{
    public PackingBoard(Grid grid, IReadOnlyList<bool> usable, IReadOnlyList<IReadOnlyList<Vec2>> shapes)
    {
        if (usable.Count != grid.Count) throw new ArgumentException($"{usable.Count} cells on a board of {grid.Count}");
        Grid = grid;
        Usable = [.. usable];
        Shapes = [.. shapes.Select(s => (IReadOnlyList<Vec2>)[.. s])];
    }

    public Grid Grid { get; }
    public IReadOnlyList<bool> Usable { get; }
    public IReadOnlyList<IReadOnlyList<Vec2>> Shapes { get; }

    /// <summary>The cover map the rules lay pieces on: <see cref="PackingRules.OffShape"/> off the shape, every
    /// other cell free.</summary>
    public List<int> FreshCover() => [.. Usable.Select(u => u ? PackingRules.Free : PackingRules.OffShape)];

    /// <summary>Whether a piece with its reference cell on <paramref name="cell"/> lies wholly on the shape.</summary>
    public bool FitsShape(int piece, Vec2 cell)
    {
        var shape = Shapes[piece];
        for (int k = 0; k < shape.Count; k++)
            if (!Grid.Contains(cell + shape[k]) || !Usable[Grid.Tag(cell + shape[k])]) return false;
        return true;
    }
}

/// <summary>A packing position: each piece's reference point where it was let go (anywhere, on the board or off
/// it; pieces never snap), and so the cell under it.</summary>
public sealed class PackingState
{
    public PackingState(PackingBoard board, IReadOnlyList<Vec2> points)
        : this(board, points.ToArray())
    {
        if (points.Count != board.Shapes.Count) throw new ArgumentException($"{points.Count} points for {board.Shapes.Count} pieces");
    }

    PackingState(PackingBoard board, Vec2[] points)
    {
        Board = board;
        _points = points;
    }

    readonly Vec2[] _points;

    public PackingBoard Board { get; }
    public IReadOnlyList<Vec2> Points => _points;

    /// <summary>The cell under piece <paramref name="piece"/>'s reference point.</summary>
    public Vec2 Cell(int piece) => PackingStage.Cells.CellAt(_points[piece]);

    public PackingState With(int piece, Vec2 point)
    {
        var points = (Vec2[])_points.Clone();
        points[piece] = point;
        return new PackingState(Board, points);
    }
}

/// <summary>A piece let go with its reference point at <paramref name="Point"/>.</summary>
public readonly record struct PackingMove(int Piece, Vec2 Point)
{
    /// <summary>The drop that puts the piece's reference point on the centre of <paramref name="cell"/>.</summary>
    public static PackingMove Onto(int piece, Vec2 cell) => new(piece, PackingStage.Cells.CellCentre(cell));
}

/// <summary>The shape packing as a puzzle: a move puts a piece down anywhere (nothing snaps or refuses); solved when
/// every piece lies on free cells of the shape and no cell of it is left, as the stage's test after each release says.</summary>
public sealed class PackingPuzzle : IPuzzle<PackingState, PackingMove>
{
    PackingPuzzle() { }

    /// <summary>How many answers the solver compares to find the one fewest pieces are away from.</summary>
    const int AnswersCompared = 64;

    /// <summary>The drops that put a piece on a new cell wholly on the shape (its reference point on the cell's centre),
    /// piece by piece, cells in tag order.</summary>
    public static IEnumerable<PackingMove> Moves(PackingState state)
    {
        var board = state.Board;
        for (int piece = 0; piece < state.Points.Count; piece++)
            for (int tag = 0; tag < board.Grid.Count; tag++)
            {
                var cell = board.Grid.Cell(tag);
                if (cell != state.Cell(piece) && board.FitsShape(piece, cell)) yield return PackingMove.Onto(piece, cell);
            }
    }

    /// <summary>The piece where it was let go; null for a piece that is not there or a drop where it already lies.</summary>
    public static PackingState? Apply(PackingState state, PackingMove move) =>
        move.Piece < 0 || move.Piece >= state.Points.Count || state.Points[move.Piece] == move.Point ? null : state.With(move.Piece, move.Point);

    public static bool IsSolved(PackingState state)
    {
        var cover = state.Board.FreshCover();
        for (int piece = 0; piece < state.Points.Count; piece++)
            if (PackingRules.Lay(state.Board.Grid, cover, state.Cell(piece), state.Board.Shapes[piece]) >= 0) return false;
        return PackingRules.AllCovered(cover);
    }

    /// <summary>The ways, up to <paramref name="limit"/>, to lay every piece so that together they cover the shape,
    /// wherever they lie now; pieces of the same shape are told apart by their numbers. A count the default budget
    /// cannot finish is the limit: a packing is called unique only when that is proven.</summary>
    public static int CountSolutions(PackingState state, int limit)
    {
        var (found, complete) = new Cover(state.Board, limit, SolveBudget.Default).Run();
        return complete ? found.Count : limit;
    }

    /// <summary>Up to <paramref name="limit"/> answers: for each piece the cell its reference cell goes on.</summary>
    public static List<Vec2[]> Answers(PackingState state, int limit, SolveBudget budget) => new Cover(state.Board, limit, budget).Run().Found;

    /// <summary>Of the answers, the one the fewest pieces are away from, each of them put down there once. Every piece
    /// off its place must be moved at least once, so when every answer was compared this is a shortest solution.</summary>
    public static Solution<PackingMove> Solve(PackingState state, SolveBudget budget)
    {
        if (IsSolved(state)) return Solution<PackingMove>.Shortest([]);
        var (answers, complete) = new Cover(state.Board, AnswersCompared, budget).Run();
        if (answers.Count == 0) return complete ? Solution<PackingMove>.NoSolution() : Solution<PackingMove>.OutOfBudget();
        List<PackingMove>? best = null;
        foreach (var answer in answers)
        {
            var moves = Enumerable.Range(0, answer.Length).Where(p => answer[p] != state.Cell(p)).Select(p => PackingMove.Onto(p, answer[p])).ToList();
            if (best == null || moves.Count < best.Count) best = moves;
        }
        bool everyAnswer = complete && answers.Count < AnswersCompared;
        return everyAnswer ? Solution<PackingMove>.Shortest(best!) : Solution<PackingMove>.Solved(best!);
    }

    /// <summary>An exact cover search: the free cell of the shape with the lowest tag is covered next, by an unused
    /// piece whose own lowest cell goes there (every cell below it is covered already).</summary>
    sealed class Cover
    {
        readonly PackingBoard _board;
        readonly bool[] _covered;
        readonly Vec2[] _placed;
        readonly bool[] _used;
        /// <summary>Each piece's offset with the lowest tag: its cell that covers the next free cell.</summary>
        readonly Vec2[] _lowest;
        readonly int _limit;
        readonly SolveBudget _budget;
        int _looked;

        public List<Vec2[]> Found { get; } = [];

        public Cover(PackingBoard board, int limit, SolveBudget budget)
        {
            _board = board;
            _limit = limit;
            _budget = budget;
            _covered = [.. board.Usable.Select(u => !u)];
            _placed = new Vec2[board.Shapes.Count];
            _used = new bool[board.Shapes.Count];
            _lowest = [.. board.Shapes.Select(s => s.OrderBy(o => o.Y).ThenBy(o => o.X).First())];
        }

        /// <summary>The answers found, and whether the search went through every branch.</summary>
        public (List<Vec2[]> Found, bool Complete) Run()
        {
            int cells = _board.Usable.Count(u => u), pieceCells = _board.Shapes.Sum(s => s.Count);
            if (cells != pieceCells) return (Found, true);
            return (Found, Search() != null);
        }

        /// <summary>False when the limit is reached, null when the budget ran out, true otherwise.</summary>
        bool? Search()
        {
            if (++_looked > _budget.States) return null;
            int target = Array.IndexOf(_covered, false);
            if (target < 0)
            {
                Found.Add([.. _placed]);
                return Found.Count < _limit;
            }
            var at = _board.Grid.Cell(target);
            for (int piece = 0; piece < _placed.Length; piece++)
            {
                if (_used[piece]) continue;
                var cell = at - _lowest[piece];
                if (!Free(piece, cell)) continue;
                Mark(piece, cell, true);
                var result = Search();
                Mark(piece, cell, false);
                if (result != true) return result;
            }
            return true;
        }

        bool Free(int piece, Vec2 cell)
        {
            if (!_board.FitsShape(piece, cell)) return false;
            foreach (var offset in _board.Shapes[piece])
                if (_covered[_board.Grid.Tag(cell + offset)]) return false;
            return true;
        }

        void Mark(int piece, Vec2 cell, bool laid)
        {
            _used[piece] = laid;
            _placed[piece] = cell;
            foreach (var offset in _board.Shapes[piece]) _covered[_board.Grid.Tag(cell + offset)] = laid;
        }
    }
}
