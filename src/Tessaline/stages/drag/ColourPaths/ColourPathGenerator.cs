using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Fresh colour-path boards on the level's 6 × 6 board: a random path through every cell, cut into one
/// path per colour, whose ends become the dots. A board is kept only when forced moves alone fill it, which also
/// proves its answer the only one. Graded by the rounds of forced moves that fill it.</summary>
public sealed class ColourPathGenerator : IGenerator<ColourPathState>
{
    ColourPathGenerator() { }

    /// <summary>As many colours as the board's codes hold.</summary>
    const int Colours = 4;

    public static int Version => 1;

    public static string Measure => "rounds of forced moves that fill the board";

    public static Generated<ColourPathState> Generate(int seed, Difficulty difficulty, int version) => version switch
    {
        1 => Version1(seed, difficulty),
        _ => throw new ArgumentOutOfRangeException(nameof(version), version, "no such colour-path generator"),
    };

    /// <summary>The rounds each difficulty takes, fewest and most.</summary>
    static (int Fewest, int Most) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (1, 9),
        Difficulty.Medium => (10, 12),
        _ => (13, int.MaxValue),
    };

    /// <summary>Turns of the random path from the snake it starts as, enough to forget the snake, and between two
    /// paths tried.</summary>
    const int FirstTurns = 400, MoreTurns = 20;

    /// <summary>The fewest cells of a colour's path, its dots included.</summary>
    const int ShortestPath = 3;

    static Generated<ColourPathState> Version1(int seed, Difficulty difficulty)
    {
        var random = new GameRandom(seed);
        var grid = new Grid(ColourPathTemplates.Width, ColourPathTemplates.Height);
        var (fewest, most) = Band(difficulty);
        var path = new RandomPath(grid);
        path.Turn(random, FirstTurns);
        while (true)
        {
            path.Turn(random, MoreTurns);
            var cuts = path.Cuts(Colours, ShortestPath);
            for (int left = cuts.Count; left > 0; left--)
            {
                int pick = random.Range(0, left);
                var cut = cuts[pick];
                cuts[pick] = cuts[left - 1];
                var state = path.Board(cut);
                int? rounds = ForcedRounds(state);
                if (rounds >= fewest && rounds <= most) return new Generated<ColourPathState>(state, rounds.Value);
            }
        }
    }

    /// <summary>A path through every cell of the grid: a snake at first, then turned, each turn joining one end to a
    /// cell next to it and reversing the part between, so the rest stays one path.</summary>
    sealed class RandomPath
    {
        readonly Grid _grid;
        readonly int[] _path;
        /// <summary>By cell tag, where the cell lies on the path.</summary>
        readonly int[] _at;

        public RandomPath(Grid grid)
        {
            _grid = grid;
            _path = new int[grid.Count];
            for (int row = 0, k = 0; row < grid.Height; row++)
                for (int i = 0; i < grid.Width; i++) _path[k++] = grid.Tag(row % 2 == 0 ? i : grid.Width - 1 - i, row);
            _at = new int[grid.Count];
            Reindex(0);
        }

        void Reindex(int from)
        {
            for (int k = from; k < _path.Length; k++) _at[_path[k]] = k;
        }

        public void Turn(GameRandom random, int turns)
        {
            Span<int> next = stackalloc int[4];
            for (int turn = 0; turn < turns; turn++)
            {
                if (random.Range(0, 2) == 0)
                {
                    Array.Reverse(_path);
                    Reindex(0);
                }
                int count = 0;
                foreach (int tag in Neighbours(_path[^1]))
                    if (_at[tag] != _path.Length - 2) next[count++] = tag;
                int from = _at[next[random.Range(0, count)]] + 1;
                Array.Reverse(_path, from, _path.Length - from);
                Reindex(from);
            }
        }

        IEnumerable<int> Neighbours(int tag)
        {
            var cell = _grid.Cell(tag);
            foreach (var offset in Grid.Neighbours)
                if (_grid.Contains(cell + offset)) yield return _grid.Tag(cell + offset);
        }

        /// <summary>Every way to cut the path into <paramref name="parts"/> of at least <paramref name="shortest"/>
        /// cells that never run beside themselves (a part beside itself could take a shortcut, so its board would
        /// have a second answer or none): the index where each part after the first begins.</summary>
        public List<int[]> Cuts(int parts, int shortest)
        {
            // The furthest index each part starting at i may reach without running beside itself.
            var furthest = new int[_path.Length];
            for (int i = 0; i < _path.Length; i++)
            {
                int j = i;
                while (j + 1 < _path.Length && !Beside(i, j + 1)) j++;
                furthest[i] = j;
            }
            var cuts = new List<int[]>();
            var starts = new int[parts - 1];
            Cut(0, 0);
            return cuts;

            void Cut(int part, int from)
            {
                if (part == parts - 1)
                {
                    if (furthest[from] == _path.Length - 1 && _path.Length - from >= shortest) cuts.Add([.. starts]);
                    return;
                }
                for (int end = from + shortest - 1; end <= furthest[from] && end < _path.Length - 1; end++)
                {
                    starts[part] = end + 1;
                    Cut(part + 1, end + 1);
                }
            }
        }

        /// <summary>Whether the cell at index <paramref name="k"/> lies next to a cell of the part from
        /// <paramref name="first"/> other than the one before it.</summary>
        bool Beside(int first, int k)
        {
            foreach (int tag in Neighbours(_path[k]))
                if (_at[tag] >= first && _at[tag] < k - 1) return true;
            return false;
        }

        /// <summary>The dots of the parts a cut makes, in colour order along the path.</summary>
        public ColourPathState Board(int[] starts)
        {
            var cells = Enumerable.Repeat(ColourPathRules.Empty, _grid.Count).ToArray();
            for (int colour = 0; colour <= starts.Length; colour++)
            {
                int first = colour == 0 ? 0 : starts[colour - 1];
                int last = colour == starts.Length ? _path.Length - 1 : starts[colour] - 1;
                cells[_path[first]] = cells[_path[last]] = ColourPathRules.Endpoint + colour;
            }
            return new ColourPathState(_grid, Grid.Neighbours, cells);
        }
    }

    /// <summary>A line-by-line solver over a board of dots: each round finds every forced move on the board as the
    /// round found it and makes them. A path end with one way on takes it, a way being ruled out when it leaves an
    /// empty cell with fewer than two open sides or parts the end from its twin; an empty cell with only two open
    /// sides, one of them a path end, is taken by that end. Every such move is in every answer, so a board these
    /// fill has one answer. The rounds that fill the board, or null when they stall or meet a contradiction (then
    /// a guess is needed, or the board has no answer), or when the board holds anything but dots and empty cells
    /// or a colour without two dots.</summary>
    public static int? ForcedRounds(ColourPathState state)
    {
        var grid = state.Grid;
        var neighbours = new int[grid.Count][];
        for (int tag = 0; tag < grid.Count; tag++) neighbours[tag] = [.. state.NeighboursOf(tag)];
        var owner = new int[grid.Count];
        var ends = new List<int[]>();
        for (int tag = 0; tag < grid.Count; tag++)
        {
            int code = state.Cells[tag];
            owner[tag] = code == ColourPathRules.Empty ? -1 : ColourPathRules.ColourOf(code);
            if (!ColourPathRules.IsEndpoint(code)) continue;
            int colour = ColourPathRules.ColourOf(code);
            while (ends.Count <= colour) ends.Add([]);
            ends[colour] = [.. ends[colour], tag];
        }
        if (ends.Any(e => e.Length != 2) || state.Cells.Any(c => !ColourPathRules.IsEndpoint(c) && c != ColourPathRules.Empty)) return null;
        var joined = new bool[ends.Count];
        var seen = new bool[grid.Count];
        var queue = new int[grid.Count];
        var moves = new List<(int Colour, int End, int To)>();
        for (int rounds = 0; ; rounds++)
        {
            if (Array.IndexOf(owner, -1) < 0)
            {
                for (int colour = 0; colour < ends.Count; colour++)
                    if (!joined[colour] && !neighbours[ends[colour][0]].Contains(ends[colour][1])) return null;
                return rounds;
            }
            moves.Clear();
            for (int colour = 0; colour < ends.Count; colour++)
            {
                if (joined[colour]) continue;
                for (int end = 0; end < 2; end++)
                {
                    int head = ends[colour][end], twin = ends[colour][1 - end], ways = 0, way = -1;
                    foreach (int next in neighbours[head])
                        if ((owner[next] < 0 || next == twin) && Viable(colour, end, next)) { ways++; way = next; }
                    if (ways == 0) return null;
                    if (ways == 1) moves.Add((colour, end, way));
                }
            }
            for (int tag = 0; tag < grid.Count; tag++)
            {
                if (owner[tag] >= 0) continue;
                int open = 0, headColour = -1, headEnd = -1;
                foreach (int next in neighbours[tag])
                {
                    if (owner[next] < 0) { open++; continue; }
                    int colour = owner[next];
                    if (joined[colour]) continue;
                    int end = Array.IndexOf(ends[colour], next);
                    if (end < 0) continue;
                    open++;
                    headColour = colour;
                    headEnd = end;
                }
                if (open < 2) return null;
                if (open == 2 && headColour >= 0) moves.Add((headColour, headEnd, tag));
            }
            if (moves.Count == 0) return null;
            foreach (var (colour, end, to) in moves)
            {
                if (joined[colour] || ends[colour][end] == to) continue;
                if (to == ends[colour][1 - end])
                {
                    joined[colour] = true;
                    continue;
                }
                // Another move of this round took the cell, or the end has moved on: the forced moves disagree.
                if (owner[to] >= 0 || !neighbours[ends[colour][end]].Contains(to)) return null;
                owner[to] = colour;
                ends[colour][end] = to;
            }
        }

        // A step of an end is ruled out when it leaves an empty cell next to the cell it leaves with fewer than
        // two open sides, or its colour's ends no longer joined through empty cells.
        bool Viable(int colour, int end, int to)
        {
            int head = ends[colour][end], twin = ends[colour][1 - end];
            bool joins = to == twin;
            owner[head] = -2;
            if (joins) owner[twin] = -2;
            else
            {
                owner[to] = colour;
                ends[colour][end] = to;
            }
            bool viable = (joins || Joined(to, twin)) && Open(head) && (!joins || Open(twin)) && (joins || Open(to));
            owner[head] = colour;
            owner[twin] = colour;
            if (!joins)
            {
                owner[to] = -1;
                ends[colour][end] = head;
            }
            return viable;
        }

        // Every empty cell next to this one still has two open sides: empty cells or ends of unjoined colours.
        bool Open(int around)
        {
            foreach (int cell in neighbours[around])
            {
                if (owner[cell] != -1) continue;
                int open = 0;
                foreach (int next in neighbours[cell])
                    if (owner[next] == -1 || (owner[next] >= 0 && !joined[owner[next]] && Array.IndexOf(ends[owner[next]], next) >= 0)) open++;
                if (open < 2) return false;
            }
            return true;
        }

        bool Joined(int from, int to)
        {
            Array.Clear(seen);
            int read = 0, write = 0;
            queue[write++] = from;
            seen[from] = true;
            while (read < write)
            {
                foreach (int next in neighbours[queue[read++]])
                {
                    if (next == to) return true;
                    if (seen[next] || owner[next] != -1) continue;
                    seen[next] = true;
                    queue[write++] = next;
                }
            }
            return false;
        }
    }
}
