using Raylib_cs;

namespace Tessaline.Desktop;

/// <summary>The last frame as an image, read back before the buffers swap (after the swap the back
/// buffer's contents are undefined).</summary>
public sealed unsafe class Screenshot : IDisposable
{
    Image _image;

    Screenshot(Image image) => _image = image;

    public int Width => _image.Width;
    public int Height => _image.Height;

    /// <summary>Call between the last draw and EndDrawing.</summary>
    public static Screenshot CaptureBeforeSwap()
    {
        Rlgl.DrawRenderBatchActive();
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        return new Screenshot(new Image
        {
            Data = Rlgl.ReadScreenPixels(width, height),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
    }

    /// <summary>Whether every pixel has one colour: nothing but the clear was drawn.</summary>
    public bool IsBlank()
    {
        if (_image.Data == null || Width <= 0 || Height <= 0) return true;
        var pixels = new ReadOnlySpan<uint>(_image.Data, Width * Height);
        return !pixels.ContainsAnyExcept(pixels[0]);
    }

    public bool Export(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        return Raylib.ExportImage(_image, path);
    }

    public void Dispose()
    {
        if (_image.Data == null) return;
        Raylib.UnloadImage(_image);
        _image = default;
    }
}
