using SkiaSharp;
using Tamberlyn.Desktop;

namespace Tamberlyn.Tests.Desktop;

public sealed class BandPainterTests
{
    [Fact]
    public void The_win_panel_painted_in_bands_at_once_is_the_picture_painted_on_one_thread()
    {
        // Levels of a colour. A smoothed edge comes out a shade apart where the edge of a band cuts it.
        const int Tolerance = 4;

        using var game = Driver.JustWon(CommonSetting.Mode.Solitaire, new() { WindowSize = new(1920, 1080) });
        game.Until(() => game.WinPanelIsOpen, withinSeconds: 20);
        game.Advance(1);
        var display = game.Stage.Display;
        display.Compose(exactly: true);
        var format = new SKImageInfo(1920, 1080);
        using var painter = new BandPainter(mostThreads: 4);

        // The whole window, a changed part of it that begins and ends within a row of pixels, and three parts apart.
        foreach (var areas in (SKRectI[][])[[new(0, 0, 1920, 1080)], [new(301, 17, 1500, 1063)],
            [new(0, 0, 1920, 300), new(40, 400, 900, 1000), new(1000, 700, 1910, 1080)]])
        {
            using var banded = new SKBitmap(format);
            banded.Erase(SKColors.Transparent);
            painter.Paint(banded.GetPixels(), banded.Info, banded.RowBytes, areas, display.Paint);

            Assert.True(painter.BandsPainted >= 4, $"{painter.BandsPainted} bands");
            using var expected = new SKBitmap(format);
            expected.Erase(SKColors.Transparent);
            using (var canvas = new SKCanvas(expected))
            using (var region = new SKRegion())
            {
                foreach (var area in areas)
                    region.Op(area, SKRegionOperation.Union);
                canvas.ClipRegion(region);
                display.Paint(canvas);
            }
            Assert.InRange(expected.Bytes.Zip(banded.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, Tolerance);
        }
    }

    [Fact]
    public void A_small_change_is_painted_on_the_calling_thread_alone()
    {
        using var bitmap = new SKBitmap(1280, 720);
        using var painter = new BandPainter(mostThreads: 4);
        var threads = new HashSet<int>();
        painter.Paint(bitmap.GetPixels(), bitmap.Info, bitmap.RowBytes, [new(10, 10, 210, 310)], _ =>
        {
            lock (threads)
                threads.Add(Environment.CurrentManagedThreadId);
        });

        Assert.Equal(1, painter.BandsPainted);
        Assert.Equal([Environment.CurrentManagedThreadId], threads);
    }
}
