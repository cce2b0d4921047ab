using Tessaline.Platform;

namespace Tessaline;

/// <summary>What never changes in a pattern: the board's size, the target values (0 where none is wanted), and each
/// tile's cells as offsets from its reference cell with the values they show at each turn.</summary>
public sealed class PatternBoard
{
    public PatternBoard(Grid grid, IReadOnlyList<int> answer, IReadOnlyList<IReadOnlyList<Vec2>> offsets, IReadOnlyList<IReadOnlyList<IReadOnlyList<int>>> turns)
    {
        if (answer.Count != grid.Count) throw new ArgumentException($"{answer.Count} target values on a board of {grid.Count}");
        if (offsets.Count != turns.Count) throw new ArgumentException($"{turns.Count} turn lists for {offsets.Count} tiles");
        Grid = grid;
        Answer = [.. answer];
        Offsets = [.. offsets.Select(o => (IReadOnlyList<Vec2>)[.. o])];
        Turns = [.. turns.Select(t => (IReadOnlyList<IReadOnlyList<int>>)[.. t.Select(v => (IReadOnlyList<int>)[.. v])])];
    }

    public Grid Grid { get; }
    public IReadOnlyList<int> Answer { get; }
    public IReadOnlyList<IReadOnlyList<Vec2>> Offsets { get; }
    public IReadOnlyList<IReadOnlyList<IReadOnlyList<int>>> Turns { get; }

    /// <summary>The cell a tile is put aside on when it must leave the board: right of it, two rows a tile, so no cell
    /// of it is on the board or on another tile put aside.</summary>
    public Vec2 Aside(int tile) => new(Grid.Width + 1, 2 * tile);

    /// <summary>The tiles' values on a fresh board, in list order, a later tile over an earlier one.</summary>
    public List<int> Paint(PatternState state)
    {
        var values = new List<int>(new int[Grid.Count]);
        for (int tile = 0; tile < Offsets.Count; tile++)
            PatternRules.Paint(values, Grid, state.Cell(tile), Offsets[tile], Turns[tile][state.Turns[tile]]);
        return values;
    }
}

/// <summary>A pattern position: each tile's anchored position, exactly where it was let go, and its turn.</summary>
public sealed class PatternState
{
    public PatternState(PatternBoard board, IReadOnlyList<Vec2> positions, IReadOnlyList<int> turns)
        : this(board, positions.ToArray(), turns.ToArray())
    {
        if (positions.Count != board.Offsets.Count || turns.Count != board.Offsets.Count)
            throw new ArgumentException($"{positions.Count} positions and {turns.Count} turns for {board.Offsets.Count} tiles");
    }

    PatternState(PatternBoard board, Vec2[] positions, int[] turns)
    {
        Board = board;
        _positions = positions;
        _turns = turns;
    }

    readonly Vec2[] _positions;
    readonly int[] _turns;

    public PatternBoard Board { get; }
    public IReadOnlyList<Vec2> Positions => _positions;
    public IReadOnlyList<int> Turns => _turns;

    /// <summary>The board cell under a tile's reference point.</summary>
    public Vec2 Cell(int tile) => GS24.Cells.CellAt(_positions[tile] + GS24.ToReferencePoint);

    public PatternState With(int tile, Vec2 position, int turn)
    {
        var positions = (Vec2[])_positions.Clone();
        var turns = (int[])_turns.Clone();
        positions[tile] = position;
        turns[tile] = turn;
        return new PatternState(Board, positions, turns);
    }
}

/// <summary>A tile let go at <see cref="Position"/>, or, with <see cref="Turn"/>, tapped a quarter turn on.</summary>
public readonly record struct PatternMove(int Tile, bool Turn, Vec2 Position)
{
    public static PatternMove TurnOn(int tile) => new(tile, true, Vec2.Zero);

    public static PatternMove Drop(int tile, Vec2 position) => new(tile, false, position);

    /// <summary>The drop that puts the tile's reference point on the centre of <paramref name="cell"/>.</summary>
    public static PatternMove Onto(int tile, Vec2 cell) => Drop(tile, GS24.Cells.CellCentre(cell) - GS24.ToReferencePoint);
}

