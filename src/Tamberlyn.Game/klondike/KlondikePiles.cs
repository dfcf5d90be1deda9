namespace Tamberlyn.Game;

/// <summary>The thirteen piles of a Klondike table, and the codes that undo records, hints and snapshots know them by.</summary>
public sealed class KlondikePiles(CardTable table)
{
    /// <summary>The target of the hint to draw or to recycle.</summary>
    public const int RecycleCode = -3;
    public const int StockCode = PokerCard.StockCode, WasteCode = -1;
    public const int ColumnCount = 7, FoundationCount = 4;

    /// <summary>The columns are 0 to 6, and the foundations follow.</summary>
    public const int FirstFoundationCode = ColumnCount;

    // Made in the order of a snapshot's lists.
    public CardPile washedCardsList { get; } = table.AddPile(StockCode);

    public CardPile OpenCardsList { get; } = table.AddPile(WasteCode);

    public IReadOnlyList<CardPile> DealCardsTotalList { get; } = table.AddPiles(0, ColumnCount, areColumns: true);

    public IReadOnlyList<CardPile> CollectionCardsTotalList { get; } = table.AddPiles(FirstFoundationCode, FoundationCount);

    /// <summary>The piles that cards are collected from, in the order in which they are tried.</summary>
    public IEnumerable<CardPile> WasteAndColumns => DealCardsTotalList.Prepend(OpenCardsList);

    public CardPile? this[int code] => table.PileOf(code);

    public static bool IsFoundation(int code) => code is >= FirstFoundationCode and < FirstFoundationCode + FoundationCount;
}
