using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tamberlyn.Desktop;

/// <summary>Skia in software, for a system without OpenGL or whose OpenGL draws on the processor too. It paints in bands at once.</summary>
public sealed unsafe class RasterSurface : IWindowSurface
{
    // Skia's BGRA, by SDL's name.
    const SDL_PixelFormat PaintedFormat = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    readonly SDL_Window* window;
    readonly BandPainter painter = new(BandPainter.UsualThreads);

    // The extent of the last picture, which the window's pixels hold until their size changes.
    SKRectI painted;

    public RasterSurface(SDL_Window* window)
    {
        this.window = window;
        // X11 takes plain pixels, whereas SDL would first try the OpenGL that has just failed.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public bool Present(Action<SKCanvas> paint, SKRectI? changed = null)
    {
        var shown = SDL_GetWindowSurface(window);
        if (shown == null)
            return false;
        var whole = new SKRectI(0, 0, shown->w, shown->h);
        var area = whole == painted && changed is { } part ? part : whole;
        var rect = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
        if (shown->format is PaintedFormat or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888)
        {
            PaintOn(shown, area, paint);
        }
        else
        {
            var between = SDL_CreateSurface(shown->w, shown->h, PaintedFormat);
            if (between == null)
                return false;
            PaintOn(between, area, paint);
            SDL_BlitSurface(between, &rect, shown, &rect);
            SDL_DestroySurface(between);
        }
        painted = whole;
        return SDL_UpdateWindowSurfaceRects(window, &rect, 1);
    }

    public void Dispose()
    {
        painter.Dispose();
        SDL_DestroyWindowSurface(window);
    }

    void PaintOn(SDL_Surface* pixels, SKRectI area, Action<SKCanvas> paint)
    {
        var format = new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        painter.Paint(pixels->pixels, format, pixels->pitch, area, paint);
    }
}
