using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The packing board as the screen shows it: the usable cells "Board/Cell…" and the pieces
/// "Piece0", … made of cell pictures "Cell0", …, all read as canvas centres. The game's solver says where each
/// piece goes, and the driver drags each piece there.</summary>
public static class ShapePackingDrivers
{
    public const float Pitch = 100;

    public static readonly Solver FillTheShape = new("drag every piece to where the game's solver lays it", run =>
    {
        var moves = Moves(run.Host.Get<PackingStage>(run.StagePath));
        var shown = Read(run.Host.Find(run.StagePath));
        for (int i = 0; i < shown.Pieces.Count; i++)
        {
            if (run.ByKeys) DragPieces.MoveByKeys(run, shown.Pieces[i].RequireComponent<DragPiece>(), moves[i]);
            else Move(run.Host, shown.Pieces[i], moves[i]);
        }
    });

    /// <summary>For each piece, the canvas move that takes its reference point where the solver lays it (none for a
    /// piece already on its cell).</summary>
    public static Vec2[] Moves(PackingStage stage)
    {
        var state = stage.State();
        var solution = PackingPuzzle.Solve(state, SolveBudget.Default);
        Assert.True(solution.Found, $"the packing is not solved: {solution.Result}");
        var moves = new Vec2[state.Points.Count];
        foreach (var move in solution.Moves)
            moves[move.Piece] = Board.ToCanvas(stage.Rect, move.Point) - Board.ToCanvas(stage.Rect, state.Points[move.Piece]);
        return moves;
    }

    public sealed record Shown(List<Vec2> Usable, List<GameObject> Pieces)
    {
        public Vec2[] CellsOf(int piece) => [.. ShapePackingDrivers.Cells(Pieces[piece]).Select(HeadlessHost.CenterOf)];
    }

    public static List<GameObject> Cells(GameObject piece) =>
        [.. Enumerable.Range(0, 10).Select(k => piece.Find("Cell" + k)).TakeWhile(c => c != null).Select(c => c!)];

    public static Shown Read(GameObject stage)
    {
        var board = stage.Find("Board")!;
        var usable = board.Children.Select(HeadlessHost.CenterOf).ToList();
        var pieces = Enumerable.Range(0, 20).Select(i => stage.Find("Piece" + i)).TakeWhile(p => p != null).Select(p => p!).ToList();
        return new Shown(usable, pieces);
    }

    /// <summary>Drags a piece by <paramref name="move"/> (canvas units), holding it by the first of its cells that
    /// no other piece covers.</summary>
    public static void Move(HeadlessHost host, GameObject piece, Vec2 move)
    {
        var grab = Cells(piece).Select(HeadlessHost.CenterOf).First(c => host.Game.Router.HitTest(c)?.Parent == piece);
        DragPieces.Drag(host, piece, grab, grab + move);
    }
}
