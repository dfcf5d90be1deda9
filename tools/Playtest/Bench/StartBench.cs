using System.Diagnostics;
using Tamberlyn.Desktop;

namespace Playtest;

/// <summary>From starting the game's own executable, for a player who has played before, to its first frame on the screen.</summary>
static class StartBench
{
    const int Launches = 11;

    // The splash shows a background and the cards of the four games' emblems.
    const int SplashCards = 4;

    public static IEnumerable<Figure> Measure()
    {
        using var earlier = Driver.AtHome(new() { StartTime = DateTimeOffset.UtcNow });
        foreach (var mode in Enum.GetValues<CommonSetting.Mode>())
            earlier.OpenGame(mode).AwaitTurn();
        earlier.Quit();
        // A player who has played before has seen the window, which keeps the splash to show at the next launch.
        LaunchGame(earlier.DataPath, until: () => File.Exists(Path.Combine(earlier.DataPath, LaunchPicture.FileName)));

        List<double> gameTimes = [], floorTimes = [];
        for (var launch = 0; launch < Launches; launch++)
        {
            gameTimes.Add(UntilFirstFrame(() => LaunchGame(earlier.DataPath)));
            floorTimes.Add(UntilFirstFrame(() => FirstFrameNote.Read(BenchProcess.Ask(BenchProcess.FloorStart, SplashCards)[0])!.Value));
        }

        return [new("process start to the splash drawn", "ms", gameTimes.Median(), floorTimes.Median(), Goal.TimesFloor(1.25))];
    }

    static double UntilFirstFrame(Func<DateTime> launch)
    {
        var start = DateTime.UtcNow;
        return (launch() - start).TotalMilliseconds;
    }

    static DateTime LaunchGame(string dataFolder, Func<bool>? until = null)
    {
        const int PollMilliseconds = 100;
        var log = Path.Combine(dataFolder, "logs", "tamberlyn.log");
        using var game = Process.Start(BenchProcess.Executable("tamberlyn", "--data-dir", dataFolder))!;
        try
        {
            while (!game.WaitForExit(PollMilliseconds))
            {
                if (File.Exists(log) && FirstFrameIn(log) is { } shown && (until?.Invoke() ?? true))
                    return shown;
            }

            throw new InvalidOperationException("The game ended without showing a frame.");
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            File.Delete(log);
        }
    }

    static DateTime? FirstFrameIn(string log)
    {
        using var reader = new StreamReader(File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split(Environment.NewLine).SkipLast(1).Select(FirstFrameNote.Read).FirstOrDefault(at => at is not null);
    }
}
