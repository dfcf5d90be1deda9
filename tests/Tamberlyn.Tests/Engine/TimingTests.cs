/*
 * Exercises the engine's timed work (routines, delayed calls, tweens, sequences and web requests)
 * on a stage that holds only what the test adds. Each test schedules work on a node or starts a
 * request, then lets time pass with Advance or Until and checks what has happened by then.
 * Callbacks append to a local list, so the lists prove order as well as occurrence. Expected
 * values follow from the seconds advanced, with a small tolerance where a frame may fall slightly
 * off the exact moment.
 */
namespace Tamberlyn.Tests.Engine;

public class TimingTests
{
    [Fact]
    public void A_routine_stops_with_its_owner_and_a_delayed_call_only_when_it_is_destroyed()
    {
        using var app = EmptyStage.Launch();
        var owner = app.Add(new Node());
        List<string> calls = [];
        owner.StartRoutine(Steps());
        owner.After(2, () => calls.Add("delayed"));
        owner.After(4, () => calls.Add("too late"));

        // At 1.1 seconds the second step has run and the third is due at 2. Deactivating the owner
        // ends the routine through its finally block, yet the call due at 2 still comes.
        // Destruction falls at 3.1, ahead of the call due at 4.
        app.Advance(1.1);
        owner.Active = false;
        owner.Destroy(afterSeconds: 2);
        app.Advance(5);

        Assert.Equal(["first", "second", "wound up", "delayed"], calls);
        Assert.Empty(app.Stage.Root.Children);

        IEnumerable<Wait> Steps()
        {
            try
            {
                calls.Add("first");
                yield return Wait.Seconds(1);
                calls.Add("second");
                yield return Wait.Seconds(1);
                calls.Add("third");
            }
            finally
            {
                calls.Add("wound up");
            }
        }
    }

    [Fact]
    public void A_tween_sets_off_from_where_the_node_is_when_its_delay_ends()
    {
        using var app = EmptyStage.Launch();
        var node = app.Add(new Node());
        // The move to 100 comes after the tween is made but within its delay. Half of the
        // one-second run is over at 1.5, giving 100 + (200 - 100) / 2 = 150; a start taken at
        // creation would give 100.
        node.TweenX(200, 1).Delayed(1).Eased(Ease.Linear);
        node.X = 100;
        app.Advance(1.5);
        Assert.Equal(150, node.X, 2f);
    }

    [Fact]
    public void Completing_calls_the_end_while_killing_and_destroying_call_nothing()
    {
        using var app = EmptyStage.Launch();
        List<string> ended = [];
        var nodes = Array.ConvertAll(["completed", "killed", "destroyed"], name => app.Add(new Node(name)));
        foreach (var node in nodes)
            node.TweenRotation(720, 1).Delayed(0.5f).OnComplete(() => ended.Add(node.Name));

        // All three are still in their delay here. Completing must jump to the full 720, not to an
        // equivalent angle of 0, while the other two stay at 0 even after the 1.5 seconds they
        // would have needed.
        nodes[0].CompleteTweens();
        nodes[1].KillTweens();
        nodes[2].Destroy();
        app.Advance(2);

        Assert.Equal(["completed"], ended);
        Assert.Equal([720, 0, 0], nodes.Select(node => node.Rotation));
    }

    [Fact]
    public void Only_unscaled_tweens_move_while_time_stands_still()
    {
        using var app = EmptyStage.Launch();
        var node = app.Add(new Node());
        app.Stage.TimeScale = 0;
        node.TweenX(10, 0.1f);
        node.TweenY(10, 0.1f).Unscaled();
        app.Advance(1);
        Assert.Equal(new(0, 10), node.Position);
    }

