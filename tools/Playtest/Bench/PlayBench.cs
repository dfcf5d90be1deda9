namespace Playtest;

/// <summary>Every frame that is painted from the home screen on, through four games with their themes, wins and saves.</summary>
static class PlayBench
{
    const int GameFramesPerTurn = 100, FloorFramesPerTurn = 20;
    const double FrameMilliseconds = 16.7;

    public static IEnumerable<Figure> Measure()
    {
        using var rig = new Rig();
        using var floor = new Floor(rig.Window);
        using var sitting = new Sitting(rig.Options);
        List<double> gameTimes = [], floorTimes = [];
        rig.OnPainted = time =>
        {
            gameTimes.Add(time);
            if (gameTimes.Count % GameFramesPerTurn == 0)
                floorTimes.AddRange(rig.TimeFloor(floor, Rig.CardsDrawn(sitting.Game), FloorFramesPerTurn));
        };
        sitting.Play(Sitting.GamesPerRound);

        return
        [
            new($"ordinary play, 99th percentile of {gameTimes.Count} frames", "ms",
                gameTimes.Percentile(99), floorTimes.Percentile(99), Goal.AtMost(FrameMilliseconds)),
            new("  median", "ms", gameTimes.Median(), floorTimes.Median()),
            new("  longest", "ms", gameTimes.Max(), floorTimes.Max()),
        ];
    }
}
