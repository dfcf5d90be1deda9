/*
 * Checks that LaunchPicture keeps the first frame of one launch as a file and shows it at the
 * next. A new LaunchPicture over the same folder plays the part of a new launch: TryShow comes
 * first, as at a start, and KeepFirstFrame then stores the frame if the kept one does not match.
 * RecordingSurface holds what was shown, and the scratch folder doubles as the log, so a test can
 * compare pixels, the file and the messages.
 */
using System.Buffers.Binary;
using SkiaSharp;
using Tamberlyn.Desktop;
using Tamberlyn.Tests.Engine;

namespace Tamberlyn.Tests.Desktop;

public sealed class LaunchPictureTests : IDisposable
{
    /// <summary>
    /// Wider than high, so that a window with the sides swapped counts as another size.
    /// </summary>
    static readonly Vector2 Window = new(64, 48);

    readonly ScratchFolder scratch = new();
    readonly RecordingSurface surface = new();
    readonly DataFolder files;

    /// <summary>
    /// Set here because a field initializer cannot use another instance field such as scratch.
    /// </summary>
    public LaunchPictureTests() => files = new(scratch.Root, scratch);

    string Kept => scratch[LaunchPicture.FileName];

    public void Dispose()
    {
        surface.Dispose();
        scratch.Dispose();
    }

    /// <summary>
    /// One colour fills the frame, so any single pixel tells which splash was kept.
    /// </summary>
    static Action<SKCanvas> Splash(SKColor color) => canvas => canvas.Clear(color);

    [Fact]
    public async Task The_first_frame_is_shown_at_the_next_launch_in_a_window_of_its_size()
    {
        var first = new LaunchPicture(files, scratch);
        // Nothing has been kept yet, so there is nothing to show.
        Assert.False(first.TryShow(surface, Window));
        await first.KeepFirstFrame(Splash(SKColors.SteelBlue), Window);

        var next = new LaunchPicture(files, scratch);
        Assert.True(next.TryShow(surface, Window));
        Assert.Equal(SKColors.SteelBlue, surface.Shown!.GetPixel(40, 30));

        // The same frame again leaves the file as it was.
        var written = File.GetLastWriteTimeUtc(Kept);
        await next.KeepFirstFrame(Splash(SKColors.SteelBlue), Window);
        Assert.Equal(written, File.GetLastWriteTimeUtc(Kept));

        // 48 x 64 has as many pixels as 64 x 48, so the sides themselves must be compared, not the
        // area or the length of the data.
        Assert.False(new LaunchPicture(files, scratch).TryShow(surface, new(48, 64)));
    }

