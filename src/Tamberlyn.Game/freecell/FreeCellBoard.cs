using static Tamberlyn.Game.FreeCellPlace;

namespace Tamberlyn.Game;

/// <summary>FreeCell's sixteen piles and its rules. It answers questions about the piles and never changes them.</summary>
public sealed partial class FreeCellBoard(CardTable table)
{
    public IReadOnlyList<CardPile> DealCardsTotalList { get; } = table.AddPiles(0, Columns, areColumns: true);

    public IReadOnlyList<CardPile> CollectionCardsTotalList { get; } = table.AddPiles(FirstFoundation, Foundations);

    /// <summary>The free cells, each a pile of at most one card.</summary>
    public IReadOnlyList<CardPile> TempAreaPokerCards { get; } = table.AddPiles(FirstCell, Cells);

    /// <summary>The longest run that could go onto another card one card at a time, by way of the empty places.</summary>
    public int MaxMoveNumber => (TempAreaPokerCards.Count(IsEmpty) + 1) << DealCardsTotalList.Count(IsEmpty);

    /// <summary>The longest run that may go into an empty column, which is then no help on the way.</summary>
    public int MaxNumberToEmpty => DealCardsTotalList.Any(IsEmpty) ? MaxMoveNumber / 2 : 0;

    public bool IsWon => CardRules.AreComplete(CollectionCardsTotalList);

    /// <summary>The game can be won without another move between columns.</summary>
    public bool CanCollectAll => CardRules.CanCollectAll(PilesInPlay, CollectionCardsTotalList);

    IEnumerable<CardPile> PilesInPlay => DealCardsTotalList.Concat(TempAreaPokerCards);

    /// <summary>The row of the first card of the run that may be lifted off a column; -1 when the column is empty.</summary>
    public int FirstMovableRow(CardPile column)
    {
        var row = column.Count - 1;
        var highest = Math.Max(0, column.Count - MaxMoveNumber);
        while (row > highest && CardRules.Continues(column[row], column[row - 1]))
            row--;
        return row;
    }

    public bool CanLift(PokerCard card) =>
        card.Pile is { } pile && (pile.IsColumn ? card.CardIndex >= FirstMovableRow(pile) : card == pile.Top);

    /// <summary>
    /// The piles that take the cards in hand, in the order of their codes. A column that was lifted whole counts as empty, and
    /// a foundation is asked about the last card only.
    /// </summary>
    public List<CardPile> TargetsOf(IReadOnlyList<PokerCard> hand)
    {
        return [.. table.Piles.Where(pile => pile != hand[0].Pile && Takes(pile))];

        bool Takes(CardPile pile) => pile switch
        {
            { IsColumn: true, Top: { } top } => CardRules.Continues(hand[0], top),
            { IsColumn: true } => hand.Count <= MaxNumberToEmpty,
            _ when IsFoundation(pile.Code) => CardRules.FitsOnFoundation(hand[^1], pile.Top),
            _ => hand.Count == 1 && IsEmpty(pile),
        };
    }

    /// <summary>
    /// Where a tap sends the cards in hand: a foundation, another card, an empty column or a free cell. A card from a free cell
    /// is refused rather than moved to the next one, which would gain nothing and cost a move.
    /// </summary>
    public CardPile? TapTargetOf(IReadOnlyList<PokerCard> hand)
    {
        var targets = TargetsOf(hand);
        return targets.Find(pile => IsFoundation(pile.Code) && hand.Count == 1)
            ?? targets.Find(pile => pile.IsColumn && !IsEmpty(pile))
            ?? targets.Find(pile => pile.IsColumn)
            ?? targets.Find(pile => IsCell(pile.Code) && !IsCell(hand[0].Pile!.Code));
    }

    /// <summary>Where an automatic move takes the pile's top card, which must be a safe one unless all are taken.</summary>
    public CardPile? CollectorOf(CardPile pile, bool takesAll) =>
        pile.Top is { } card && (takesAll || CardRules.IsSafeToCollect(card, CollectionCardsTotalList))
            ? CardRules.FoundationFor(card, CollectionCardsTotalList)
            : null;

    /// <summary>The pile that the next automatic move takes from. The columns come before the free cells.</summary>
    public CardPile? NextToCollect(bool takesAll) => PilesInPlay.FirstOrDefault(pile => CollectorOf(pile, takesAll) is not null);

    static bool IsEmpty(CardPile pile) => pile.Count == 0;
}
