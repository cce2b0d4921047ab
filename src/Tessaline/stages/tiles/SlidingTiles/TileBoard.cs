using Tessaline.Platform;

namespace Tessaline;

/// <summary>How the sliding-tile stages show their board: a sprite per tile value, the blank left clear so the
/// empty slot of the tray shows through whatever its value, and cells centred on the board's origin.</summary>
public static class TileBoard
{
    public static Sprite[] LoadSprites(ContentRegistry content, string prefix, int count)
    {
        var sprites = new Sprite[count];
        for (int value = 0; value < count; value++) sprites[value] = content.LoadSprite(prefix + value);
        return sprites;
    }

    /// <summary>Each cell image, in tag order, shows the tile now in that cell.</summary>
    public static void Show(List<Image> images, int[,] values, Sprite[] sprites, int blank)
    {
        int width = values.GetLength(0);
        for (int tag = 0; tag < images.Count; tag++)
        {
            int value = values[tag % width, tag / width];
            images[tag].Sprite = sprites[value];
            images[tag].Color = value == blank ? Color.White.WithAlpha(0) : Color.White;
        }
    }

    /// <summary>A cell's place on a board of <paramref name="size"/> cells a side, y up, the board centred.</summary>
    public static Vec3 Position(Vec2 cell, int size, float pitch)
    {
        float half = pitch * (size - 1) / 2;
        return new Vec3(pitch * cell.X - half, half - pitch * cell.Y, 0);
    }
}
