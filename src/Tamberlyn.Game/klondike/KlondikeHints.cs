using static Tamberlyn.Game.KlondikePiles;

namespace Tamberlyn.Game;

/// <summary>The search for moves that get a Klondike game anywhere. A table without one is a lost game.</summary>
public sealed class KlondikeHints(KlondikePiles piles)
{
    static readonly HintObj TapTheStock = new(StockCode, RecycleCode);

    IReadOnlyList<CardPile> Columns => piles.DealCardsTotalList;

    CardPile Waste => piles.OpenCardsList;

    public IReadOnlyList<HintObj> OperateHint(GameData game)
    {
        List<HintObj> hints =
        [
            .. CheckGameColumns(),
            .. Columns.SelectMany(ToFoundation),
            .. CheckOpenListLastOneToGamePool(),
            .. ToFoundation(Waste),
        ];
        if (hints.Count == 0 && (piles.washedCardsList.Count > 0 || CheckOpenList(game)))
            hints.Add(TapTheStock);
        return hints;
    }

    IEnumerable<HintObj> CheckGameColumns() =>
        from target in Columns
        from source in Columns
        where source != target
        from card in source
        where !card.IsBack && KlondikeRules.FitsOnColumn(card, target.Top) && IsWorthMoving(card, source, target)
        select new HintObj(source.Code, target.Code, card.CardIndex);

    /// <summary>The move empties its column for good, uncovers a card, or frees one for a foundation.</summary>
    bool IsWorthMoving(PokerCard card, CardPile source, CardPile target) => card.CardIndex == 0
        ? target.Count > 0
        : source[card.CardIndex - 1] is var under && (under.IsBack || FoundationFor(under) is not null);

    IEnumerable<HintObj> ToFoundation(CardPile source) =>
        source.Top is { IsBack: false } card && FoundationFor(card) is { } target
            ? [new(source.Code, target.Code, card.CardIndex)]
            : [];

    IEnumerable<HintObj> CheckOpenListLastOneToGamePool() =>
        from target in Columns
        where Waste.Top is { } card && KlondikeRules.FitsOnColumn(card, target.Top)
        select new HintObj(WasteCode, target.Code, Waste.Count - 1);

    /// <summary>Another pass is allowed, and one of the cards that its draws leave on top can be played.</summary>
    bool CheckOpenList(GameData game) => KlondikeRules.AllowsRecycle(game)
        && Waste.Any(card => (card.CardIndex + 1) % Math.Max(game.cardMode, DrawMode.One) == 0 && CheckCardCanMove(card));

    bool CheckCardCanMove(PokerCard card) =>
        FoundationFor(card) is not null || Columns.Any(column => KlondikeRules.FitsOnColumn(card, column.Top));

    CardPile? FoundationFor(PokerCard card) => CardRules.FoundationFor(card, piles.CollectionCardsTotalList);
}
