using System.Runtime.InteropServices;

namespace Tamberlyn.Desktop;

/// <summary>The C library's heap, under the pictures that are decoded side by side.</summary>
public static partial class NativeHeap
{
    // mallopt's parameters.
    const int ArenaMost = -8, MapThreshold = -3;

    // A block at least this large is mapped from the system, and goes back to it when freed. Setting it keeps glibc from
    // raising it after every large free, which would leave a decoded picture's pixels in the heap, where they fragment it.
    const int MapBytes = 128 << 10;

    // Two arenas serve the main thread and the decoders. With one for each thread that ever decoded, as glibc would make,
    // memory freed by a decoder stays with its arena, and resident memory climbs game after game for nothing.
    const int Arenas = 2;

    /// <summary>Call before the first picture is decoded. Elsewhere than glibc it does nothing.</summary>
    public static void KeepCompact()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            mallopt(ArenaMost, Arenas);
            mallopt(MapThreshold, MapBytes);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, such as musl, keeps no arenas of this kind.
        }
    }

    /// <summary>
    /// Gives the free pages within the heap back to the system, where glibc itself gives back only those at its end. It takes
    /// from a tenth of a millisecond to a few.
    /// </summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps no such heap.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
