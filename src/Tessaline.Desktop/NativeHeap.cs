using System.Runtime.InteropServices;

namespace Tessaline.Desktop;

/// <summary>The C library's allocator on Linux. Its mmap threshold grows each time a block that large is
/// freed, after which blocks of that size come from the heap and stay resident once freed. The program makes
/// a few such blocks for a moment (the font atlas, pictures read back from the framebuffer), and each could
/// leave megabytes behind; a fixed threshold gives them back to the system when they are freed.</summary>
public static unsafe class NativeHeap
{
    const int MmapThresholdOption = -3;
    const int MmapThreshold = 128 * 1024;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libc.so.6", out nint libc)
            || !NativeLibrary.TryGetExport(libc, "mallopt", out nint mallopt))
            return;
        ((delegate* unmanaged[Cdecl]<int, int, int>)mallopt)(MmapThresholdOption, MmapThreshold);
    }
}
