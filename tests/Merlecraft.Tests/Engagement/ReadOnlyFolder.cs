using System.Runtime.InteropServices;

namespace Merlecraft.Tests;

/// <summary>Keeps the calling thread from changing a folder until this is disposed of. Only on Linux.</summary>
internal sealed class ReadOnlyFolder : IDisposable
{
    private const uint CapabilitiesVersion = 0x20080522;

    private readonly DirectoryInfo folder;

    public ReadOnlyFolder(string path)
    {
        // Tests often run as root, whom no permission stops until the thread has given up its capabilities.
        Assert.Equal(0, SetCapabilities([CapabilitiesVersion, 0], new uint[6]));
        folder = new DirectoryInfo(path);
        folder.Attributes |= FileAttributes.ReadOnly;
    }

    public void Dispose() => folder.Attributes &= ~FileAttributes.ReadOnly;

    [DllImport("libc", EntryPoint = "capset")]
    private static extern int SetCapabilities(uint[] header, uint[] sets);
}
