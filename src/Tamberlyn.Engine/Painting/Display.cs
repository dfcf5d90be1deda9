using SkiaSharp;

namespace Tamberlyn.Engine;

/// <summary>The stage as the window shows it. The host calls <see cref="Compose"/>, and then has the change painted.</summary>
public sealed class Display
{
    // Decoded pictures that the screen no longer shows are kept up to this many times the window's pixels, for going back to
    // where they were. Each window of them is nearly four megabytes at 1280 x 720, and eight were a fifth of the game's memory;
    // a screen whose pictures have gone is shown a frame or two later, once they have been decoded again.
    const int WindowsOfRasters = 2;

    // A frame whose new pictures are still being decoded waits for them off the screen, and the last one stays there. A scene
    // that wanted new pictures in every frame would then never be shown: after two seconds of frames, a frame waits for them.
    const int MostWaitingFrames = 120;

    // What a frame may wait for decoding itself: a small new picture is then shown in the frame that wanted it.
    static readonly TimeSpan LongestWaitInAFrame = TimeSpan.FromMilliseconds(8);

    // Compositions whose showing is remembered: more frames than a queue of input is handed out over.
    const int ShowingsKept = 64;

    readonly Stage stage;
    readonly RasterCache rasters;
    // Each thread that paints has paints of its own, which it keeps.
    [ThreadStatic]
    static Paints? paints;

    readonly ChangedArea change = new();
    Drawing drawing = new([]);
    int framesWaited;

    // 1 once a fault of the current drawing has been logged. The painting threads set it; Compose clears it for the next.
    int faultLogged;

    // Compositions are numbered from 1, and the drawing shown is that of the last one that did not wait for its pictures.
    long composition, drawn, lastShown;
    // When the window first showed each of the last compositions that it showed, oldest first; on the clock of the input's times.
    readonly Queue<(long Composition, long At)> showings = new();

    internal Display(Stage stage) => (this.stage, rasters) = (stage, new(stage.Host.Decode));

    /// <summary>Takes down the scene as it is now, and gives the box around the pixels that have changed since the last time.</summary>
    /// <param name="exactly">
    /// Every picture gets its final sharpness. Otherwise one whose size has changed is stretched until it has been decoded anew.
    /// </param>
    /// <param name="windowIsBlank">
    /// The window holds nothing of its own to keep while pictures are decoded: its size has changed, it was exposed, or it has
    /// not been painted yet. The frame is then never kept back: a picture still being decoded is stretched from any size that
    /// is ready, or left out, and the frames after it show it sharp once it has been decoded.
    /// </param>
    public SKRectI Compose(bool exactly = false, bool windowIsBlank = false)
    {
        var (screen, earlier) = (stage.Screen, drawing);
        rasters.BeginDrawing(allowStandIns: !exactly, standInsOfAnySize: windowIsBlank);
        var painter = new Painter(rasters, screen.WindowRect, screen.WindowSize, ++composition);
        stage.Guard(stage.Root, painter.PaintTree);

        // A theme's new cards would otherwise hold the frame up for as long as the slowest of them takes to decode.
        var isWhole = rasters.AwaitPictures(LongestWaitInAFrame);
        IsWaitingForPictures = !isWhole && !windowIsBlank && framesWaited < MostWaitingFrames;
        framesWaited = IsWaitingForPictures ? framesWaited + 1 : 0;
        if (IsWaitingForPictures)
        {
            stage.NeedsPaint = true;
            stage.WakeIn(0);
            change.Clear();
            return SKRectI.Empty;
        }

        // Painting a picture that is still being decoded would wait for it, as the blank window should not.
        var drawingNow = windowIsBlank && !isWhole ? painter.Drawing.Without(rasters.Awaited) : painter.Drawing;
        (drawing, drawn, faultLogged) = (drawingNow, composition, 0);
        var dropped = rasters.Trim((long)(WindowsOfRasters * screen.WindowSize.X * screen.WindowSize.Y));
        // A window's worth of pixels takes milliseconds to go back to the system, which the frame need not wait for.
        if (dropped.Count > 0)
            Task.Run(() => Free(dropped));

        LacksPictures = windowIsBlank && !isWhole;
        stage.NeedsPaint = rasters.HasStandIns || rasters.AwaitsCopies || rasters.HasBroken || LacksPictures;
        if (stage.NeedsPaint)
            stage.WakeIn(0);
        drawing.ChangeFrom(earlier, change);
        return change.Bounds;
    }

    /// <summary>
    /// Where the last <see cref="Compose"/> found a change: a few rectangles within the box that it gave, none overlapping
    /// another, which a host may paint alone.
    /// </summary>
    public IReadOnlyList<SKRectI> ChangedParts => change.Parts;

