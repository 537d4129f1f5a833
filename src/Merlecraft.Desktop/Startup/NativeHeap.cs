using System.Runtime.InteropServices;

namespace Merlecraft.Desktop;

/// <summary>Tunes the C library's allocator, which holds every texture's pixels.</summary>
internal static unsafe class NativeHeap
{
    private const int MappingThreshold = -3;
    private const int LargeBlock = 1 << 20;

    /// <summary>
    /// Has the memory of a freed picture go back to the system. Left alone, Linux's allocator keeps such blocks once
    /// it has seen one freed, separately for each thread, and the process grows by hundreds of megabytes.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint setOption))
        {
            _ = ((delegate* unmanaged<int, int, int>)setOption)(MappingThreshold, LargeBlock);
        }
    }
}
