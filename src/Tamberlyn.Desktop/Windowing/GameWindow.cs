using System.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tamberlyn.Desktop;

/// <summary>The one window, with the surface that paints it. It starts SDL, and stops it when disposed.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Tamberlyn Solitaire";
    public const int ShortestSide = 240;
    public const int LongestSide = 8192;

    // Pixels; ample for a title bar and a task list.
    const int IconSide = 128;

    // Of the display's usable area; the rest is left for the title bar and the frame.
    const float LargestShare = 0.94f;
    const SDL_WindowFlags CommonFlags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
    static readonly Size UsualSize = new(1280, 720);

    readonly SDL_Window* handle;
    Size? sizeBeforeTurn;

    /// <param name="size">Null for the usual size, or less on a small display.</param>
    /// <param name="rendering">Whether to paint with OpenGL or in software; see <see cref="Rendering.Automatic"/>.</param>
    /// <exception cref="StartupException">There is no display, or it gives no window.</exception>
    public GameWindow(Size? size, ILog log, Rendering rendering = Rendering.Automatic)
    {
        StartVideo();
        var display = SDL_GetPrimaryDisplay();
        var opening = size ?? FitOn(display, Size.Round(UsualSize * Math.Max(1, SDL_GetDisplayContentScale(display))));

        var drawing = DrawingPath.WithoutOpenGL(rendering, MayHaveGraphicsCard);
        if (drawing is null && OpenAccelerated(opening, rendering, out handle, out drawing) is { } accelerated)
        {
            Surface = accelerated;
        }
        else
        {
            handle = SDL_CreateWindow(Title, opening.Width, opening.Height, CommonFlags);
            if (handle == null)
                throw new StartupException($"cannot open a window: {SDL_GetError()}");
            Surface = new RasterSurface(handle);
        }
        log.Write(drawing.Level, drawing.ToString());
        SDL_SetWindowMinimumSize(handle, ShortestSide, ShortestSide);
        SDL_ShowWindow(handle);
    }

    public IWindowSurface Surface { get; }

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>The pixel under a point of an input event. The two differ on a dense display.</summary>
    public Vector2 ToPixels(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(handle);

    /// <summary>Shows the picture in the title bar and the task list. Without one, the desktop's own icon stays.</summary>
    /// <summary>
    /// Gives the window the picture as its icon. One that is missing, damaged or too large is told of once, and the window keeps
    /// the desktop's own icon.
    /// </summary>
    public void SetIcon(string path, ILog log)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            using var codec = SKCodec.Create(new MemoryStream(bytes));
            if (Sprite.HeaderProblem(codec, bytes) is { } problem)
                throw new InvalidDataException(problem);
            var format = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
            using var original = Sprite.Decoded(codec, format);
            using var picture = original.Resize(format.WithSize(IconSide, IconSide), new(SKFilterMode.Linear, SKMipmapMode.Linear));
            var icon = SDL_CreateSurfaceFrom(
                IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, picture.GetPixels(), picture.RowBytes);
            SDL_SetWindowIcon(handle, icon);
            SDL_DestroySurface(icon);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"The icon {path} cannot be shown, and the window keeps the desktop's own: {error.Message}");
        }
    }

    /// <summary>Takes the window off the screen; false when it was hidden already.</summary>
    public bool Hide()
    {
        if ((SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_HIDDEN) != 0)
            return false;
        SDL_HideWindow(handle);
        return true;
    }

    /// <summary>Swaps width and height when the window lies the other way. A maximised window is left alone.</summary>
    public void Turn(Orientation orientation)
    {
        const SDL_WindowFlags fillsDisplay = SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
        int width, height;
        SDL_GetWindowSize(handle, &width, &height);
        var size = new Size(width, height);
        if (OrientationOf(size) == orientation || (SDL_GetWindowFlags(handle) & fillsDisplay) != 0)
            return;

        // Going back to the remembered size keeps the window from shrinking when only one of the two fits the display.
        var display = SDL_GetDisplayForWindow(handle);
        var turned = sizeBeforeTurn is { } earlier && OrientationOf(earlier) == orientation
            ? earlier
            : FitOn(display, new Size(height, width));
        sizeBeforeTurn = size;
        SDL_SetWindowSize(handle, turned.Width, turned.Height);
        SDL_SyncWindow(handle);
        SDL_SetWindowPosition(handle, SDL_WINDOWPOS_CENTERED_DISPLAY(display), SDL_WINDOWPOS_CENTERED_DISPLAY(display));
    }

    public void Dispose()
    {
        Surface.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    /// <summary>
    /// False where OpenGL could only draw in software: on Linux without a graphics device. Asking OpenGL would then load a
    /// renderer whose code, some sixty megabytes, stays mapped to the end.
    /// </summary>
    static bool MayHaveGraphicsCard()
    {
        const string Devices = "/dev", Direct = "/dev/dri";
        if (!OperatingSystem.IsLinux())
            return true;
        try
        {
            return (Directory.Exists(Direct) && Directory.EnumerateFileSystemEntries(Direct).Any())
                || Directory.EnumerateFileSystemEntries(Devices, "nvidia*").Any();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>A window painted with OpenGL; null, and no window, when there is none or it would draw in software.</summary>
    static GlSurface? OpenAccelerated(Size opening, Rendering rendering, out SDL_Window* window, out DrawingPath drawing)
    {
        GlSurface.RequestAttributes();
        window = SDL_CreateWindow(Title, opening.Width, opening.Height, CommonFlags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var surface = window == null ? null : GlSurface.TryCreate(window);
        drawing = surface is null ? DrawingPath.OpenGLFailed(SDL_GetError()) : DrawingPath.OfRenderer(rendering, surface.Renderer);
        if (surface is not null && !drawing.WithOpenGL)
        {
            // Its code and its copies of every picture would cost a hundred megabytes, for frames no quicker than Skia's own.
            surface.Dispose();
            surface = null;
        }

        if (surface is null && window != null)
            SDL_DestroyWindow(window);
        return surface;
    }

    static Orientation OrientationOf(Size size) => size.Width < size.Height ? Orientation.Portrait : Orientation.Landscape;

    static Size FitOn(SDL_DisplayID display, Size size)
    {
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(display, &room))
            return size;
        var fit = Math.Min((float)room.w / size.Width, (float)room.h / size.Height);
        return fit >= 1 ? size : Size.Round(size * (fit * LargestShare));
    }

    static void StartVideo()
    {
        SDL_SetAppMetadata(Title, Options.Version, "tamberlyn");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        // With XInput2 a very short click comes twice under window managers that grab clicks and pass them on. Without it the X
        // server itself turns a finger into the pointer, which is all the game needs.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        // Left to choose, SDL answers a missing display with an invisible window. SDL_VIDEO_DRIVER still overrides this.
        if (OperatingSystem.IsLinux())
        {
            var hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
        }
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartupException(OperatingSystem.IsLinux()
                ? NoDisplay(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"), Environment.GetEnvironmentVariable("DISPLAY"), SDL_GetError())
                : $"no display to open a window on ({SDL_GetError()})");
        }
    }

    /// <summary>
    /// The refusal on Linux when no display gives a window: which displays the environment named, as they were tried
    /// (Wayland first where it names one), SDL's reason, and how to choose another.
    /// </summary>
    public static string NoDisplay(string? waylandDisplay, string? display, string? reason)
    {
        var x11 = string.IsNullOrEmpty(display) ? "DISPLAY is not set" : $"DISPLAY \"{display}\" gives none";
        var tried = string.IsNullOrEmpty(waylandDisplay)
            ? x11
            : $"WAYLAND_DISPLAY \"{waylandDisplay}\" gives none, and {x11}";
        return $"no display to open a window on: {tried} ({reason}). Choose one with DISPLAY, or WAYLAND_DISPLAY";
    }
}
