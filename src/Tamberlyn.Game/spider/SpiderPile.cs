namespace Tamberlyn.Game;

/// <summary>The codes of Spider's piles in undo records, hints and snapshots. The columns are 0 to 9.</summary>
public static class SpiderPile
{
    public const int Stock = PokerCard.StockCode;

    /// <summary>No one pile: where a row is dealt to, and where the hint for an empty column comes from.</summary>
    public const int Table = -1;

    public const int ColumnCount = 10;
    public const int CompletedRuns = 11;

    public static bool IsColumn(int code) => code is >= 0 and < ColumnCount;
}
