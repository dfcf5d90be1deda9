using System.Globalization;
using Tamberlyn.Desktop;

namespace Tamberlyn.Tests.Desktop;

public sealed class WindowContentTests
{
    // What the window tells, in the order in which the frame loop learns it, with times in milliseconds. On X11 a new window's
    // size and its first exposure come stamped before the kept splash is painted, and are read after it.
    const string SplashThenOpening = "painted 87 1280x720, resized 1280x720, exposed 55";

    [Theory]
    [InlineData(SplashThenOpening, false)]
    [InlineData("resized 1280x720, exposed 55", true)]
    [InlineData(SplashThenOpening + ", resized 1920x1080", true)]
    [InlineData(SplashThenOpening + ", resized 1280x700", true)]
    [InlineData(SplashThenOpening + ", exposed 120", true)]
    [InlineData(SplashThenOpening + ", restored", true)]
    [InlineData(SplashThenOpening + ", painted 190 1280x720, failed", true)]
    // Grown before a frame was painted at the size the stage still had, and read after it: that frame does not fit.
    [InlineData(SplashThenOpening + ", painted 190 1280x720, resized 1920x1080", true)]
    // Grown and shrunk back between two frames: what is shown was lost on the way.
    [InlineData(SplashThenOpening + ", painted 190 1280x720, resized 1920x1080, resized 1280x720", true)]
    [InlineData(SplashThenOpening + ", resized 1920x1080, painted 190 1920x1080", false)]
    [InlineData(SplashThenOpening + ", restored, painted 190 1280x720, exposed 150", false)]
    public void A_window_is_blank_only_when_it_lost_or_never_had_a_whole_picture(string told, bool isBlank)
    {
        var window = new WindowContent();
        foreach (var step in told.Split(", "))
        {
            switch (step.Split(' '))
            {
                case ["painted", var at, var size]:
                    window.Painted(Nanoseconds(at), Pixels(size));
                    break;
                case ["resized", var size]:
                    window.Resized(Pixels(size));
                    break;
                case ["exposed", var at]:
                    window.Exposed(Nanoseconds(at));
                    break;
                case ["restored"]:
                    window.Restored();
                    break;
                case ["failed"]:
                    window.PaintingFailed();
                    break;
                default:
                    throw new ArgumentException(step);
            }
        }

        Assert.Equal(isBlank, window.IsBlank);
        // Whatever it holds, the stage is yet to be painted over it, until a frame of the stage is.
        Assert.Equal(!told.Split(", ")[^1].StartsWith("painted", StringComparison.Ordinal), window.IsStale);
    }

    static long Nanoseconds(string milliseconds) => long.Parse(milliseconds, CultureInfo.InvariantCulture) * 1_000_000;

    static Vector2 Pixels(string size) => size.Split('x') is [var width, var height]
        ? new(float.Parse(width, CultureInfo.InvariantCulture), float.Parse(height, CultureInfo.InvariantCulture))
        : throw new ArgumentException(size);
}
