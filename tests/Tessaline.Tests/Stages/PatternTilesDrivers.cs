using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Copies the pattern as a player does: asks the game's solver where each tile goes and how often to
/// turn it, then drags and taps, putting a tile aside first where it lies on a corner another tile needs.</summary>
public static class PatternTilesDrivers
{
    public static readonly Solver CopyThePicture = new("drag and turn each tile where the game's solver lays it", run =>
    {
        var screen = PatternScreen.Read(run.Host, run.StagePath);
        var plan = Plan(run.Host.Get<GS24>(run.StagePath));
        // Where tiles lay at the start and no tile belongs: room to put a tile aside.
        var parking = screen.Tiles.Select(t => t.Centre)
            .Where(spot => plan.All(p => Vec2.Distance(spot, p.Centre) >= PatternScreen.Cell)).ToList();
        var placed = new bool[screen.Tiles.Count];
        while (placed.Contains(false))
        {
            var centres = Enumerable.Range(0, screen.Tiles.Count).Select(i => PatternScreen.TileCentre(run.Host, run.StagePath, i)).ToList();
            bool Covered(Vec2 spot, int except) => centres.Where((_, i) => i != except).Any(c => Vec2.Distance(c, spot) < PatternScreen.Cell);
            int next = Enumerable.Range(0, placed.Length).FirstOrDefault(i => !placed[i] && !Covered(plan[i].Centre, i), -1);
            if (next >= 0)
            {
                if (Vec2.Distance(centres[next], plan[next].Centre) > 0.01f) PatternScreen.MoveTile(run, next, plan[next].Centre);
                for (int turn = 0; turn < plan[next].Turns; turn++) PatternScreen.Turn(run, next);
                placed[next] = true;
                continue;
            }
            // Every free tile waits for a corner that another misplaced tile lies on: move one of those aside.
            int blocker = Enumerable.Range(0, placed.Length).First(i => !placed[i] && plan.Any(p => Vec2.Distance(centres[i], p.Centre) < PatternScreen.Cell));
            PatternScreen.MoveTile(run, blocker, parking.First(spot => !Covered(spot, blocker)));
        }
    });

    /// <summary>For each tile, the canvas centre the solver lays it on (where it lies, if it need not move) and the
    /// taps it needs.</summary>
    public static List<(Vec2 Centre, int Turns)> Plan(GS24 stage)
    {
        var solution = PatternPuzzle.Solve(stage.State(), SolveBudget.Default);
        Assert.True(solution.Found, $"the pattern is not solved: {solution.Result}");
        var plan = stage.arrObj.Select(t => (Centre: Board.ToCanvas(stage.Rect, t.mRT.AnchoredPosition), Turns: 0)).ToList();
        foreach (var move in solution.Moves)
            plan[move.Tile] = move.Turn ? (plan[move.Tile].Centre, plan[move.Tile].Turns + 1) : (Board.ToCanvas(stage.Rect, move.Position), plan[move.Tile].Turns);
        return plan;
    }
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

    /// <summary>The corners a quarter turn counter-clockwise leads to: lower-left goes to lower-right, and so on.</summary>
    public static int[] Turned(int[] c) => [c[2], c[0], c[3], c[1]];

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
