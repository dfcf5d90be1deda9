namespace Tamberlyn.Game;

/// <summary>Tells whether cards are exactly a game's pack: none missing, none twice, none foreign.</summary>
public static class Pack
{
    public const int Ranks = 13;
    public const int StandardSize = 52;
    public const int SpiderSize = 104;

    public static bool IsStandard(IEnumerable<PokerCardsForRestart> cards) => SuitCount(cards, StandardSize) == 4;

    public static bool IsSpider(IEnumerable<PokerCardsForRestart> cards, int suitMode) => SpiderSuitMode(cards) == suitMode;

    /// <summary>The <see cref="SuitMode"/> whose pack the cards are; null when they are no Spider pack.</summary>
    public static int? SpiderSuitMode(IEnumerable<PokerCardsForRestart> cards) => SuitCount(cards, SpiderSize);

    /// <summary>
    /// The number of suits, when there are so many cards and each is as frequent as the others. One suit must be spades, and
    /// two must be spades and hearts.
    /// </summary>
    static int? SuitCount(IEnumerable<PokerCardsForRestart> cards, int size)
    {
        var copies = new Dictionary<PokerCardsForRestart, int>();
        var suits = new HashSet<Suit>();
        foreach (var card in cards)
        {
            if (card.CardNumber is < 1 or > Ranks || !Enum.IsDefined(card.CardSuit))
                return null;
            copies[card] = copies.GetValueOrDefault(card) + 1;
            suits.Add(card.CardSuit);
        }
        var whole = suits.Count > 0 && (int)suits.Max() < suits.Count && copies.Count == suits.Count * Ranks
            && copies.Values.All(count => count * copies.Count == size);
        return whole ? suits.Count : null;
    }
}
