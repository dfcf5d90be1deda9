using System.Diagnostics;

namespace Playtest;

/// <summary>
/// From starting the game's own executable, for a player who has played before, to its first frame on the screen and to a home
/// screen that answers a tap. The floor has only a first frame.
/// </summary>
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

        List<double> firstFrames = [], homes = [], floorTimes = [], glFloorTimes = [];
        for (var launch = 0; launch < Launches; launch++)
        {
            var start = DateTime.UtcNow;
            var (firstFrame, home) = LaunchGame(earlier.DataPath);
            firstFrames.Add((firstFrame - start).TotalMilliseconds);
            homes.Add((home - start).TotalMilliseconds);
            floorTimes.Add(UntilFloorShown(Rendering.Automatic));
            glFloorTimes.Add(UntilFloorShown(Rendering.OpenGL));
        }

        var (floor, glFloor) = (floorTimes.Median(), glFloorTimes.Median());
        return
        [
            new("process start to the splash drawn", "ms", firstFrames.Median(), floor, Goal.TimesFloor(1.25), glFloor),
            new("process start to the home answering a tap", "ms", homes.Median(), floor, Goal.AtMost(600), glFloor),
        ];
    }

    static double UntilFloorShown(Rendering rendering)
    {
        var start = DateTime.UtcNow;
        var shown = LaunchNote.FirstFrame.Read(BenchProcess.Ask(BenchProcess.FloorStart, rendering, SplashCards)[0])!.Value;
        return (shown - start).TotalMilliseconds;
    }

    /// <summary>The moments of the first frame and of the home screen, once both are in the log and any condition is met.</summary>
    static (DateTime FirstFrame, DateTime Home) LaunchGame(string dataFolder, Func<bool>? until = null)
    {
        const int PollMilliseconds = 100;
        var log = Path.Combine(dataFolder, "logs", "tamberlyn.log");
        using var game = Process.Start(BenchProcess.Executable("tamberlyn", "--data-dir", dataFolder, "--size", Rig.SizeArgument))!;
        try
        {
            while (!game.WaitForExit(PollMilliseconds))
            {
                if (File.Exists(log) && Moment(log, LaunchNote.FirstFrame) is { } shown
                    && Moment(log, LaunchNote.HomeReady) is { } home && (until?.Invoke() ?? true))
                    return (shown, home);
            }

            throw new InvalidOperationException("The game ended without showing its home screen.");
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            File.Delete(log);
        }
    }

    static DateTime? Moment(string log, LaunchNote note)
    {
        using var reader = new StreamReader(File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var lines = reader.ReadToEnd().Split(Environment.NewLine).SkipLast(1);
        return lines.Select(note.Read).FirstOrDefault(at => at is not null);
    }
}
