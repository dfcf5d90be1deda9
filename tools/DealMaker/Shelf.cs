using System.Collections.Concurrent;
using DealMaker.Solving;
using Tamberlyn.Services;

namespace DealMaker;

/// <summary>The deals wanted of one game and mode.</summary>
/// <param name="Count">How many go into the pool.</param>
/// <param name="Shipped">How many of the first are also written as deal files, which the game falls back on.</param>
public sealed record Shelf(string Game, int Mode, int Count, int Shipped)
{
    public static IReadOnlyList<Shelf> All { get; } =
    [
        new(SolvedDeal.Klondike, Mode: 1, Count: 400, Shipped: 110),
        new(SolvedDeal.Klondike, Mode: 3, Count: 400, Shipped: 21),
        new(SolvedDeal.Spider, Mode: 1, Count: 100, Shipped: 100),
        new(SolvedDeal.Spider, Mode: 2, Count: 100, Shipped: 100),
        new(SolvedDeal.Spider, Mode: 4, Count: 100, Shipped: 100),
        new(SolvedDeal.TriPeaks, Mode: 0, Count: 400, Shipped: 0),
    ];

    public string Name => Mode == 0 ? Game : $"{Game} {Mode}";

    /// <summary>The folder of the deal files, under assets/.</summary>
    public string Folder => $"{(Game == SolvedDeal.Spider ? "Spider" : "Solitaire")}/Data/{Mode}";

    /// <summary>The first <see cref="Count"/> shuffles that get solved. They are the same for any number of threads.</summary>
    public List<SolvedDeal> Fill(long seed, int threads, Action<int, int> showSolvedAndTried)
    {
        var solved = new ConcurrentDictionary<int, SolvedDeal>();
        var tried = 0;

        // Attempts are handed out in order and every one begun is finished, so none before the last one kept is missing.
        var attempts = Enumerable.Range(0, int.MaxValue).TakeWhile(_ => solved.Count < Count);
        var oneByOne = Partitioner.Create(attempts, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = threads }, attempt =>
        {
            if (Solve(Shuffle(seed, attempt)) is { } deal)
                solved[attempt] = deal;
            showSolvedAndTried(solved.Count, Interlocked.Increment(ref tried));
        });
        return [.. solved.OrderBy(entry => entry.Key).Take(Count).Select(entry => entry.Value)];
    }

    public SolvedDeal? Solve(Card[] order) =>
        FindSolution(order) is { } moves ? new(Game, Mode, Pack.ToText(order), moves) : null;

    Card[] Shuffle(long seed, int attempt)
    {
        // Each shelf has a range of seeds to itself, so no two share a deal.
        var shelfCode = Game[0] << 8 | Mode;
        var pack = Game == SolvedDeal.Spider ? Pack.Spider(Mode) : Pack.Standard();
        return Pack.Shuffled(pack, seed << 40 ^ (long)shelfCode << 24 ^ attempt);
    }

    string? FindSolution(Card[] order) => Game switch
    {
        SolvedDeal.Klondike => new BeamSearch(Width: 200, Patience: 10).Solve(KlondikePosition.Deal(order, Mode)),
        SolvedDeal.Spider => SpiderSolver.Solve(order, new BeamSearch(Width: 300, Patience: 15)),
        _ => new BeamSearch(Width: 500, Patience: 24).Solve(TriPeaksPosition.Deal(order)),
    };
}
