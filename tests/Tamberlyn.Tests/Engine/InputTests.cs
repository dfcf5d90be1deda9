namespace Tamberlyn.Tests.Engine;

public class InputTests
{
    [Fact]
    public void Clicks_that_arrive_between_two_frames_all_count()
    {
        using var app = EmptyStage.Launch(1000, 1000);
        var clicks = 0;
        var button = app.Add(new Button(() => clicks++).Sized(40, 40).At(300, 200));
        for (var i = 0; i < 20; i++)
        {
            app.Stage.Input.PointerDown(app.Stage.Screen.ToPixel(button.Position));
            app.Stage.Input.PointerUp(app.Stage.Screen.ToPixel(button.Position));
        }

        app.Advance(1);
        Assert.Equal(20, clicks);
    }

    [Theory]
    [InlineData("wobble", "down up click")]
    [InlineData("drag", "down drag up")]
    [InlineData("lose focus", "down up pause")]
    [InlineData("change shape", "down up")]
    [InlineData("hide", "down up")]
    public void Every_press_is_followed_by_one_release(string interruption, string expected)
    {
        using var app = EmptyStage.Launch();
        var probe = app.Add(new Probe { BlocksInput = true }.Sized(200, 200));
        app.Press(Vector2.Zero);
        switch (interruption)
        {
            case "wobble": app.MoveTo(new(4, 4)); break;
            case "drag": app.MoveTo(new(40, 0)); break;
            case "lose focus": app.SetPaused(true); break;
            case "change shape": app.Resize(new(720, 1280)); break;
            case "hide": probe.Active = false; break;
        }

        app.Release();
        Assert.Equal(expected, string.Join(' ', probe.Calls));
    }

    // Only a press still held when the focus goes is cancelled: its release will go to another window.
    [Theory]
    [InlineData("down", "down up pause")]
    [InlineData("down up", "down up click pause")]
    [InlineData("down up down", "down up click down up pause")]
    public void Input_queued_when_the_focus_goes_is_handed_out_in_order_before_the_pause(string queued, string expected)
    {
        using var app = EmptyStage.Launch();
        var probe = app.Add(new Probe { BlocksInput = true }.Sized(200, 200));
        var pixel = app.Stage.Screen.ToPixel(Vector2.Zero);

        foreach (var input in queued.Split(' '))
            (input == "down" ? (Action<Vector2, long?>)app.Stage.Input.PointerDown : app.Stage.Input.PointerUp)(pixel, null);
        app.SetPaused(true);
        app.Advance(0.1);

        Assert.Equal(expected, string.Join(' ', probe.Calls));
    }

    [Theory]
    [InlineData("tap", "down up click")]
    [InlineData("drag", "down drag up")]
    [InlineData("wheel", "wheel")]
    [InlineData("back key", "back")]
    public void Input_that_begins_while_the_window_shows_an_older_frame_is_dropped_whole(string gesture, string expected)
    {
        var decodes = new DecodeGate();
        using var app = ComposingStage(decodes);
        var probe = app.Add(new Probe { BlocksInput = true }.Sized(200, 200));
        HoldBackPictures(app);

        Queue(app, gesture, at: null);
        app.Advance(0.1);
        Assert.Empty(probe.Calls);

        decodes.Pass();
        app.Until(() => !app.Stage.Display.IsWaitingForPictures);
        Queue(app, gesture, at: null);
        app.Advance(0.1);
        Assert.Equal(expected, string.Join(' ', probe.Calls));
    }

    // New pictures inside the screen that the player sees, as the face of a card just drawn, keep the window on its last frame
    // for a moment: a tap made then on that screen still counts.
    [Fact]
    public void A_tap_on_a_shown_screen_counts_while_pictures_in_it_are_decoded()
    {
        using var app = ComposingStage(new());
        var probe = app.Add(new Probe { BlocksInput = true }.Sized(200, 200));
        app.Advance(0.1);
        HoldBackPictures(app);

        Queue(app, "tap", app.InputTime);
        app.Frame();
        Assert.True(app.Stage.Display.IsWaitingForPictures);
        Assert.Equal("down up click", string.Join(' ', probe.Calls));
    }

    // The frame that first shows a screen takes 40 ms to build and paint it, and the gesture is made halfway through, while the
    // window still shows the frame before: it is handed out in the next frame, after the screen was shown, and is dropped. The
    // same gesture made once the screen is shown reaches it at once.
    [Theory]
    [InlineData("tap", "down up click")]
    [InlineData("drag", "down drag up")]
    [InlineData("wheel", "wheel")]
    [InlineData("back key", "back")]
    public void Input_made_while_the_frame_that_first_shows_a_screen_runs_is_dropped_whole(string gesture, string expected)
    {
        using var app = ComposingStage();
        var screen = app.Add(SlowToShow(app, () => Queue(app, gesture, app.InputTime), isScreen: true).Sized(200, 200));
        app.Advance(0.5);
        Assert.Empty(screen.Calls);

        Queue(app, gesture, app.InputTime);
        app.Advance(0.5);
        Assert.Equal(expected, string.Join(' ', screen.Calls));
    }

