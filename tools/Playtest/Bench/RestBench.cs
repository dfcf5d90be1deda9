using System.Diagnostics;

namespace Playtest;

/// <summary>The processor's time, of all threads, while the game's own loop runs in real time and nobody plays.</summary>
static class RestBench
{
    // The ready bonus button nudges every 5.7 s, so this holds two nudges wherever it begins.
    static readonly TimeSpan Watch = TimeSpan.FromSeconds(11.4);
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);
    static readonly Goal NearlyNothing = Goal.AtMost(1);

    public static IEnumerable<Figure> Measure()
    {
        using var rig = new Rig();
        using var floor = new Floor(rig.Window);

        // A floor that showed a clock would draw once a second.
        var bare = PercentOfCore(stop =>
        {
            do
                floor.Show(Pack.Ranks * 4);
            while (!stop.WaitHandle.WaitOne(TimeSpan.FromSeconds(1)));
        });
        return
        [
            .. HomePages.Select(page => new Figure($"still {page.ToLowerInvariant()} page", "% core", AtRest(rig, Home(rig, page)), bare, NearlyNothing)),
            new("still table, clock and bonus counting", "% core", AtRest(rig, Table(rig, bonusIn: 60)), bare, NearlyNothing),
            new("still table, clock counting, bonus nudging", "% core", AtRest(rig, Table(rig, bonusIn: 0)), bare, NearlyNothing),
        ];
    }

    // The tabs of the home screen, each of which the player may leave standing.
    static readonly string[] HomePages = ["Themes", "Games", "Challenge", "Room"];

    /// <summary>A home page with nothing waiting on it: the room open, its first box already taken.</summary>
    static Driver Home(Rig rig, string page)
    {
        var game = Driver.AtHome(rig.Options, () =>
        {
            PlayerData.Instance.Level = GameHelper.RoomLevel;
            PlayerData.Instance.GotRewardLevel = GameHelper.RoomLevel + 5;
        });
        return page == "Games" ? game : game.Click(page);
    }

    static Driver Table(Rig rig, int bonusIn)
    {
        var line = ReplayLine.Shipped("klondike", 1).First();
        var game = Replay.PlayerOf(line).Start(line, rig.Options, () => { });
        Replay.Play(game, line, ..10);
        TimeManager.Init.GameTime = bonusIn;
        // The bonus button is on the menu.
        return game.Click("Menu");
    }

    static double AtRest(Rig rig, Driver game)
    {
        using (game)
        {
            game.Clock.LetRun();
            return PercentOfCore(rig.Loop.Run);
        }
    }

    static double PercentOfCore(Action<CancellationToken> run)
    {
        using var stop = new CancellationTokenSource();
        var percent = 0.0;
        var watcher = new Thread(() =>
        {
            Thread.Sleep(Settling);
            var (before, clock) = (Environment.CpuUsage.TotalTime, Stopwatch.StartNew());
            Thread.Sleep(Watch);
            percent = 100 * (Environment.CpuUsage.TotalTime - before) / clock.Elapsed;
            stop.Cancel();
        });
        watcher.Start();
        run(stop.Token);
        watcher.Join();
        return percent;
    }
}
