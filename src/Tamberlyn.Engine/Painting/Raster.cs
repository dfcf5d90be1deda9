using SkiaSharp;

namespace Tamberlyn.Engine;

/// <summary>A sprite's pixels at one size, in their own colours or multiplied by a tint. Another thread starts decoding them at once.</summary>
sealed class Raster : IDisposable
{
    readonly Lazy<SKImage> image;
    readonly Task decoding;

    /// <param name="tint">Opaque; white for the picture's own colours.</param>
    public Raster(Sprite sprite, SKSizeI size, Color tint)
    {
        (Sprite, Size, Tint) = (sprite, size, tint);
        image = new(() => sprite.Rasterise(size, tint));
        decoding = Task.Run(() => image.Value);
    }

    public Sprite Sprite { get; }

    public SKSizeI Size { get; }

    public Color Tint { get; }

    /// <summary>Waits for the pixels, or decodes them if no other thread has begun to.</summary>
    public SKImage Image => image.Value;

    /// <summary><see cref="Image"/> would not have to wait.</summary>
    public bool IsReady => image.IsValueCreated || decoding.IsCompleted;

    /// <summary>Waits for the pixels for no longer than given; true when they are ready.</summary>
    public bool AwaitReady(TimeSpan longest) => IsReady || decoding.Wait(longest);

    /// <summary>The number of the last drawing that wanted it.</summary>
    public long LastWanted { get; set; }

    public long Pixels => (long)Size.Width * Size.Height;

    public void Dispose()
    {
        if (image.IsValueCreated)
            image.Value.Dispose();
    }
}
