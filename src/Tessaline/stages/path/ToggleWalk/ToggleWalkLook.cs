using Tessaline.Platform;

namespace Tessaline;

/// <summary>Draws a toggle-walk board: the on picture for a cell whose state is not 0, the off picture otherwise,
/// and a rim on the last flipped cell, from which the walk goes on.</summary>
public static class ToggleWalkLook
{
    /// <summary>The name of the rim each cell carries, shown on the last flipped cell only.</summary>
    public const string LastMark = "Last";

    public static void Redraw(List<Image> cells, List<int> values, Sprite on, Sprite off, int last)
    {
        for (int b = 0; b < cells.Count; b++)
        {
            cells[b].Sprite = values[b] != 0 ? on : off;
            cells[b].GameObject.Find(LastMark)!.SetActive(b == last);
        }
    }
}
