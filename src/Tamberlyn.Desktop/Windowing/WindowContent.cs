namespace Tamberlyn.Desktop;

/// <summary>
/// What the window holds of its own, as its paintings and its events tell: whether it shows the stage as last composed, and
/// whether what it shows is worth keeping on the screen while a frame's pictures are decoded. Times are on the clock of the
/// window's events; sizes are in pixels. The frame loop's thread alone uses it.
/// </summary>
public sealed class WindowContent
{
    // When the last painting began, and the size of the picture that it painted; 0 and none before the first.
    long paintedAt;
    Vector2? paintedSize;

    /// <summary>The window does not show the stage as last composed, although the stage may not have changed.</summary>
    public bool IsStale { get; private set; } = true;

    /// <summary>
    /// Nor does it hold anything of its own that is worth keeping while a frame's pictures are decoded: it has not been painted
    /// since it opened, its size is not that of its last painting, it was exposed after that painting or came back from being
    /// minimised, or its last painting failed. The next frame is then shown at once, with what pictures are ready.
    /// </summary>
    public bool IsBlank { get; private set; } = true;

    /// <summary>A painting that began at that time, of a picture of that size, is on the screen.</summary>
    public void Painted(long at, Vector2 size) => (paintedAt, paintedSize, IsStale, IsBlank) = (at, size, false, false);

    /// <summary>A painting could not be put on the screen.</summary>
    public void PaintingFailed() => IsStale = IsBlank = true;

    /// <summary>The next frame is to paint the whole window, whatever has changed.</summary>
    public void Repaint() => IsStale = true;

    /// <summary>
    /// The window's size in pixels changed, or was told as it opened. SDL tells the size of a new window before anything is
    /// painted in it, so the splash that is painted next still fills it: only a size unlike the last painting's leaves it
    /// without a whole picture.
    /// </summary>
    public void Resized(Vector2 size)
    {
        IsStale = true;
        IsBlank |= size != paintedSize;
    }

    /// <summary>
    /// Part of the window was uncovered. Exposed as it first opens, before the splash is painted in it, it still shows that
    /// splash; exposed after a painting, it has lost it.
    /// </summary>
    public void Exposed(long at)
    {
        IsStale = true;
        IsBlank |= at >= paintedAt;
    }

    /// <summary>The window was minimised, restored or maximised: what it held is gone.</summary>
    public void Restored() => IsStale = IsBlank = true;
}
