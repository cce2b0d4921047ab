using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Swap equations on the level's three lines: one of the twelve answers, its numbers then exchanged at
/// random, so an answer is always in reach. Graded by the fewest exchanges to the nearest answer, which the solver
/// proves and which can be fewer than were made.</summary>
public sealed class EquationsKind : BoxKind<SwapPuzzle, SwapState, int>
{
    public override string Id => "equations";
    public override string Name => "Swap equations";
    public override string Measure => "fewest swaps";
    public override int Version => 1;

    const int StageNumber = 23;

    /// <summary>The solver looks at every order of the nine numbers.</summary>
    protected override SolveBudget Budget => SolveBudget.Default;

    protected override (int Low, int High) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (1, 2),
        Difficulty.Medium => (3, 4),
        _ => (5, 8),
    };

    /// <summary>The twelve answers, in the solver's own order.</summary>
    static readonly Lazy<IReadOnlyList<int[]>> Answers =
        new(() => SwapPuzzle.Answers(SwapState.Of(SwapGoal.Equations, SwapTemplates.EquationsAnswer), SolveBudget.Default)!);

    protected override (SwapState, object?) Candidate(GameRandom random, Difficulty difficulty, int version)
    {
        var (low, high) = Band(difficulty);
        var values = (int[])Answers.Value[random.Range(0, Answers.Value.Count)].Clone();
        int swaps = random.Range(low, Math.Min(high, values.Length - 1) + 1);
        for (int i = 0; i < swaps; i++)
        {
            int a = random.Range(0, values.Length), b = random.Range(0, values.Length - 1);
            if (b >= a) b++;
            (values[a], values[b]) = (values[b], values[a]);
        }
        return (SwapState.Of(SwapGoal.Equations, values), null);
    }

    /// <summary>An exchange takes two presses from a board with nothing selected.</summary>
    protected override int MeasureOf(SwapState start, Solution<int> solution) => solution.Moves.Count / 2;

    public override Stage Build(GameObject root, BoxPuzzle puzzle)
    {
        var row = Catalogue.Row(StageNumber)!;
        row.Build(root, row);
        return root.RequireComponent<GS23>();
    }

    /// <summary>The stage starts from the level's numbers; the generated ones replace them.</summary>
    public override void Begin(Stage stage, BoxPuzzle puzzle) => ((IBoardStage)stage).RestoreBoard(new KeptBoard(puzzle.Start, [], false));

    /// <summary>The level's three equations, a row each: the cells as the family's number tiles, the signs and the
    /// fixed numbers as strokes, too small to read as text at this size.</summary>
    protected override void DrawMiniature(BoxMiniature miniature, SwapState board, object? layout)
    {
        const float cell = 140, sign = 56, paren = 30, gap = 10, linePitch = 250;
        var lines = SwapTemplates.Equations;
        float Width(object token) => token is int ? cell : token is "(" or ")" ? paren : sign;
        float scale = BoxMiniature.Side * 0.96f / lines.Max(line => line.Sum(Width) + gap * (line.Length - 1));
        for (int r = 0; r < lines.Length; r++)
        {
            float x = -(lines[r].Sum(Width) + gap * (lines[r].Length - 1)) / 2, y = (1 - r) * linePitch;
            foreach (var token in lines[r])
            {
                var at = new Vec2(x + Width(token) / 2, y) * scale;
                if (token is int tag) miniature.Piece(SwapSprites.NumberTile(board.Values[tag]), at, new Vec2(cell, cell) * scale * 0.92f);
                else foreach (var stroke in Sign((string)token, at, sign * scale / 2)) miniature.Add(stroke);
                x += Width(token) + gap;
            }
        }
    }

    static IEnumerable<Shape> Sign(string sign, Vec2 at, float half)
    {
        float thick = half / 3;
        var white = Palette.White;
        switch (sign)
        {
            case "×":
                yield return new Line(at + new Vec2(-half, -half) * 0.7f, at + new Vec2(half, half) * 0.7f, thick, white);
                yield return new Line(at + new Vec2(-half, half) * 0.7f, at + new Vec2(half, -half) * 0.7f, thick, white);
                break;
            case "+":
                yield return new Line(at + new Vec2(0, -half), at + new Vec2(0, half), thick, white);
                goto case "−";
            case "−":
                yield return new Line(at + new Vec2(-half, 0), at + new Vec2(half, 0), thick, white);
                break;
            case "=":
                yield return new Line(at + new Vec2(-half, half / 2), at + new Vec2(half, half / 2), thick, white);
                yield return new Line(at + new Vec2(-half, -half / 2), at + new Vec2(half, -half / 2), thick, white);
                break;
            case "(":
                yield return new Ring(at + new Vec2(half, 0), half * 1.2f, half * 1.2f + thick, white, 135, 225);
                break;
            case ")":
                yield return new Ring(at - new Vec2(half, 0), half * 1.2f, half * 1.2f + thick, white, -45, 45);
                break;
            default:
                // A fixed number of the equation.
                yield return new Circle(at, half * 0.8f, white);
                break;
        }
    }

    protected override Vec3 Target(Stage stage, int cell) => ((GS23)stage).arrImg[cell].Rect.WorldPosition;
}