    [Fact]
    public void A_path_reports_every_waypoint_however_fast_it_runs_until_it_is_killed()
    {
        using var app = EmptyStage.Launch();
        var node = app.Add(new Node());
        List<int> reached = [];
        // The whole path takes a hundredth of a second, so several waypoints can fall due
        // together. Killing the tween from within the callback at index 2 must hold the node at
        // (10, 10) and keep index 3 from being reported.
        node.TweenPath([new(0, 0), new(10, 0), new(10, 10), new(50, 10)], 0.01f, index =>
        {
            reached.Add(index);
            if (index == 2)
                node.KillTweens();
        });

        app.Advance(1);

        Assert.Equal([0, 1, 2], reached);
        Assert.Equal(new(10, 10), node.Position);
    }

    [Fact]
    public void A_looping_sequence_rests_between_its_punches()
    {
        using var app = EmptyStage.Launch();
        var node = app.Add(new Node());
        // One round lasts 0.5 + 2 = 2.5 seconds. At 2.56 the second punch is 0.06 seconds old and
        // the node is enlarged; at 3.56 the pause that runs from 3 to 5 must leave the scale at
        // one and let the stage wait for its next frame.
        node.Sequence().Append(node.PunchScale(0.2f, 0.5f)).AppendPause(2).Loops(Tween.Forever);

        app.Advance(2.56);
        Assert.InRange(node.Scale.X, 1.1f, 1.21f);
        app.Advance(1);
        Assert.Equal(Vector2.One, node.Scale);
        Assert.True(app.Stage.TimeUntilNextFrame > TimeSpan.FromSeconds(0.4));
    }

    [Theory]
    [InlineData(1, 200, 10, null)]
    [InlineData(1, 500, 10, "500")]
    [InlineData(1, 200, WebRequest.LargestBody + 1, "buffer")]
    [InlineData(6, 200, 10, "timeout")]
    public void A_request_succeeds_only_with_a_timely_and_bounded_answer(int delay, int status, int bytes, string? error)
    {
        using var app = EmptyStage.Launch();
        app.Network.Delay = _ => delay;
        app.Network.Answer = _ => new((System.Net.HttpStatusCode)status) { Content = new StreamContent(new MemoryStream(new byte[bytes])) };
        using var request = WebRequest.Get("http://example.invalid/", timeoutSeconds: 5);

        app.Until(() => request.IsDone);

        Assert.Equal(error is null ? bytes : 0, request.Body.Length);
        Assert.Contains(error ?? "none", request.Error ?? "none", StringComparison.Ordinal);
    }

    [Fact]
    public void A_quit_runs_only_the_lasting_routines_and_winds_up_those_still_waiting_when_its_time_is_over()
    {
        using var app = EmptyStage.Launch();
        app.Network.Delay = request => request.Url.EndsWith("/never", StringComparison.Ordinal) ? double.PositiveInfinity : 1;
        app.Network.Answer = _ => new(System.Net.HttpStatusCode.OK);
        var owner = app.Add(new Node());
        List<string> calls = [];
        owner.StartLastingRoutine(Report("lasting", "soon"));
        owner.StartRoutine(Report("plain", "soon"));
        owner.StartLastingRoutine(Report("stalled", "never"));
        var quitAt = app.Clock.GetUtcNow();

        app.Quit();

        // Nothing of the plain routine is listed, so it was neither resumed with its answer nor
        // wound up while its request was open. The stalled one holds the quit up for the full
        // closing time.
        Assert.Equal(["lasting answered", "stalled wound up"], calls);
        Assert.InRange((app.Clock.GetUtcNow() - quitAt).TotalSeconds, Stage.ClosingSeconds, Stage.ClosingSeconds + 0.1);

        IEnumerable<Wait> Report(string name, string path)
        {
            using var request = WebRequest.Get("http://example.invalid/" + path);
            try
            {
                yield return Wait.For(request);
                calls.Add(name + (request.Error is null ? " answered" : " failed"));
            }
            finally
            {
                if (!request.IsDone)
                    calls.Add(name + " wound up");
            }
        }
    }
}
