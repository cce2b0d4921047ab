using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Shifting grids on the level's 5 × 5 board: the solved grid through random turns, never one straight back.
/// Graded by the fewest turns the solver proves, which can be fewer than were made.</summary>
public sealed class ShiftKind : BoxKind<ShiftPuzzle, ShiftState, ShiftMove>
{
    public override string Id => "shift";
    public override string Name => "Line shifting";
    public override string Measure => "fewest turns";
    public override int Version => 1;
    public override string Picture => ShiftSprites.Tile(0);

    const int StageNumber = 41;

    /// <summary>As many turns are made as the band's top; the fewest that undo them must reach its bottom.</summary>
    protected override (int Low, int High) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (4, 4),
        Difficulty.Medium => (6, 6),
        _ => (8, 8),
    };

    protected override (ShiftState, object?) Candidate(GameRandom random, Difficulty difficulty, int version)
    {
        var moves = new List<ShiftMove>();
        while (moves.Count < Band(difficulty).High)
        {
            var move = ShiftPuzzle.Arrows[random.Range(0, ShiftPuzzle.Arrows.Length)];
            if (moves.Count == 0 || move != moves[^1].Opposite()) moves.Add(move);
        }
        return (ShiftState.Solved().After(moves), null);
    }

    /// <summary>The fewest turns where the solver proves it, else its lower bound: the answer built from cycles is longer.</summary>
    protected override int MeasureOf(ShiftState start, Solution<ShiftMove> solution) =>
        solution.Result == SolveResult.Shortest ? solution.Moves.Count : ShiftPuzzle.LowerBound(start);

    public override Stage Build(GameObject root, BoxPuzzle puzzle)
    {
        var row = Catalogue.Row(StageNumber)!;
        row.Build(root, row);
        return root.RequireComponent<GS41>();
    }

    /// <summary>The stage scrambles the level's grid as it is made; the generated one replaces it.</summary>
    public override void Begin(Stage stage, BoxPuzzle puzzle) => ((IBoardStage)stage).RestoreBoard(new KeptBoard(puzzle.Start, [], false));

    protected override Vec3 Target(Stage stage, ShiftMove move) => stage.GameObject.Find($"{move.Shift}{move.Line}")!.Rect.WorldPosition;
}
