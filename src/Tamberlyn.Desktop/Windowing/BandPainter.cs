using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Tamberlyn.Desktop;

/// <summary>
/// Paints rectangles of pixels in bands of rows, on the calling thread and a few others that live as long as it does, each
/// thread on a canvas of its own that is clipped to the band it paints. A large window painted on the processor is then as
/// quick as a small one.
/// </summary>
/// <param name="mostThreads">The caller's included; one paints everything on the calling thread.</param>
public sealed class BandPainter(int mostThreads) : IDisposable
{
    // Pixels of the rectangles for each band: a smaller one would cost more to hand over and to walk the drawing for than it
    // saves. A moving card or two stays on one thread.
    const int PixelsPerBand = 100_000;

    // Bands for each thread. What is costly to draw is seldom spread evenly over the rows, as the turning rays of the win panel
    // lie in its upper half: with several bands each, a thread that is done with its own takes another that nobody has begun.
    const int BandsPerThread = 3;

    // Rows. A thinner band gives too little to draw between its edges.
    const int LeastBandHeight = 32;

    // A thread, of the least stack that Skia's drawing needs, whose pages are only taken as they are used.
    const int StackBytes = 1 << 20;

    readonly int threads = Math.Max(1, mostThreads);
    // One for each thread that paints: the caller's first, then each helper's.
    readonly SKSurface?[] surfaces = new SKSurface?[Math.Max(1, mostThreads)];
    readonly List<SKRectI> bands = [];
    readonly SemaphoreSlim start = new(0);
    readonly CountdownEvent finished = new(0);
    readonly List<Thread> helpers = [];

    Action<SKCanvas>? paint;
    int nextBand;
    volatile bool stopping;

    // What the first band that threw during this painting threw; whichever thread paints that band sets it.
    Exception? fault;

    // The pixels that the canvases draw on.
    (nint Pixels, SKImageInfo Format, int RowBytes) target;

    /// <summary>
    /// Three in four of the processor's threads, up to six; the rest are left to the system and the sound. Six keep the win panel
    /// at 2560 x 1440 within a frame.
    /// </summary>
    public static int UsualThreads => Math.Clamp(Environment.ProcessorCount * 3 / 4, 1, 6);

    /// <summary>The bands that the last painting was cut into.</summary>
    public int BandsPainted => bands.Count;

    /// <summary>Has <paramref name="draw"/> paint the areas, in bands at once; returns when every band is painted.</summary>
    /// <param name="areas">Rectangles that do not overlap, since two threads may paint them at once.</param>
    /// <param name="draw">
    /// Must be safe to run on several threads at once, each with its own canvas, clipped to its band. What it throws in a band
    /// ends that band only, on whichever thread: once every band is painted, the first of it is thrown on here.
    /// </param>
    public void Paint(nint pixels, SKImageInfo format, int rowBytes, IReadOnlyList<SKRectI> areas, Action<SKCanvas> draw)
    {
        if (target != (pixels, format, rowBytes))
            DrawOn(pixels, format, rowBytes);
        var pixelsPainted = CutIntoBands(areas, new(0, 0, format.Width, format.Height));
        if (bands.Count == 0)
            return;

        (paint, nextBand) = (draw, 0);
        var helping = (int)Math.Clamp(pixelsPainted / PixelsPerBand, 1, Math.Min(bands.Count, threads)) - 1;
        if (helping > 0)
        {
            while (helpers.Count < helping)
                StartHelper();
            finished.Reset(helping);
            start.Release(helping);
        }
        PaintBands(surfaces[0]!);
        if (helping > 0)
            finished.Wait();
        paint = null;
        if (Interlocked.Exchange(ref fault, null) is { } thrown)
            ExceptionDispatchInfo.Throw(thrown);
    }

    /// <summary>Stops the helpers, once however often it is called.</summary>
    public void Dispose()
    {
        if (stopping)
            return;
        stopping = true;
        if (helpers.Count > 0)
            start.Release(helpers.Count);
        helpers.ForEach(helper => helper.Join());
        foreach (var surface in surfaces)
            surface?.Dispose();
        start.Dispose();
        finished.Dispose();
    }

    // Each area gets bands in proportion to its pixels; the whole window gets three for each thread.
    long CutIntoBands(IReadOnlyList<SKRectI> areas, SKRectI bounds)
    {
        bands.Clear();
        var pixelsPainted = 0L;
        foreach (var each in areas)
        {
            var area = SKRectI.Intersect(each, bounds);
            if (area.IsEmpty)
                continue;
            var pixels = (long)area.Width * area.Height;
            pixelsPainted += pixels;
            var count = (int)Math.Clamp(pixels / PixelsPerBand, 1, BandsPerThread * threads);
            count = Math.Max(1, Math.Min(count, area.Height / LeastBandHeight));
            for (var i = 0; i < count; i++)
                bands.Add(new(area.Left, area.Top + area.Height * i / count, area.Right, area.Top + area.Height * (i + 1) / count));
        }
        return pixelsPainted;
    }

    void DrawOn(nint pixels, SKImageInfo format, int rowBytes)
    {
        target = (pixels, format, rowBytes);
        for (var i = 0; i < surfaces.Length; i++)
        {
            surfaces[i]?.Dispose();
            surfaces[i] = SKSurface.Create(format, pixels, rowBytes);
        }
    }

    void StartHelper()
    {
        var surface = helpers.Count + 1;
        var helper = new Thread(() => Help(surface), StackBytes) { IsBackground = true, Name = $"Painter {surface}" };
        helpers.Add(helper);
        helper.Start();
    }

    void Help(int surface)
    {
        while (true)
        {
            start.Wait();
            if (stopping)
                return;
            try
            {
                // The surfaces are made anew, between paintings, when the window's pixels move.
                PaintBands(surfaces[surface]!);
            }
            finally
            {
                finished.Signal();
            }
        }
    }

    // Each thread takes the next band that nobody has taken, until there are none.
    void PaintBands(SKSurface surface)
    {
        var canvas = surface.Canvas;
        for (int i; (i = Interlocked.Increment(ref nextBand) - 1) < bands.Count;)
        {
            var saved = canvas.Save();
            canvas.ClipRect(bands[i]);
            // A guard that costs nothing until a band throws; it keeps the helper alive and lets the other bands be painted.
            try
            {
                paint!(canvas);
            }
            catch (Exception exception)
            {
                Interlocked.CompareExchange(ref fault, exception, null);
            }
            canvas.RestoreToCount(saved);
        }
    }
}
