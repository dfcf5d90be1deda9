using System.Diagnostics;

namespace Playtest;

/// <summary>
/// The longest that the window goes without a new frame while what it shows changes: the slides of the home pages, opening each
/// game from its tile, a theme change and the win panel. The game's own loop runs in real time, and the moments are those at
/// which frames reached the window. The floor draws a frame at every step.
/// </summary>
static class StillBench
{
    // Milliseconds that a finger rests on a button in an ordinary tap.
    const double TapMilliseconds = 90;

    // Still for this long, the screen has arrived; and no change is watched for longer.
    const double SettledMilliseconds = 400, LongestWatchMilliseconds = 4000;

    static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);

    public static IEnumerable<Figure> Measure()
    {
        using var rig = new Rig();
        using var floor = new Floor(rig.Window);
        List<(string Name, double Milliseconds)> changes = [];
        using (var game = Driver.AtHome(rig.Options, () =>
        {
            PlayerData.Instance.Level = GameHelper.RoomLevel;
            PlayerData.Instance.Coins = 10_000;
        }))
        {
            foreach (var tab in (string[])["Room", "Challenge", "Themes", "Games"])
                changes.Add(($"slide to {tab}", Watch(rig, game, Tapping(game, game.Find(tab)))));
            foreach (var mode in Enum.GetValues<CommonSetting.Mode>())
            {
                changes.Add(($"opening {mode}", Watch(rig, game, Tapping(game, game.Find(GamePages.TitleOf(mode))))));
                game.Click("Back");
            }

            game.OpenGame(CommonSetting.Mode.Solitaire).OpenThemePopup();
            changes.Add(("choosing a theme", Watch(rig, game, Tapping(game, game.ItemButton("Theme spring")))));
        }

        using (var won = Driver.JustWon(CommonSetting.Mode.Solitaire, rig.Options))
        {
            won.Until(() => won.Celebration is null);
            changes.Add(("the win panel", Watch(rig, won, _ => { })));
        }

        var floorTimes = Enumerable.Range(0, 5).Select(_ => FloorStill(rig, floor)).ToList();
        foreach (var (name, milliseconds) in changes)
            Console.Error.WriteLine(FormattableString.Invariant($"still for {milliseconds,6:F1} ms in {name}"));
        var (longest, worst) = changes.MaxBy(change => change.Milliseconds);
        return [new($"longest still screen in a change: {longest}", "ms", worst, floorTimes.Max(), Goal.AtMost(StillGoal(rig)))];
    }

    // Milliseconds: two frames at 60 a second, and three in a window larger than 1920 x 1080.
    static double StillGoal(Rig rig) => rig.Window.PixelSize.X * rig.Window.PixelSize.Y > 1920 * 1080 ? 50 : 33;

    /// <summary>A press on the node, and its release as long after as a finger rests.</summary>
    static Action<double> Tapping(Driver game, Node node)
    {
        var (pixel, released) = (game.Stage.Screen.ToPixel(game.Reach(node)), false);
        game.Stage.Input.PointerDown(pixel);
        return milliseconds =>
        {
            if (released || milliseconds < TapMilliseconds)
                return;
            game.Stage.Input.PointerUp(pixel);
            released = true;
        };
    }

    /// <summary>
    /// Runs the loop in real time until the screen settles, and gives the longest time between one moment at which the window
    /// showed what there was to show and the next frame that reached it. A window that had nothing new to show is up to date
    /// until the next frame begins, which is when an input or a timer may change what it is to show.
    /// </summary>
    /// <param name="during">Hears the milliseconds since the watch began, before each frame.</param>
    static double Watch(Rig rig, Driver game, Action<double> during)
    {
        var loop = rig.Loop;
        game.Clock.LetRun();
        var clock = Stopwatch.StartNew();
        var (upToDate, longest, lastChange, due, isIdle) = (0.0, 0.0, 0.0, TimeSpan.Zero, true);
        void OnShown()
        {
            var now = clock.Elapsed.TotalMilliseconds;
            (longest, upToDate, lastChange) = (Math.Max(longest, now - upToDate), now, now);
        }

        loop.FrameShown += OnShown;
        try
        {
            while (clock.Elapsed.TotalMilliseconds is var now && now - lastChange < SettledMilliseconds && now < LongestWatchMilliseconds)
            {
                if (isIdle)
                    upToDate = now;
                during(now);
                var shown = loop.FramesShown;
                loop.Step();
                var isWaiting = game.Stage.Display.IsWaitingForPictures;
                isIdle = loop.FramesShown == shown && !isWaiting;
                if (isWaiting)
                    lastChange = clock.Elapsed.TotalMilliseconds;
                due += FrameTime;
                if (due > clock.Elapsed)
                    Thread.Sleep(due - clock.Elapsed);
                else
                    due = clock.Elapsed;
            }
        }
        finally
        {
            loop.FrameShown -= OnShown;
        }

        game.Clock.StopRunning();
        return longest;
    }

    // The floor changes in every frame, at the same pace.
    static double FloorStill(Rig rig, Floor floor)
    {
        const int Frames = 60, Cards = 52;
        floor.Show(Cards);
        var clock = Stopwatch.StartNew();
        var (last, longest) = (0.0, 0.0);
        for (var frame = 1; frame <= Frames; frame++)
        {
            floor.Show(Cards);
            var now = clock.Elapsed.TotalMilliseconds;
            (longest, last) = (Math.Max(longest, now - last), now);
            if (FrameTime * frame > clock.Elapsed)
                Thread.Sleep(FrameTime * frame - clock.Elapsed);
        }

        rig.Loop.RepaintWindow();
        return longest;
    }
}
