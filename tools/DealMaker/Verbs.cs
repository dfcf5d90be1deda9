/*
 * Carries out the commands that make and check solved deals, and returns 0 for success and 1 when
 * a solution fails. Deals come from the shelves or the FreeCell solver, pass through AreSound,
 * where the Referee judges each solution, and reach the disk only when all of them win. A FreeCell
 * number or a first Klondike game without a solution ends the run with an exception instead.
 */
using DealMaker.Checking;
using Tamberlyn.Services;

namespace DealMaker;

/// <summary>What the command line can ask for. Each returns the exit code.</summary>
static class Verbs
{
    const int ProgressEvery = 25;

    public static int MakePool(string assets, long seed, int threads)
    {
        var firstGame = FirstGame.Find(seed);
        // ToList fills the shelves once; the result is read twice below, and a lazy query would
        // solve everything again.
        var shelves = Shelf.All.Select(shelf => (shelf, deals: Fill(shelf, firstGame, seed, threads))).ToList();
        if (!WriteIfSound(Path.Combine(assets, "deals.jsonl"), [.. shelves.SelectMany(entry => entry.deals)]))
            return 1;

        foreach (var (shelf, deals) in shelves)
        {
            for (var i = 0; i < shelf.Shipped; i++)
                Write(Path.Combine(assets, shelf.Folder, $"{i}.txt"), deals[i].Deal);
        }

        return 0;
    }

    public static int SolveFreeCell(string file)
    {
        var deals = FreeCellDeals.Numbers.Select(number => FreeCellDeals.Solve(number) ?? throw Unsolved(number));
        return WriteIfSound(file, [.. deals]) ? 0 : 1;
    }

    public static int Check(string file) => AreSound(SolvedDeal.ReadAll(file)) ? 0 : 1;

    static List<SolvedDeal> Fill(Shelf shelf, Card[] firstGame, long seed, int threads)
    {
        var deals = shelf.Fill(seed, threads, (solved, tried) =>
        {
            if (tried % ProgressEvery == 0)
                Console.WriteLine($"{shelf.Name}: {solved} of {shelf.Count} from {tried} shuffles");
        });
        // Overwrites a deal already found, so the shelf keeps its count.
        if (shelf.Game == SolvedDeal.Klondike)
            deals[FirstGame.Index] = shelf.Solve(firstGame) ?? throw Unsolved(Pack.ToText(firstGame));

        var lengths = deals.Select(deal => deal.Solution.Split('|').Length).ToList();
        Console.WriteLine($"{shelf.Name}: done, {lengths.Min()} to {lengths.Max()} records, {lengths.Average():0} on average");
        return deals;
    }

    static InvalidOperationException Unsolved(object deal) => new($"The solver found no way through deal {deal}.");

    static bool AreSound(List<SolvedDeal> deals)
    {
        var faults = deals.Select(Referee.FindFault).Index().Where(line => line.Item is not null).ToList();
        foreach (var (index, fault) in faults)
            Console.Error.WriteLine($"line {index + 1}: {fault}");
        Console.WriteLine($"{deals.Count - faults.Count} of {deals.Count} solutions win");
        return faults.Count == 0;
    }

    static bool WriteIfSound(string file, List<SolvedDeal> deals)
    {
        if (!AreSound(deals))
            return false;

        Write(file, string.Concat(deals.Select(deal => deal.ToLine() + "\n")));
        return true;
    }

    static void Write(string file, string text)
    {
        // The full path matters for a bare file name, whose directory part is empty and would make
        // CreateDirectory throw.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllText(file, text);
    }
}
