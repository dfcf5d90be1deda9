/*
 * Checks how a stage's display turns changes of its nodes into repaints of the window. Most tests
 * build a small stage, change some nodes and call Compose, which returns the box to repaint. What
 * Compose leaves behind is read after it: ChangedParts, IsWaitingForPictures, LacksPictures and
 * the stage's NeedsPaint. Where the moment of decoding matters, a DecodeGate holds the decodes
 * until Pass, and the next Compose or frame takes up the result. One test instead plays part of a
 * real game and compares a window painted by changes alone with a whole screenshot.
 */
using SkiaSharp;

namespace Tamberlyn.Tests.Engine;

/// <summary>
/// Nodes are placed by their middle, counted from the middle of the window with Y upwards, while
/// boxes are in pixels with Y downwards. A window of 1280x720 has one pixel to a unit and one of
/// 2560x1440 has two, so a node of 1280x720 fills either.
/// </summary>
public class DisplayTests
{
    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    // Four whole backgrounds at twice the usual size: four windows' worth of pixels.
    static readonly string[] Backgrounds =
        ["UI/HomeLandscape", "UI/HomePortrait", "Res/Table/horizon/classic1", "Res/Table/horizon/classic2"];

    /// <summary>
    /// One Compose is spent first on the new nodes, so that each later one reports only the step
    /// just before it.
    /// </summary>
    [Fact]
    public void The_change_is_the_box_around_what_moved_came_went_or_changed_places()
    {
        using var app = EmptyStage.Launch(1280, 720);
        var display = app.Stage.Display;
        var lower = app.Add(new Fill(Red).Sized(100, 100));
        var upper = app.Add(new Fill(Blue).Sized(100, 100).At(50, 0));
        app.Add(new Fill(Blue).Sized(100, 100).At(500, 300));
        display.Compose();

        // Nothing changed since the last Compose, so nothing is reported.
        Assert.True(display.Compose().IsEmpty);
        upper.Y = 20;
        // The upper fill spans 640 to 740 across and went from 310..410 to 290..390 down. The box
        // holds both places, 640..740 by 290..410, with two pixels more on each side.
        Assert.Equal(new(638, 288, 742, 412), display.Compose());
        lower.BringToFront();
        // Neither fill moved, but the 50x80 pixels where they overlap now show the other colour.
        // Only containing them is asked for, so a larger box passes too.
        Assert.True(display.Compose().Contains(new SKRectI(640, 310, 690, 390)));
        upper.Visible = false;
        // A hidden node leaves just the place it had, so the bottom is 390 + 2, not the 412 of the
        // move before.
        Assert.Equal(new(638, 288, 742, 392), display.Compose());
    }

    /// <summary>
    /// The left and right fills are 960 pixels apart, while right and beside have a gap of only 10.
    /// </summary>
    [Fact]
    public void Changes_far_apart_are_parts_of_their_own_and_those_near_each_other_one()
    {
        using var app = EmptyStage.Launch(1280, 720);
        var display = app.Stage.Display;
        var left = app.Add(new Fill(Red).Sized(40, 40).At(-500, 0));
        var right = app.Add(new Fill(Blue).Sized(40, 40).At(500, 0));
        var beside = app.Add(new Fill(Blue).Sized(40, 40).At(550, 0));
        display.Compose();

        (left.Y, right.Y) = (10, 10);
        var box = display.Compose();
        // One box around both moves would take in nearly the whole width of the window, so the two
        // must stay separate parts, each inside the box that Compose returned.
        Assert.Equal(2, display.ChangedParts.Count);
        Assert.All(display.ChangedParts, part => Assert.True(box.Contains(part)));
        // The left fill spans 120 to 160 across and went from 340..380 to 330..370 down, so its
        // part must hold both places, with two pixels to spare at the sides.
        Assert.Contains(display.ChangedParts, part => part.Contains(new SKRectI(118, 330, 162, 380)));

        (right.Y, beside.Y) = (20, 20);
        display.Compose();
        Assert.Single(display.ChangedParts);
    }

