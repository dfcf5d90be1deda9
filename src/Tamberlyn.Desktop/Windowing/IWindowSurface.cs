using SkiaSharp;

namespace Tamberlyn.Desktop;

/// <summary>What the window is painted through.</summary>
public interface IWindowSurface : IDisposable
{
    /// <summary>
    /// Has <paramref name="paint"/> draw the whole window, in pixels, and shows the result. False when the window cannot be
    /// drawn on just now.
    /// </summary>
    bool Present(Action<SKCanvas> paint);
}
