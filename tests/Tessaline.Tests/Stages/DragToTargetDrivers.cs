using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The face puzzle as the screen shows it: pieces "Piece0", ... and a shadow "Shadow0", ... of each
/// piece's drawing where it belongs. The driver drags every piece onto the one shadow with its drawing.</summary>
public static class DragToTargetDrivers
{
    public static readonly Solver EveryPieceOnItsShadow = new("drag each piece onto the shadow of its shape", run =>
    {
        var stage = run.Host.Find(run.StagePath);
        foreach (var (piece, shadow) in Match(stage))
            DragPieces.MoveCentreTo(run, piece, HeadlessHost.CenterOf(shadow));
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