    // Whatever happens inside a screen that the player sees, the press made meanwhile goes where it lands, as the back key goes
    // on: a card that surfaces under the pointer, one shown again, one that moves there, a button that lights.
    [Theory]
    [InlineData("surfaces", "tap", "down up click")]
    [InlineData("is shown again", "tap", "down up click")]
    [InlineData("moves there", "tap", "down up click")]
    [InlineData("surfaces", "back key", "back")]
    public void Input_made_while_a_node_comes_into_view_inside_a_shown_screen_reaches_it(string change, string gesture, string expected)
    {
        using var app = ComposingStage();
        var screen = app.Add(new Probe { BlocksInput = true, IsSeenWhole = true }.Sized(600, 600));
        var card = screen.Add(new Probe { BlocksInput = true, Visible = change != "surfaces" }.Sized(200, 200));
        card.X = change == "moves there" ? 300 : 0;
        app.Advance(0.5);
        if (change == "is shown again")
        {
            card.Visible = false;
            app.Advance(0.5);
        }

        screen.Add(SlowToShow(app, () =>
        {
            Queue(app, gesture, app.InputTime);
            (card.Visible, card.X) = (true, 0);
        }));
        app.Advance(0.5);

        Assert.Equal(expected, string.Join(' ', gesture == "back key" ? screen.Calls : card.Calls));
    }

    // The back key goes to the dialog on top, which the player had not seen when pressing it, even before its first frame is
    // painted; a tap on the page under it lands on the dialog's mask and is dropped too.
    [Theory]
    [InlineData("back key")]
    [InlineData("tap")]
    public void Input_made_while_a_dialog_opens_over_a_shown_screen_is_dropped(string gesture)
    {
        using var app = ComposingStage();
        var page = app.Add(new Probe { BlocksInput = true, IsSeenWhole = true }.Sized(600, 600));
        var dialog = app.Add(new Probe { BlocksInput = true, IsSeenWhole = true, FillsWindow = true, Active = false });
        app.Advance(0.5);

        page.Add(SlowToShow(app, () =>
        {
            dialog.Active = true;
            Queue(app, gesture, app.InputTime);
        }));
        app.Advance(0.5);

        Assert.Equal(("", ""), (string.Join(' ', page.Calls), string.Join(' ', dialog.Calls)));
    }

    /// <summary>Queues a gesture at the middle of the window as the window would, at once, with the time it happened if any.</summary>
    static void Queue(Driver app, string gesture, long? at)
    {
        var (input, pixel) = (app.Stage.Input, app.Stage.Screen.ToPixel(Vector2.Zero));
        switch (gesture)
        {
            case "tap":
                input.PointerDown(pixel, at);
                input.PointerUp(pixel, at);
                break;
            case "drag":
                input.PointerDown(pixel, at);
                input.PointerMove(pixel + new Vector2(100, 0), at);
                input.PointerUp(pixel + new Vector2(100, 0), at);
                break;
            case "wheel":
                input.PointerMove(pixel, at);
                input.Wheel(new(0, -1), at);
                break;
            case "back key": input.BackKey(at); break;
        }
    }

    // The window grows or turns right after a tap, and both are read in one batch: the tap is placed by the window it was made
    // on, not by the new size, which then takes over.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(720, 1280)]
    public void A_tap_followed_by_a_resize_lands_where_it_was_made(float width, float height)
    {
        using var app = EmptyStage.Launch(1280, 720);
        var (clicks, elsewhere) = (0, 0);
        var button = app.Add(new Button(() => clicks++).Sized(100, 100).At(-400, 200));
        app.Add(new Button(() => elsewhere++) { FillsWindow = true }).SendToBack();
        var pixel = app.Stage.Screen.ToPixel(button.Position);

        app.Stage.Input.PointerDown(pixel);
        app.Stage.Input.PointerUp(pixel);
        app.Stage.Resize(new(width, height));
        Assert.True(app.Stage.Input.IsResizeQueued);
        app.Frame();

        Assert.Equal((1, 0, new Vector2(width, height)), (clicks, elsewhere, app.Stage.Screen.WindowSize));
        Assert.False(app.Stage.Input.IsResizeQueued);
    }

    // A press on the old screen is let go of on the new one, which it began before: its release goes where its press went.
    [Fact]
    public void A_press_begun_before_a_scene_is_shown_gets_its_release_made_while_it_is_built()
    {
        using var app = ComposingStage();
        var old = app.Add(new Probe { BlocksInput = true }.Sized(200, 200));
        app.Press(Vector2.Zero);
        var scene = app.Add(SlowToShow(app, () => app.Stage.Input.PointerUp(app.Stage.Screen.ToPixel(Vector2.Zero), app.InputTime), isScreen: true)
            .Sized(200, 200));
        app.Advance(0.5);

        Assert.Equal(("down up", ""), (string.Join(' ', old.Calls), string.Join(' ', scene.Calls)));
    }

