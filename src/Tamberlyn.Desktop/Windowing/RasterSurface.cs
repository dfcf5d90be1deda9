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

    // The rectangles of the window that are painted and shown, kept from one painting to the next.
    SDL_Rect[] shownRects = [];

    public RasterSurface(SDL_Window* window)
    {
        this.window = window;
        // X11 takes plain pixels, whereas SDL would first try the OpenGL that has just failed.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public bool Present(Action<SKCanvas> paint, IReadOnlyList<SKRectI>? changed = null, Action? showing = null)
    {
        var shown = SDL_GetWindowSurface(window);
        if (shown == null)
            return false;
        var whole = new SKRectI(0, 0, shown->w, shown->h);
        IReadOnlyList<SKRectI> areas = whole == painted && changed is not null ? changed : [whole];
        var count = ShownRects(areas, whole);
        if (count == 0)
            return true;
        if (shown->format is PaintedFormat or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888)
        {
            PaintOn(shown, areas, paint);
        }
        else
        {
            var between = SDL_CreateSurface(shown->w, shown->h, PaintedFormat);
            if (between == null)
                return false;
            PaintOn(between, areas, paint);
            fixed (SDL_Rect* rects = shownRects)
            {
                for (var i = 0; i < count; i++)
                    SDL_BlitSurface(between, &rects[i], shown, &rects[i]);
            }
            SDL_DestroySurface(between);
        }
        painted = whole;
        showing?.Invoke();
        fixed (SDL_Rect* rects = shownRects)
            return SDL_UpdateWindowSurfaceRects(window, rects, count);
    }

    public void Dispose()
    {
        painter.Dispose();
        SDL_DestroyWindowSurface(window);
    }

    // The areas as they lie within the window, in SDL's terms; gives how many there are.
    int ShownRects(IReadOnlyList<SKRectI> areas, SKRectI whole)
    {
        if (shownRects.Length < areas.Count)
            shownRects = new SDL_Rect[areas.Count];
        var count = 0;
        foreach (var each in areas)
        {
            if (SKRectI.Intersect(each, whole) is { IsEmpty: false } area)
                shownRects[count++] = new() { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
        }
        return count;
    }

    void PaintOn(SDL_Surface* pixels, IReadOnlyList<SKRectI> areas, Action<SKCanvas> paint)
    {
        var format = new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        painter.Paint(pixels->pixels, format, pixels->pitch, areas, paint);
    }
}
