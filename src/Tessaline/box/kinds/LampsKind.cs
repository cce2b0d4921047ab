using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Lamp runs: a square grid lit at random, shown by the runs of each row and column, every lamp off at the
/// start; kept only where the clues allow that one lighting. Graded by how deep a guess the line-by-line solver
/// needs (2 stands for a guess within a guess or deeper).</summary>
public sealed class LampsKind : BoxKind<TogglePuzzle, ToggleState, int>
{
    public override string Id => "lamps";
    public override string Name => "Lamp runs";
    public override string Measure => "guess depth";
    public override int Version => 1;
    public override string Picture => ToggleSprites.LampOn;

    const int StageNumber = 56, Deepest = 8, Draws = 200, Repairs = 12, Percent = 40;

    protected override (int Low, int High) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (0, 0),
        Difficulty.Medium => (1, 2),
        _ => (3, Deepest),
    };

    static int SideOf(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => 5,
        Difficulty.Medium => 6,
        _ => 7,
    };

    /// <summary>Grids lit at random and repaired until one has a single lighting in the band: where the solver finds
    /// two, a lamp on which they differ is switched in the answer and the clues follow. Grids of one lighting are
    /// mostly settled by the lines alone, so many are drawn; the nearest to the band is kept when none falls in it.</summary>
    protected override (ToggleState, object?) Candidate(GameRandom random, Difficulty difficulty, int version)
    {
        int side = SideOf(difficulty);
        var (low, high) = Band(difficulty);
        bool[]? nearest = null;
        int nearestGap = int.MaxValue;
        for (int draw = 0; draw < Draws && nearestGap > 0; draw++)
        {
            var lit = new bool[side * side];
            for (int i = 0; i < lit.Length; i++) lit[i] = random.Range(0, 100) < Percent;
            for (int repair = 0; repair <= Repairs; repair++)
            {
                var (rows, columns) = ToggleTemplates.Clues(side, lit);
                var (depth, answers) = RunClues.Solve(rows, columns, Deepest);
                if (depth > Deepest) break;
                if (answers.Count == 1)
                {
                    int gap = depth < low ? low - depth : depth > high ? depth - high : 0;
                    if (gap < nearestGap) (nearest, nearestGap) = ((bool[])lit.Clone(), gap);
                    break;
                }
                var other = answers[0].AsSpan().SequenceEqual(lit) ? answers[1] : answers[0];
                var differ = Enumerable.Range(0, lit.Length).Where(i => other[i] != lit[i]).ToList();
                int lamp = differ[random.Range(0, differ.Count)];
                lit[lamp] = !lit[lamp];
            }
        }
        nearest ??= new bool[side * side];
        return (new ToggleState(new bool[nearest.Length], nearest), side);
    }

    static (List<int[]> Rows, List<int[]> Columns) CluesOf(ToggleState start) =>
        ToggleTemplates.Clues((int)Math.Round(Math.Sqrt(start.Answer.Count)), start.Answer);

    protected override bool Unique(ToggleState start)
    {
        var (rows, columns) = CluesOf(start);
        return RunClues.Count(rows, columns) == 1;
    }

    protected override int MeasureOf(ToggleState start, Solution<int> solution)
    {
        var (rows, columns) = CluesOf(start);
        return RunClues.Solve(rows, columns, Deepest).Depth;
    }

    public override Stage Build(GameObject root, BoxPuzzle puzzle)
    {
        var answer = ((ToggleState)puzzle.Start).Answer;
        return ToggleTemplates.LampGrid(root, Catalogue.Row(StageNumber)!, (int)puzzle.Layout!, answer);
    }

    protected override Vec3 Target(Stage stage, int lamp) => ((GS56)stage).arrImg[lamp].Rect.WorldPosition;
}
