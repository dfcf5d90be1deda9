using System.Diagnostics;
using SkiaSharp;

namespace Tamberlyn.Engine;

/// <summary>The rasters of recent drawings. Those that have gone unwanted longest make room for new ones.</summary>
/// <param name="decode">Starts the making of a raster off the frame, as <see cref="Host.Decode"/> does; the pool if none.</param>
sealed class RasterCache(Func<Action, long, Task>? decode = null) : IDisposable
{
    readonly Func<Action, long, Task> decode = decode ?? (static (work, _) => Task.Run(work));

    // A smaller stand-in than this share of the wanted width would look blurred even for a moment.
    const float SmallestStandIn = 0.45f;

    // Drawings, a second or so of motion, for which a picture that a screen to come will show is kept although none shows it.
    const int ForeseenDrawings = 60;

    readonly Dictionary<Sprite, List<Raster>> rasters = [];

    // What the current drawing shows that is still being decoded, with nothing to stand in for it.
    readonly List<Raster> awaited = [];
    long drawingNumber, pixelsHeld;
    bool allowsStandIns, isForeseeing, foreseenAreReady;
    // The share of the wanted width that the current drawing takes a stand-in of.
    float smallestStandIn = SmallestStandIn;

    /// <summary>The current drawing shows some picture at a size that is not its own, and is to be drawn again.</summary>
    public bool HasStandIns { get; private set; }

    /// <summary>
    /// The current drawing draws some picture in place of a copy made of it that is noted or being made, and is to be drawn
    /// again: the copy puts it down on whole pixels, where the picture drawn in its place may fall between them.
    /// </summary>
    public bool AwaitsCopies { get; private set; }

    /// <summary>The current drawing shows some picture that is still being decoded, with nothing to stand in for it.</summary>
    public bool IsWaiting => awaited.Count > 0;

    /// <summary>The rasters that make the current drawing wait, as far as it has waited for them.</summary>
    public IReadOnlyCollection<Raster> Awaited => awaited;

    /// <summary>
    /// A picture that the current drawing awaited turned out not to decode. It is drawn as nothing, and the next drawing leaves
    /// it out altogether, which shows what lies under it.
    /// </summary>
    public bool HasBroken { get; private set; }

    /// <summary>Some picture that was asked for, at some size, is still being decoded on another thread.</summary>
    public bool IsDecoding
    {
        get
        {
            foreach (var sizes in rasters.Values)
            {
                foreach (var raster in sizes)
                {
                    if (raster.IsStarted && !raster.IsReady)
                        return true;
                }
            }

            return false;
        }
    }

    /// <param name="allowStandIns">A size that is being decoded may be replaced by one that is ready.</param>
    /// <param name="standInsOfAnySize">
    /// However small the size that is ready, it stands in: for a drawing that is shown at once, in which a blurred picture is
    /// better than none.
    /// </param>
    public void BeginDrawing(bool allowStandIns, bool standInsOfAnySize = false)
    {
        (drawingNumber, allowsStandIns, HasStandIns, HasBroken) = (drawingNumber + 1, allowStandIns, false, false);
        AwaitsCopies = false;
        smallestStandIn = standInsOfAnySize ? 0 : SmallestStandIn;
        awaited.Clear();
    }

    /// <summary>The picture at the given size in pixels, or at its own where that is smaller.</summary>
    public Raster Get(Sprite sprite, Vector2 pixels)
    {
        var size = new SKSizeI(
            Math.Clamp((int)MathF.Round(pixels.X), 1, sprite.PixelSize.Width),
            Math.Clamp((int)MathF.Round(pixels.Y), 1, sprite.PixelSize.Height));
        if (!rasters.TryGetValue(sprite, out var known))
            rasters[sprite] = known = [];

        var exact = known.Find(raster => raster.Look == new Look(size));
        var standIn = allowsStandIns && exact is not { IsReady: true }
            ? known.FindLast(raster => raster is { IsReady: true, Look.IsPlain: true } && raster.Size.Width >= size.Width * smallestStandIn)
            : null;

        // A window that is being resized wants a new size at every step. One at a time is decoded.
        if (exact is null && (standIn is null || known.TrueForAll(raster => raster.IsReady || !raster.Look.IsPlain)))
        {
            known.Add(exact = new(sprite, new(size), decode));
            pixelsHeld += exact.Pixels;
        }

        if (isForeseeing)
        {
            exact!.LastWanted = Math.Max(exact.LastWanted, drawingNumber + ForeseenDrawings);
            foreseenAreReady &= exact.IsReady;
            return exact;
        }

        HasStandIns |= standIn is not null;
        if (allowsStandIns && standIn is null && !exact!.IsReady)
            awaited.Add(exact);
        exact?.LastWanted = drawingNumber;
        standIn?.LastWanted = drawingNumber;
        return standIn ?? exact!;
    }

