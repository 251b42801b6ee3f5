using System.Runtime.InteropServices;

namespace Vantoria.Platform;

/// <summary>The C library's allocator, from which the graphics driver takes its memory.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1, MmapThreshold = -3;
    private const int Megabyte = 1 << 20;

    /// <summary>
    /// A software driver frees its working memory after every frame. Handed back to the system each time, that memory is paid for
    /// again in page faults, which made a frame of many batches take several times as long.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out nint libc) || !NativeLibrary.TryGetExport(libc, "mallopt", out nint export))
            return;
        var setOption = (delegate* unmanaged<int, int, int>)export;
        setOption(TrimThreshold, 4 * Megabyte);
        setOption(MmapThreshold, Megabyte / 4);
    }
}
