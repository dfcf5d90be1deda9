namespace Tamberlyn.Game;

/// <summary>A deal as the saved games, the deal files and the servers write it: <c>1|Spade_13|Diamond</c>.</summary>
public static class DealText
{
    public static string Write(IEnumerable<PokerCardsForRestart> deal) => string.Join('_', deal);

    /// <summary>The deal of the 52-card pack; null when the text is anything else.</summary>
    public static List<PokerCardsForRestart>? ReadStandard(string? text) =>
        Read(text) is { } deal && Pack.IsStandard(deal) ? deal : null;

    /// <summary>The deal of Spider's pack for the suit mode; null when the text is anything else.</summary>
    public static List<PokerCardsForRestart>? ReadSpider(string? text, int suitMode) =>
        Read(text) is { } deal && Pack.IsSpider(deal, suitMode) ? deal : null;

    /// <summary>The cards that the text names, whole pack or not; null when it is empty or malformed.</summary>
    public static List<PokerCardsForRestart>? Read(string? text)
    {
        try
        {
            return text?.Trim().Split('_').Select(PokerCardsForRestart.StringToPokerCardsForRestart).ToList();
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