    /// <summary>
    /// The seed is fixed, so a failure comes back with the same fills and moves on each run.
    /// </summary>
    [Fact]
    public void Many_changes_come_to_a_few_parts_that_do_not_overlap_and_cover_them_all()
    {
        using var app = EmptyStage.Launch(1280, 720);
        var display = app.Stage.Display;
        var random = new Random(7);
        var fills = Enumerable.Range(0, 60)
            .Select(_ => app.Add(new Fill(Red).Sized(random.Next(4, 120), random.Next(4, 120)).At(random.Next(-600, 600), random.Next(-320, 320))))
            .ToList();
        display.Compose();

        for (var round = 0; round < 10; round++)
        {
            // Made a list at once: the filter draws random numbers, so going through it a second
            // time would choose other fills.
            var moved = fills.Where(_ => random.Next(3) == 0).ToList();
            // Also made a list at once, because the boxes must be taken before the fills move. A
            // fill of 100x100 in the middle gives 591, 311, 689, 409, one pixel inside its edges.
            var before = moved.Select(fill => ScreenBox(fill)).ToList();
            foreach (var fill in moved)
                fill.Position += new Vector2(random.Next(-200, 200), random.Next(-100, 100));
            display.Compose();

            var parts = display.ChangedParts;
            Assert.InRange(parts.Count, 1, 8);
            // Each pair is compared once, a part with those after it. An overlap would have the
            // same pixels painted for two parts.
            for (var i = 0; i < parts.Count; i++)
                Assert.All(parts.Skip(i + 1), other => Assert.False(parts[i].IntersectsWith(other), $"{parts[i]} and {other}"));
            // Both the places left and the places taken need painting. The second boxes are worked
            // out only here, after the move, and so give the new places.
            foreach (var box in before.Concat(moved.Select(ScreenBox)))
            {
                // Fills may lie partly or wholly outside the window. Only what shows of a box must
                // be covered, by a single part, and a box with nothing in the window is passed
                // over.
                if (SKRectI.Intersect(box, new(0, 0, 1280, 720)) is { IsEmpty: false } shown)
                    Assert.Contains(parts, part => part.Contains(shown));
            }
        }

        // The pixels of the fill, a shade beyond for its smoothed edges.
        SKRectI ScreenBox(Node fill) => new(
            (int)(640 + fill.X - fill.Size.X / 2) + 1, (int)(360 - fill.Y - fill.Size.Y / 2) + 1,
            (int)(640 + fill.X + fill.Size.X / 2) - 1, (int)(360 - fill.Y + fill.Size.Y / 2) - 1);
    }

