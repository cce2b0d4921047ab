using Tessaline.Platform;

namespace Tessaline;

/// <summary>What a direction-path board shows: each cell's picture (visited or not) and over it the cell's
/// arrow, dimmed, full for the current cell, hidden once the path has left the cell.</summary>
public static class DirectionPathLook
{
    public const float Dimmed = 0.3f;
    public const float Full = 1f;
    public const float Hidden = 0f;

    public static void SetOverlay(Image overlay, float alpha) => overlay.Color = Color.White.WithAlpha(alpha);

    /// <summary>Shows the path's step onto <paramref name="cell"/>, from <paramref name="left"/> (−1 on a first touch).</summary>
    public static void ShowEntry(List<Image> cells, List<Image> overlays, Sprite visited, int left, int cell)
    {
        cells[cell].Sprite = visited;
        if (left >= 0) SetOverlay(overlays[left], Hidden);
        SetOverlay(overlays[cell], Full);
    }

    public static void ShowCleared(List<Image> cells, List<Image> overlays, Sprite unvisited, float alpha)
    {
        for (int b = 0; b < cells.Count; b++) cells[b].Sprite = unvisited;
        foreach (var overlay in overlays) SetOverlay(overlay, alpha);
    }

    /// <summary>Shows a whole path: visited cells, the arrow of the cell the path stands on full, those it has left
    /// hidden, the rest at <paramref name="unvisitedAlpha"/>.</summary>
    public static void Redraw(List<Image> cells, List<Image> overlays, Sprite visited, Sprite unvisited, DirectionPathState path, float unvisitedAlpha)
    {
        for (int b = 0; b < cells.Count; b++)
        {
            bool on = path.StateOf(b) == DirectionPathRules.Visited;
            cells[b].Sprite = on ? visited : unvisited;
            SetOverlay(overlays[b], !on ? unvisitedAlpha : b == path.Current ? Full : Hidden);
        }
    }
}
