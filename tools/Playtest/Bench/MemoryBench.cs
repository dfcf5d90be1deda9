using System.Globalization;

namespace Playtest;

/// <summary>Resident memory, of a process for the game and another for the floor. No collection is forced before a reading.</summary>
static class MemoryBench
{
    const int MoreGames = 200, SpiderCards = 104;

    public static IEnumerable<Figure> Measure()
    {
        var (game, floor) = (Readings(BenchProcess.GameMemory), Readings(BenchProcess.FloorMemory));
        return
        [
            new("resident memory after all four games", "MB", game[0], floor[0], Goal.TimesFloor(1.35)),
            new($"  growth over {MoreGames} more games", "%", Growth(game), Growth(floor), Goal.AtMost(10)),
        ];

        static double[] Readings(string role) =>
            Array.ConvertAll(BenchProcess.Ask(role, SpiderCards), line => double.Parse(line, CultureInfo.InvariantCulture) / (1 << 20));

        static double Growth(double[] readings) => 100 * (readings[1] / readings[0] - 1);
    }

    public static void PlayGames()
    {
        using var rig = new Rig();
        using var sitting = new Sitting(rig.Options);
        sitting.Play(Sitting.GamesPerRound);
        Console.WriteLine(Environment.WorkingSet);
        rig.PaintsEvery = 60;
        sitting.Play(MoreGames);
        Console.WriteLine(Environment.WorkingSet);
    }

    public static void ShowFloor(int cards)
    {
        using var window = Rig.OpenWindow();
        using var floor = new Floor(window);
        foreach (var frames in (int[])[600, 600])
        {
            for (var frame = 0; frame < frames; frame++)
                floor.Show(cards);
            Console.WriteLine(Environment.WorkingSet);
        }
    }
}
