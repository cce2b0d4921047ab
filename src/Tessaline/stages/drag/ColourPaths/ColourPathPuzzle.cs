using Tessaline.Platform;

namespace Tessaline;

/// <summary>What the pointer does on the colour-path board: presses on a cell, enters a cell while held, lets go.</summary>
public enum PathAction : byte { Press, Enter, Release }

/// <summary>One pointer event over a cell (its tag; a release names none).</summary>
public readonly record struct PathMove(PathAction Action, int Cell)
{
    public static PathMove Press(int cell) => new(PathAction.Press, cell);
    public static PathMove Enter(int cell) => new(PathAction.Enter, cell);
    public static readonly PathMove Release = new(PathAction.Release, -1);
}

/// <summary>A colour-path board: each cell's code (see <see cref="ColourPathRules"/>), and the path being drawn, if
/// one is: its colour and the cell it last reached, as the stage keeps them. The board's size and neighbour
/// offsets are shared between copies.</summary>
public sealed class ColourPathState
{
    public ColourPathState(Grid grid, IReadOnlyList<Vec2> neighbours, IReadOnlyList<int> cells, bool drawing = false, int colour = 0, int last = -1)
        : this(grid, [.. neighbours.Take(4)], [.. cells], drawing, colour, last)
    {
        if (cells.Count != grid.Count) throw new ArgumentException($"{cells.Count} cells on a board of {grid.Count}");
        if (neighbours.Count < 4) throw new ArgumentException("a colour-path board needs four neighbour offsets");
    }

    ColourPathState(Grid grid, Vec2[] neighbours, int[] cells, bool drawing, int colour, int last)
    {
        Grid = grid;
        _neighbours = neighbours;
        _cells = cells;
        Drawing = drawing;
        Colour = colour;
        Last = last;
    }

    readonly Vec2[] _neighbours;
    readonly int[] _cells;

    public Grid Grid { get; }
    public IReadOnlyList<Vec2> Neighbours => _neighbours;
    public IReadOnlyList<int> Cells => _cells;
    /// <summary>A path is being drawn.</summary>
    public bool Drawing { get; }
    /// <summary>The colour being drawn.</summary>
    public int Colour { get; }
    /// <summary>The tag of the cell the path being drawn last reached.</summary>
    public int Last { get; }

    /// <summary>The cells whose tags are one of the four offsets away from <paramref name="tag"/>, in offset order.</summary>
    public IEnumerable<int> NeighboursOf(int tag)
    {
        var cell = Grid.Cell(tag);
        foreach (var offset in _neighbours)
            if (Grid.Contains(cell + offset)) yield return Grid.Tag(cell + offset);
    }

    internal ColourPathState? After(PathMove move) => move.Action switch
    {
        PathAction.Press => Pressed(move.Cell),
        PathAction.Enter => Entered(move.Cell),
        _ => Released(),
    };

    /// <summary>A path starts only on an endpoint; a drawing under way stops where it is.</summary>
    ColourPathState? Pressed(int tag)
    {
        if (!Inside(tag) || !ColourPathRules.IsEndpoint(_cells[tag])) return null;
        return new ColourPathState(Grid, _neighbours, _cells, true, ColourPathRules.ColourOf(_cells[tag]), tag);
    }

    ColourPathState? Entered(int tag)
    {
        if (!Drawing || !Inside(tag) || !ColourPathRules.AreNeighbours(Grid.Cell(tag), Grid.Cell(Last), _neighbours)) return null;
        var step = ColourPathRules.Enter(_cells[tag], Colour);
        if (step == ColourPathStep.None) return null;
        var cells = (int[])_cells.Clone();
        if (step == ColourPathStep.Blocked)
        {
            ColourPathRules.Clear(cells, Colour);
            return new ColourPathState(Grid, _neighbours, cells, false, Colour, Last);
        }
        ColourPathRules.Paint(cells, tag, Colour);
        return new ColourPathState(Grid, _neighbours, cells, step == ColourPathStep.Grow, Colour, tag);
    }

