using SkiaSharp;

namespace Tamberlyn.Desktop;

/// <summary>What the window is painted through.</summary>
public interface IWindowSurface : IDisposable
{
    /// <summary>Has the window drawn, in pixels, and shows the result. False when it cannot be drawn on just now.</summary>
    /// <param name="paint">
    /// Draws all that lies within the canvas's clip. It may be run on several threads at once, each with a canvas of its own.
    /// </param>
    /// <param name="changed">
    /// Where the picture differs from the last, in rectangles that do not overlap; null for everywhere. A surface that has kept
    /// the last picture clips the canvas to them.
    /// </param>
    /// <param name="showing">Runs once the picture is painted, just before it is put on the screen.</param>
    bool Present(Action<SKCanvas> paint, IReadOnlyList<SKRectI>? changed = null, Action? showing = null);
}