    /// <summary>
    /// Begins to decode the pictures that the node and everything in it would show, shown or not, once moved by so many world
    /// units; for a screen whose coming is decided, so that it has its pictures when it comes into view.
    /// </summary>
    /// <returns>Whether all of them are ready.</returns>
    public bool Foresee(Node node, Vector2 moved = default)
    {
        var screen = stage.Screen;
        var painter = new Painter(rasters, new(screen.WindowRect.Min - moved, screen.WindowRect.Max - moved), screen.WindowSize);
        return rasters.Foresee(() => stage.Guard(node, painter.PaintBranch));
    }

    /// <summary>
    /// Begins to decode a picture at every size at which the one that it will replace is shown, as a theme's card replaces the
    /// last theme's, so that the change shows the new one at once.
    /// </summary>
    /// <returns>Whether all of them are ready.</returns>
    public bool Foresee(Sprite picture, Sprite replaced) => rasters.Foresee(() => rasters.GetLike(picture, replaced));

    /// <summary>Some picture that was asked for, to be shown or foreseen, is still being decoded on another thread.</summary>
    public bool IsDecoding => rasters.IsDecoding;

    /// <summary>
    /// What the last <see cref="Compose"/> that did not wait gave, for a blank window, leaves out some picture that is still
    /// being decoded. A picture stretched from another size meanwhile is not lacking.
    /// </summary>
    public bool LacksPictures { get; private set; }

    /// <summary>
    /// The last <see cref="Compose"/> kept the drawing before it, since the new one shows pictures that are still being decoded.
    /// The screen should then keep what it shows.
    /// </summary>
    public bool IsWaitingForPictures { get; private set; }

    /// <summary>
    /// Tells that the window shows what was last composed, since it has been painted or nothing in it changed, from this time
    /// on: nanoseconds on the clock of the times that the host gives its input. A host that times its input tells this after
    /// every <see cref="Compose"/> that the window comes to show; input that happened before the window first showed the
    /// screen that it would reach is dropped. Called on the thread that runs the stage.
    /// </summary>
    public void Shown(long at)
    {
        // Shown again, as after a frame that waited for its pictures, it keeps the time at which it was first shown.
        if (drawn == 0 || drawn == lastShown)
            return;
        if (showings.Count == ShowingsKept)
            showings.Dequeue();
        showings.Enqueue((lastShown = drawn, at));
    }

    /// <summary>
    /// Whether input at this time came before the window first showed the screen (a node that <see cref="Node.IsSeenWhole"/>) that
    /// it would reach, or reaches one that the last composition did not paint.
    /// </summary>
    /// <remarks>
    /// A host that tells of no showing leaves unseen only what comes while the window waits for pictures, as for input without
    /// a time; nor is a guess made for a screen that came into view before the oldest showing remembered, which is more frames
    /// ago than input waits.
    /// </remarks>
    internal bool IsUnseenAt(long at, Node screen)
    {
        if (showings.Count == 0)
            return IsWaitingForPictures;
        // Opened since, as a dialog whose first frame is still to come, or hidden since.
        if (screen.PaintedIn != composition)
            return true;
        if (screen.AppearedIn < showings.Peek().Composition)
            return false;
        foreach (var (shown, shownAt) in showings)
        {
            if (shown >= screen.AppearedIn)
                return at < shownAt;
        }

        // Composed, and not shown yet.
        return true;
    }

    /// <summary>
    /// Called on a worker thread once decoded pictures that the screen let go of have been freed, for the host to give their
    /// memory back to the system.
    /// </summary>
    public Action? PicturesFreed { get; set; }

    void Free(IReadOnlyList<Raster> dropped)
    {
        foreach (var raster in dropped)
            raster.Dispose();
        PicturesFreed?.Invoke();
    }

    /// <summary>
    /// Paints what was last composed, as far as it lies within the canvas's clip. Several threads may paint at once, each on a
    /// canvas of its own, until the next <see cref="Compose"/>.
    /// </summary>
    /// <remarks>
    /// A mark that throws is left out and the rest is painted. The first fault of a drawing is logged, once however many bands
    /// paint it; nothing is thrown.
    /// </remarks>
    public void Paint(SKCanvas canvas)
    {
        Exception? fault;
        try
        {
            fault = drawing.DrawOn(canvas, paints ??= new(), SKColors.Black);
        }
        catch (Exception exception)
        {
            fault = exception;
        }
        if (fault is not null && Interlocked.Exchange(ref faultLogged, 1) == 0)
            stage.Host.Log.Fault(fault);
    }
}
