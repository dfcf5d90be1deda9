using System.Collections.Concurrent;

namespace Tamberlyn.Services;

/// <summary>The proven deals of one file, by game and mode, in the file's order.</summary>
sealed class DealPool
{
    // A pool never changes and the file is large, so a process reads each path once.
    static readonly ConcurrentDictionary<string, Task<DealPool>> Loaded = new();

    readonly Dictionary<(string Game, int Mode), SolvedDeal[]> shelves;

    DealPool(string path) =>
        shelves = SolvedDeal.ReadAll(path)
            .GroupBy(deal => (deal.Game, deal.Mode))
            .ToDictionary(shelf => shelf.Key, shelf => shelf.ToArray());

    /// <summary>Reads the file off the calling thread. A read that failed is tried again the next time.</summary>
    public static Task<DealPool> Load(string path) =>
        Loaded.AddOrUpdate(path, Read, (_, earlier) => earlier.IsFaulted ? Read(path) : earlier);

    public SolvedDeal[] Shelf(string game, int mode) =>
        shelves.GetValueOrDefault((game, mode)) ?? throw new InvalidDataException($"No {game} deals of mode {mode}.");

    static Task<DealPool> Read(string path) => Task.Run(() => new DealPool(path));
}
