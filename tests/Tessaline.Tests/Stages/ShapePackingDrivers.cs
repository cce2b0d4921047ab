using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The packing board as the screen shows it: the usable cells "Board/Cell…" and the pieces
/// "Piece0", … made of cell pictures "Cell0", …, all read as canvas centres. A small exact-cover search moves
/// pieces by whole cells (they never turn) until they fill the usable cells, and the driver drags each piece
/// by its move.</summary>
public static class ShapePackingDrivers
{
    public const float Pitch = 100;

    public static readonly Solver FillTheShape = new("drag every piece to where an exact cover puts it", run =>
    {
        var shown = Read(run.Host.Find(run.StagePath));
        var moves = Solve(shown, 1).Single();
        for (int i = 0; i < shown.Pieces.Count; i++)
        {
            if (run.ByKeys) DragPieces.MoveByKeys(run, shown.Pieces[i].RequireComponent<DragPiece>(), moves[i]);
            else Move(run.Host, shown.Pieces[i], moves[i]);
        }
    });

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

    static bool Near(Vec2 a, Vec2 b) => Vec2.Distance(a, b) < 0.5f;

    /// <summary>Up to <paramref name="limit"/> ways to fill the usable cells: for each piece the move that puts
    /// it in place. The first <paramref name="laidAlready"/> pieces stay where they lie, each of their cells on
    /// the usable cell it mostly covers; the search fills the lowest, leftmost free cell first with a piece
    /// that fits there.</summary>
    public static List<Vec2[]> Solve(Shown shown, int limit, int laidAlready = 0)
    {
        int n = shown.Pieces.Count;
        var cells = Enumerable.Range(0, n).Select(shown.CellsOf).ToArray();
        var free = shown.Usable.ToList();
        var moves = new Vec2[n];
        var used = new bool[n];
        for (int p = 0; p < laidAlready; p++)
        {
            used[p] = true;
            foreach (var cell in cells[p])
                if (!free.Remove(free.FirstOrDefault(f => Vec2.Distance(f, cell) < Pitch / 4, new Vec2(float.NaN, 0)))) return [];
        }
        var found = new List<Vec2[]>();
        void Search()
        {
            if (found.Count >= limit) return;
            if (free.Count == 0)
            {
                if (used.All(u => u)) found.Add([.. moves]);
                return;
            }
            var target = free.OrderBy(c => MathF.Round(c.Y)).ThenBy(c => c.X).First();
            for (int p = 0; p < n; p++)
            {
                if (used[p]) continue;
                foreach (var anchor in cells[p])
                {
                    var move = target - anchor;
                    var laid = cells[p].Select(c => free.FindIndex(f => Near(f, c + move))).ToArray();
                    if (laid.Any(i => i < 0)) continue;
                    var taken = laid.Select(i => free[i]).ToList();
                    foreach (var cell in taken) free.Remove(cell);
                    (used[p], moves[p]) = (true, move);
                    Search();
                    used[p] = false;
                    free.AddRange(taken);
                }
            }
        }
        Search();
        return found;
    }
}