    /// <summary>Letting go before the path is complete wipes its colour.</summary>
    ColourPathState? Released()
    {
        if (!Drawing) return null;
        var cells = (int[])_cells.Clone();
        ColourPathRules.Clear(cells, Colour);
        return new ColourPathState(Grid, _neighbours, cells, false, Colour, Last);
    }

    bool Inside(int tag) => tag >= 0 && tag < _cells.Length;
}

/// <summary>The colour paths as a puzzle of pointer events; solved when no cell is empty, as the stage's win test
/// says. Its answers join each pair of dots by a path and fill the board, as the caption asks.</summary>
public sealed class ColourPathPuzzle : IPuzzle<ColourPathState, PathMove>
{
    ColourPathPuzzle() { }

    /// <summary>How many answers the solver compares to find the one its board needs fewest events to reach.</summary>
    const int AnswersCompared = 16;

    /// <summary>While a path is drawn: letting go, the cells next to its last one that the rules take, and a press on
    /// another dot; otherwise a press on each dot.</summary>
    public static IEnumerable<PathMove> Moves(ColourPathState state)
    {
        if (state.Drawing)
        {
            yield return PathMove.Release;
            foreach (int next in state.NeighboursOf(state.Last))
                if (ColourPathRules.Enter(state.Cells[next], state.Colour) != ColourPathStep.None) yield return PathMove.Enter(next);
        }
        for (int tag = 0; tag < state.Cells.Count; tag++)
            if (ColourPathRules.IsEndpoint(state.Cells[tag])) yield return PathMove.Press(tag);
    }

    public static ColourPathState? Apply(ColourPathState state, PathMove move) => state.After(move);

    public static bool IsSolved(ColourPathState state) => ColourPathRules.IsFull(state.Cells);

    /// <summary>The ways, up to <paramref name="limit"/>, to join each pair of dots by a path of neighbouring cells so
    /// that every cell is used once; what is drawn on the board is not counted. So "has one answer" is
    /// <c>CountSolutions(state, 2) == 1</c>. A count the default budget cannot finish is the limit: a board is
    /// called unique only when that is proven.</summary>
    public static int CountSolutions(ColourPathState state, int limit)
    {
        var (found, complete) = new Filling(state, limit, SolveBudget.Default).Run();
        return complete ? found.Count : limit;
    }

    /// <summary>Up to <paramref name="limit"/> answers of the board's dots, each as every colour's path from its first
    /// dot (in tag order) to its second, within <paramref name="budget"/>.</summary>
    public static List<int[][]> Answers(ColourPathState state, int limit, SolveBudget budget) => new Filling(state, limit, budget).Run().Found;

    /// <summary>An answer's paths drawn from the board as it is: the path being drawn goes on if it lies on its answer,
    /// else it is let go; each colour off its answer's path is wiped (a press on its dot, let go); each path missing is
    /// drawn from its first dot. Of the answers, the one with the fewest events. A board filled another way, by a path
    /// that comes back to its own dot, may take fewer, so a solution here is proven, not shortest.</summary>
    public static Solution<PathMove> Solve(ColourPathState state, SolveBudget budget)
    {
        if (IsSolved(state)) return Solution<PathMove>.Shortest([]);
        var (answers, complete) = new Filling(state, AnswersCompared, budget).Run();
        if (answers.Count == 0) return complete ? Solution<PathMove>.NoSolution() : Solution<PathMove>.OutOfBudget();
        List<PathMove>? best = null;
        foreach (var answer in answers)
        {
            var moves = Reach(state, answer);
            if (best == null || moves.Count < best.Count) best = moves;
        }
        return IsSolved(PuzzleSearch.Play<ColourPathPuzzle, ColourPathState, PathMove>(state, best!) ?? state)
            ? Solution<PathMove>.Solved(best!)
            : Solution<PathMove>.OutOfBudget();
    }

