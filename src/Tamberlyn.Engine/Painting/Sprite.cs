using SkiaSharp;

namespace Tamberlyn.Engine;

/// <summary>
/// A picture. It is kept encoded, and decoded straight to the sizes it is shown at, so that it is sharp in any window and costs
/// no more memory than the screen needs.
/// </summary>
public sealed class Sprite
{
    /// <summary>Pixels of a picture for each canvas unit of its native size.</summary>
    public const float Density = 2;

    const int LongestSide = 4096;
    const int MostRasters = 4;
    const int JpegQuality = 92;

    readonly Func<SKData> open;
    readonly List<SKImage> rasters = [];
    SKSizeI? pixelSize;

    Sprite(Func<SKData> open) => this.open = open;

    public SKSizeI PixelSize
    {
        get
        {
            if (pixelSize is null)
            {
                using var data = open();
                pixelSize = SKBitmap.DecodeBounds(data).Size;
            }

            return pixelSize.Value;
        }
    }

    /// <summary>In canvas units.</summary>
    public Vector2 NativeSize => new Vector2(PixelSize.Width, PixelSize.Height) / Density;

    public static Sprite FromFile(string path) => new(() => SKData.Create(path));

    /// <summary>The PNG or JPEG in the bytes; null unless it is whole and of a sane size. Any thread may call this.</summary>
    public static Sprite? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg }
            || codec.Info is not { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide })
            return null;
        using var pixels = new SKBitmap(codec.Info.Width, codec.Info.Height);
        return codec.GetPixels(pixels.Info, pixels.GetPixels()) == SKCodecResult.Success
            ? new(() => SKData.CreateCopy(bytes)) { pixelSize = codec.Info.Size }
            : null;
    }

    /// <summary>Draws a node's rectangle, with everything in it, into a picture of that many pixels, on stage or not.</summary>
    public static Sprite Capture(Node node, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        new Painter().PaintAlone(surface.Canvas, node, new(width, height));
        using var image = surface.Snapshot();
        using var png = image.Encode();
        var bytes = png.ToArray();
        return new(() => SKData.CreateCopy(bytes));
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png);

    public byte[] EncodeJpeg() => Encode(SKEncodedImageFormat.Jpeg);

    /// <summary>The picture at the given size in pixels, or at its own where that is smaller.</summary>
    internal SKImage RasterOf(Vector2 size)
    {
        var width = Math.Clamp((int)MathF.Round(size.X), 1, PixelSize.Width);
        var height = Math.Clamp((int)MathF.Round(size.Y), 1, PixelSize.Height);
        foreach (var known in rasters)
        {
            if (known.Width == width && known.Height == height)
                return known;
        }

        if (rasters.Count == MostRasters)
        {
            rasters[0].Dispose();
            rasters.RemoveAt(0);
        }

        rasters.Add(Rasterise(width, height));
        return rasters[^1];
    }

    byte[] Encode(SKEncodedImageFormat format)
    {
        using var data = open();
        using var codec = SKCodec.Create(data);
        if (codec.EncodedFormat == format)
            return data.ToArray();
        using var pixels = SKBitmap.Decode(codec);
        using var encoded = pixels.Encode(format, JpegQuality);
        return encoded.ToArray();
    }

    SKImage Rasterise(int width, int height)
    {
        // A cubic filter keeps small pictures crisp, but takes too long over a whole background.
        const int LargestCubicArea = 256 * 256;

        using var data = open();
        var pixels = SKBitmap.Decode(data);
        while (pixels.Width != width || pixels.Height != height)
        {
            // Shrinking by more than half in one step would skip pixels.
            var next = pixels.Info.WithSize(Math.Max(width, pixels.Width / 2), Math.Max(height, pixels.Height / 2));
            var isCubic = next.Width > pixels.Width / 2 && next.Width * next.Height <= LargestCubicArea;
            using var larger = pixels;
            pixels = larger.Resize(next, isCubic ? new SKSamplingOptions(SKCubicResampler.CatmullRom) : new(SKFilterMode.Linear));
        }

        using (pixels)
        {
            pixels.SetImmutable();
            return SKImage.FromBitmap(pixels);
        }
    }
}
