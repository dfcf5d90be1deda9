namespace Tamberlyn.Game;

/// <summary>What may move where in Spider. Nothing here changes a pile.</summary>
public static class SpiderRules
{
    /// <summary>The cards that the opening deal leaves in the stock: five rows.</summary>
    public const int StockSize = 50;

    /// <summary>The 104 cards before the shuffle. Anything but two or four suits is played with one.</summary>
    public static IEnumerable<PokerCardsForRestart> InitialCards(int cardMode)
    {
        Suit[] suits = cardMode switch
        {
            SuitMode.Two => [Suit.Spade, Suit.Heart],
            SuitMode.Four => [Suit.Spade, Suit.Diamond, Suit.Club, Suit.Heart],
            _ => [Suit.Spade],
        };
        var copies = Pack.SpiderSize / Pack.Ranks / suits.Length;
        var packSuits = new Suit[suits.Length * copies];
        for (var index = 0; index < packSuits.Length; index++)
            packSuits[index] = suits[index / copies];
        return CardRules.Suits(packSuits);
    }

    /// <summary>The row where a column's movable run begins: face up, of one suit and descending. -1 when it is empty.</summary>
    public static int RunStart(CardPile column)
    {
        var row = column.Count - 1;
        while (row > 0 && column[row - 1] is { IsBack: false } above
            && above.CardSuit == column[row].CardSuit && above.CardNumber == column[row].CardNumber + 1)
            row--;
        return row;
    }

    public static bool CanPickUp(PokerCard card) =>
        card is { IsBack: false, Pile: { IsColumn: true } column } && card.CardIndex >= RunStart(column);

    public static bool EndsInCompletedRun(CardPile column) => column.Count - RunStart(column) == Pack.Ranks;

    /// <summary>
    /// How many of a run's last cards another column takes: all when it is empty, else those from the card that is one below its
    /// last, of whatever suit.
    /// </summary>
    public static int CardsTaken(IReadOnlyList<PokerCard> run, CardPile column) => column.Top is { } top
        ? run.SkipWhile(card => card.CardNumber != top.CardNumber - 1).Count()
        : run.Count;

    /// <summary>The column to which a tap sends a card and those on it.</summary>
    public static CardPile? TapTarget(PokerCard card, IEnumerable<CardPile> columns)
    {
        var others = columns.Where(column => column != card.Pile).ToList();
        return BestBase(card, others) ?? others.Find(column => column.Count == 0);
    }

    /// <summary>Unless the player has allowed it, no row is dealt onto an empty column that could have been filled.</summary>
    public static bool CanDealRow(CardPile stock, IReadOnlyList<CardPile> columns, bool unlimited) =>
        stock.Count >= columns.Count
        && (unlimited || columns.All(column => column.Count > 0) || columns.All(column => RunStart(column) <= 0));

    /// <summary>A move for each column that has one; failing those an empty column; failing that the stock.</summary>
    public static List<HintObj> OperateHint(CardPile stock, IReadOnlyList<CardPile> columns)
    {
        List<HintObj> hints = [.. columns.Select(column => CheckMoveForHint(column, columns)).OfType<HintObj>()];
        if (hints.Count == 0 && columns.FirstOrDefault(column => column.Count == 0) is { } empty)
            hints.Add(new(SpiderPile.Table, empty.Code));
        if (hints.Count == 0 && stock.Count > 0)
            hints.Add(new(SpiderPile.Stock, SpiderPile.Table));
        return hints;
    }

    static HintObj? CheckMoveForHint(CardPile source, IEnumerable<CardPile> columns)
    {
        if (source.Count == 0)
            return null;
        var run = source.From(RunStart(source));
        var others = columns.Where(column => column != source).ToList();
        var completed = run[^1].CardNumber == PokerCard.Ace
            ? others.Find(column => RunsFromKing(column, run[0].CardSuit) && CardsTaken(run, column) > 0)
            : null;
        return (completed ?? BestBase(run[0], others)) is { } target
            ? new(source.Code, target.Code, source.Count - CardsTaken(run, target))
            : null;
    }

    /// <summary>Of the columns that end one above a card: its suit's run from the king, else its suit, else the first.</summary>
    static CardPile? BestBase(PokerCard card, List<CardPile> columns)
    {
        var fitting = columns.FindAll(column => column.Top?.CardNumber == card.CardNumber + 1);
        return fitting.Find(column => RunsFromKing(column, card.CardSuit))
            ?? fitting.Find(column => column[^1].CardSuit == card.CardSuit)
            ?? fitting.FirstOrDefault();
    }

    static bool RunsFromKing(CardPile column, Suit suit) =>
        column.Count > 0 && column[RunStart(column)].Card == new PokerCardsForRestart(PokerCard.King, suit);
}
