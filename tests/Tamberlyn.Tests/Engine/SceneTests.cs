/*
 * Checks the rules of the scene tree: the order of component callbacks, anchoring, the choice of
 * stage size, faults in timers, and when a frame or a repaint is due. Each of these tests launches
 * an empty stage, changes nodes on it, and moves time on by hand where that matters, so nothing
 * depends on the real clock. The seeded random numbers are checked on their own, without a stage.
 */
namespace Tamberlyn.Tests.Engine;

public class SceneTests
{
    [Fact]
    public void A_whole_tree_is_created_before_any_of_it_is_enabled_or_started()
    {
        using var app = EmptyStage.Launch();
        List<string> calls = [];
        var parent = new Node();
        parent.Attach(new Recorder("a", calls));
        parent.Add(new Node()).Attach(new Recorder("b", calls));

        app.Add(parent);
        app.Frame();
        app.Stage.SetPaused(true);
        // The node is switched off before the next frame runs, so that frame must add no second
        // update to the list.
        parent.Active = false;
        app.Frame();
        parent.Destroy();

        Assert.Equal(
            "a awake,b awake,a enable,b enable,a start,b start,a update,b update,a pause,b pause,a disable,b disable,a destroy,b destroy",
            string.Join(',', calls));
    }

    [Fact]
    public void Anchors_follow_the_screen_and_a_new_parent_keeps_the_place()
    {
        using var app = EmptyStage.Launch();
        var mirrored = app.Add(new Node { Scale = new(-2, 2) }.At(100, 0));
        var corner = app.Add(new Node { Pivot = Anchors.TopRight }.Sized(100, 50).At(Anchors.TopRight, -10, -20));
        var inset = app.Add(new Node().Stretch(left: 20, top: 100));

        app.Resize(new(360, 640));
        // The new parent is mirrored and doubled in size, so the corner's own position and scale
        // have to be worked out anew for its place in the world to stay the same.
        corner.SetParent(mirrored);

        // The resized stage is 720 x 1280 around the origin, with its top right at (360, 640).
        // Offsets of -10 and -20 put the node's upper corner at (350, 620), and its size of 100 x
        // 50 gives the lower one.
        Assert.Equal(new Rect(new(250, 570), new(350, 620)), corner.WorldRect);
        // Only the left and top edges are inset: -360 + 20 is -340 and 640 - 100 is 540, while the
        // other two edges stay on the stage's border.
        Assert.Equal(new Rect(new(-340, -640), new(360, 540)), inset.WorldRect);
    }

    /// <summary>
    /// The third and fourth windows are longer than the stage becomes, so margins remain: 1560 x
    /// 720 at two pixels per unit fills 3120 of the 3440 columns.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, null, 1280, 720)]
    [InlineData(1024, 768, null, 1280, 960)]
    [InlineData(3440, 1440, null, 1560, 720)]
    [InlineData(500, 1100, null, 720, 1440)]
    [InlineData(1920, 1080, Orientation.Portrait, 960, 1280)]
    public void The_shape_that_fills_most_of_the_window_is_chosen(int width, int height, Orientation? locked, int x, int y)
    {
        using var app = EmptyStage.Launch(width, height);
        // The lock is set after the launch and no frame runs before the size is read, so the new
        // shape must hold at once.
        app.Stage.Screen.OrientationLock = locked;
        Assert.Equal(new(x, y), app.Stage.Root.Size);
    }

    [Fact]
    public void A_component_that_throws_is_reported_and_the_frame_goes_on()
    {
        using var app = EmptyStage.Launch();
        var reached = false;
        app.Stage.Root.After(0, () => throw new InvalidOperationException());
        app.Stage.Root.After(0, () => reached = true);

        // The exception still comes out of Frame, but only after the second timer has had its
        // turn.
        Assert.Throws<InvalidOperationException>(app.Frame);
        Assert.True(reached);
    }

    [Fact]
    public void A_still_screen_is_not_painted_and_sleeps_until_its_next_timer()
    {
        using var app = EmptyStage.Launch();
        var hidden = app.Add(new Fill(Color.White) { Visible = false });
        hidden.TweenRotation(360, 1).Loops(Tween.Forever);
        // Painting once clears what the launch and the new node left to be painted, so that
        // NeedsPaint below speaks only of later changes.
        app.Screenshot().Dispose();
        app.Advance(1);
        hidden.After(0.3f, () => hidden.Visible = true);

        Assert.False(app.Stage.NeedsPaint);
        // The endless tween turns a node that is not visible, so it must not keep the frames
        // coming; the timer alone sets the wait.
        Assert.Equal(0.3, app.Stage.TimeUntilNextFrame.TotalSeconds, 0.001);
        app.Advance(0.31);
        Assert.True(app.Stage.NeedsPaint);
        Assert.Equal(TimeSpan.Zero, app.Stage.TimeUntilNextFrame);
    }

    [Fact]
    public void A_seed_always_gives_the_same_draws()
    {
        // The first outputs of SplitMix64 from zero are 0xE220A839…, 0x6E789E6A… and 0x06C45D18….
        var random = new SeededRandom(0);
        // A range of 0x10000 values keeps the top 16 bits of each 64-bit output, so 0x6E789E6A…
        // gives 0x6E78.
        Assert.Equal([0xE220, 0x6E78, 0x06C4], Enumerable.Range(0, 3).Select(_ => random.Range(0, 0x10000)));
    }

    /// <summary>
    /// Both recorders write to one shared list, which is what makes the order between parent and
    /// child visible.
    /// </summary>
    sealed class Recorder(string name, List<string> calls) : Component
    {
        protected override void Awake() => calls.Add($"{name} awake");

        protected override void OnEnable() => calls.Add($"{name} enable");

        protected override void Start() => calls.Add($"{name} start");

        protected override void Update() => calls.Add($"{name} update");

        /// <summary>
        /// The flag is not recorded, so a resume would be listed as a pause too.
        /// </summary>
        protected override void OnPause(bool paused) => calls.Add($"{name} pause");

        protected override void OnDisable() => calls.Add($"{name} disable");

        protected override void OnDestroy() => calls.Add($"{name} destroy");
    }
}
