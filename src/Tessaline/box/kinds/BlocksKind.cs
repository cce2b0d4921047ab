using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Sliding blocks with the level's blocks on the level's board, so they play on its stage: one of the
/// positions the blocks reach from the level's start, drawn among those at the difficulty's distance from the exit.
/// Graded by the fewest slides, read off the search of every position and proven again by the family's solver.</summary>
public sealed class BlocksKind : BoxKind<BlockPuzzle, BlockState, BlockMove>
{
    public override string Id => "blocks";
    public override string Name => "Sliding blocks";
    public override string Measure => "fewest slides";
    public override int Version => 1;
    public override string Picture => BlockSprites.Big;

    const int StageNumber = 27;

    /// <summary>Left, right, up, down: the order of <see cref="BlockRules.Steps"/>.</summary>
    static readonly string[] Directions = ["left", "right", "up", "down"];

    protected override (int Low, int High) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (4, 8),
        Difficulty.Medium => (12, 17),
        _ => (21, int.MaxValue),
    };

    protected override (BlockState, object?) Candidate(GameRandom random, Difficulty difficulty, int version)
    {
        var space = BlockSpace.OfLevel.Value;
        var (low, high) = Band(difficulty);
        var fits = space.Within(low, high);
        return (space.State(fits[random.Range(0, fits.Count)]), null);
    }

    /// <summary>The search of every position has the answer already; the solver's own search takes 100 ms and more.</summary>
    protected override Solution<BlockMove> Prove(BlockState start) => BlockSpace.OfLevel.Value.Solve(start);

    protected override int MeasureOf(BlockState start, Solution<BlockMove> solution) => solution.Moves.Count;

    public override Stage Build(GameObject root, BoxPuzzle puzzle)
    {
        var row = Catalogue.Row(StageNumber)!;
        row.Build(root, row);
        return root.RequireComponent<GS27>();
    }

    /// <summary>The stage lays out the level's blocks; the generated ones replace them.</summary>
    public override void Begin(Stage stage, BoxPuzzle puzzle) => ((IBoardStage)stage).RestoreBoard(new KeptBoard(puzzle.Start, [], false));

    protected override Vec3 Target(Stage stage, BlockMove move) => ((GS27)stage).arrItem[move.Block].Rect.WorldPosition;

    public override string HintText(object move) =>
        move is BlockMove slide ? $"Swipe the block the hand points at {Directions[slide.Direction]}" : base.HintText(move);
}
