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
