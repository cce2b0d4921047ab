using System.Runtime.InteropServices;
using Raylib_cs;
using Tessaline.Platform;
using Image = Raylib_cs.Image;

namespace Tessaline.Desktop;

/// <summary>The window's icon, drawn from the game's own shapes in software: the title bar and the task bar
/// show it on Linux and Windows. macOS shows the app bundle's icon instead (its windows have none).</summary>
public static class WindowIcon
{
    static readonly int[] Sizes = [32, 64];

    /// <summary>Needs no window, so it is drawn while the window opens.</summary>
    public static byte[][] Draw(Sprite icon) => Array.ConvertAll(Sizes, size => ShapeRaster.Rasterise(icon, size));

    public static unsafe void Set(byte[][] pictures)
    {
        if (OperatingSystem.IsMacOS()) return;
        var pins = Array.ConvertAll(pictures, p => GCHandle.Alloc(p, GCHandleType.Pinned));
        try
        {
            var images = stackalloc Image[pictures.Length];
            for (int i = 0; i < pictures.Length; i++)
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = Sizes[i],
                    Height = Sizes[i],
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            // The window system copies the pixels.
            Raylib.SetWindowIcons(images, pictures.Length);
        }
        finally
        {
            foreach (var pin in pins) pin.Free();
        }
    }
}
