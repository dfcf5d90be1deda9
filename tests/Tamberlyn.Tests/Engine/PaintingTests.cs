/*
 * Builds small scenes and checks what is drawn by reading single pixels, by comparing whole
 * screenshots, or by the measured sizes of texts. The tests of tinted, sliced and stretched
 * pictures share two helpers: ScreenshotsBeforeAndAfterTheCopies takes one screenshot before the
 * prepared copies are in use and one after, and WorstDifference reduces two screenshots to one
 * number. The scene has to be complete before the first helper is called, and its caller disposes
 * both bitmaps.
 */
using SkiaSharp;

namespace Tamberlyn.Tests.Engine;

public class PaintingTests
{
    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    [Fact]
    public void The_scene_is_drawn_with_y_up_clipped_and_with_its_background_over_the_margins()
    {
        using var app = EmptyStage.Launch(640, 400);
        app.Add(new Fill(Blue) { FillsWindow = true });
        var frame = app.Add(new Node { Clips = true }.Sized(200, 200).At(-300, 200));
        // The fill is five times as wide as its clipping parent. At half a pixel per unit the
        // parent covers columns 120 to 220, so (170, 100) is red, while (240, 100) is blue only
        // because the fill is cut off there.
        frame.Add(new Fill(Red).Sized(1000, 1000));
        // A scale of -1 about the left edge flips the square to the left of x = 0, onto columns
        // 270 to 320; without the flip, (300, 300) and (340, 300) would swap colours. With y up,
        // -200 lands below the centre, on row 300.
        app.Add(new Fill(Red) { Scale = new(-1, 1), Pivot = Anchors.Left }.Sized(100, 100).At(0, -200));

        using var picture = app.Screenshot();

        Assert.Equal(
            [SKColors.Blue, SKColors.Red, SKColors.Blue, SKColors.Red, SKColors.Blue],
            new (int X, int Y)[] { (2, 2), (170, 100), (240, 100), (300, 300), (340, 300) }.Select(at => picture.GetPixel(at.X, at.Y)));
    }

    [Fact]
    public void A_captured_copy_survives_encoding_and_a_cut_file_is_refused()
    {
        using var app = EmptyStage.Launch();
        var original = new Fill(Blue).Sized(100, 100);
        // Red covers the upper half of the blue square, so row 310 of the screenshot is red and
        // row 410, as far below the centre row 360, is blue. A copy turned upside down would swap
        // them.
        original.Add(new Fill(Red).Sized(100, 50).At(0, 25));
        var png = Sprite.Capture(original.Copy(), 64, 64).EncodePng();

        app.Add(new Image(Sprite.Decode(png)).Sized(200, 200));
        using var picture = app.Screenshot();

        Assert.Equal((SKColors.Red, SKColors.Blue), (picture.GetPixel(640, 310), picture.GetPixel(640, 410)));
        Assert.Null(Sprite.Decode(png[..(png.Length / 2)]));
    }

    [Fact]
    public void A_tinted_picture_looks_the_same_once_it_is_drawn_from_a_copy_in_its_colour()
    {
        var decodes = new DecodeGate();
        using var app = EmptyStage.Launch(640, 360, decodes);
        var face = Resources.Sprite("Textures/Res/Face/classic1/classic1_c1");
        // One on whole pixels at its own size, and one turned, which is drawn another way.
        Image[] cards = [app.Add(new Image(face).At(-100, 0)), app.Add(new Image(face) { Rotation = 30 }.At(100, 0))];
        foreach (var card in cards)
            card.SetNativeSize();
        // Taken before the colour is set: this is the untinted reference that WorstDifference
        // multiplies by the tint.
        using var plain = app.Screenshot();

        var gray = new Color(0.6f, 0.7f, 0.8f);
        foreach (var card in cards)
            card.Color = gray;
        var (filtered, copied) = ScreenshotsBeforeAndAfterTheCopies(app, decodes);
        using (filtered)
        using (copied)
        {
            // The tinted reference keeps its fractions while a screenshot holds whole levels, so
            // the two cannot be asked to be equal: a level of 201 times 0.6 is 120.6, against 120
            // or 121.
            Assert.InRange(WorstDifference(plain, filtered, gray), 0, 1.5);
            // Both pictures carry the tint already, so white, which multiplies by 1, compares them
            // as they are.
            Assert.InRange(WorstDifference(filtered, copied, Color.White), 0, 1);
        }
    }

