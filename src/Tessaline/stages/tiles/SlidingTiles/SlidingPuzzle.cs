using Tessaline.Platform;

namespace Tessaline;

/// <summary>A sliding-tile board apart from its pictures: the tile on each cell, indexed [column, row] with rows
/// from the top, and which value is the blank. It never changes once made; a slide makes a new one.</summary>
public sealed class SlidingState
{
    readonly int[,] _values;

    public int Blank { get; }

    public int Width => _values.GetLength(0);

    public int Height => _values.GetLength(1);

    /// <summary>A board holding a copy of <paramref name="values"/>.</summary>
    public SlidingState(int[,] values, int blank) : this(blank, (int[,])values.Clone()) { }

    SlidingState(int blank, int[,] owned)
    {
        _values = owned;
        Blank = blank;
    }

    public static SlidingState Solved(int side, int blank) => new(blank, SlidingRules.Solved(side, side));

    public int At(int column, int row) => _values[column, row];

    /// <summary>The values for a component's board, which it may change.</summary>
    public int[,] CopyValues() => (int[,])_values.Clone();

    /// <summary>The tile on each cell in tag order (column + row · width).</summary>
    public int[] ByTag()
    {
        var tags = new int[Width * Height];
        for (int tag = 0; tag < tags.Length; tag++) tags[tag] = _values[tag % Width, tag / Width];
        return tags;
    }

    internal static SlidingState Owning(int[,] values, int blank) => new(blank, values);
}

/// <summary>How a stage's sliding board starts: cells per side, the blank (the value whose home is where the
/// shuffle's cursor starts), and the walk that shuffles it (see <see cref="SlidingRules.Shuffle"/>).</summary>
public sealed record SlidingStart(int Side, int Blank, Vec2 From, Vec2 To, int MinDistance);

/// <summary>The sliding tiles as a puzzle: a move is the tag of the tile to slide. The solver is exact where its
/// budget allows (iterative deepening on the tiles' distance from home, with the tiles that block each other
/// in a row or column) and otherwise hands over the short, not always shortest, solution of a weighted search.</summary>
public sealed class SlidingPuzzle : IPuzzle<SlidingState, int>
{
    SlidingPuzzle() { }

    /// <summary>The tiles beside the blank: left, right, up, down of it.</summary>
    public static IEnumerable<int> Moves(SlidingState state)
    {
        var grid = new Grid(state.Width, state.Height);
        var blank = Blank(state);
        foreach (var step in Grid.Neighbours)
            if (grid.Contains(blank + step)) yield return grid.Tag(blank + step);
    }

    public static SlidingState? Apply(SlidingState state, int tag)
    {
        var grid = new Grid(state.Width, state.Height);
        if (tag < 0 || tag >= grid.Count) return null;
        var values = state.CopyValues();
        return SlidingRules.Slide(values, grid.Cell(tag), state.Blank) ? SlidingState.Owning(values, state.Blank) : null;
    }

    public static bool IsSolved(SlidingState state)
    {
        for (int x = 0; x < state.Width; x++)
            for (int y = 0; y < state.Height; y++)
                if (state.At(x, y) != x + y * state.Width) return false;
        return true;
    }

    /// <summary>A board shuffled as the stage shuffles it.</summary>
    public static SlidingState Shuffled(SlidingStart start, GameRandom random)
    {
        var values = SlidingRules.Solved(start.Side, start.Side);
        SlidingRules.Shuffle(values, start.Blank, start.From, start.To, start.MinDistance, random);
        return SlidingState.Owning(values, start.Blank);
    }

    /// <summary>Whether slides can bring the tiles home: a slide swaps the blank with a neighbour, so the
    /// tiles' order changes parity with every step the blank takes, and both must come out even at home.</summary>
    public static bool CanBeSolved(SlidingState state)
    {
        var tags = state.ByTag();
        int swaps = 0;
        var seen = new bool[tags.Length];
        for (int start = 0; start < tags.Length; start++)
        {
            if (seen[start]) continue;
            int length = 0;
            for (int at = start; !seen[at]; at = tags[at], length++) seen[at] = true;
            swaps += length - 1;
        }
        var blank = Blank(state);
        int home = state.Blank;
        int steps = Math.Abs((int)blank.X - home % state.Width) + Math.Abs((int)blank.Y - home / state.Width);
        return swaps % 2 == steps % 2;
    }

    /// <summary>No solution is shorter: the slides each tile needs along rows and columns, and two more for each
    /// tile that must step out of its home row or column to let another pass.</summary>
    public static int LowerBound(SlidingState state) => new Search(state).Estimate;

