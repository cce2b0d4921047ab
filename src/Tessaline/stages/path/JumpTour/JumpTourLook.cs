using Tessaline.Platform;

namespace Tessaline;

/// <summary>Draws a jump-tour board: each cell's picture from its state and the colour of its square.</summary>
public static class JumpTourLook
{
    public static void Redraw(List<Image> cells, List<Sprite> pictures, int[,] states, int width)
    {
        for (int b = 0; b < cells.Count; b++)
        {
            int column = b % width, row = b / width;
            cells[b].Sprite = pictures[JumpTourRules.PictureOf(states[column, row], column, row)];
        }
    }
}
