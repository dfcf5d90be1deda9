using System.Collections.Concurrent;

namespace Playtest;

/// <summary>
/// Plays impatiently on many seeds at once and checks that nothing breaks. Each seed plays at most <see cref="RunLength"/>
/// actions, so that a fault at step T of seed S is repeated by <c>monkey S T</c>.
/// </summary>
static class MonkeyVerb
{
    const int RunLength = 5000;
    static readonly string[] SummaryNames = ["Klondike", "Spider", "FreeCell", "TriPeaks"];

    public static int Run(int firstSeed, long actions)
    {
        var runs = Enumerable.Range(0, (int)((actions + RunLength - 1) / RunLength))
            .Select(index => (Seed: firstSeed + index, Actions: (int)Math.Min(RunLength, actions - (long)index * RunLength)))
            .ToList();
        var modes = Enum.GetValues<CommonSetting.Mode>();
        var (played, faults, wins) = (0L, 0, new int[modes.Length]);
        var reached = new SortedSet<string>(StringComparer.Ordinal);
        // Seeds take unequal times, so each core takes the next one when it is free.
        var queue = Partitioner.Create(runs, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(queue, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, run =>
        {
            var result = new MonkeyRun(run.Seed).Play(run.Actions);
            lock (reached)
            {
                played += result.Actions;
                foreach (var (mode, won) in result.Wins.Index())
                    wins[mode] += won;
                reached.UnionWith(result.Reached);
                if (result.Fault is { } fault)
                {
                    faults++;
                    Console.WriteLine($"seed {run.Seed} step {result.Actions}: {fault}");
                    Console.WriteLine($"  repeat with: Playtest monkey {run.Seed} {result.Actions}");
                }
            }
        });

        // The game's own titles are looked up through a running stage, and none runs on this thread once the seeds are done.
        var won = string.Join(", ", modes.Select(mode => $"{SummaryNames[(int)mode]} {wins[(int)mode]}"));
        Console.WriteLine($"{runs.Count} seeds won {won}; reached {string.Join(", ", reached)}");
        Console.WriteLine($"{played} actions, {faults} faults");
        return faults == 0 ? 0 : 1;
    }
}
