/*
 * Paints pictures through BandPainter and checks pixels, band counts and faults. A test hands
 * Paint a bitmap's memory, the changed areas and a callback that draws on the canvas it is given;
 * the callback may run on several threads at once, so whatever it shares is locked or counted with
 * Interlocked. Where a stage is drawn, Compose runs first on the test's thread and display.Paint
 * then serves as the callback. BandsPainted, read after Paint returns, tells how far the work was
 * split.
 */
using SkiaSharp;
using Tamberlyn.Desktop;
using Tamberlyn.Tests.Engine;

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
                // The clip is the union of the same areas, so what lies outside them stays
                // transparent in the expected picture, and a band that strayed outside would show
                // up in the comparison.
                foreach (var area in areas)
                    region.Op(area, SKRegionOperation.Union);
                canvas.ClipRegion(region);
                display.Paint(canvas);
            }
            // Both bitmaps have one format, so the bytes pair up channel by channel, and the
            // largest difference decides: a single channel 5 levels off fails the test.
            Assert.InRange(expected.Bytes.Zip(banded.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, Tolerance);
        }
    }

    [Fact]
    public void A_small_change_is_painted_on_the_calling_thread_alone()
    {
        using var bitmap = new SKBitmap(1280, 720);
        using var painter = new BandPainter(mostThreads: 4);
        var threads = new HashSet<int>();
        // The area runs from 10 to 210 and from 10 to 310, which is 200 x 300 = 60,000 pixels,
        // against about two million for a whole 1920 x 1080 window.
        painter.Paint(bitmap.GetPixels(), bitmap.Info, bitmap.RowBytes, [new(10, 10, 210, 310)], _ =>
        {
            // If the work were split after all, helpers would add to the set at the same time,
            // which a HashSet does not bear.
            lock (threads)
                threads.Add(Environment.CurrentManagedThreadId);
        });

        Assert.Equal(1, painter.BandsPainted);
        Assert.Equal([Environment.CurrentManagedThreadId], threads);
    }

    [Fact]
    public void A_mark_that_throws_in_every_band_is_logged_once_a_frame_and_the_rest_is_painted()
    {
        using var app = EmptyStage.Launch(1920, 1080);
        app.Add(new Fill(new(1, 0, 0)) { FillsWindow = true });
        app.Add(new UndrawableNode());
        // Added after the mark that throws, so it is seen only if painting goes on past the fault.
        var above = app.Add(new Fill(new(0, 0, 1)).Sized(200, 200));
        var display = app.Stage.Display;
        using var painter = new BandPainter(mostThreads: 4);
        using var window = new SKBitmap(1920, 1080);

        for (var frame = 1; frame <= 2; frame++)
        {
            display.Compose(exactly: true);
            window.Erase(SKColors.Transparent);
            painter.Paint(window.GetPixels(), window.Info, window.RowBytes, [new(0, 0, 1920, 1080)], display.Paint);

            Assert.True(painter.BandsPainted >= 4, $"{painter.BandsPainted} bands");
            // At least four bands meet the throwing mark in a frame, yet the count grows by one: 1
            // after the first frame, 2 after the second.
            Assert.Equal(frame, app.Log.FaultCount);
            var centre = app.Stage.Screen.ToPixel(above.WorldRect.Center);
            // Red near the bottom left shows the mark before the fault, blue at the centre of the
            // small square the one after it.
            Assert.Equal((SKColors.Red, SKColors.Blue), (window.GetPixel(10, 1070), window.GetPixel((int)centre.X, (int)centre.Y)));
            // The move makes the second frame differ, so its blue must be found at a new place and
            // cannot be left over from the first.
            above.X += 300;
        }
    }

    [Fact]
    public void A_band_that_throws_ends_itself_alone_and_the_caller_gets_its_fault_once_every_band_is_painted()
    {
        using var window = new SKBitmap(1920, 1080);
        var painter = new BandPainter(mostThreads: 4);
        var thrown = 0;

        Assert.Throws<InvalidOperationException>(() => painter.Paint(window.GetPixels(), window.Info, window.RowBytes,
            [new(0, 0, 1920, 1080)], canvas =>
            {
                // The band is coloured before it throws, so that the rows it reached can be told
                // afterwards.
                canvas.Clear(SKColors.Blue);
                Interlocked.Increment(ref thrown);
                throw new InvalidOperationException("A band that cannot be painted");
            }));
        // Equal counts mean that no band was given up because another had thrown.
        Assert.Equal(painter.BandsPainted, thrown);
        // One column is enough to find a missing band, as it crosses all 1080 rows.
        Assert.All(Enumerable.Range(0, 1080), row => Assert.Equal(SKColors.Blue, window.GetPixel(960, row)));

        // The helpers live on, and paint the next picture whole.
        painter.Paint(window.GetPixels(), window.Info, window.RowBytes, [new(0, 0, 1920, 1080)], canvas => canvas.Clear(SKColors.Red));
        Assert.All(Enumerable.Range(0, 1080), row => Assert.Equal(SKColors.Red, window.GetPixel(960, row)));
        painter.Dispose();
        // Disposing twice must do no harm.
        painter.Dispose();
    }
}
