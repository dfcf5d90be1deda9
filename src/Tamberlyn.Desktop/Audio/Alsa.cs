using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tamberlyn.Desktop;

/// <summary>Linux's sound library, which prints eight lines to the terminal each time it finds no sound card.</summary>
static unsafe class Alsa
{
    /// <summary>Stops the printing. SDL still reports the failure, and that goes to the log.</summary>
    public static void Hush()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore()
    {
    }
}
