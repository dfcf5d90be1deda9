using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tamberlyn.Desktop;

/// <summary>Skia in software, for a system without OpenGL.</summary>
public sealed unsafe class RasterSurface : IWindowSurface
{
    // Skia's BGRA, by SDL's name.
    const SDL_PixelFormat PaintedFormat = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    readonly SDL_Window* window;

    public RasterSurface(SDL_Window* window)
    {
        this.window = window;
        // X11 takes plain pixels, whereas SDL would first try the OpenGL that has just failed.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public bool Present(Action<SKCanvas> paint)
    {
        var shown = SDL_GetWindowSurface(window);
        if (shown == null)
            return false;
        if (shown->format is PaintedFormat or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888)
        {
            PaintOn(shown, paint);
        }
        else
        {
            var painted = SDL_CreateSurface(shown->w, shown->h, PaintedFormat);
            if (painted == null)
                return false;
            PaintOn(painted, paint);
            SDL_BlitSurface(painted, null, shown, null);
            SDL_DestroySurface(painted);
        }
        return SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => SDL_DestroyWindowSurface(window);

    static void PaintOn(SDL_Surface* pixels, Action<SKCanvas> paint)
    {
        var format = new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(format, pixels->pixels, pixels->pitch);
        paint(surface.Canvas);
    }
}