    // A press begun before the wait is let go of, or a card would stay in the hand; one begun in it has no half handed out.
    [Theory]
    [InlineData("before", "down drag up")]
    [InlineData("while", "")]
    public void A_press_is_handed_out_whole_or_not_at_all_as_its_beginning_was(string begun, string expected)
    {
        var decodes = new DecodeGate();
        using var app = ComposingStage(decodes);
        var probe = app.Add(new Probe { BlocksInput = true }.Sized(200, 200));
        if (begun == "before")
            app.Press(Vector2.Zero);
        HoldBackPictures(app);
        if (begun == "while")
        {
            app.Press(Vector2.Zero);
            decodes.Pass();
            app.Until(() => !app.Stage.Display.IsWaitingForPictures);
        }

        app.MoveTo(new(60, 0));
        app.Release();

        Assert.Equal(expected, string.Join(' ', probe.Calls));
    }

    [Fact]
    public void Blockers_and_disabled_buttons_swallow_clicks()
    {
        using var app = EmptyStage.Launch();
        var clicks = 0;
        app.Add(new Button(() => clicks++).Sized(400, 400));
        app.Add(new Button(() => clicks++) { Interactable = false }.Sized(40, 40));
        var blocker = app.Add(new Blocker("Mask"));

        app.TapAt(Vector2.Zero);
        app.TapAt(new(100, 0));
        blocker.Active = true;
        app.TapAt(new(100, 0));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_list_scrolls_by_drag_and_wheel_without_clicking_and_reuses_its_cells()
    {
        using var app = EmptyStage.Launch();
        var (clicks, made) = (0, 0);
        var list = new RecyclingList<Button>(() => new(() => clicks++) { Name = $"{made++}" }, (_, _) => { });
        app.Add(list.Sized(200, 300));
        (list.Grid.CellSize, list.Grid.Lanes, list.Count) = (new(100), 2, 100);
        list.Refill();

        app.Drag(new Vector2(50, -100), new(50, 100));
        app.Advance(3);
        Assert.InRange(list.Offset, 300, 1500);

        app.Wheel(Vector2.Zero, -100);
        app.Advance(3);
        Assert.Equal([94, 95, 96, 97, 98, 99], list.Cells.Keys);
        Assert.True(app.CanReach(list.Cells[99]));
        Assert.Equal((0, 8), (clicks, made));

        // The drag's last stretch comes with its release, and no glide follows.
        app.Press(new(50, 100));
        app.MoveTo(new(50, 80));
        app.Advance(2);
        app.Stage.Input.PointerUp(app.Stage.Screen.ToPixel(new(50, -140)));
        app.Frame();
        Assert.Equal(88, list.Cells.Keys.Min());
    }

    /// <summary>
    /// A stage on which every frame is composed after it runs and shown at once, as the window does, and input comes at once.
    /// </summary>
    /// <param name="decodes">Holds its pictures while they are decoded; none decodes them as the window does.</param>
    static Driver ComposingStage(DecodeGate? decodes = null) => new(new()
    {
        WindowSize = new(2560, 1440),
        BuildScene = _ => { },
        RunFrame = Driver.ComposeAndShow,
        Decodes = decodes,
    }) { WaitsForScreen = false };

    /// <summary>
    /// A probe whose first frame takes 40 ms to build and paint it, as a page's does, and in the middle of which the player
    /// makes input. That frame hands out no input after it has begun, as the window's does not.
    /// </summary>
    static Probe SlowToShow(Driver app, Action midway, bool isScreen = false) => new()
    {
        BlocksInput = isScreen,
        IsSeenWhole = isScreen,
        FirstUpdate = () =>
        {
            app.Clock.Advance(TimeSpan.FromMilliseconds(20));
            midway();
            app.Clock.Advance(TimeSpan.FromMilliseconds(20));
        },
    };

    /// <summary>
    /// Shows a picture that is still being decoded when the frame has waited for it, on a stage whose decodes are held back,
    /// so that the window keeps its last frame until the test lets the decode through.
    /// </summary>
    static void HoldBackPictures(Driver app)
    {
        app.Add(new Image(Resources.Sprite("Textures/UI/HomeLandscape")).Sized(1280, 720));
        app.Frame();
        Assert.True(app.Stage.Display.IsWaitingForPictures);
    }

    sealed class Probe : Node, IPointerDownHandler, IPointerUpHandler, IClickHandler, IDragHandler, IWheelHandler
    {
        public List<string> Calls { get; } = [];

        /// <summary>Runs in the probe's first frame, after that frame's input has been handed out.</summary>
        public Action? FirstUpdate { get; set; }

        protected override void Update()
        {
            (var first, FirstUpdate) = (FirstUpdate, null);
            first?.Invoke();
            if (Stage.Input.BackPressed)
                Calls.Add("back");
        }

        protected override void OnPause(bool paused) => Calls.Add(paused ? "pause" : "resume");

        public void OnPointerDown(PointerEvent pointer) => Calls.Add("down");

        public void OnPointerUp(PointerEvent pointer) => Calls.Add("up");

        public void OnPointerClick(PointerEvent pointer) => Calls.Add("click");

        public void OnDrag(PointerEvent pointer) => Calls.Add("drag");

        public bool OnWheel(Vector2 notches)
        {
            Calls.Add("wheel");
            return true;
        }
    }
}