    [Fact]
    public void A_sliced_picture_looks_the_same_once_it_is_drawn_from_a_copy_of_its_size()
    {
        var decodes = new DecodeGate();
        // The stage of 1280 x 720 units is drawn here at half a pixel per unit, so the button of
        // 300 x 120 covers 150 x 60 pixels, from column 95 to 245 and from row 100 to 160.
        using var app = EmptyStage.Launch(640, 360, decodes);
        var gold = new Color(1, 0.85f, 0.35f);
        // On whole pixels, so that the copy lands where the slices would; and a tinted one.
        app.Add(new Image(Ui.Sprite("ButtonBlue")) { Slice = 20 }.Sized(300, 120).At(-300, 100));
        app.Add(new Image(Ui.Sprite("ButtonGreen")) { Slice = 20, Color = gold }.Sized(160, 300).At(200, -50));

        var (sliced, copied) = ScreenshotsBeforeAndAfterTheCopies(app, decodes);
        using (sliced)
        using (copied)
            Assert.InRange(WorstDifference(sliced, copied, Color.White), 0, 2);
    }

    [Fact]
    public void A_picture_stretched_past_its_own_pixels_looks_the_same_once_it_is_drawn_from_a_copy_of_its_size()
    {
        // A table's background, of 1920 x 1080 pixels, fills a window of 2560 x 1440.
        var decodes = new DecodeGate();
        using var app = EmptyStage.Launch(2560, 1440, decodes);
        // This is the size of the whole stage, at two pixels per unit, so each pixel of the
        // picture is spread over 4/3 of a pixel of the window.
        app.Add(new Image(Resources.Sprite("Textures/Res/Table/horizon/classic1")).Sized(1280, 720));

        var (stretched, copied) = ScreenshotsBeforeAndAfterTheCopies(app, decodes);
        using (stretched)
        using (copied)
            Assert.InRange(WorstDifference(stretched, copied, Color.White), 0, 2);
    }

    // The copies are made from the second drawing on, and change the marks once they are ready.
    static (SKBitmap Before, SKBitmap After) ScreenshotsBeforeAndAfterTheCopies(Driver app, DecodeGate decodes)
    {
        var before = app.Screenshot();
        // Nothing in the scene has changed since the screenshot and the gate still holds the
        // copies back, so this drawing must find nothing to repaint.
        Assert.True(app.Stage.Display.Compose(exactly: true).IsEmpty);
        decodes.Pass();
        // Once the gate has let the work through, only the switch to the copies can cause a
        // repaint. Without this check the two screenshots could both show the old way of drawing,
        // and would agree without testing anything.
        Assert.False(app.Stage.Display.Compose(exactly: true).IsEmpty);
        return (before, app.Screenshot());
    }

    /// <summary>The largest difference, in levels of red or blue, between the tinted first picture and the second.</summary>
    static double WorstDifference(SKBitmap first, SKBitmap second, Color tint)
    {
        var worst = 0.0;
        for (var y = 0; y < first.Height; y++)
        {
            for (var x = 0; x < first.Width; x++)
            {
                var (a, b) = (first.GetPixel(x, y), second.GetPixel(x, y));
                // Only the first picture is tinted. With a red tint of 0.6, a level of 200 becomes
                // 120, and 121 in the second picture counts as a difference of 1.
                worst = Math.Max(worst, Math.Max(Math.Abs(a.Red * tint.R - b.Red), Math.Abs(a.Blue * tint.B - b.Blue)));
            }
        }
        return worst;
    }

    [Fact]
    public void Text_wraps_in_a_column_and_shrinks_on_a_line()
    {
        using var app = EmptyStage.Launch();
        const string Words = "Build each suit up from the ace to the king";
        var line = app.Add(new Text(Words, 30).Sized(400, 0));
        var column = app.Add(new Node().Sized(300, 0));
        column.Attach(new StackLayout { FitsContent = true, StretchesChildren = true, Spacing = 10 });
        var paragraph = column.Add(new Text(Words, 30) { Wraps = true, FitsHeight = true, LineSpacing = 1 });
        var next = column.Add(new Node().Sized(0, 20));

        // Sizes are read only after a frame has run, which gives the layout its chance to place
        // the column's children.
        app.Frame();

        Assert.InRange(line.TextSize.X, 350, 400);
        // Three lines of 30 make the paragraph 90 high; the spacing of 10 and the last node's 20
        // bring the column to 120.
        Assert.Equal((90, 120), (paragraph.Height, column.Height));
        // The last node has no width of its own. It shares the column's lower left corner only if
        // it is stretched to the full width and stacked at the bottom.
        Assert.Equal(column.WorldRect.Min, next.WorldRect.Min);
    }
}
