using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Peg boards played backwards from a single peg: each step puts back a peg that a jump took and the one
/// that jumped, so every board can be cleared to one peg. Graded by the dead ends the solver meets.</summary>
public sealed class PegKind : BoxKind<PegPuzzle, PegState, PegJump>
{
    public override string Id => "pegs";
    public override string Name => "Peg jumping";
    public override string Measure => "dead ends";
    public override int Version => 1;

    static readonly string[] Directions = ["left", "right", "up", "down"];

    protected override (int Low, int High) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (0, 3),
        Difficulty.Medium => (4, 30),
        _ => (31, int.MaxValue),
    };

    /// <summary>Boards whose search runs longer are drawn again, which keeps every generation short.</summary>
    protected override SolveBudget Budget => new(20_000);

    /// <summary>The board's side and how many pegs it starts with, by difficulty.</summary>
    static (int Side, int LowPegs, int HighPegs) Size(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (4, 5, 8),
        Difficulty.Medium => (5, 9, 13),
        _ => (6, 14, 20),
    };

    protected override (PegState, object?) Candidate(GameRandom random, Difficulty difficulty, int version)
    {
        var (side, lowPegs, highPegs) = Size(difficulty);
        int wanted = random.Range(lowPegs, highPegs + 1);
        bool[]? pegs;
        while ((pegs = TryBackwards(random, side, wanted)) == null) { }
        var holes = Enumerable.Range(0, pegs.Length).Where(tag => !pegs[tag]).ToArray();
        return (PegState.Start(side, holes), null);
    }

    /// <summary>From one peg, jumps taken back at random until <paramref name="wanted"/> pegs stand; null when no jump
    /// can be taken back first (a tight cluster in a corner).</summary>
    static bool[]? TryBackwards(GameRandom random, int side, int wanted)
    {
        var pegs = new bool[side * side];
        pegs[random.Range(0, pegs.Length)] = true;
        var steps = new List<(int Lands, int Over, int From)>();
        for (int count = 1; count < wanted; count++)
        {
            steps.Clear();
            for (int tag = 0; tag < pegs.Length; tag++)
            {
                if (!pegs[tag]) continue;
                foreach (var step in Grid.Neighbours)
                {
                    int x = tag % side, y = tag / side;
                    int overX = x + (int)step.X, overY = y + (int)step.Y, fromX = overX + (int)step.X, fromY = overY + (int)step.Y;
                    if (fromX < 0 || fromY < 0 || fromX >= side || fromY >= side) continue;
                    int over = overX + overY * side, from = fromX + fromY * side;
                    if (!pegs[over] && !pegs[from]) steps.Add((tag, over, from));
                }
            }
            if (steps.Count == 0) return null;
            var (lands, jumped, jumper) = steps[random.Range(0, steps.Count)];
            pegs[lands] = false;
            pegs[jumped] = pegs[jumper] = true;
        }
        return pegs;
    }

    protected override int MeasureOf(PegState start, Solution<PegJump> solution) => solution.DeadEnds;

    public override Stage Build(GameObject root, BoxPuzzle puzzle)
    {
        var start = (PegState)puzzle.Start;
        var stage = root.AddComponent<BoxPegStage>();
        stage.mHoles = [.. Enumerable.Range(0, start.Values.Count).Where(tag => start.Values[tag] == PegRules.Hole)];
        PegTemplates.Stage(stage, root, PegTemplates.Family.Rows[0], start.Rules.Width, stage.mHoles);
        return stage;
    }

    protected override void DrawMiniature(BoxMiniature miniature, PegState board, object? layout)
    {
        int side = board.Rules.Width;
        miniature.Piece(PegSprites.Board, Vec2.Zero, new Vec2(BoxMiniature.Side, BoxMiniature.Side));
        miniature.Cells(side, side, 0.9f, tag => PegSprites.ByValue[board.Values[tag]]);
    }

    protected override Vec3 Target(Stage stage, PegJump jump) => ((PegStage)stage).arrImg[jump.From].Rect.WorldPosition;

    /// <summary>A jump is two cells along a row (left, right) or a whole row's width or more along a column (up, down).</summary>
    public override string HintText(object move) => move is PegJump jump
        ? $"Jump that peg {Directions[(jump.To - jump.From) switch { -2 => 0, 2 => 1, < 0 => 2, _ => 3 }]}"
        : base.HintText(move);
}

/// <summary>A peg board of the box: with no jump left it starts again from the generated board.</summary>
public sealed class BoxPegStage : PegStage
{
    public int[] mHoles = [];

    protected override IReadOnlyList<int> ResetHoles => mHoles;
}
