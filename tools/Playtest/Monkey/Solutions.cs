using System.Globalization;

namespace Playtest;

/// <summary>
/// The solved deals that the game can be dealt: its winnable and daily deals, and numbered FreeCell deals. While a game's undo
/// records begin as a solution does, the solution's next move is a move that leads to a win.
/// </summary>
static class Solutions
{
    static readonly Dictionary<(string Game, string Deal), ReplayLine> ByDeal = Load();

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
        return ByDeal.GetValueOrDefault((game, deal));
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
