using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Merlecraft.Desktop;

/// <summary>
/// Offers an image on the system's clipboard. The bytes are asked for only when another program pastes.
/// </summary>
internal static unsafe class SdlImageClipboard
{
    public static bool Offer(byte[] png)
    {
        // The system holds on to the block, a length and then the bytes, until it calls for its release.
        byte* block = (byte*)NativeMemory.Alloc((nuint)(sizeof(int) + png.Length));
        *(int*)block = png.Length;
        png.CopyTo(new Span<byte>(block + sizeof(int), png.Length));
        fixed (byte* type = "image/png"u8)
        {
            byte* types = type;
            return SDL_SetClipboardData(&Provide, &Free, (nint)block, &types, 1);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static nint Provide(nint block, byte* type, nuint* size)
    {
        *size = (nuint)(*(int*)block);
        return block + sizeof(int);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Free(nint block) => NativeMemory.Free((void*)block);
}