    [Fact]
    public async Task A_damaged_or_outdated_picture_is_kept_anew()
    {
        // Seven bytes that start as a PNG does and then break off.
        await File.WriteAllBytesAsync(Kept, [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);
        var damaged = new LaunchPicture(files, scratch);
        Assert.False(damaged.TryShow(surface, Window));
        Assert.Null(surface.Shown);
        await damaged.KeepFirstFrame(Splash(SKColors.SteelBlue), Window);

        var outdated = new LaunchPicture(files, scratch);
        Assert.True(outdated.TryShow(surface, Window));
        // The old picture is sound and was shown, but this launch draws another first frame, which
        // must replace it.
        await outdated.KeepFirstFrame(Splash(SKColors.Gold), Window);

        Assert.True(new LaunchPicture(files, scratch).TryShow(surface, Window));
        Assert.Equal(SKColors.Gold, surface.Shown!.GetPixel(0, 0));
    }

    [Theory]
    [InlineData("cut short", "cut short")]
    [InlineData("empty", "empty")]
    [InlineData("no picture", "no picture")]
    [InlineData("too large", "at 20000 x 20000 pixels it is larger than 4096 a side")]
    public async Task A_picture_that_does_not_decode_is_told_once_and_the_start_goes_on_without_it(string damage, string why)
    {
        await new LaunchPicture(files, scratch).KeepFirstFrame(Stripes, Window);
        var whole = await File.ReadAllBytesAsync(Kept);
        // The cases spoil a picture that was kept properly. "too large" claims 20,000 a side in
        // its header and keeps only 160 bytes, so the refusal has to come from the declared size.
        // The last arm gives a file of the same length filled with a running pattern.
        await File.WriteAllBytesAsync(Kept, damage switch
        {
            "cut short" => whole[..(whole.Length / 2)],
            "empty" => [],
            "too large" => Declaring(whole, 20_000, 20_000)[..160],
            _ => [.. Enumerable.Range(0, whole.Length).Select(i => (byte)(i * 7))],
        });
        // Emptied so that the counts below take in only what the damaged file causes.
        scratch.Logged.Clear();

        var damaged = new LaunchPicture(files, scratch);
        Assert.False(damaged.TryShow(surface, Window));
        Assert.Null(surface.Shown);
        Assert.Single(scratch.Logged, line => line.Contains(Kept, StringComparison.Ordinal) && line.EndsWith(why, StringComparison.Ordinal));
        // The game's own splash is kept in its place.
        await damaged.KeepFirstFrame(Splash(SKColors.Gold), Window);
        Assert.True(new LaunchPicture(files, scratch).TryShow(surface, Window));
        Assert.Equal(SKColors.Gold, surface.Shown!.GetPixel(10, 40));
        // Keeping the new splash and showing it has added no second message.
        Assert.Single(scratch.Logged);

        // A frame whose rows differ, so that cut short it loses some of them.
        static void Stripes(SKCanvas canvas)
        {
            // The red level is row * 5, at most 47 * 5 = 235, so it fits a byte without wrapping
            // and no two rows look alike.
            for (var row = 0; row < Window.Y; row++)
                canvas.DrawRect(0, row, Window.X, 1, new SKPaint { Color = new((byte)(row * 5), 90, 200) });
        }
    }

    // The PNG with the size in its header changed to another, its check sum made to match.
    static byte[] Declaring(byte[] png, int width, int height)
    {
        // A PNG has 8 bytes of signature and 4 of length before the header's type at 12. Width is
        // at 16, height at 20, and the 13 bytes of header data end at 29, where the check sum over
        // type and data stands.
        const int HeaderType = 12, SizeAt = 16, HeaderEnd = 29;
        var changed = (byte[])png.Clone();
        BinaryPrimitives.WriteInt32BigEndian(changed.AsSpan(SizeAt), width);
        BinaryPrimitives.WriteInt32BigEndian(changed.AsSpan(SizeAt + 4), height);
        BinaryPrimitives.WriteUInt32BigEndian(changed.AsSpan(HeaderEnd), Crc32(changed.AsSpan(HeaderType..HeaderEnd)));
        return changed;

        static uint Crc32(ReadOnlySpan<byte> bytes)
        {
            // The bitwise CRC-32 that PNG uses: it starts from all ones, takes the lowest bit
            // first and is inverted at the end. The nine characters "123456789" give 0xCBF43926.
            var crc = uint.MaxValue;
            foreach (var value in bytes)
            {
                crc ^= value;
                for (var bit = 0; bit < 8; bit++)
                    crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
            }
            return ~crc;
        }
    }

    sealed class RecordingSurface : IWindowSurface
    {
        public SKBitmap? Shown { get; private set; }

        /// <summary>
        /// Paints into a fresh bitmap and frees the one before, so a picture taken from Shown lasts
        /// only until the next call. The arguments changed and showing are ignored.
        /// </summary>
        public bool Present(Action<SKCanvas> paint, IReadOnlyList<SKRectI>? changed = null, Action? showing = null)
        {
            Shown?.Dispose();
            Shown = new SKBitmap((int)Window.X, (int)Window.Y);
            using var canvas = new SKCanvas(Shown);
            paint(canvas);
            return true;
        }

        public void Dispose() => Shown?.Dispose();
    }
}