    /// <summary>A weighted search goes first, with at most half the budget, and its answer bounds the exact
    /// search that follows with what is left. If the exact search runs out, the weighted answer stands.</summary>
    public static Solution<int> Solve(SlidingState state, SolveBudget budget)
    {
        if (IsSolved(state)) return Solution<int>.Shortest([]);
        if (!CanBeSolved(state)) return Solution<int>.NoSolution();
        var quick = Search.Weighted(state, budget.States / 2, out int used);
        var exact = new Search(state).Shortest(budget.States - used, quick?.Count ?? int.MaxValue, out bool quickIsShortest);
        if (exact != null) return Solution<int>.Shortest(exact);
        if (quick == null) return Solution<int>.OutOfBudget();
        return quickIsShortest ? Solution<int>.Shortest(quick) : Solution<int>.Solved(quick);
    }

    static Vec2 Blank(SlidingState state) => SlidingRules.Find(state.CopyValues(), state.Blank);

    /// <summary>A board held flat, tag by tag, with the blank's cell and the estimate kept up to date as tiles
    /// slide, so the exact search changes one board in place instead of making a new one per step.</summary>
    sealed class Search
    {
        readonly int _width, _height;
        readonly int[] _tiles;
        readonly int[] _lineConflicts;
        /// <summary>The column and row of each tag, which is also where the tile of that value belongs.</summary>
        readonly int[] _columnOf, _rowOf;
        int _blankAt, _distance, _conflicts, _looked, _budget;
        readonly List<int> _path = [];

        public Search(SlidingState state)
        {
            _width = state.Width;
            _height = state.Height;
            Blank = state.Blank;
            _tiles = state.ByTag();
            _lineConflicts = new int[_width + _height];
            _columnOf = new int[_tiles.Length];
            _rowOf = new int[_tiles.Length];
            for (int tag = 0; tag < _tiles.Length; tag++) (_columnOf[tag], _rowOf[tag]) = (tag % _width, tag / _width);
            Recount();
        }

        /// <summary>Works out the blank's cell and the estimate afresh from the tiles.</summary>
        void Recount()
        {
            _blankAt = Array.IndexOf(_tiles, Blank);
            _distance = _conflicts = 0;
            for (int tag = 0; tag < _tiles.Length; tag++) _distance += DistanceOf(tag);
            for (int row = 0; row < _height; row++) _lineConflicts[row] = RowConflicts(row);
            for (int column = 0; column < _width; column++) _lineConflicts[_height + column] = ColumnConflicts(column);
            foreach (int line in _lineConflicts) _conflicts += line;
        }

        int Blank { get; }

        public int Estimate => _distance + 2 * _conflicts;

        int DistanceOf(int tag)
        {
            int tile = _tiles[tag];
            if (tile == Blank) return 0;
            return Math.Abs(_columnOf[tile] - _columnOf[tag]) + Math.Abs(_rowOf[tile] - _rowOf[tag]);
        }

        int RowConflicts(int row) => LineConflicts(row * _width, 1, _width, _rowOf, row, _columnOf);

        int ColumnConflicts(int column) => LineConflicts(column, _width, _height, _columnOf, column, _rowOf);

        /// <summary>The fewest tiles of a line, each at home in that line, that must leave it so the rest can pass
        /// each other: the line's tiles at home in it (its cells from tag <paramref name="first"/>,
        /// <paramref name="step"/> apart) less the longest run of them already in home order.</summary>
        int LineConflicts(int first, int step, int length, int[] lineOf, int line, int[] placeOf)
        {
            Span<int> homes = stackalloc int[length];
            int count = 0;
            for (int i = 0; i < length; i++)
            {
                int tile = _tiles[first + i * step];
                if (tile != Blank && lineOf[tile] == line) homes[count++] = placeOf[tile];
            }
            return count - LongestRising(homes[..count]);
        }

        static int LongestRising(Span<int> values)
        {
            Span<int> ending = stackalloc int[values.Length];
            int longest = 0;
            for (int i = 0; i < values.Length; i++)
            {
                ending[i] = 1;
                for (int j = 0; j < i; j++)
                    if (values[j] < values[i] && ending[j] + 1 > ending[i]) ending[i] = ending[j] + 1;
                longest = Math.Max(longest, ending[i]);
            }
            return longest;
        }

        /// <summary>Slides the tile at <paramref name="tag"/> into the blank beside it.</summary>
        void Slide(int tag)
        {
            int from = tag, to = _blankAt;
            _distance -= DistanceOf(from);
            (_tiles[from], _tiles[to]) = (_tiles[to], _tiles[from]);
            _blankAt = from;
            _distance += DistanceOf(to);
            // Only the lines the tile leaves or enters change, and only where it is at home in one of them.
            int tile = _tiles[to];
            if (_rowOf[from] == _rowOf[to])
            {
                int home = _columnOf[tile], left = _columnOf[from], entered = _columnOf[to];
                if (home == left) Recount(_height + left, ColumnConflicts(left));
                if (home == entered) Recount(_height + entered, ColumnConflicts(entered));
            }
            else
            {
                int home = _rowOf[tile], left = _rowOf[from], entered = _rowOf[to];
                if (home == left) Recount(left, RowConflicts(left));
                if (home == entered) Recount(entered, RowConflicts(entered));
            }
        }

