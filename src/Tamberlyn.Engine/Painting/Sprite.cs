using System.Runtime.ExceptionServices;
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

    /// <summary>Pixels. A picture that is larger on either side is refused, whatever its file holds: its pixels would cost too much.</summary>
    public const int LongestSide = 4096;

    const string CutShort = "its data is cut short";
    const int JpegQuality = 92;

    // Several times quicker than the usual settings, for a file a little larger.
    static readonly SKPngEncoderOptions QuickPng = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 1);

    readonly Func<SKData> open;
    readonly string source;
    Header? header;

    // Why its pixels cannot be had, once a thread has found out; written by a decoding thread, read by the painter's.
    volatile string? problem;
    bool isReported;
    Func<Sprite>? makeStandIn;
    Sprite? standIn;

    Sprite(Func<SKData> open, string source) => (this.open, this.source) = (open, source);

    /// <summary>Of a picture that cannot be read or decoded, none: nothing is drawn of it.</summary>
    public SKSizeI PixelSize => Known.Size;

    /// <summary>In canvas units.</summary>
    public Vector2 NativeSize => new Vector2(PixelSize.Width, PixelSize.Height) / Density;

    internal bool IsOpaque => Known.IsOpaque;

    /// <summary>
    /// Its file cannot be read, or its pixels cannot be decoded. Nothing is drawn of it, and it is never decoded again. Any
    /// thread may ask.
    /// </summary>
    internal bool IsBroken => Known.Size.IsEmpty || problem is not null;

    /// <summary>
    /// Makes the picture that is drawn in this one's place should it be broken, the first time that it is needed; what it makes
    /// must be of the same shape. The first one set is kept. It is set and called on the main thread, on which the scene is
    /// painted.
    /// </summary>
    public Func<Sprite>? StandIn
    {
        set => makeStandIn ??= value;
    }

    Header Known => header ??= ReadHeader();

    public static Sprite FromFile(string path) => new(() => SKData.Create(path) ?? throw Unread(path), path);

    /// <summary>A picture whose file is not there, broken as a damaged one is; the source names the file that was looked for.</summary>
    public static Sprite Missing(string source) => new(() => throw new FileNotFoundException("No such file"), source);

    // Skia reads no data from an empty file, as from one that is missing or that may not be read.
    static Exception Unread(string path) => new FileInfo(path) switch
    {
        { Exists: false } => new FileNotFoundException("No such file"),
        { Length: 0 } => new InvalidDataException("empty file"),
        _ => new IOException("it cannot be read"),
    };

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
            ? new(() => SKData.CreateCopy(bytes), $"of {bytes.Length} bytes") { header = new(codec.Info.Size, codec.Info.IsOpaque) }
            : null;
    }

    /// <summary>Draws a node's rectangle, with everything in it, into a picture of that many pixels, on stage or not.</summary>
    public static Sprite Capture(Node node, int width, int height)
    {
        using var rasters = new RasterCache();
        var painter = new Painter(rasters, node.Rect, new(width, height));
        painter.PaintTree(node);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        if (painter.Drawing.DrawOn(surface.Canvas, new(), SKColors.Transparent) is { } fault)
            ExceptionDispatchInfo.Throw(fault);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(QuickPng)!;
        var bytes = png.ToArray();
        return new(() => SKData.CreateCopy(bytes), $"captured from {node}");
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png);

    public byte[] EncodeJpeg() => Encode(SKEncodedImageFormat.Jpeg);

    /// <summary>
    /// Makes the pixels of a look, decoding the picture to a size that is no larger than its own; null, and the picture is
    /// broken from then on, when they cannot be made. Any thread may call this.
    /// </summary>
    internal SKImage? TryRasterise(Look look)
    {
        try
        {
            return Rasterise(look);
        }
        catch (Exception exception)
        {
            problem ??= exception.Message;
            return null;
        }
    }

    /// <summary>
    /// Logs, the first time only, why the picture is broken. The painting thread calls it, on which the log is the stage's.
    /// </summary>
    internal void ReportBroken(bool isStoodIn)
    {
        if (isReported)
            return;
        isReported = true;
        var instead = isStoodIn ? "a plain one stands in for it" : "is left out";
        Log.Warning($"The picture {source} cannot be shown, and {instead}: {problem ?? Known.Problem}");
    }

    /// <summary>
    /// What is drawn in place of this broken picture: its stand-in, unless that is broken too or cannot be made; else none. A
    /// stand-in that throws as it is made is told of once, and none is drawn.
    /// </summary>
    internal Sprite? StandInPicture()
    {
        if (standIn is null && makeStandIn is { } make)
        {
            makeStandIn = null;
            try
            {
                standIn = make();
            }
            catch (Exception exception)
            {
                Log.Warning($"Nothing stands in for the picture {source}: {exception.Message}");
            }
        }
        return standIn is { IsBroken: false } ? standIn : null;
    }

    SKImage Rasterise(Look look)
    {
        // A cubic filter keeps small pictures crisp, but takes too long over a whole background.
        const int LargestCubicArea = 256 * 256;

        var size = look.Slicing?.Decoded ?? look.Size;
        using var data = open();
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("it is no picture");
        // A JPEG decodes straight to a number of eighths of its size, in less time: the fewest that are not smaller than wanted.
        // The codec takes the nearest eighth, which a nudge of just under half an eighth makes the next one up.
        const float JustUnderHalfAnEighth = 0.0624f;
        var wanted = Math.Max((float)size.Width / codec.Info.Width, (float)size.Height / codec.Info.Height);
        var decoded = codec.GetScaledDimensions(Math.Min(1, wanted + JustUnderHalfAnEighth));
        if (decoded.Width < size.Width || decoded.Height < size.Height)
            decoded = codec.Info.Size;
        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var pixels = Decoded(codec, new SKImageInfo(decoded.Width, decoded.Height, SKImageInfo.PlatformColorType, alpha));
        while (pixels.Info.Size != size)
        {
            // Shrinking by more than half in one step would skip pixels.
            var next = pixels.Info.WithSize(Math.Max(size.Width, pixels.Width / 2), Math.Max(size.Height, pixels.Height / 2));
            var isCubic = next.Width > pixels.Width / 2 && next.Width * next.Height <= LargestCubicArea;
            using var larger = pixels;
            pixels = larger.Resize(next, isCubic ? new SKSamplingOptions(SKCubicResampler.CatmullRom) : new(SKFilterMode.Linear));
        }

        if (!look.IsPlain)
            pixels = Remade(pixels, look);

        using (pixels)
        {
            pixels.SetImmutable();
            return SKImage.FromBitmap(pixels);
        }
    }

    /// <summary>
    /// Decodes the whole picture, or throws <see cref="InvalidDataException"/> saying why not. Skia's own decoding keeps the
    /// pixels of a file that is cut short, and leaves blank those it did not reach; here that is a fault, as is any other that
    /// the codec reports. Any thread may call this.
    /// </summary>
    public static SKBitmap Decoded(SKCodec codec, SKImageInfo info)
    {
        var pixels = new SKBitmap(info);
        var result = pixels.GetPixels() == IntPtr.Zero ? SKCodecResult.InternalError : codec.GetPixels(info, pixels.GetPixels());
        if (result == SKCodecResult.Success)
            return pixels;
        pixels.Dispose();
        throw new InvalidDataException(result == SKCodecResult.IncompleteInput ? CutShort : $"its pixels do not decode ({result})");
    }

    /// <summary>
    /// Why the picture in the bytes cannot be decoded, as far as its header tells; null when it may be. Bytes that no codec
    /// reads are cut short if they begin as a PNG or a JPEG does, and else no picture. Any thread may call this.
    /// </summary>
    /// <param name="codec">What the codec made of the bytes; null if it could make nothing.</param>
    public static string? HeaderProblem(SKCodec? codec, ReadOnlySpan<byte> bytes) => codec?.Info switch
    {
        null => bytes.StartsWith(PngSignature) || bytes.StartsWith(JpegSignature) ? CutShort : "it is no picture",
        { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } => null,
        { Width: var width, Height: var height } => $"at {width} x {height} pixels it is larger than {LongestSide} a side",
    };

    static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    static ReadOnlySpan<byte> JpegSignature => [0xFF, 0xD8, 0xFF];

    // The decoded picture drawn once as its marks would otherwise draw it every time: through the tint's filter, and sliced.
    static SKBitmap Remade(SKBitmap decoded, Look look)
    {
        using var plain = decoded;
        plain.SetImmutable();
        using var image = SKImage.FromBitmap(plain);
        var pixels = new SKBitmap(plain.Info.WithSize(look.Size));
        using var canvas = new SKCanvas(pixels);
        canvas.Clear(SKColors.Transparent);
        using var filter = look.Tint == Color.White ? null : Paints.Modulate(look.Tint);
        using var paint = new SKPaint { ColorFilter = filter };
        if (look.Slicing is { Edge: var edge, Scale: var scale })
        {
            canvas.Scale(scale.X, scale.Y);
            var middle = new SKRectI(edge, edge, plain.Width - edge, plain.Height - edge);
            var box = SKRect.Create(look.Size.Width / scale.X, look.Size.Height / scale.Y);
            canvas.DrawImageNinePatch(image, middle, box, SKFilterMode.Linear, paint);
        }
        else
        {
            canvas.DrawImage(image, 0, 0, default(SKSamplingOptions), paint);
        }
        return pixels;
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

    // A file that cannot be opened, or that is no picture of a sane size, has no size: it is broken.
    Header ReadHeader()
    {
        try
        {
            using var data = open();
            using var codec = SKCodec.Create(data);
            return HeaderProblem(codec, data.AsSpan()) is { } problem
                ? new(SKSizeI.Empty, IsOpaque: false, problem)
                : new(codec.Info.Size, codec.Info.IsOpaque);
        }
        catch (Exception exception)
        {
            return new(SKSizeI.Empty, IsOpaque: false, exception.Message);
        }
    }

    sealed record Header(SKSizeI Size, bool IsOpaque, string? Problem = null);
}
