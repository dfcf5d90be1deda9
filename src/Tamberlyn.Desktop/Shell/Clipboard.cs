using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using static SDL.SDL3;

namespace Tamberlyn.Desktop;

/// <summary>Offers a picture and a text together; the program that pastes takes the one it wants.</summary>
static unsafe class Clipboard
{
    const string PictureType = "image/png";

    public static bool Copy(byte[] png, string text)
    {
        var offer = GCHandle.Alloc(new Offer(Pinned(png), Pinned(Encoding.UTF8.GetBytes(text))));
        return SDL_SetClipboardData(
            &Supply, &Withdraw, GCHandle.ToIntPtr(offer), PictureType, "text/plain;charset=utf-8", "text/plain", "UTF8_STRING");
    }

    // SDL reads the bytes after Supply has returned, so they must never move.
    static byte[] Pinned(byte[] bytes)
    {
        var pinned = GC.AllocateUninitializedArray<byte>(bytes.Length, pinned: true);
        bytes.CopyTo(pinned, 0);
        return pinned;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static nint Supply(nint handle, byte* type, nuint* length)
    {
        var offer = (Offer)GCHandle.FromIntPtr(handle).Target!;
        var bytes = Marshal.PtrToStringUTF8((nint)type) == PictureType ? offer.Picture : offer.Text;
        *length = (nuint)bytes.Length;
        return Marshal.UnsafeAddrOfPinnedArrayElement(bytes, 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Withdraw(nint handle) => GCHandle.FromIntPtr(handle).Free();

    sealed record Offer(byte[] Picture, byte[] Text);
}
