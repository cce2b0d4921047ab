using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Copies the pattern as a player does: reads the picture and every tile's symbols off the screen,
/// works out which corner of the board each tile fits and how often to turn it, then drags and taps.</summary>
public static class PatternTilesDrivers
{
    public static readonly Solver CopyThePicture = new("drag and turn each tile onto its corner", run =>
    {
        var screen = PatternScreen.Read(run.Host, run.StagePath);
        var plan = screen.Solve() ?? throw new InvalidOperationException("no tile fits the picture");
        // Where tiles lay at the start and no tile belongs: room to put a tile aside.
        var parking = screen.Tiles.Select(t => t.Centre)
            .Where(spot => plan.All(p => Vec2.Distance(spot, screen.CornerCentre(p.Corner)) >= PatternScreen.Cell)).ToList();
        var placed = new bool[screen.Tiles.Count];
        while (placed.Contains(false))
        {
            var centres = Enumerable.Range(0, screen.Tiles.Count).Select(i => PatternScreen.TileCentre(run.Host, run.StagePath, i)).ToList();
            bool Covered(Vec2 spot, int except) => centres.Where((_, i) => i != except).Any(c => Vec2.Distance(c, spot) < PatternScreen.Cell);
            int next = Enumerable.Range(0, placed.Length).FirstOrDefault(i => !placed[i] && !Covered(screen.CornerCentre(plan[i].Corner), i), -1);
            if (next >= 0)
            {
                PatternScreen.MoveTile(run, next, screen.CornerCentre(plan[next].Corner));
                for (int turn = 0; turn < plan[next].Turns; turn++) PatternScreen.Turn(run, next);
                placed[next] = true;
                continue;
            }
            // Every free tile waits for a corner that another misplaced tile lies on: move one of those aside.
            int blocker = Enumerable.Range(0, placed.Length).First(i => !placed[i] && plan.Any(p => Vec2.Distance(centres[i], screen.CornerCentre(p.Corner)) < PatternScreen.Cell));
            PatternScreen.MoveTile(run, blocker, parking.First(spot => !Covered(spot, blocker)));
        }
    });
}

/// <summary>What the pattern stage shows: the picture by board cell, and each tile's symbols by corner as
/// they lie now (corner 0 lower-left, 1 lower-right, 2 upper-left, 3 upper-right, on screen).</summary>
public sealed record PatternScreen(int[,] Picture, List<(Vec2 Centre, int[] Corners)> Tiles, Vec2 BoardLowerLeft)
{
    public const float Cell = 160;

    public static PatternScreen Read(HeadlessHost host, string root)
    {
        var picture = ReadPicture(host, root);
        var tiles = new List<(Vec2, int[])>();
        for (int i = 0; host.Game.Find($"{root}/Tile{i}") != null; i++) tiles.Add((TileCentre(host, root, i), Corners(host, $"{root}/Tile{i}")));
        var board = host.Find(root + "/Board");
        var lowerLeft = HeadlessHost.CenterOf(board) - new Vec2(picture.GetLength(0), picture.GetLength(1)) * (Cell / 2);
        return new PatternScreen(picture, tiles, lowerLeft);
    }

    /// <summary>The picture to copy, by column and row from the lower left.</summary>
    public static int[,] ReadPicture(HeadlessHost host, string root)
    {
        var frame = host.Find(root + "/Picture");
        var frameCentre = HeadlessHost.CenterOf(frame);
        var cells = frame.Children.Select(c => (Offset: HeadlessHost.CenterOf(c) - frameCentre, Value: ValueOf(c))).ToList();
        float pitch = cells.Select(c => MathF.Abs(c.Offset.X)).Where(x => x > 1).Min() * 2;
        int side = (int)MathF.Round(MathF.Sqrt(cells.Count));
        var picture = new int[side, side];
        foreach (var (offset, value) in cells)
            picture[(int)MathF.Round(offset.X / pitch + (side - 1) / 2f), (int)MathF.Round(offset.Y / pitch + (side - 1) / 2f)] = value;
        return picture;
    }

    public static Vec2 TileCentre(HeadlessHost host, string root, int tile) => HeadlessHost.CenterOf(host.Find($"{root}/Tile{tile}"));

