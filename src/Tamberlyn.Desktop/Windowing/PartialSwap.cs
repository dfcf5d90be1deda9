using System.Runtime.InteropServices;
using SkiaSharp;
using static SDL.SDL3;

namespace Tamberlyn.Desktop;

/// <summary>
/// Shows a part of OpenGL's back buffer and, unlike a swap, leaves the buffer as it is. That matters where the processor stands
/// in for a graphics card, as in a virtual machine, and every pixel that is painted again costs its time.
/// </summary>
sealed unsafe class PartialSwap
{
    const uint GlRenderer = 0x1F01;

    readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> copySubBuffer;
    readonly nint display;
    readonly nuint drawable;

    PartialSwap(nint display)
    {
        this.display = display;
        drawable = ((delegate* unmanaged<nuint>)SDL_GL_GetProcAddress("glXGetCurrentDrawable"))();
        copySubBuffer = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)SDL_GL_GetProcAddress("glXCopySubBufferMESA");
    }

    /// <summary>For the current context; null unless that is Mesa's software renderer on X11.</summary>
    public static PartialSwap? TryCreate()
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        if (SDL_GetCurrentVideoDriver() != "x11" || !Mentions(getString(GlRenderer), "llvmpipe"))
            return null;

        // Under EGL there is no such function, or it knows no display.
        var getDisplay = (delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentDisplay");
        var display = getDisplay == null ? 0 : getDisplay();
        var getExtensions = (delegate* unmanaged<nint, int, nint>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        return display != 0 && Mentions(getExtensions(display, 0), "GLX_MESA_copy_sub_buffer") ? new(display) : null;
    }

    public void Show(SKRectI area, int windowHeight) =>
        copySubBuffer(display, drawable, area.Left, windowHeight - area.Bottom, area.Width, area.Height);

    static bool Mentions(nint text, string word) => Marshal.PtrToStringUTF8(text)?.Contains(word, StringComparison.Ordinal) == true;
}
