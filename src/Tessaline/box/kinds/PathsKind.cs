using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Colour paths on the level's 6 × 6 board: a random path through every cell, cut into one path per colour,
/// whose ends become the dots. A board is kept only when forced moves alone fill it, which proves its answer the only
/// one. Graded by the rounds of forced moves that fill it.</summary>
public sealed class PathsKind : BoxKind<ColourPathPuzzle, ColourPathState, PathMove>
{
    public override string Id => "paths";
    public override string Name => "Colour paths";
    public override string Measure => "forced rounds";
    public override int Version => 1;
    public override string Picture => ColourPathSprites.Dot(0);

    const int StageNumber = 33;

    /// <summary>As many colours as the board's codes hold.</summary>
    const int Colours = 4;

    /// <summary>Turns of the random path from the snake it starts as, enough to forget the snake, and between two
    /// paths tried.</summary>
    const int FirstTurns = 400, MoreTurns = 20;

    /// <summary>The fewest cells of a colour's path, its dots included.</summary>
    const int ShortestPath = 3;

    protected override (int Low, int High) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (1, 9),
        Difficulty.Medium => (10, 12),
        _ => (13, int.MaxValue),
    };

    /// <summary>Tries every cut of a path in random order, then turns the path on, until a board's forced rounds fall
    /// in the difficulty's band: few cuts of a path are filled by forced moves alone.</summary>
    protected override (ColourPathState, object?) Candidate(GameRandom random, Difficulty difficulty, int version)
    {
        var (fewest, most) = Band(difficulty);
        var path = new RandomPath(new Grid(ColourPathTemplates.Width, ColourPathTemplates.Height));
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
                if (ColourPathForcedMoves.Rounds(state) is { } rounds && rounds >= fewest && rounds <= most) return (state, null);
            }
        }
    }

    /// <summary>The family's counter proves it, apart from the forced moves that picked the board.</summary>
    protected override bool Unique(ColourPathState start) => ColourPathPuzzle.CountSolutions(start, 2) == 1;

    protected override int MeasureOf(ColourPathState start, Solution<PathMove> solution) => ColourPathForcedMoves.Rounds(start) ?? 0;

    public override Stage Build(GameObject root, BoxPuzzle puzzle)
    {
        ColourPathTemplates.Stage(root, Catalogue.Row(StageNumber)!, ((ColourPathState)puzzle.Start).Cells);
        return root.RequireComponent<GS33>();
    }

    protected override Vec3 Target(Stage stage, PathMove move)
    {
        var paths = (GS33)stage;
        return paths.arrImg[move.Action == PathAction.Release ? paths.Board.Last : move.Cell].Rect.WorldPosition;
    }

    public override string HintText(object move) => move is PathMove path ? path.Action switch
    {
        PathAction.Press => "Press the dot where the hand points",
        PathAction.Enter => "Draw on to where the hand points",
        _ => "Let go here",
    } : base.HintText(move);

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
}