    /// <summary>The symbols of a tile by the corner each one shows in now.</summary>
    public static int[] Corners(HeadlessHost host, string tilePath)
    {
        var tile = host.Find(tilePath);
        var centre = HeadlessHost.CenterOf(tile);
        var corners = new int[4];
        foreach (var symbol in tile.Children)
        {
            var d = HeadlessHost.CenterOf(symbol) - centre;
            corners[(d.X > 0 ? 1 : 0) + (d.Y > 0 ? 2 : 0)] = ValueOf(symbol);
        }
        return corners;
    }

    public static int ValueOf(GameObject symbol) => int.Parse(symbol.RequireComponent<Image>().Sprite!.Path["i/24_".Length..]);

    /// <summary>The canvas centre of a two-by-two corner of the board, by the corner's lower-left cell.</summary>
    public Vec2 CornerCentre((int Column, int Row) corner) => BoardLowerLeft + new Vec2(corner.Column + 1, corner.Row + 1) * Cell;

    /// <summary>The corners a quarter turn counter-clockwise leads to: lower-left goes to lower-right, and so on.</summary>
    public static int[] Turned(int[] c) => [c[2], c[0], c[3], c[1]];

    /// <summary>Where each tile goes and how many taps it needs: one tile per two-by-two corner, every symbol
    /// matching the picture; null when no such plan exists.</summary>
    public List<((int Column, int Row) Corner, int Turns)>? Solve() => Plans().FirstOrDefault();

    public IEnumerable<List<((int Column, int Row) Corner, int Turns)>> Plans()
    {
        int side = Picture.GetLength(0);
        var corners = new List<(int, int)>();
        for (int c = 0; c < side; c += 2)
            for (int r = 0; r < side; r += 2) corners.Add((c, r));
        return Assign(0, corners, []);
    }

    IEnumerable<List<((int, int), int)>> Assign(int tile, List<(int, int)> free, List<((int, int), int)> chosen)
    {
        if (tile == Tiles.Count)
        {
            yield return [.. chosen];
            yield break;
        }
        foreach (var corner in free)
        {
            var shown = Tiles[tile].Corners;
            for (int turns = 0; turns < 4; turns++, shown = Turned(shown))
            {
                if (!Fits(shown, corner)) continue;
                chosen.Add((corner, turns));
                foreach (var plan in Assign(tile + 1, [.. free.Where(f => f != corner)], chosen)) yield return plan;
                chosen.RemoveAt(chosen.Count - 1);
            }
        }
    }

    bool Fits(int[] shown, (int Column, int Row) corner)
    {
        for (int k = 0; k < 4; k++)
            if (Picture[corner.Column + k % 2, corner.Row + k / 2] != shown[k]) return false;
        return true;
    }

    /// <summary>Brings a tile's centre to <paramref name="target"/> as this run's player does: a drag, or the keys.</summary>
    public static void MoveTile(GameRun run, int tile, Vec2 target)
    {
        if (run.ByKeys) DragPieces.MoveCentreTo(run, run.Host.Find($"{run.StagePath}/Tile{tile}"), target);
        else DragTile(run.Host, run.StagePath, tile, target);
    }

    /// <summary>Turns a tile a quarter as this run's player does: a tap, or by keys picked up and put down again
    /// without a move.</summary>
    public static void Turn(GameRun run, int tile)
    {
        string path = $"{run.StagePath}/Tile{tile}";
        run.Press(path);
        if (run.ByKeys) run.Host.PressKey(Key.Enter);
    }

    /// <summary>Drags a tile by its middle so that its centre ends on <paramref name="target"/>: after the
    /// first step of the drag the driver sees where the tile hangs from the pointer and aims with that.</summary>
    public static void DragTile(HeadlessHost host, string root, int tile, Vec2 target)
    {
        var start = TileCentre(host, root, tile);
        var grabbed = start + new Vec2(20, 0);
        host.PointerDown(start);
        host.PointerMove(grabbed);
        var hold = grabbed - TileCentre(host, root, tile);
        for (int step = 1; step <= 6; step++) host.PointerMove(Vec2.Lerp(grabbed, target + hold, step / 6f));
        host.PointerUp();
    }
}
