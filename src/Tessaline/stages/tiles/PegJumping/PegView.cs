using Tessaline.Platform;

namespace Tessaline;

/// <summary>The board's pictures: one sprite per cell value.</summary>
public static class PegView
{
    public static void Show(List<Image> images, List<Sprite> sprites, List<int> values)
    {
        for (int i = 0; i < images.Count; i++) images[i].Sprite = sprites[values[i]];
    }
}
