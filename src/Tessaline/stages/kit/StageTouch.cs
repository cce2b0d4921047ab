using Tessaline.Platform;

namespace Tessaline;

/// <summary>Whether a raw pointer press is meant for a stage: the topmost element under it belongs to the
/// stage. A stage that reads the pointer each frame asks this, so a press on a panel shown above the board
/// (the pause panel, an offer) never reaches the board beneath.</summary>
public static class StageTouch
{
    public static bool LandsOn(GameObject stage, Vec2 canvasPoint)
    {
        for (var hit = stage.Game.Router.HitTest(canvasPoint); hit != null; hit = hit.Parent)
            if (hit == stage) return true;
        return false;
    }
}
