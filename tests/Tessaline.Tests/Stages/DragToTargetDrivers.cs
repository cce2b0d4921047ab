using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The face puzzle as the screen shows it: pieces "Piece0", ... and a shadow "Shadow0", ... of each
/// piece's drawing where it belongs. The driver drags every piece where the game's solver drops it.</summary>
public static class DragToTargetDrivers
{
    public static readonly Solver EveryPieceOnItsShadow = new("drag each piece where the game's solver drops it", run =>
    {
        var stage = run.Host.Get<GS21>(run.StagePath);
        var solution = DragTargetPuzzle.Solve(stage.State(), SolveBudget.Default);
        var pieces = Named(stage.GameObject, "Piece");
        foreach (var move in solution.Moves)
        {
            var by = Board.ToCanvas(stage.Rect, move.Position) - Board.ToCanvas(stage.Rect, stage.arrMove[move.Piece].mRT.AnchoredPosition);
            DragPieces.MoveCentreTo(run, pieces[move.Piece], HeadlessHost.CenterOf(pieces[move.Piece]) + by);
        }
    });

    public static List<GameObject> Named(GameObject stage, string prefix) =>
        [.. Enumerable.Range(0, 20).Select(i => stage.Find(prefix + i)).TakeWhile(o => o != null).Select(o => o!)];

    static string Drawing(GameObject o) => o.RequireComponent<Image>().Sprite!.Path;

    /// <summary>Each piece with the shadow that has its drawing; the drawings tell the pieces apart.</summary>
    public static List<(GameObject Piece, GameObject Shadow)> Match(GameObject stage)
    {
        var shadows = Named(stage, "Shadow");
        return [.. Named(stage, "Piece").Select(piece => (piece, shadows.Single(s => Drawing(s) == Drawing(piece))))];
    }
}