    /// <summary>
    /// A picture made once as its marks would otherwise draw it in every frame: tinted, which then needs no colour filter, or
    /// sliced to its final size. Either draws several times quicker in software. Null while it is being made, and for a look
    /// that the last drawing did not ask for as well, since a colour or a size in motion is not worth pictures of its own.
    /// </summary>
    /// <param name="sprite">One that <see cref="Get"/> gave a raster of for the current drawing.</param>
    public Raster? Made(Sprite sprite, Look look)
    {
        var known = rasters[sprite];
        var raster = known.Find(raster => raster.Look == look);
        if (raster is null)
        {
            // Asked for once, a look is only noted, and the notes of looks that were let go are dropped.
            known.RemoveAll(other => !other.IsStarted && other.LastWanted < drawingNumber - 1);
            known.Add(raster = new(sprite, look, decode, startsNow: false));
        }
        else if (!raster.IsStarted && raster.LastWanted == drawingNumber - 1)
        {
            raster.Start();
            pixelsHeld += raster.Pixels;
        }

        raster.LastWanted = drawingNumber;
        if (raster.IsReady)
            return raster;
        // Noted, it is started by the next drawing that asks for it; being made, it is shown by the first drawing after.
        AwaitsCopies |= !isForeseeing;
        return null;
    }

    /// <summary>
    /// Has the pictures that the painting asks for decoded, at their own sizes, for a drawing to come. Nothing stands in for them,
    /// and they are kept for a while although the drawings before it do not show them.
    /// </summary>
    /// <returns>Whether all of them are ready.</returns>
    public bool Foresee(Action paint)
    {
        var (standIns, hadStandIns) = (allowsStandIns, HasStandIns);
        (isForeseeing, allowsStandIns, foreseenAreReady) = (true, false, true);
        try
        {
            paint();
        }
        finally
        {
            (isForeseeing, allowsStandIns, HasStandIns) = (false, standIns, hadStandIns);
        }
        return foreseenAreReady;
    }

    /// <summary>Asks for a picture at each of the sizes at which another is held, as for a picture that will take its place.</summary>
    public void GetLike(Sprite picture, Sprite replaced)
    {
        if (picture.IsBroken || !rasters.TryGetValue(replaced, out var known))
            return;
        // Asking twice for one size finds the raster of the first time. The count is taken first: the picture may be the one
        // it replaces.
        for (int i = 0, count = known.Count; i < count; i++)
        {
            if (known[i] is { Look.IsPlain: true, Size: var size })
                Get(picture, new(size.Width, size.Height));
        }
    }

    /// <summary>Waits no longer than given for what the current drawing awaits; true when all of it is ready.</summary>
    public bool AwaitPictures(TimeSpan longest)
    {
        var waiting = Stopwatch.StartNew();
        awaited.RemoveAll(IsReadyInTime);
        return !IsWaiting;

        bool IsReadyInTime(Raster raster)
        {
            if (!raster.AwaitReady(Left(waiting.Elapsed)))
                return false;
            HasBroken |= raster.Sprite.IsBroken;
            return true;
        }

        // The clock is read once: read again after the comparison, it could leave a time below zero, which a wait refuses.
        TimeSpan Left(TimeSpan waited) => waited < longest ? longest - waited : TimeSpan.Zero;
    }

    /// <summary>
    /// Lets go of rasters that the current drawing does not want, until no more than so many pixels are held. Nothing draws
    /// those it gives, which the caller disposes.
    /// </summary>
    public IReadOnlyList<Raster> Trim(long mostPixels)
    {
        if (pixelsHeld <= mostPixels)
            return [];
        List<Raster> unwanted = [];
        foreach (var known in rasters.Values)
        {
            foreach (var raster in known)
            {
                if (raster.IsReady && raster.LastWanted < drawingNumber)
                    unwanted.Add(raster);
            }
        }
        unwanted.Sort(static (one, other) => one.LastWanted.CompareTo(other.LastWanted));

        List<Raster> dropped = [];
        foreach (var raster in unwanted)
        {
            if (pixelsHeld <= mostPixels)
                break;
            dropped.Add(raster);
            var known = rasters[raster.Sprite];
            known.Remove(raster);
            if (known.Count == 0)
                rasters.Remove(raster.Sprite);
            pixelsHeld -= raster.Pixels;
        }
        return dropped;
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values.SelectMany(known => known))
            raster.Dispose();
        rasters.Clear();
        pixelsHeld = 0;
    }
}
