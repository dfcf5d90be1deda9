using SkiaSharp;

namespace Tamberlyn.Engine;

/// <summary>How a raster is made from its sprite: at what size, in what colour, and whether stretched by its middle.</summary>
/// <param name="Size">The raster's pixels.</param>
/// <param name="Tint">Opaque; white for the picture's own colours.</param>
readonly record struct Look(SKSizeI Size, Color Tint, Slicing? Slicing = null)
{
    public Look(SKSizeI size) : this(size, Color.White) { }

    /// <summary>The picture as it was decoded, before anything was made of it.</summary>
    public bool IsPlain => Tint == Color.White && Slicing is null;

    public bool Equals(Look other) => Size == other.Size && Tint == other.Tint && Equals(Slicing, other.Slicing);

    public override int GetHashCode() => Size.Width ^ (Size.Height << 16) ^ Tint.GetHashCode();
}

/// <summary>The picture decoded to a size, and its middle stretched to the raster's size.</summary>
/// <param name="Edge">The border that keeps its shape, in pixels of the decoded picture.</param>
/// <param name="Scale">Raster pixels to a pixel of the decoded picture, on each axis.</param>
sealed record Slicing(SKSizeI Decoded, int Edge, Vector2 Scale)
{
    public bool Equals(Slicing? other) => other is not null && Decoded == other.Decoded && Edge == other.Edge && Scale == other.Scale;

    public override int GetHashCode() => Decoded.Width ^ (Decoded.Height << 16) ^ Edge;
}

/// <summary>A sprite's pixels as one look has them, which another thread makes once they are started.</summary>
sealed class Raster : IDisposable
{
    readonly Lazy<SKImage?> image;
    readonly Func<Action, long, Task> decode;
    Task? decoding;

    /// <param name="decode">Runs the making of the pixels off the caller's thread, as <see cref="Host.Decode"/> does.</param>
    public Raster(Sprite sprite, Look look, Func<Action, long, Task> decode, bool startsNow = true)
    {
        (Sprite, Look, this.decode) = (sprite, look, decode);
        image = new(() => sprite.TryRasterise(look));
        if (startsNow)
            Start();
    }

    public Sprite Sprite { get; }

    public Look Look { get; }

    public SKSizeI Size => Look.Size;

    /// <summary>
    /// Waits for the pixels, or decodes them if no other thread has begun to. Null when they cannot be decoded: the sprite is
    /// then broken, and this is drawn as nothing.
    /// </summary>
    public SKImage? Image => image.Value;

    /// <summary><see cref="Image"/> would not have to wait.</summary>
    public bool IsReady => image.IsValueCreated || decoding is { IsCompleted: true };

    /// <summary>Its pixels are being made or have been, and count as held.</summary>
    public bool IsStarted => decoding is not null;

    public void Start() => decoding ??= decode(() => _ = image.Value, Pixels);

    /// <summary>Waits for the pixels for no longer than given; true when they are ready.</summary>
    public bool AwaitReady(TimeSpan longest) => IsReady || (decoding?.Wait(longest) ?? false);

    /// <summary>The number of the last drawing that wanted it.</summary>
    public long LastWanted { get; set; }

    public long Pixels => (long)Size.Width * Size.Height;

    public void Dispose()
    {
        if (image.IsValueCreated)
            image.Value?.Dispose();
    }
}