/// <summary>The pattern tiles as a puzzle: tiles dropped anywhere and turned; solved when what they paint equals the
/// target cell for cell.</summary>
public sealed class PatternPuzzle : IPuzzle<PatternState, PatternMove>
{
    PatternPuzzle() { }

    /// <summary>Tile by tile: its turn, then drops onto every cell from which some of it lies on the board, then aside.</summary>
    public static IEnumerable<PatternMove> Moves(PatternState state)
    {
        var grid = state.Board.Grid;
        for (int tile = 0; tile < state.Positions.Count; tile++)
        {
            yield return PatternMove.TurnOn(tile);
            for (int row = -1; row < grid.Height; row++)
                for (int column = -1; column < grid.Width; column++)
                    if (new Vec2(column, row) != state.Cell(tile)) yield return PatternMove.Onto(tile, new Vec2(column, row));
            if (state.Cell(tile) != state.Board.Aside(tile)) yield return PatternMove.Onto(tile, state.Board.Aside(tile));
        }
    }

    /// <summary>The tile turned or where it was let go; null for a tile that is not there or a drop where it lies.</summary>
    public static PatternState? Apply(PatternState state, PatternMove move)
    {
        if (move.Tile < 0 || move.Tile >= state.Positions.Count) return null;
        if (move.Turn) return state.With(move.Tile, state.Positions[move.Tile], PatternRules.NextTurn(state.Turns[move.Tile]));
        return state.Positions[move.Tile] == move.Position ? null : state.With(move.Tile, move.Position, state.Turns[move.Tile]);
    }

    public static bool IsSolved(PatternState state) => Stage.AllMatch(state.Board.Paint(state), state.Board.Answer, state.Board.Grid.Count);

    /// <summary>The cheapest way to a copy: each tile dropped on its cell (unless it lies there) and turned on to its
    /// turn. Every tile whose cell or turn differs needs those moves at least, so when the search ends within the
    /// budget the answer is a shortest one; a search that ends without one proves none exists.</summary>
    public static Solution<PatternMove> Solve(PatternState state, SolveBudget budget)
    {
        if (IsSolved(state)) return Solution<PatternMove>.Shortest([]);
        var search = new Layout(state, budget, 0);
        bool complete = search.Run();
        if (search.Best == null) return complete ? Solution<PatternMove>.NoSolution() : Solution<PatternMove>.OutOfBudget();
        var moves = new List<PatternMove>();
        for (int tile = 0; tile < state.Positions.Count; tile++)
        {
            var (cell, turn) = search.Best[tile];
            if (cell != state.Cell(tile)) moves.Add(PatternMove.Onto(tile, cell));
            for (int t = state.Turns[tile]; t != turn; t = PatternRules.NextTurn(t)) moves.Add(PatternMove.TurnOn(tile));
        }
        return complete ? Solution<PatternMove>.Shortest(moves) : Solution<PatternMove>.Solved(moves);
    }

    /// <summary>The ways, up to <paramref name="limit"/>, to lay the tiles so that they copy the target, wherever they lie
    /// now: a cell and a turn for each tile, every tile that shows nothing counted as one way. A count the default
    /// budget cannot finish is the limit.</summary>
    public static int CountSolutions(PatternState state, int limit)
    {
        var search = new Layout(state, SolveBudget.Default, limit);
        return search.Run() ? search.Found : limit;
    }

    /// <summary>A branch-and-bound search over each tile's cell and turn, from the top tile down: a tile shows only
    /// where no later tile paints, and what it shows there must be the target; at the bottom every cell no tile
    /// paints must want nothing.</summary>
    sealed class Layout
    {
        readonly PatternState _state;
        readonly PatternBoard _board;
        readonly SolveBudget _budget;
        readonly bool[] _painted;
        readonly (Vec2 Cell, int Turn)[] _chosen;
        readonly List<Vec2> _cells = [];
        /// <summary>How many layouts to count before stopping; 0 to look for the cheapest one instead.</summary>
        readonly int _countLimit;
        int _looked, _bestCost = int.MaxValue;

