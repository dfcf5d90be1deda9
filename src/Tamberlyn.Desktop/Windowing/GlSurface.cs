using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tamberlyn.Desktop;

/// <summary>Skia on the window's OpenGL context.</summary>
public sealed unsafe class GlSurface : IWindowSurface
{
    // Skia clips to paths with the stencil buffer.
    const int StencilBits = 8;

    // Mesa's, Apple's and Windows' names for renderers that draw on the processor; a name may also carry the driver beneath.
    static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "lavapipe", "Software Rasterizer", "Apple Software Renderer", "GDI Generic"];

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext graphics;
    readonly bool swapKeepsPicture;
    GRBackendRenderTarget? target;
    SKSurface? surface;
    bool keepsPicture;

    GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext graphics)
    {
        this.window = window;
        this.context = context;
        this.graphics = graphics;
        Renderer = RendererName(SDL_GL_GetProcAddress("glGetString"));
        swapKeepsPicture = SDL_GetCurrentVideoDriver() == "x11" && IsLlvmpipe(Renderer);
    }

    /// <summary>The OpenGL driver's name for what draws, such as "llvmpipe (LLVM 15.0.6, 256 bits)"; null when it gives none.</summary>
    public string? Renderer { get; }

    /// <summary>Must come before the window is created.</summary>
    public static void RequestAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        // With an alpha channel some desktops would show through the window.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        if (OperatingSystem.IsMacOS())
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        }
    }

    /// <summary>Null when the system has no OpenGL that Skia can use.</summary>
    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
            return null;
        using var functions = GRGlInterface.CreateOpenGl(FindFunction);
        if (functions is null || GRContext.CreateGl(functions) is not { } graphics)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(0);
        var created = new GlSurface(window, context, graphics);
        if (created.SurfaceForWindow() is not null)
            return created;
        created.Dispose();
        return null;
    }

    public bool Present(Action<SKCanvas> paint, IReadOnlyList<SKRectI>? changed = null, Action? showing = null)
    {
        if (SurfaceForWindow()?.Canvas is not { } canvas)
            return false;
        using (new SKAutoCanvasRestore(canvas))
        {
            if (keepsPicture && changed is not null)
            {
                using var parts = new SKRegion();
                foreach (var part in changed)
                    parts.Op(part, SKRegionOperation.Union);
                canvas.ClipRegion(parts);
            }
            paint(canvas);
        }

        graphics.Flush();
        keepsPicture = swapKeepsPicture;
        showing?.Invoke();
        return SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        DropSurface();
        // Pictures that still hold textures may be finalised later, when there is no context to call.
        graphics.AbandonContext(releaseResources: true);
        graphics.Dispose();
        SDL_GL_DestroyContext(context);
    }

    // GLX makes up an address for any name, and Skia would then call EGL functions that are not there.
    static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    /// <summary>Whether a renderer so named draws on the processor. One without a name is not known to.</summary>
    public static bool IsSoftwareRenderer(string? renderer) =>
        renderer is not null && SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// A graphics card leaves anything in the back buffer, and paints a whole window in no time. Mesa's software renderer, as in
    /// a virtual machine, pays for every pixel; but on X11 it has one buffer, which it copies to the window.
    /// </summary>
    static bool IsLlvmpipe(string? renderer) => renderer?.StartsWith("llvmpipe", StringComparison.Ordinal) == true;

    /// <summary>What the current context's glGetString, at this address, calls the renderer; null when either is missing.</summary>
    public static string? RendererName(nint getString)
    {
        const uint GlRenderer = 0x1F01;
        return getString == 0 ? null : Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)getString)(GlRenderer));
    }

    SKSurface? SurfaceForWindow()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (target?.Size == new SKSizeI(width, height))
            return surface;

        DropSurface();
        var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        target = new GRBackendRenderTarget(width, height, sampleCount: 0, StencilBits, framebuffer);
        return surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    void DropSurface()
    {
        keepsPicture = false;
        surface?.Dispose();
        target?.Dispose();
    }
}
