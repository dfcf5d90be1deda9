using System.Collections.Concurrent;
using System.Globalization;

namespace Playtest;

/// <summary>
/// The solved deals that the game can be dealt: its winnable and daily deals, numbered FreeCell deals, and shuffled TriPeaks
/// deals as they are solved. While a game's undo records begin as a solution does, its next move leads to a win.
/// </summary>
static class Solutions
{
    static readonly Dictionary<(string Game, string Deal), ReplayLine> ByDeal = Load();

    // Shuffled TriPeaks deals, solved as they come up; null for one that the search gave up on.
    static readonly ConcurrentDictionary<string, ReplayLine?> TriPeaksDeals = new(StringComparer.Ordinal);

    /// <summary>The line whose deal is on the table of the current game, if it is a solved one.</summary>
    public static ReplayLine? OfCurrentGame()
    {
        var record = SavedGame.Current;
        var (game, deal) = record switch
        {
            GameData klondike => ("klondike" + klondike.StartGameDrawStatue, DealText.Write(record.PokerCardsListForRestart)),
            SPGameData spider => ("spider" + spider.cardMode, DealText.Write(record.PokerCardsListForRestart)),
            FCGameData freecell => ("freecell0", freecell.RandomNumber.ToString(CultureInfo.InvariantCulture)),
            _ => ("tripeaks0", DealText.Write(record.PokerCardsListForRestart)),
        };
        if (ByDeal.GetValueOrDefault((game, deal)) is { } line)
            return line;
        return record is TRGameData && record.HasDeal
            ? TriPeaksDeals.GetOrAdd(deal, _ => TriPeaksSolver.Solve(record.PokerCardsListForRestart) is { } moves
                ? new("tripeaks", 0, deal, string.Join('|', moves))
                : null)
            : null;
    }

    /// <summary>The next move of the solution, or null when the game has left it or has no moves left in it.</summary>
    public static string? NextMove(ReplayLine line, IEnumerable<string> undoRecords)
    {
        var (moves, made) = (line.Moves, undoRecords.ToList());
        return made.Count < moves.Length && made.SequenceEqual(moves.Take(made.Count)) ? moves[made.Count] : null;
    }

    /// <summary>The game has made moves that the solution does not.</summary>
    public static bool HasLeft(ReplayLine line, IEnumerable<string> undoRecords)
    {
        var made = undoRecords.ToList();
        return made.Count > line.Moves.Length || !made.SequenceEqual(line.Moves.Take(made.Count));
    }

    static Dictionary<(string, string), ReplayLine> Load() => new[] { Driver.AssetFolder, AppContext.BaseDirectory }
        .Select(folder => Path.Combine(folder, folder == Driver.AssetFolder ? "deals.jsonl" : "freecell-deals.jsonl"))
        .SelectMany(File.ReadLines)
        .Where(text => !string.IsNullOrWhiteSpace(text))
        .Select(ReplayLine.Parse)
        .ToDictionary(line => (line.Game + line.Mode, Normalised(line)), line => line);

    // The same deal as the game writes it.
    static string Normalised(ReplayLine line) => line.Game switch
    {
        "freecell" => line.Deal,
        "spider" => DealText.Write(DealText.ReadSpider(line.Deal, line.Mode) ?? []),
        _ => DealText.Write(DealText.ReadStandard(line.Deal) ?? []),
    };
}
