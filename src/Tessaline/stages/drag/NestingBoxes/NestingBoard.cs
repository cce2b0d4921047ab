using Tessaline.Platform;

namespace Tessaline;

/// <summary>What the nesting-box stage and its guided variant share: the swipe read from the raw pointer or
/// the arrow keys, and the pieces laid out as a back-end board has them.</summary>
public static class NestingBoard
{
    /// <summary>A swipe shorter than this, in world units, is no swipe.</summary>
    public const float SwipeThreshold = 0.2f;

    /// <summary>A release later than this many seconds after its press is no swipe.</summary>
    public const float SwipeSeconds = 0.5f;

    /// <summary>The swipe this frame, or (0, 0): an arrow key, or the release of a press whose swipe was short
    /// enough in time and long enough in distance. A press is taken (with the button sound) only when
    /// <paramref name="takesPress"/> and it lands on the stage, not on a button or panel; its release reads only
    /// when <paramref name="takesSwipe"/>, and a release whose press was refused is never read against an older
    /// press.</summary>
    public static Vec2 ReadSwipe(GameObject stage, bool takesPress, bool takesSwipe, ref Vec3 mPosBegin, ref float mTimeUpdateTouch, ref bool pressTaken)
    {
        var game = stage.Game;
        var pointer = game.Pointer;
        if (pointer.PressedThisFrame)
        {
            pressTaken = takesPress && StagePointer.PressedOnStage(stage);
            if (!pressTaken) return Vec2.Zero;
            ControlAudio._instance?.mSoundButton();
            mTimeUpdateTouch = 0;
            mPosBegin = pointer.WorldPosition;
            return Vec2.Zero;
        }
        if (!takesSwipe) return Vec2.Zero;
        if (pointer.ReleasedThisFrame && pressTaken)
        {
            pressTaken = false;
            if (mTimeUpdateTouch > SwipeSeconds) return Vec2.Zero;
            return StepOf(Swipe.Read((pointer.WorldPosition - mPosBegin).XY, SwipeThreshold));
        }
        // The stage's claim on the arrows: they reach it only while no panel covers the board.
        return StepOf(ArrowSwipe.Pressed(stage.RequireComponent<ArrowKeys>()));
    }

    static Vec2 StepOf(SwipeDirection direction) => direction switch
    {
        SwipeDirection.Left => new Vec2(-1, 0),
        SwipeDirection.Right => new Vec2(1, 0),
        SwipeDirection.Up => new Vec2(0, 1),
        SwipeDirection.Down => new Vec2(0, -1),
        _ => Vec2.Zero,
    };

    /// <summary>The pieces as the back end sees them: each box's open side and every piece's cell.</summary>
    public static NestingState StateOf(List<GS38Item> items, Grid grid) =>
        new(grid, [.. items.Select(i => i.mDirExit)], [.. items.Select(i => i.mPos)]);

    /// <summary>Every piece on its cell of <paramref name="board"/>: sliding there when <paramref name="glide"/> (a swipe
    /// being shown), else standing there at once.</summary>
    public static void Show(List<GS38Item> items, NestingState board, bool glide)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (!glide) items[i].Settle(board.Cells[i]);
            else if (board.Cells[i] != items[i].mPos) items[i].setMove(board.Cells[i]);
        }
    }

    public static bool AnyMoving(List<GS38Item> items)
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i].isUpdateMove) return true;
        return false;
    }

    public static bool AllTogether(List<GS38Item> items)
    {
        Span<Vec2> cells = stackalloc Vec2[NestingRules.PieceCount];
        Fill(items, cells);
        return NestingRules.AllTogether(cells);
    }

    static void Fill(List<GS38Item> items, Span<Vec2> into)
    {
        for (int i = 0; i < NestingRules.PieceCount; i++) into[i] = items[i].mPos;
    }
}
