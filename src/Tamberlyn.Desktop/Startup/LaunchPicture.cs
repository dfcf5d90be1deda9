using SkiaSharp;

namespace Tamberlyn.Desktop;

/// <summary>
/// The splash's first frame, kept from the launch before, so that the window shows it while the game is still being built. That
/// frame depends on nothing but the window's size and the game's own pictures; after each launch it is checked and kept anew
/// if it has changed.
/// </summary>
public sealed class LaunchPicture
{
    public const string FileName = "launch.png";

    // Several times quicker than the usual settings, for a file a little larger.
    static readonly SKPngEncoderOptions QuickPng = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 1);

    readonly IDataFolder files;
    readonly ILog log;
    readonly Task<(byte[] Png, SKImage Picture)?> reading;

    /// <summary>Begins to read the kept picture on another thread.</summary>
    /// <param name="files">The data folder, which the picture is kept in.</param>
    /// <param name="log">Where a picture that is kept but does not decode is told of; any thread may write to it.</param>
    public LaunchPicture(IDataFolder files, ILog log)
    {
        (this.files, this.log) = (files, log);
        reading = Task.Run(Read);
    }

    /// <summary>Shows the kept picture if it is of the window's size in pixels; true when it did.</summary>
    public bool TryShow(IWindowSurface window, Vector2 pixels)
    {
        if (reading.Result is not { Picture: var picture })
            return false;
        using (picture)
        {
            return picture.Width == (int)pixels.X && picture.Height == (int)pixels.Y
                && window.Present(canvas => canvas.DrawImage(picture, 0, 0, default(SKSamplingOptions)));
        }
    }

    /// <summary>
    /// Called once the game's first frame that lacks none of its pictures is on the screen: keeps it for the next launch, unless
    /// the picture kept already shows the same. The file is written on another thread, which the task stands for.
    /// </summary>
    /// <param name="paint">Paints the frame again.</param>
    public Task KeepFirstFrame(Action<SKCanvas> paint, Vector2 pixels)
    {
        var info = new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var surface = SKSurface.Create(info);
        if (surface is null)
            return Task.CompletedTask;
        paint(surface.Canvas);
        var frame = surface.Snapshot();
        // Encoding takes longer than painting, and the splash is moving by then.
        return Task.Run(() =>
        {
            using (frame)
            using (var png = frame.PeekPixels()?.Encode(QuickPng))
            {
                if (png is not null && (reading.Result is not { } kept || !png.AsSpan().SequenceEqual(kept.Png)))
                    files.Write(FileName, png.AsSpan());
            }
        });
    }

    // A kept picture that does not decode is told of, and the start goes on as if there were none: the game draws its own.
    (byte[], SKImage)? Read()
    {
        if (!files.Exists(FileName) || files.Read(FileName) is not { } png)
            return null;
        try
        {
            // Decoded here, so that showing it only has to copy the pixels.
            return (png, Decoded(png));
        }
        catch (Exception problem)
        {
            log.Write(LogLevel.Warning, $"The splash kept in {files.FullPath(FileName)} is not shown, since {problem.Message}");
            return null;
        }
    }

    static SKImage Decoded(byte[] png)
    {
        if (png.Length == 0)
            throw new InvalidDataException("it is empty");
        // The header is believed only within the bound of every picture: one of 20000 pixels a side would take gigabytes.
        using var codec = SKCodec.Create(new MemoryStream(png));
        if (Sprite.HeaderProblem(codec, png) is { } problem)
            throw new InvalidDataException(problem);
        using var pixels = Sprite.Decoded(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height));
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);
    }
}