    /// <summary>The events that take the board to <paramref name="answer"/>.</summary>
    static List<PathMove> Reach(ColourPathState state, int[][] answer)
    {
        var moves = new List<PathMove>();
        var board = state;
        if (state.Drawing)
        {
            var rest = RestOfPath(state, answer[state.Colour]);
            if (rest != null)
            {
                foreach (int tag in rest) moves.Add(PathMove.Enter(tag));
                board = Play(board, moves);
            }
            else
            {
                moves.Add(PathMove.Release);
                board = Play(board, [PathMove.Release]);
            }
        }
        for (int colour = 0; colour < answer.Length; colour++)
        {
            if (!Painted(board, colour).Any() || OnlyOnPath(board, colour, answer[colour], whole: true)) continue;
            moves.Add(PathMove.Press(answer[colour][0]));
            moves.Add(PathMove.Release);
        }
        board = Play(state, moves);
        for (int colour = 0; colour < answer.Length; colour++)
        {
            if (OnlyOnPath(board, colour, answer[colour], whole: true)) continue;
            moves.Add(PathMove.Press(answer[colour][0]));
            for (int k = 1; k < answer[colour].Length; k++) moves.Add(PathMove.Enter(answer[colour][k]));
        }
        return moves;
    }

    static ColourPathState Play(ColourPathState state, IEnumerable<PathMove> moves) =>
        PuzzleSearch.Play<ColourPathPuzzle, ColourPathState, PathMove>(state, moves) ?? state;

    static IEnumerable<int> Painted(ColourPathState board, int colour) =>
        Enumerable.Range(0, board.Cells.Count).Where(tag => board.Cells[tag] == colour);

    /// <summary>Whether every cell of the colour lies inside <paramref name="path"/> and, when
    /// <paramref name="whole"/>, fills all of it between the dots.</summary>
    static bool OnlyOnPath(ColourPathState board, int colour, int[] path, bool whole)
    {
        var inside = path[1..^1];
        var painted = Painted(board, colour).ToList();
        return painted.All(inside.Contains) && (!whole || painted.Count == inside.Length);
    }

    /// <summary>The cells still to enter when the path being drawn is the start of its answer's path from either dot,
    /// with no other cell of its colour and nothing in the way; null otherwise.</summary>
    static int[]? RestOfPath(ColourPathState state, int[] path)
    {
        foreach (var way in new[] { path, [.. path.Reverse()] })
        {
            int reached = Array.IndexOf(way, state.Last);
            if (reached < 0 || reached == way.Length - 1) continue;
            var drawn = way[1..(reached + 1)];
            var rest = way[(reached + 1)..];
            if (drawn.All(tag => state.Cells[tag] == state.Colour) && Painted(state, state.Colour).Count() == drawn.Length
                && rest[..^1].All(tag => state.Cells[tag] == ColourPathRules.Empty))
                return rest;
        }
        return null;
    }

    /// <summary>A search for the answers of the dots: each colour in turn grows a path from its first dot into empty
    /// cells until it reaches its second. A branch stops when an empty cell can no longer be reached by any path,
    /// or a colour still to draw (the one growing included) has no way left between its ends.</summary>
    sealed class Filling
    {
        readonly Grid _grid;
        readonly int[][] _next;
        /// <summary>−1 an empty cell, else the colour of the dot or path on it.</summary>
        readonly int[] _owner;
        readonly (int First, int Second)[] _ends;
        readonly List<int>[] _paths;
        readonly int _limit;
        readonly SolveBudget _budget;
        readonly bool _wellFormed = true;
        int _looked;

        public List<int[][]> Found { get; } = [];

