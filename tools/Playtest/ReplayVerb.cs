/*
 * Replays solved deals in parallel, one driver for each line that is not blank, and returns 0 only
 * when every one of them is won.
 */
namespace Playtest;

/// <summary>Plays every line of a file of solved deals with the pointer, several at a time.</summary>
static class ReplayVerb
{
    public static int Run(string path)
    {
        var lines = File.ReadLines(path).Index().Where(line => !string.IsNullOrWhiteSpace(line.Item)).ToList();
        var won = 0;
        Parallel.ForEach(lines, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, line =>
        {
            if (Wins(line.Item, line.Index))
                Interlocked.Increment(ref won);
        });
        Console.WriteLine($"won {won} of {lines.Count}");
        return won == lines.Count ? 0 : 1;
    }

    static bool Wins(string json, int turn)
    {
        try
        {
            var line = ReplayLine.Parse(json);
            using var game = Replay.Start(line, turn);
            Replay.Win(game, line);
            return true;
        }
        catch (Exception exception)
        {
            // Whatever is thrown, even by parsing, loses this deal alone and the others play on.
            Console.Error.WriteLine($"line {turn + 1}: {exception.Message}");
            return false;
        }
    }
}
