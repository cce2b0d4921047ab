using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>One-stroke figures: a walk over a lattice of dots that draws each line once, so every figure can be
/// drawn, its dots numbered by place so the walk does not show. Graded by the dead ends the solver meets.</summary>
public sealed class StrokeKind : BoxKind<OneStrokePuzzle, OneStrokeState, int>
{
    public override string Id => "stroke";
    public override string Name => "One stroke";
    public override string Measure => "dead ends";
    public override int Version => 1;
    public override string Picture => OneStrokeSprites.Current;

    const float Pitch = 250;

    /// <summary>The level's texts, with a tip that holds for any figure rather than the level's own.</summary>
    static readonly StageRow Texts = OneStrokeTemplates.Family.Rows[0] with { Help = "Tap dot after dot, each line once.\nStart where an odd number meet." };

    protected override (int Low, int High) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (0, 2),
        Difficulty.Medium => (3, 7),
        _ => (8, int.MaxValue),
    };

    /// <summary>Lattice columns and rows, and the number of lines the walk draws, by difficulty.</summary>
    static (int Columns, int Rows, int LowLines, int HighLines) Size(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (3, 3, 7, 10),
        Difficulty.Medium => (3, 4, 11, 15),
        _ => (4, 4, 16, 22),
    };

    protected override (OneStrokeState, object?) Candidate(GameRandom random, Difficulty difficulty, int version)
    {
        var (columns, rows, lowLines, highLines) = Size(difficulty);
        int wanted = random.Range(lowLines, highLines + 1);
        var used = new HashSet<(int, int)>();
        var walk = new List<(int A, int B)>();
        int at = random.Range(0, columns * rows);
        var next = new List<int>(8);
        while (walk.Count < wanted)
        {
            next.Clear();
            for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++)
                {
                    int x = at % columns + dx, y = at / columns + dy;
                    if ((dx, dy) == (0, 0) || x < 0 || y < 0 || x >= columns || y >= rows) continue;
                    int to = x + y * columns;
                    if (!used.Contains((Math.Min(at, to), Math.Max(at, to)))) next.Add(to);
                }
            if (next.Count == 0) break;
            int step = next[random.Range(0, next.Count)];
            used.Add((Math.Min(at, step), Math.Max(at, step)));
            walk.Add((Math.Min(at, step), Math.Max(at, step)));
            at = step;
        }
        // Dots by lattice place, lines by their ends: nothing in the numbering follows the walk.
        var places = walk.SelectMany(l => new[] { l.A, l.B }).Distinct().Order().ToList();
        var lines = walk.Select(l => (places.IndexOf(l.A), places.IndexOf(l.B))).Order().ToList();
        var board = new OneStrokeBoard(places.Count, [.. lines.Select(l => new Vec2(l.Item1, l.Item2))]);
        float left = -(columns - 1) * Pitch / 2, bottom = 75 - (rows - 1) * Pitch / 2;
        var points = places.Select(p => new Vec2(left + p % columns * Pitch, bottom + p / columns * Pitch)).ToArray();
        return (OneStrokeState.Start(board), points);
    }

    protected override int MeasureOf(OneStrokeState start, Solution<int> solution) => solution.DeadEnds;

    public override Stage Build(GameObject root, BoxPuzzle puzzle)
    {
        var board = ((OneStrokeState)puzzle.Start).Board;
        var lines = board.Lines.Select(l => ((int)l.X, (int)l.Y)).ToList();
        return OneStrokeTemplates.BuildFigure(root, Texts, (Vec2[])puzzle.Layout!, lines);
    }

    protected override Vec3 Target(Stage stage, int point) => ((GS10)stage).arrPoint[point].Rect.WorldPosition;
}