        void Recount(int line, int conflicts)
        {
            _conflicts += conflicts - _lineConflicts[line];
            _lineConflicts[line] = conflicts;
        }

        /// <summary>The tags beside the blank, in the rules' order; <paramref name="count"/> of them are set.</summary>
        int Around(Span<int> tags)
        {
            int count = 0, column = _columnOf[_blankAt], row = _rowOf[_blankAt];
            if (column > 0) tags[count++] = _blankAt - 1;
            if (column < _width - 1) tags[count++] = _blankAt + 1;
            if (row > 0) tags[count++] = _blankAt - _width;
            if (row < _height - 1) tags[count++] = _blankAt + _width;
            return count;
        }

        /// <summary>Iterative deepening: depth-first within a bound on moves made plus the estimate, the bound
        /// raised to the smallest overshoot each round. A solution of <paramref name="known"/> moves is in hand,
        /// so once the bound reaches it no shorter one exists: <paramref name="knownIsShortest"/> says so.</summary>
        public List<int>? Shortest(int budget, int known, out bool knownIsShortest)
        {
            knownIsShortest = false;
            _budget = budget;
            _looked = 0;
            int bound = Estimate;
            while (true)
            {
                if (bound >= known)
                {
                    knownIsShortest = true;
                    return null;
                }
                int next = Deepen(0, bound, -1);
                if (next == Found) return [.. _path];
                if (next == OutOfBudget) return null;
                bound = next;
            }
        }

        const int Found = -1, OutOfBudget = -2;

        int Deepen(int made, int bound, int cameFrom)
        {
            int estimate = Estimate;
            if (made + estimate > bound) return made + estimate;
            if (estimate == 0) return Found;
            if (++_looked > _budget) return OutOfBudget;
            int least = int.MaxValue;
            Span<int> around = stackalloc int[4];
            int count = Around(around);
            for (int i = 0; i < count; i++)
            {
                int tag = around[i];
                if (tag == cameFrom) continue;
                int blank = _blankAt;
                Slide(tag);
                _path.Add(tag);
                int result = Deepen(made + 1, bound, blank);
                if (result == Found) return Found;
                _path.RemoveAt(_path.Count - 1);
                Slide(blank);
                if (result == OutOfBudget) return OutOfBudget;
                least = Math.Min(least, result);
            }
            return least;
        }

        /// <summary>Best first on moves made plus three times the estimate: quick, and seldom far from the
        /// shortest. Null when <paramref name="budget"/> states were looked at first.</summary>
        public static List<int>? Weighted(SlidingState state, int budget, out int looked)
        {
            const int weight = 4;
            var board = new Search(state);
            var from = new Dictionary<UInt128, (UInt128 Previous, int Tag, int Made)>();
            var open = new PriorityQueue<(UInt128 Key, int Made), int>();
            UInt128 startKey = board.Key();
            from[startKey] = (startKey, -1, 0);
            open.Enqueue((startKey, 0), weight * board.Estimate);
            looked = 0;
            Span<int> around = stackalloc int[4];
            while (open.TryDequeue(out var entry, out _))
            {
                if (from[entry.Key].Made < entry.Made) continue;
                if (++looked > budget) return null;
                board.Load(entry.Key);
                if (board.Estimate == 0) return PathTo(from, startKey, entry.Key);
                int count = board.Around(around);
                for (int i = 0; i < count; i++)
                {
                    int blank = board._blankAt;
                    board.Slide(around[i]);
                    UInt128 key = board.Key();
                    if (!from.TryGetValue(key, out var known) || known.Made > entry.Made + 1)
                    {
                        from[key] = (entry.Key, around[i], entry.Made + 1);
                        open.Enqueue((key, entry.Made + 1), entry.Made + 1 + weight * board.Estimate);
                    }
                    board.Slide(blank);
                }
            }
            return null;
        }

        static List<int> PathTo(Dictionary<UInt128, (UInt128 Previous, int Tag, int Made)> from, UInt128 start, UInt128 end)
        {
            var tags = new List<int>();
            for (var at = end; at != start; at = from[at].Previous) tags.Add(from[at].Tag);
            tags.Reverse();
            return tags;
        }

        /// <summary>Five bits a cell: boards up to 5 × 5.</summary>
        UInt128 Key()
        {
            UInt128 key = 0;
            for (int tag = 0; tag < _tiles.Length; tag++) key |= (UInt128)(uint)_tiles[tag] << (5 * tag);
            return key;
        }

        void Load(UInt128 key)
        {
            for (int tag = 0; tag < _tiles.Length; tag++) _tiles[tag] = (int)(key >> (5 * tag) & 31);
            Recount();
        }
    }
}