        public Filling(ColourPathState state, int limit, SolveBudget budget)
        {
            _grid = state.Grid;
            _limit = limit;
            _budget = budget;
            _next = [.. Enumerable.Range(0, _grid.Count).Select(tag => state.NeighboursOf(tag).ToArray())];
            _owner = new int[_grid.Count];
            var dots = new List<int>[4];
            for (int tag = 0; tag < _grid.Count; tag++)
            {
                int code = state.Cells[tag];
                _owner[tag] = ColourPathRules.IsEndpoint(code) ? ColourPathRules.ColourOf(code) : -1;
                if (_owner[tag] >= 0) (dots[_owner[tag]] ??= []).Add(tag);
            }
            int colours = 0;
            while (colours < dots.Length && dots[colours] != null) colours++;
            _ends = new (int, int)[colours];
            for (int colour = 0; colour < dots.Length; colour++)
            {
                if (dots[colour] == null) continue;
                if (colour >= colours || dots[colour].Count != 2)
                {
                    _wellFormed = false;
                    break;
                }
                _ends[colour] = (dots[colour][0], dots[colour][1]);
            }
            _paths = [.. _ends.Select(e => new List<int> { e.First })];
        }

        /// <summary>The answers found, and whether the search went through every branch.</summary>
        public (List<int[][]> Found, bool Complete) Run()
        {
            if (!_wellFormed || _ends.Length == 0) return (Found, true);
            bool complete = Grow(0) != null;
            return (Found, complete);
        }

        /// <summary>False when the limit is reached, null when the budget ran out, true otherwise.</summary>
        bool? Grow(int colour)
        {
            if (++_looked > _budget.States) return null;
            var path = _paths[colour];
            foreach (int next in _next[path[^1]])
            {
                if (next == _ends[colour].Second)
                {
                    path.Add(next);
                    bool? result = colour + 1 < _ends.Length ? Grow(colour + 1) : Record();
                    path.RemoveAt(path.Count - 1);
                    if (result != true) return result;
                    continue;
                }
                if (_owner[next] >= 0) continue;
                _owner[next] = colour;
                path.Add(next);
                bool? deeper = Hopeless(colour) ? true : Grow(colour);
                path.RemoveAt(path.Count - 1);
                _owner[next] = -1;
                if (deeper != true) return deeper;
            }
            return true;
        }

        bool? Record()
        {
            if (Array.IndexOf(_owner, -1) >= 0) return true;
            Found.Add([.. _paths.Select(p => p.ToArray())]);
            return Found.Count < _limit;
        }

        /// <summary>Whether the board can no longer be filled with the colour growing at the head of its path.</summary>
        bool Hopeless(int growing)
        {
            int head = _paths[growing][^1];
            for (int tag = 0; tag < _owner.Length; tag++)
            {
                if (_owner[tag] >= 0) continue;
                bool reachable = false;
                foreach (int next in _next[tag])
                    if (_owner[next] < 0 || next == head || IsUnfinishedDot(next, growing)) reachable = true;
                if (!reachable) return true;
            }
            if (!Joined(head, _ends[growing].Second)) return true;
            for (int colour = growing + 1; colour < _ends.Length; colour++)
                if (!Joined(_ends[colour].First, _ends[colour].Second)) return true;
            return false;
        }

        bool IsUnfinishedDot(int tag, int growing)
        {
            for (int colour = growing; colour < _ends.Length; colour++)
                if (tag == _ends[colour].First || tag == _ends[colour].Second) return true;
            return false;
        }

        /// <summary>Whether <paramref name="to"/> can be reached from <paramref name="from"/> through empty cells.</summary>
        bool Joined(int from, int to)
        {
            var seen = new bool[_owner.Length];
            var queue = new Queue<int>();
            queue.Enqueue(from);
            seen[from] = true;
            while (queue.Count > 0)
            {
                int at = queue.Dequeue();
                foreach (int next in _next[at])
                {
                    if (next == to) return true;
                    if (seen[next] || _owner[next] >= 0) continue;
                    seen[next] = true;
                    queue.Enqueue(next);
                }
            }
            return false;
        }
    }
}
