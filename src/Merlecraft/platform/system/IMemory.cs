namespace Merlecraft.Platform;

/// <summary>The memory of the process, beyond the managed heap.</summary>
public interface IMemory
{
    /// <summary>
    /// Hands back to the system the memory that native code has freed and the allocator still holds. Any thread may
    /// call it; it takes a few milliseconds, so the main thread should not.
    /// </summary>
    void ReturnFreed();
}
