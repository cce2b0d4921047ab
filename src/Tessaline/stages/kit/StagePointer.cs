using Tessaline.Platform;

namespace Tessaline;

/// <summary>For stages that read the raw pointer themselves rather than through their elements: a press belongs
/// to the stage unless it lands on something outside the stage that takes pointer input, such as a header
/// button or a panel shown over the board.</summary>
public static class StagePointer
{
    /// <summary>Whether the pointer went down this frame on the stage rooted at <paramref name="stage"/> or on
    /// nothing that takes input.</summary>
    public static bool PressedOnStage(GameObject stage)
    {
        var pointer = stage.Game.Pointer;
        if (!pointer.PressedThisFrame) return false;
        var hit = stage.Game.Router.HitTest(pointer.CanvasPosition);
        if (hit == null) return true;
        for (var o = hit; o != null; o = o.Parent)
            if (o == stage) return true;
        return false;
    }
}
