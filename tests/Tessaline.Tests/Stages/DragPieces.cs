using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>How the drag stages' tests move pieces, as a player does: press on the piece, drag it toward its
/// target, watch where it has got to and let go once it lies there.</summary>
public static class DragPieces
{
    /// <summary>Presses at <paramref name="grab"/>, drags so that the point of the piece under the press ends
    /// at <paramref name="target"/> (canvas points), and releases; the piece must have followed the pointer.</summary>
    public static void Drag(HeadlessHost host, GameObject piece, Vec2 grab, Vec2 target, int steps = 8)
    {
        var grabbedFromCentre = grab - HeadlessHost.CenterOf(piece);
        MoveHeld(host, grab, target, steps);
        host.PointerUp();
        Assert.True(Vec2.Distance(HeadlessHost.CenterOf(piece) + grabbedFromCentre, target) < 0.01f, $"{piece.Name} did not follow the drag from {grab} to {target}: it lies at {HeadlessHost.CenterOf(piece)}, hit {host.Game.Router.HitTest(grab)}");
    }

    /// <summary>As <see cref="Drag"/>, but keeps the pointer held at the end.</summary>
    public static void MoveHeld(HeadlessHost host, Vec2 grab, Vec2 target, int steps = 8)
    {
        host.PointerDown(grab);
        for (int i = 1; i <= steps; i++) host.PointerMove(Vec2.Lerp(grab, target, i / (float)steps));
    }

    /// <summary>Drags a piece by its centre until its centre lies on <paramref name="target"/>.</summary>
    public static void DragCentreTo(HeadlessHost host, GameObject piece, Vec2 target) =>
        Drag(host, piece, HeadlessHost.CenterOf(piece), target);

    /// <summary>Brings a piece's centre to canvas point <paramref name="target"/> as this run's player does: by a drag,
    /// or by keys.</summary>
    public static void MoveCentreTo(GameRun run, GameObject piece, Vec2 target)
    {
        if (!run.ByKeys)
        {
            DragCentreTo(run.Host, piece, target);
            return;
        }
        var stage = piece.Parent!.Rect;
        MoveByKeys(run, piece.RequireComponent<DragPiece>(), stage.CanvasToLocal(target) - stage.CanvasToLocal(HeadlessHost.CenterOf(piece)));
    }

    static readonly Key[] Arrows = [Key.Left, Key.Right, Key.Up, Key.Down];

    /// <summary>Moves a piece by <paramref name="move"/> (in its stage's units) with the keys, as a keyboard player
    /// does: Tab to it, Enter, the arrows, Enter. On a board each arrow takes it to the next cell, so it ends with
    /// its reference point on the centre of the cell it was sent to; elsewhere each arrow moves it 20 units, so it
    /// ends within 10 units of the point on each axis.</summary>
    public static void MoveByKeys(GameRun run, DragPiece piece, Vec2 move)
    {
        run.FocusOn(piece.GameObject);
        run.Host.PressKey(Key.Enter);
        Assert.True(piece.GameObject.RequireComponent<PieceKeys>().IsHeld, $"{piece.GameObject.Name} was not picked up");
        if (piece.Cells is { } board)
        {
            var goal = piece.ReferencePoint + move;
            var cell = board.CellAt(goal);
            for (int i = 0; i < 40 && Vec2.Distance(piece.ReferencePoint, board.CellCentre(cell)) > 0.01f; i++)
            {
                var now = board.CellAt(piece.ReferencePoint);
                // Lined up on the goal's cell from within it: a step away and back.
                if (now == cell) Press(run, i % 2 == 0 ? Key.Right : Key.Left);
                else if (now.X != cell.X) Press(run, now.X < cell.X ? Key.Right : Key.Left);
                else Press(run, now.Y < cell.Y ? Key.Up : Key.Down);
            }
        }
        else
        {
            int across = (int)MathF.Round(move.X / PieceKeys.FreeStep), up = (int)MathF.Round(move.Y / PieceKeys.FreeStep);
            for (int i = 0; i < Math.Abs(across); i++) Press(run, across > 0 ? Key.Right : Key.Left);
            for (int i = 0; i < Math.Abs(up); i++) Press(run, up > 0 ? Key.Up : Key.Down);
        }
        run.Host.PressKey(Key.Enter);
        Assert.False(piece.GameObject.RequireComponent<PieceKeys>().IsHeld);
    }

    static void Press(GameRun run, Key arrow)
    {
        Assert.Contains(arrow, Arrows);
        run.Host.PressKey(arrow);
    }

    /// <summary>Opens the hint scene at <paramref name="level"/> and returns in the frame its guided stage was
    /// built, so a demonstration's timeline can be followed from its start.</summary>
    public static GameRun OpenHintNow(this GameRun run, int level)
    {
        run.ToMenu();
        ControlGames.mLevel = level;
        ControlScene.mControl!.sendScene(SceneNames.Hints);
        run.Host.StepUntil(() => run.Host.Scene == SceneNames.Hints, 2, "the hint scene");
        return run;
    }

    /// <summary>The bytes allocated over <paramref name="frames"/> frames in which the pointer, held down, moves
    /// by <paramref name="step"/> each frame.</summary>
    public static long BytesAllocatedWhileDragging(GameRun run, Vec2 step, int frames)
    {
        var from = run.Game.Pointer.CanvasPosition;
        return run.BytesAllocatedWhile(frames, i => run.Host.PointerMove(from + step * (i + 1)));
    }
}
