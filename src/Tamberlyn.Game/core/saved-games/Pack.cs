namespace Tamberlyn.Game;

/// <summary>Tells whether cards are exactly a game's pack: none missing, none twice, none foreign.</summary>
public static class Pack
{
    public const int Ranks = 13;
    public const int StandardSize = 52;
    public const int SpiderSize = 104;

    /// <summary>Spades, hearts, clubs and diamonds, in the order of their numbers.</summary>
    /// <remarks>A new array for each caller, which it may change.</remarks>
    public static Suit[] AllSuits() => [Suit.Spade, Suit.Heart, Suit.Club, Suit.Diamond];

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
        var hasSuit = new bool[AllSuits().Length];
        foreach (var card in cards)
        {
            if (card.CardNumber is < 1 or > Ranks || card.CardSuit is < Suit.Spade or > Suit.Diamond)
                return null;
            copies.TryGetValue(card, out var count);
            copies[card] = count + 1;
            hasSuit[(int)card.CardSuit] = true;
        }

        // The suits that there are must be the first ones.
        var suits = 0;
        while (suits < hasSuit.Length && hasSuit[suits])
            suits++;
        for (var suit = suits; suit < hasSuit.Length; suit++)
        {
            if (hasSuit[suit])
                return null;
        }

        if (suits == 0 || copies.Count != suits * Ranks)
            return null;
        foreach (var count in copies.Values)
        {
            if (count * copies.Count != size)
                return null;
        }

        return suits;
    }
}
