/*
 * Compares the resident memory of the game and the floor by running each in its own process, once
 * with the automatic way of drawing and once with OpenGL. PlayGames prints three readings and
 * ShowFloor two, and Measure picks them by position, so the order of the printed lines must match
 * its indexes.
 */
namespace Playtest;

/// <summary>Resident memory, of a process for the game and another for the floor. No collection is forced before a reading.</summary>
static class MemoryBench
{
    const int MoreGames = 200, SpiderCards = 104;

    public static IEnumerable<Figure> Measure()
    {
        var game = Megabytes(BenchProcess.GameMemory, Rendering.Automatic, MoreGames);
        var floor = Megabytes(BenchProcess.FloorMemory, Rendering.Automatic, SpiderCards);
        // No further games are asked for, since only glGame[1], the reading after the first round,
        // is used.
        var glGame = Megabytes(BenchProcess.GameMemory, Rendering.OpenGL, 0);
        var glFloor = Megabytes(BenchProcess.FloorMemory, Rendering.OpenGL, SpiderCards);
        return
        [
            new("resident memory at home after start", "MB", game[0], floor[0], Goal.AtMost(100), glFloor[0]),
            new("  after all four games", "MB", game[1], floor[0], Goal.AtMost(115), glFloor[0]),
            new($"  growth over {MoreGames} more games", "%", Growth(game[1], game[2]), Growth(floor[0], floor[1]),
                Goal.AtMost(10), Growth(glFloor[0], glFloor[1])),
            new("  with OpenGL whatever the driver, after all four games", "MB", glGame[1], glFloor[0]),
        ];

        static double[] Megabytes(string role, Rendering rendering, int argument) =>
            Array.ConvertAll(BenchProcess.AskNumbers(role, rendering, argument), bytes => bytes / (1 << 20));

        // In percent: going from 100 to 110 gives 10, and a process that shrinks gives a negative
        // figure.
        static double Growth(double before, double after) => 100 * (after / before - 1);
    }

    /// <summary>Prints the resident bytes at home, after one game of each kind, and after so many more.</summary>
    public static void PlayGames(Rendering rendering, int moreGames)
    {
        using var rig = new Rig(rendering);
        using var sitting = new Sitting(rig.Options);
        Console.WriteLine(Environment.WorkingSet);
        sitting.Play(Sitting.GamesPerRound);
        Console.WriteLine(Environment.WorkingSet);
        rig.PaintsEvery = 60;
        sitting.Play(moreGames);
        Console.WriteLine(Environment.WorkingSet);
    }

    public static void ShowFloor(Rendering rendering, int cards)
    {
        using var window = Rig.OpenWindow(rendering);
        using var floor = new Floor(window);
        // Two equal stretches with a reading after each give the floor a growth to set beside the
        // game's. The very first frame loads all the images, so the second stretch loads none.
        foreach (var frames in (int[])[600, 600])
        {
            for (var frame = 0; frame < frames; frame++)
                floor.Show(cards);
            Console.WriteLine(Environment.WorkingSet);
        }
    }
}