    /// <summary>
    /// The game runs with PaintChanges as its frame, so the bitmap gathers its picture from partial
    /// paints, from the first frame on.
    /// </summary>
    [Fact]
    public void Painting_only_the_changes_of_a_game_gives_the_picture_that_painting_everything_does()
    {
        // Smoothed edges come out a shade apart when they are clipped.
        const int Tolerance = 24;
        // Never cleared between frames: a change that the display failed to report would leave old
        // pixels here, and the comparison would find them.
        using var window = new SKBitmap(640, 360);
        using var canvas = new SKCanvas(window);
        var line = ReplayLine.Shipped("klondike", 1).First();
        // Each copy made of a picture is made once the frame that started it has ended, and the frames after it paint it.
        var options = new DriverOptions { WindowSize = new(640, 360), RunFrame = PaintChanges }.DecodingAfterEachFrame();
        using var game = Replay.PlayerOf(line).Start(line, options, () => { });

        // Three kinds of change in turn: the first six steps of a recorded game, a popup opening
        // over the table, and the popup going away.
        foreach (var step in (Action[])[() => Replay.Play(game, line, ..6), () => game.TapMenu("Theme"), game.DismissPopups])
        {
            step();
            // Frames run until nothing is left to paint. Compared earlier, the bitmap could still
            // lack a change that the screenshot has.
            game.Until(() => !game.Stage.NeedsPaint);
            using var whole = game.Screenshot();
            // The largest difference in any one colour byte of any pixel decides, so a single
            // wrong spot cannot be averaged away.
            Assert.InRange(whole.Bytes.Zip(window.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, Tolerance);
        }

        void PaintChanges(Stage stage)
        {
            stage.Frame();
            if (!stage.NeedsPaint)
                return;
            // Puts the canvas back when the method ends. Clips only ever narrow, so without this
            // the next frame could paint no more than where its parts meet these.
            using var restore = new SKAutoCanvasRestore(canvas);
            stage.Display.Compose(exactly: true);
            // Clipping to the union of the parts, not to the box around them, keeps the pixels
            // between them untouched, so a change missed there shows. With no parts the region is
            // empty and nothing is painted.
            using var parts = new SKRegion();
            foreach (var part in stage.Display.ChangedParts)
                parts.Op(part, SKRegionOperation.Union);
            canvas.ClipRegion(parts);
            stage.Display.Paint(canvas);
        }
    }

    // A picture sliced, tinted or enlarged is drawn from a copy of that look once the copy is made, on whole pixels, and until
    // then as it is. The copy may be made after the last frame in which anything changed, as with a dialog left open: it
    // asks for a frame of its own, as a picture stretched meanwhile does, and the window comes to show what a whole repaint
    // shows.
    [Theory]
    [InlineData("sliced")]
    [InlineData("tinted")]
    [InlineData("enlarged")]
    public void A_copy_made_of_a_picture_after_the_last_change_is_shown_by_a_frame_of_its_own(string look)
    {
        var decodes = new DecodeGate();
        using var app = new Driver(new()
        {
            WindowSize = new(2560, 1440),
            BuildScene = _ => { },
            RunFrame = Driver.ComposeAndShow,
            Decodes = decodes,
        });
        // The window has two pixels to a unit, so a place of 0.3 is 0.6 of a pixel: the sliced and
        // tinted pictures lie off whole pixels, where a copy drawn on whole ones looks different.
        app.Add(look switch
        {
            "sliced" => new Image(Ui.Sprite("ButtonBlue")) { Slice = 20 }.Sized(300, 120).At(0.3f, 0.3f),
            "tinted" => new Image(Resources.Sprite("Textures/Res/Face/classic1/classic1_c1")) { Color = new(0.6f, 0.7f, 0.8f) }
                .Sized(98, 130).At(0.3f, 0.3f),
            _ => new Image(Resources.Sprite("Textures/Res/Table/horizon/classic1")).Sized(1280, 720),
        });
        var mover = app.Add(new Fill(Red).Sized(10, 10).At(-600, 0));
        app.Frame();
        // Lets the picture itself through; what the gate holds after this is the making of the
        // copy.
        decodes.Pass();

        // Something else moves until a frame has begun to make the copy; it is made once that frame is shown.
        for (var frames = 0; decodes.HeldCount == 0 && frames < 3; frames++)
        {
            mover.X += 1;
            app.Frame();
        }
        // Without a copy held back here, the rest of the test would pass without having tested
        // anything.
        Assert.NotEqual(0, decodes.HeldCount);
        decodes.Pass();
        // Nothing on the stage changes any more, so only a frame that the finished copy asks for
        // can bring it to the window.
        app.Advance(1);

        Assert.False(app.Stage.NeedsPaint);
        // An exact compose that finds nothing to change means that the window already shows the
        // final picture.
        Assert.True(app.Stage.Display.Compose(exactly: true).IsEmpty);
    }

    [Fact]
    public void A_new_picture_keeps_the_last_frame_on_the_screen_until_it_is_decoded()
    {
        var decodes = new DecodeGate();
        using var app = EmptyStage.Launch(2560, 1440, decodes);
        var display = app.Stage.Display;
        app.Add(new Fill(Red).Sized(100, 100));
        display.Compose();

        foreach (var name in Backgrounds)
            app.Add(new Image(Resources.Sprite("Textures/" + name)).Sized(1280, 720));
        // An empty box tells the caller to leave the window as it is, while NeedsPaint stays set
        // so that frames go on being asked for.
        Assert.True(display.Compose().IsEmpty);
        Assert.True(display.IsWaitingForPictures && app.Stage.NeedsPaint);
        // Asking again while the decodes are held changes nothing.
        Assert.True(display.Compose().IsEmpty);

        decodes.Pass();
        Assert.True(display.Compose().Contains(new SKRectI(0, 0, 2560, 1440)));
        Assert.False(display.IsWaitingForPictures);
    }

    [Fact]
    public void A_window_left_blank_by_growing_shows_the_new_frame_at_once_and_then_sharpens_as_pictures_are_decoded()
    {
        var decodes = new DecodeGate();
        using var app = EmptyStage.Launch(500, 500, decodes);
        var display = app.Stage.Display;
        app.Add(new Image(Resources.Sprite("Textures/Room/Shell")) { FillsWindow = true, Fit = ImageFit.Cover });
        display.Compose();
        decodes.Pass();
        Assert.False(display.Compose().IsEmpty);

        // Grown, the window wants the picture at more than twice the size decoded, which is too blurred to stand in for it
        // while the window still shows the last frame.
        app.Stage.Resize(new(2560, 1440));
        Assert.True(display.Compose().IsEmpty);
        Assert.True(display.IsWaitingForPictures);

        // Blank, it shows the new frame at once: that picture stretched, and new ones, which nothing stands in for, left out.
        app.Add(new Fill(Blue).Sized(640, 720).At(320, 0));
        foreach (var name in Backgrounds)
            app.Add(new Image(Resources.Sprite("Textures/" + name)) { Fit = ImageFit.Stretch }.Sized(640, 720).At(320, 0));
        // The same stage that gave an empty box above gives the whole window here, because the
        // caller says that there is no last frame worth keeping.
        Assert.True(display.Compose(windowIsBlank: true).Contains(new SKRectI(0, 0, 2560, 1440)));
        Assert.True(display.LacksPictures && !display.IsWaitingForPictures);
        Assert.True(app.Stage.NeedsPaint);
        using (var blank = Shown())
        {
            // The left half has only the stretched picture. The right half, from 1280 across, has
            // the blue fill, which shows as long as the backgrounds over it are left out.
            Assert.NotEqual(SKColors.Black, blank.GetPixel(640, 720));
            Assert.Equal(SKColors.Blue, blank.GetPixel(1920, 720));
        }

        // The window is no longer blank, so the rough frame now stays until the sharp one is
        // ready.
        Assert.True(display.Compose().IsEmpty);
        Assert.True(display.LacksPictures && app.Stage.NeedsPaint);
        decodes.Pass();
        display.Compose();
        Assert.True(!display.LacksPictures && !app.Stage.NeedsPaint);
        using var sharp = Shown();
        Assert.NotEqual(SKColors.Blue, sharp.GetPixel(1920, 720));
        Assert.True(display.Compose(exactly: true).IsEmpty);

        // What the window shows, as it was last composed.
        SKBitmap Shown()
        {
            var window = new SKBitmap(2560, 1440);
            using var canvas = new SKCanvas(window);
            display.Paint(canvas);
            return window;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_that_does_not_decode_is_told_once_and_left_out_while_the_rest_is_painted(bool goesOnceItsSizeIsKnown)
    {
        var decodes = new DecodeGate();
        using var app = EmptyStage.Launch(640, 360, decodes);
        var folder = Directory.CreateTempSubdirectory("tamberlyn-");
        try
        {
            // Bytes that are no picture, whose size is none; or a whole picture whose file goes once its size has been read,
            // which then fails to decode while the frame waits for it.
            var path = Path.Combine(folder.FullName, "damaged.png");
            var bytes = new byte[5_000];
            new Random(5).NextBytes(bytes);
            File.WriteAllBytes(path, goesOnceItsSizeIsKnown ? Sprite.Capture(new Fill(Red).Sized(100, 100), 200, 200).EncodePng() : bytes);
            var picture = Sprite.FromFile(path);
            if (goesOnceItsSizeIsKnown)
            {
                // Reading the size must come before the delete, or the file would be found missing
                // at once instead of failing in the decode.
                Assert.Equal(new(200, 200), picture.PixelSize);
                File.Delete(path);
            }
            app.Add(new Image(picture) { FillsWindow = true, Fit = ImageFit.Cover });
            app.Add(new Fill(Blue).Sized(100, 100));
            var display = app.Stage.Display;

            // The decode fails once the test lets it run; the frame after shows what lies under the picture.
            display.Compose();
            decodes.Pass();
            display.Compose();
            display.Compose();
            Assert.False(app.Stage.NeedsPaint);
            using var shown = app.Screenshot();
            // The corner has only the failed picture, so the black beneath shows. The middle of
            // the 640x360 window has the blue fill, which must not be lost with the picture.
            Assert.Equal((SKColors.Black, SKColors.Blue), (shown.GetPixel(5, 5), shown.GetPixel(320, 180)));
            // Painted once more, so that a warning repeated with each painting would break the
            // count below.
            app.Screenshot().Dispose();
            Assert.Equal(0, app.Log.FaultCount);
            Assert.Single(app.Log.Lines, line => line is { Level: LogLevel.Warning } && line.Message.Contains(path, StringComparison.Ordinal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(true, "empty file")]
    [InlineData(false, "No such file")]
    public void A_picture_whose_file_is_empty_or_gone_is_told_so_once(bool isThere, string why)
    {
        using var app = EmptyStage.Launch(640, 360);
        var folder = Directory.CreateTempSubdirectory("tamberlyn-");
        try
        {
            var path = Path.Combine(folder.FullName, "picture.png");
            if (isThere)
                File.WriteAllBytes(path, []);
            app.Add(new Image(Sprite.FromFile(path)).Sized(100, 100));

            // Two paintings, to show that the second does not tell of the same file again.
            app.Screenshot().Dispose();
            app.Screenshot().Dispose();
            Assert.Equal(0, app.Log.FaultCount);
            var told = Assert.Single(app.Log.Lines, line => line is { Level: LogLevel.Warning });
            Assert.Contains(path, told.Message, StringComparison.Ordinal);
            Assert.EndsWith(why, told.Message, StringComparison.Ordinal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_foreseen_screen_off_to_the_side_comes_into_view_without_keeping_the_last_frame()
    {
        var decodes = new DecodeGate();
        using var app = EmptyStage.Launch(2560, 1440, decodes);
        var display = app.Stage.Display;
        var beside = app.Add(new Node { Visible = false }.Sized(1280, 720).At(1280, 0));
        foreach (var name in Backgrounds)
            beside.Add(new Image(Resources.Sprite("Textures/" + name)).Sized(1280, 720));
        display.Compose();

        // The offset is where the screen will be: moved by -1280 from 1280, it fills the window.
        // The answer stays false while its decodes are held, however often it is asked.
        Assert.False(display.Foresee(beside, new(-1280, 0)));
        Assert.False(display.Foresee(beside, new(-1280, 0)));
        decodes.Pass();
        Assert.True(display.Foresee(beside, new(-1280, 0)));
        // Other screens come and go meanwhile, with more pictures than are kept of those out of view.
        var other = app.Add(new Image(Resources.Sprite("Textures/Room/Shell")).Sized(1280, 720));
        display.Compose();
        decodes.Pass();
        Assert.False(display.Compose().IsEmpty);
        other.Visible = false;
        display.Compose();

        (beside.Visible, beside.X) = (true, 0);
        // The very first frame with the screen in view shows it whole, so the pictures foreseen
        // must have outlasted the other screen's coming and going.
        Assert.True(display.Compose().Contains(new SKRectI(0, 0, 2560, 1440)));
        Assert.False(display.IsWaitingForPictures);
    }

    [Fact]
    public void A_picture_foreseen_in_place_of_another_is_shown_at_once_at_each_of_its_sizes()
    {
        var decodes = new DecodeGate();
        using var app = EmptyStage.Launch(2560, 1440, decodes);
        var display = app.Stage.Display;
        var (last, next) = (Resources.Sprite("Textures/Res/Table/horizon/classic1"), Resources.Sprite("Textures/Res/Table/horizon/classic2"));
        var pictures = new[] { app.Add(new Image(last).Sized(1280, 720)), app.Add(new Image(last).Sized(640, 360)) };
        display.Compose();
        decodes.Pass();
        Assert.False(display.Compose().IsEmpty);

        // The new picture is wanted wherever the last one is shown, here at 2560x1440 and at
        // 1280x720 pixels, and the answer is true only after the decodes have been let through.
        Assert.False(display.Foresee(next, last));
        decodes.Pass();
        Assert.True(display.Foresee(next, last));
        foreach (var picture in pictures)
            picture.Sprite = next;

        Assert.False(display.Compose().IsEmpty);
        Assert.False(display.IsWaitingForPictures);
    }

    [Fact]
    public void Pictures_let_go_are_freed_off_the_frame_and_the_host_is_told()
    {
        var decodes = new DecodeGate();
        using var app = EmptyStage.Launch(1280, 720, decodes);
        var display = app.Stage.Display;
        using var freed = new ManualResetEventSlim();
        var freedOn = 0;
        // Called from another thread. The thread's number is stored before the event is set, so
        // the test reads it only after waiting for the event.
        display.PicturesFreed = () =>
        {
            freedOn = Environment.CurrentManagedThreadId;
            freed.Set();
        };
        // Four windows' worth, where two are kept once they are out of view.
        var pictures = Array.ConvertAll(Backgrounds, name => app.Add(new Image(Resources.Sprite("Textures/" + name)).Sized(1280, 720)));
        display.Compose();
        decodes.Pass();
        Assert.False(display.Compose().IsEmpty);
        // While the four pictures are in view none may be freed, though they are more than is kept
        // of those out of view.
        Assert.False(freed.IsSet);

        foreach (var picture in pictures)
            picture.Visible = false;
        app.Add(new Fill(Red).Sized(100, 100));
        Assert.False(display.Compose().IsEmpty);

        Assert.True(freed.Wait(TimeSpan.FromSeconds(30)));
        Assert.NotEqual(Environment.CurrentManagedThreadId, freedOn);
        pictures[0].Visible = true;
        // The first picture was among those freed, so showing it again waits for a new decode,
        // with the last frame kept meanwhile.
        Assert.True(display.Compose().IsEmpty);
        decodes.Pass();
        Assert.False(display.Compose().IsEmpty);
    }

    /// <summary>
    /// The window grows by half, so the logo, decoded for 200x100 pixels, is now wanted at 300x150.
    /// </summary>
    [Fact]
    public void A_picture_that_is_stretched_after_a_resize_ends_up_sharp()
    {
        var decodes = new DecodeGate();
        using var app = EmptyStage.Launch(640, 360, decodes);
        app.Add(new Image(Resources.Sprite("Textures/UI/Logo")).Sized(400, 200));
        app.Screenshot().Dispose();
        app.Resize(new(960, 540));

        app.Stage.Display.Compose();
        // The stage must go on asking for frames after this one, or the logo would stay blurred
        // once nothing else moved.
        Assert.True(app.Stage.NeedsPaint);
        decodes.Pass();
        app.Stage.Display.Compose();
        Assert.False(app.Stage.NeedsPaint);
        Assert.True(app.Stage.Display.Compose(exactly: true).IsEmpty);
    }
}