        public (Vec2 Cell, int Turn)[]? Best { get; private set; }
        public int Found { get; private set; }

        public Layout(PatternState state, SolveBudget budget, int countLimit)
        {
            _countLimit = countLimit;
            _state = state;
            _board = state.Board;
            _budget = budget;
            _painted = new bool[_board.Grid.Count];
            _chosen = new (Vec2, int)[state.Positions.Count];
        }

        /// <summary>Whether every branch was searched (a count stopped at its limit was not).</summary>
        public bool Run() => Search(_state.Positions.Count - 1, 0);

        bool Search(int tile, int cost)
        {
            if (tile < 0)
            {
                for (int tag = 0; tag < _painted.Length; tag++)
                    if (!_painted[tag] && _board.Answer[tag] != 0) return true;
                if (_countLimit > 0) return ++Found < _countLimit;
                (_bestCost, Best) = (cost, [.. _chosen]);
                return true;
            }
            if (Unpainted() > PatternRules.Square.Length * (tile + 1)) return true;
            var here = _state.Cell(tile);
            bool shownNothing = false;
            foreach (var cell in Cells(tile, here))
                for (int turn = 0; turn < PatternRules.Turns; turn++)
                {
                    int spent = cost + (cell == here ? 0 : 1) + (turn - _state.Turns[tile] + PatternRules.Turns) % PatternRules.Turns;
                    if (spent >= _bestCost) continue;
                    if (++_looked > _budget.States) return false;
                    var fresh = Show(tile, cell, turn);
                    // A tile that shows nothing stays where it lies or goes aside: anywhere else is no better.
                    if (fresh == null || (fresh.Count == 0 && ((shownNothing && _countLimit > 0) || (cell != here && cell != _board.Aside(tile))))) continue;
                    shownNothing |= fresh.Count == 0;
                    _chosen[tile] = (cell, turn);
                    bool complete = Search(tile - 1, spent);
                    foreach (int tag in fresh) _painted[tag] = false;
                    if (!complete) return false;
                }
            return true;
        }

        /// <summary>The cells worth trying for a tile: where it lies first (it costs no drop), then every cell from which
        /// some of it is on the board, then aside.</summary>
        List<Vec2> Cells(int tile, Vec2 here)
        {
            var cells = new List<Vec2> { here };
            for (int row = -1; row < _board.Grid.Height; row++)
                for (int column = -1; column < _board.Grid.Width; column++)
                    if (new Vec2(column, row) != here) cells.Add(new Vec2(column, row));
            if (here != _board.Aside(tile)) cells.Add(_board.Aside(tile));
            return cells;
        }

        /// <summary>Marks what the tile shows at <paramref name="cell"/> and <paramref name="turn"/> as painted and returns
        /// those cells; null, with nothing marked, where it would show a value off the target.</summary>
        List<int>? Show(int tile, Vec2 cell, int turn)
        {
            var offsets = _board.Offsets[tile];
            var values = _board.Turns[tile][turn];
            var fresh = new List<int>();
            for (int k = 0; k < PatternRules.Square.Length && k < offsets.Count; k++)
            {
                var at = cell + offsets[k];
                if (values[k] == 0 || !_board.Grid.Contains(at)) continue;
                int tag = _board.Grid.Tag(at);
                if (_painted[tag] || fresh.Contains(tag)) continue;
                if (_board.Answer[tag] != values[k]) return null;
                fresh.Add(tag);
            }
            foreach (int tag in fresh) _painted[tag] = true;
            return fresh;
        }

        int Unpainted()
        {
            int count = 0;
            for (int tag = 0; tag < _painted.Length; tag++)
                if (!_painted[tag] && _board.Answer[tag] != 0) count++;
            return count;
        }
    }
}
