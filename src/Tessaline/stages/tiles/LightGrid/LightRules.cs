using Tessaline.Platform;

namespace Tessaline;

/// <summary>The rules of the light grid: a square grid of lamps numbered by tag (column + row · width, rows
/// counted from the top). Touching a lamp switches every lamp of a pattern of offsets around it that lies on
/// the grid; the grid is solved when every lamp is on.</summary>
public static class LightRules
{
    public static bool Inside(int width, Vec2 cell) => new Grid(width, width).Contains(cell);

    public static void Switch(List<bool> lamps, int width, IReadOnlyList<Vec2> pattern, int tag)
    {
        var grid = new Grid(width, width);
        var touched = grid.Cell(tag);
        for (int i = 0; i < pattern.Count; i++)
        {
            var cell = touched + pattern[i];
            if (!grid.Contains(cell)) continue;
            int lamp = grid.Tag(cell);
            lamps[lamp] = !lamps[lamp];
        }
    }

    public static bool AllOn(IReadOnlyList<bool> lamps)
    {
        for (int i = 0; i < lamps.Count; i++)
            if (!lamps[i]) return false;
        return true;
    }

    public static void Show(List<Image> images, List<bool> lamps, Sprite on, Sprite off)
    {
        for (int i = 0; i < images.Count; i++) images[i].Sprite = lamps[i] ? on : off;
    }
}
