using SkiaSharp;

namespace Tamberlyn.Desktop;

/// <summary>
/// Paints a rectangle of pixels in bands of rows, on the calling thread and a few others that live as long as it does, each
/// band on a canvas of its own that is clipped to it. A large window painted on the processor is then as quick as a small one.
/// </summary>
/// <param name="mostThreads">The caller's included; one paints everything on the calling thread.</param>
public sealed class BandPainter(int mostThreads) : IDisposable
{
    // Pixels of the rectangle for each band: a smaller one would cost more to hand over and to walk the drawing for than it saves.
    // A moving card or two stays on one thread.
    const int PixelsPerBand = 100_000;

    // Bands for each thread. What is costly to draw is seldom spread evenly over the rows, as the turning rays of the win panel
    // lie in its upper half: with several bands each, a thread that is done with its own takes another that nobody has begun.
    const int BandsPerThread = 3;

    // Rows. A thinner band gives too little to draw between its edges.
    const int LeastBandHeight = 32;

    // A thread, of the least stack that Skia's drawing needs, whose pages are only taken as they are used.
    const int StackBytes = 1 << 20;

    readonly int threads = Math.Max(1, mostThreads);
    readonly Band[] bands = [.. Enumerable.Range(0, BandsPerThread * Math.Max(1, mostThreads)).Select(_ => new Band())];
    readonly SemaphoreSlim start = new(0);
    readonly CountdownEvent finished = new(0);
    readonly List<Thread> helpers = [];

    Action<SKCanvas>? paint;
    int bandCount, nextBand;
    volatile bool stopping;

    // The pixels that the bands' canvases draw on.
    (nint Pixels, SKImageInfo Format, int RowBytes) target;

    /// <summary>
    /// Three in four of the processor's threads, up to six; the rest are left to the system and the sound. Six keep the win panel
    /// at 2560 x 1440 within a frame.
    /// </summary>
    public static int UsualThreads => Math.Clamp(Environment.ProcessorCount * 3 / 4, 1, 6);

    /// <summary>The bands that the last painting was cut into.</summary>
    public int BandsPainted { get; private set; }

    /// <summary>Has <paramref name="draw"/> paint the area, in bands at once; returns when every band is painted.</summary>
    /// <param name="draw">Must be safe to run on several threads at once, each with its own canvas, clipped to its band.</param>
    public void Paint(nint pixels, SKImageInfo format, int rowBytes, SKRectI area, Action<SKCanvas> draw)
    {
        area.Intersect(new SKRectI(0, 0, format.Width, format.Height));
        if (area.IsEmpty)
            return;
        if (target != (pixels, format, rowBytes))
            DrawOn(pixels, format, rowBytes);

        var count = (int)Math.Clamp((long)area.Width * area.Height / PixelsPerBand, 1, bands.Length);
        count = Math.Max(1, Math.Min(count, area.Height / LeastBandHeight));
        for (var i = 0; i < count; i++)
            bands[i].Clip = new(area.Left, area.Top + area.Height * i / count, area.Right, area.Top + area.Height * (i + 1) / count);
        (paint, bandCount, nextBand, BandsPainted) = (draw, count, 0, count);

        var helping = Math.Min(count, threads) - 1;
        if (helping > 0)
        {
            while (helpers.Count < helping)
                StartHelper();
            finished.Reset(helping);
            start.Release(helping);
        }
        PaintBands();
        if (helping > 0)
            finished.Wait();
        paint = null;
    }

    public void Dispose()
    {
        stopping = true;
        if (helpers.Count > 0)
            start.Release(helpers.Count);
        helpers.ForEach(helper => helper.Join());
        foreach (var band in bands)
            band.Surface?.Dispose();
        start.Dispose();
        finished.Dispose();
    }

    void DrawOn(nint pixels, SKImageInfo format, int rowBytes)
    {
        target = (pixels, format, rowBytes);
        foreach (var band in bands)
        {
            band.Surface?.Dispose();
            band.Surface = SKSurface.Create(format, pixels, rowBytes);
        }
    }

    void StartHelper()
    {
        var helper = new Thread(Help, StackBytes) { IsBackground = true, Name = $"Painter {helpers.Count + 1}" };
        helpers.Add(helper);
        helper.Start();
    }

    void Help()
    {
        while (true)
        {
            start.Wait();
            if (stopping)
                return;
            try
            {
                PaintBands();
            }
            finally
            {
                finished.Signal();
            }
        }
    }

    // Each thread takes the next band that nobody has taken, until there are none.
    void PaintBands()
    {
        for (int i; (i = Interlocked.Increment(ref nextBand) - 1) < bandCount;)
        {
            var canvas = bands[i].Surface!.Canvas;
            canvas.Save();
            canvas.ClipRect(bands[i].Clip);
            paint!(canvas);
            canvas.Restore();
        }
    }

    sealed class Band
    {
        public SKSurface? Surface { get; set; }

        public SKRectI Clip { get; set; }
    }
}
