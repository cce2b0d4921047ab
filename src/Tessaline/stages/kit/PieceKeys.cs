using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>The keyboard's hold on a free piece, which Tab reaches as it reaches a button. Enter or Space picks
/// the focused piece up (raised above the others and a little larger, inside the focus rim), the arrows move it
/// (a cell on a board, <see cref="FreeStep"/> units where there is none), Enter or Space puts it down and Escape
/// puts it back where it was. Each step goes through the handlers the pointer's drag and release go through,
/// so the keys obey the stage's rules; picked up and put down without a move, it is a tap. The hold ends, the
/// piece put down, when the focus leaves it.</summary>
public sealed class PieceKeys : Component
{
    public const float FreeStep = 20;
    /// <summary>How much larger a held piece looks.</summary>
    public const float HeldScale = 1.08f;

    DragPiece _piece = null!;
    ArrowKeys _arrows = null!;
    BackKeyClaim _back = null!;
    Action _drag = null!;
    Action _release = null!;
    Action _tap = null!;
    Vec3 _restScale;
    bool _moved;

    public bool IsHeld { get; private set; }

    /// <summary>Made by <see cref="PieceEvents.Bind"/>, with the claims it enables only while it holds the piece.</summary>
    internal static PieceKeys Add(DragPiece piece, Action drag, Action release, Action tap)
    {
        var obj = piece.GameObject;
        var keys = obj.AddComponent<PieceKeys>();
        (keys._piece, keys._drag, keys._release, keys._tap) = (piece, drag, release, tap);
        keys._arrows = obj.AddComponent<ArrowKeys>();
        keys._arrows.WhileFocused = true;
        keys._back = obj.AddComponent<BackKeyClaim>();
        keys.SetClaims(false);
        return keys;
    }

    void SetClaims(bool held)
    {
        Enabled = held;
        _arrows.Enabled = held;
        _back.Enabled = held;
    }

    /// <summary>Enter or Space on the focused piece: up when it lies, down when it is held.</summary>
    internal void Press()
    {
        if (IsHeld)
        {
            PutDown();
            return;
        }
        IsHeld = true;
        _moved = false;
        _piece.PickUp(Rect.LocalToCanvas.Apply(Rect.LocalRect.Center));
        GameObject.SetSiblingIndex(int.MaxValue);
        _restScale = Rect.Scale;
        Rect.Scale = _restScale * HeldScale;
        SetClaims(true);
    }

    /// <summary>Lets the piece go where it is, as a release there would.</summary>
    internal void PutDown()
    {
        if (!EndHold()) return;
        if (_moved) _release();
        else _tap();
    }

    /// <summary>Back where it was picked up, through the same release.</summary>
    void PutBack()
    {
        if (!EndHold() || !_moved) return;
        _piece.MovePointer(GameObject.Parent!.Rect.LocalToCanvas.Apply(_piece.PressPoint));
        _release();
    }

    bool EndHold()
    {
        if (!IsHeld) return false;
        IsHeld = false;
        Rect.Scale = _restScale;
        SetClaims(false);
        return true;
    }

    protected override void OnUpdate()
    {
        if (!IsHeld) return;
        var focus = Game.Focus;
        if (!focus.Shown || focus.Current != GameObject)
        {
            PutDown();
            return;
        }
        if (_back.PressedThisFrame)
        {
            PutBack();
            return;
        }
        var direction = ArrowSwipe.Pressed(_arrows);
        if (direction != SwipeDirection.None) Step(ArrowSwipe.Unit(direction));
    }

    protected override void OnDisable()
    {
        if (IsHeld) EndHold();
    }

    /// <summary>Moves the keys' pointer so the piece goes one step: onto the next cell of its board (its reference
    /// point on that cell's centre), or a free step. A step that would take it off the board area is not made.</summary>
    void Step(Vec2 unit)
    {
        var move = _piece.Cells is { } board
            ? board.CellCentre(board.CellAt(_piece.ReferencePoint) + unit) - _piece.ReferencePoint
            : unit * FreeStep;
        if (!StageKit.BoardArea.Contains(_piece.mRT.AnchoredPosition + move)) return;
        var stage = GameObject.Parent!.Rect;
        _piece.MovePointer(stage.LocalToCanvas.Apply(_piece.PointerOn(stage) + move));
        _moved = true;
        _drag();
    }
}
