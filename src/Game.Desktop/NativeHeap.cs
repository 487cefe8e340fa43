using System.Runtime.InteropServices;

namespace Game.Desktop;

/// <summary>The memory of the native libraries: bitmaps, the graphics driver's buffers, the compiler's scratch space.</summary>
public static class NativeHeap
{
    private const int MapThresholdOption = -3, MostHeapsOption = -8;
    private const int LargeBlock = 128 * 1024;

    private static readonly bool Trims =
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), nameof(malloc_trim), out _);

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

    /// <summary>
    /// Gives the system back the free pages within that allocator's heap, which it keeps otherwise: only free room at the
    /// heap's end goes back by itself, and the small blocks of a scene that has gone leave it full of holes.
    /// </summary>
    public static void GiveBack()
    {
        if (Trims) _ = malloc_trim(0);
    }

    [DllImport("libc")]
    private static extern int mallopt(int option, int value);

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
