using System.Numerics;
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Knight's tours on the level's 5 × 5 board with up to three squares cut away: a knight's walk from a random
/// square, mostly to the square with the fewest onward jumps, and the squares it never reached are cut, so every
/// board has a tour from its ringed square. Every tour is as long, so the grade is the dead ends the solver meets,
/// not the size: larger boards lead it astray even less often.</summary>
public sealed class KnightKind : BoxKind<JumpTourPuzzle, JumpTourState, int>
{
    public override string Id => "knight";
    public override string Name => "Knight's tour";
    public override string Measure => "dead ends";
    public override int Version => 1;

    protected override (int Low, int High) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (0, 0),
        Difficulty.Medium => (1, 39),
        _ => (40, int.MaxValue),
    };

    /// <summary>One board in twenty leads the solver into a few dead ends, so a seed may draw many.</summary>
    protected override int Attempts => 96;

    /// <summary>A board whose search runs longer is drawn again.</summary>
    protected override SolveBudget Budget => new(5_000);

    const int StageNumber = 49, Side = JumpTourTemplates.Width, Holes = 3;

    protected override (JumpTourState, object?) Candidate(GameRandom random, Difficulty difficulty, int version)
    {
        var board = JumpTourBoards.Knight;
        List<int> walk;
        do walk = Walk(random, board); while (walk.Count < board.Cells - Holes);
        var cells = new int[Side, Side];
        for (int cell = 0; cell < board.Cells; cell++) cells[cell % Side, cell / Side] = JumpTourRules.Visited;
        foreach (int cell in walk) cells[cell % Side, cell / Side] = JumpTourRules.Free;
        cells[walk[0] % Side, walk[0] / Side] = JumpTourRules.Reachable;
        return (JumpTourState.Of(board, cells), null);
    }

    /// <summary>A knight's walk until it is stuck: three steps in four to a square with the fewest onward jumps,
    /// the rest to any square it can reach.</summary>
    static List<int> Walk(GameRandom random, JumpTourBoard board)
    {
        var neighbours = board.Neighbours;
        var walk = new List<int> { random.Range(0, board.Cells) };
        ulong visited = 1UL << walk[0];
        int Onward(int cell) => BitOperations.PopCount(neighbours[cell] & ~visited);
        var next = new List<int>(8);
        while (true)
        {
            next.Clear();
            for (ulong open = neighbours[walk[^1]] & ~visited; open != 0; open &= open - 1) next.Add(BitOperations.TrailingZeroCount(open));
            if (next.Count == 0) return walk;
            if (random.Range(0, 4) < 3)
            {
                int fewest = next.Min(Onward);
                next.RemoveAll(cell => Onward(cell) > fewest);
            }
            int step = next[random.Range(0, next.Count)];
            walk.Add(step);
            visited |= 1UL << step;
        }
    }

    protected override int MeasureOf(JumpTourState start, Solution<int> solution) => solution.DeadEnds;

    public override Stage Build(GameObject root, BoxPuzzle puzzle)
    {
        var start = (JumpTourState)puzzle.Start;
        var row = Catalogue.Row(StageNumber)!;
        row.Build(root, row);
        // Set before the stage is made: it tours this board and clears back to it.
        var stage = root.RequireComponent<GS49>();
        stage.mStart = start;
        // The squares cut away are not drawn: the board's frame shows through.
        for (int cell = 0; cell < start.Board.Cells; cell++)
            if (start.StateOf(cell) == JumpTourRules.Visited) stage.arrImg[cell].GameObject.SetActive(false);
        return stage;
    }

    protected override void DrawMiniature(BoxMiniature miniature, JumpTourState board, object? layout)
    {
        miniature.Piece(JumpTourSprites.Board, Vec2.Zero, new Vec2(BoxMiniature.Side, BoxMiniature.Side));
        miniature.Cells(Side, Side, 0.92f, cell => board.StateOf(cell) is var state && state == JumpTourRules.Visited
            ? null
            : JumpTourSprites.Cells[JumpTourRules.PictureOf(state, cell % Side, cell / Side)]);
    }

    protected override Vec3 Target(Stage stage, int cell) => ((GS49)stage).arrImg[cell].Rect.WorldPosition;
}
