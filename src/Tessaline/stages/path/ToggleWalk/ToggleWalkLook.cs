using Tessaline.Platform;

namespace Tessaline;

/// <summary>Draws a toggle-walk board: the on picture for a cell whose state is not 0, the off picture otherwise.</summary>
public static class ToggleWalkLook
{
    /// <summary>Flips a cell and shows the board with it.</summary>
    public static void Flip(List<Image> cells, List<int> values, Sprite on, Sprite off, int cell)
    {
        ToggleWalkRules.Flip(values, cell);
        Redraw(cells, values, on, off);
    }

    public static void Redraw(List<Image> cells, List<int> values, Sprite on, Sprite off)
    {
        for (int b = 0; b < cells.Count; b++) cells[b].Sprite = values[b] != 0 ? on : off;
    }
}
