using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Arrow boards: a random path through every cell, each cell's arrow pointing along it to the next cell
/// (any distance), so every board has a path. Graded by the dead ends the solver meets.</summary>
public sealed class ArrowKind : BoxKind<DirectionPathPuzzle, DirectionPathState, int>
{
    public override string Id => "arrows";
    public override string Name => "Arrow paths";
    public override string Measure => "dead ends";
    public override int Version => 1;
    public override string Picture => DirectionPathSprites.Arrow;

    protected override (int Low, int High) Band(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => (0, 3),
        Difficulty.Medium => (4, 25),
        _ => (26, int.MaxValue),
    };

    /// <summary>Boards whose search runs longer are drawn again: a 6 × 6 board can stray for a million states.</summary>
    protected override SolveBudget Budget => new(20_000);

    static int SideOf(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => 4,
        Difficulty.Medium => 5,
        _ => 6,
    };

    static float PitchOf(int side) => side switch
    {
        4 => 200,
        5 => 170,
        _ => 150,
    };

    protected override (DirectionPathState, object?) Candidate(GameRandom random, Difficulty difficulty, int version)
    {
        int side = SideOf(difficulty);
        var directions = DirectionPathTemplates.Directions;
        int[] path;
        while (!TryPath(random, side, out path)) { }
        var arrows = new int[side * side];
        for (int i = 0; i < path.Length - 1; i++)
        {
            int dx = path[i + 1] % side - path[i] % side, dy = path[i + 1] / side - path[i] / side;
            int reach = Math.Max(Math.Abs(dx), Math.Abs(dy));
            arrows[path[i]] = Array.IndexOf(directions, new Vec2(dx / reach, dy / reach));
        }
        arrows[path[^1]] = random.Range(0, directions.Length);
        var board = DirectionPathBoard.Of(side, side, directions, arrows, side);
        return (DirectionPathState.Start(board), arrows);
    }

    /// <summary>A walk through every cell, each step to an unvisited cell along one of the eight directions,
    /// jumping visited ones as an arrow does; false when the walk runs out of steps first.</summary>
    static bool TryPath(GameRandom random, int side, out int[] path)
    {
        int cells = side * side;
        var visited = new bool[cells];
        path = new int[cells];
        path[0] = random.Range(0, cells);
        visited[path[0]] = true;
        var next = new List<int>(cells);
        for (int i = 1; i < cells; i++)
        {
            next.Clear();
            foreach (var step in DirectionPathTemplates.Directions)
                for (int k = 1; k < side; k++)
                {
                    int x = path[i - 1] % side + (int)step.X * k, y = path[i - 1] / side + (int)step.Y * k;
                    if (x < 0 || y < 0 || x >= side || y >= side) break;
                    if (!visited[x + y * side]) next.Add(x + y * side);
                }
            if (next.Count == 0) return false;
            path[i] = next[random.Range(0, next.Count)];
            visited[path[i]] = true;
        }
        return true;
    }

    protected override int MeasureOf(DirectionPathState start, Solution<int> solution) => solution.DeadEnds;

    public override Stage Build(GameObject root, BoxPuzzle puzzle)
    {
        var board = ((DirectionPathState)puzzle.Start).Board;
        var stage = root.AddComponent<BoxArrowStage>();
        stage.mReach = board.Reach;
        DirectionPathTemplates.Stage(root, DirectionPathTemplates.Family.Rows[0], stage, board.Width, (int[])puzzle.Layout!, PitchOf(board.Width));
        return stage;
    }

    protected override Vec3 Target(Stage stage, int cell) => ((BoxArrowStage)stage).arrImg[cell].Rect.WorldPosition;
}

/// <summary>An arrow board of the box: its reach is the board's, and it starts with nothing visited.</summary>
public sealed class BoxArrowStage : DirectionPathStage
{
    public int mReach;

    protected override int Reach => mReach;
    protected override float ResetAlpha => DirectionPathLook.Full;
    protected override int[] HintPrefix => [];
}
