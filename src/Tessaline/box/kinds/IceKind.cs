using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Ice boards: rocks and pucks dropped at random, the marks where the pucks stand after a breadth-first
/// search from the start reaches the depth the difficulty asks for, so the fewest swipes is that depth exactly.</summary>
public sealed class IceKind : BoxKind<SwipeSlidePuzzle, SwipeSlideState, SlideMove>
{
    public override string Id => "ice";
    public override string Name => "Ice slides";
    public override string Measure => "fewest swipes";
    public override int Version => 1;
    public override string Picture => SwipeSlideSprites.Piece(0);

    const int Width = 9, Height = 7;

    static readonly string[] Directions = ["right", "left", "up", "down"];

    protected override (int Low, int High) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (2, 4),
        Difficulty.Medium => (5, 7),
        _ => (8, 11),
    };

    protected override (SwipeSlideState, object?) Candidate(GameRandom random, Difficulty difficulty, int version)
    {
        // Two pucks keep the search small; a third would multiply the states it meets by fifty.
        const int pieces = 2;
        var cells = Enumerable.Range(0, Width * Height).ToList();
        Shuffle(random, cells);
        int rocks = random.Range(6, 13);
        var rockCells = cells.Take(rocks).Order().ToArray();
        var starts = cells.Skip(rocks).Take(pieces).Select(t => new Vec2(t % Width, t / Width)).ToArray();
        var open = new SwipeSlideBoard(Width, Height, rockCells, starts, starts);
        var (low, high) = Band(difficulty);
        var layers = Layers(SwipeSlideState.Start(open), high);
        int depth = Math.Min(high, layers.Count - 1);
        if (depth >= low) depth = random.Range(low, depth + 1);
        var goal = layers[depth][random.Range(0, layers[depth].Count)];
        var board = new SwipeSlideBoard(Width, Height, rockCells, starts, [.. goal.Pieces]);
        return (SwipeSlideState.Start(board), null);
    }

    /// <summary>The states at each number of swipes from <paramref name="start"/>, up to <paramref name="deepest"/>,
    /// in the order a breadth-first search meets them.</summary>
    static List<List<SwipeSlideState>> Layers(SwipeSlideState start, int deepest)
    {
        var seen = new HashSet<long> { start.Key };
        var layers = new List<List<SwipeSlideState>> { new() { start } };
        while (layers.Count <= deepest)
        {
            var next = new List<SwipeSlideState>();
            foreach (var state in layers[^1])
                foreach (var move in SwipeSlidePuzzle.Moves(state))
                    if (SwipeSlidePuzzle.Apply(state, move) is { } after && seen.Add(after.Key)) next.Add(after);
            if (next.Count == 0) break;
            layers.Add(next);
        }
        return layers;
    }

    protected override int MeasureOf(SwipeSlideState start, Solution<SlideMove> solution) => solution.Moves.Count;

    public override Stage Build(GameObject root, BoxPuzzle puzzle)
    {
        SwipeSlideTemplates.Stage(root, SwipeSlideTemplates.Family.Rows[0], ((SwipeSlideState)puzzle.Start).Board);
        return root.RequireComponent<GS39>();
    }

    protected override Vec3 Target(Stage stage, SlideMove move) => ((GS39)stage).arrImg[move.Piece].Rect.WorldPosition;

    public override string HintText(object move) =>
        move is SlideMove slide ? $"Swipe puck {slide.Piece + 1} {Directions[slide.Direction]}" : base.HintText(move);
}
