using System.Runtime.InteropServices;

namespace Merlecraft.Desktop;

/// <summary>Tunes the C library's allocator, which holds every texture's pixels, and has it give memory back.</summary>
internal sealed unsafe class NativeHeap : IMemory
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

    /// <summary>
    /// Gives back the free pages amid each thread's heap. Linux's allocator returns on its own only what lies at a
    /// heap's end, so the small blocks that a picture's decoding and drawing free are kept, a little more with each
    /// opening.
    /// </summary>
    public void ReturnFreed()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out nint trim))
        {
            _ = ((delegate* unmanaged<nuint, int>)trim)(0);
        }
    }
}
