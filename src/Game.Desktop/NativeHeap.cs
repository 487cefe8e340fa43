using System.Runtime.InteropServices;

namespace Game.Desktop;

/// <summary>The memory of the native libraries: bitmaps, the graphics driver's buffers, the compiler's scratch space.</summary>
public static class NativeHeap
{
    private const int MapThresholdOption = -3, MostHeapsOption = -8;
    private const int LargeBlock = 128 * 1024;

    /// <summary>
    /// Linux's usual allocator keeps a heap for each thread and holds on to large blocks once freed. This asks it for one
    /// heap, and to give such blocks back. Other allocators are left as they are.
    /// </summary>
    public static void KeepSmall()
    {
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), nameof(mallopt), out _)) return;
        _ = mallopt(MostHeapsOption, 1);
        _ = mallopt(MapThresholdOption, LargeBlock);
    }

    [DllImport("libc")]
    private static extern int mallopt(int option, int value);
}
