namespace Tamberlyn.Game;

/// <summary>FreeCell's shuffle. A number always gives the same deal: the easy first games and the dailies rely on it.</summary>
public static class NumberedDeal
{
    /// <summary>The deal of that number. Its last card is dealt first.</summary>
    public static List<PokerCardsForRestart> WashCards(int number)
    {
        const uint Multiplier = 214013, Increment = 2531011;
        List<PokerCardsForRestart> deck = InitialCards(), washedCardsList = [];
        var seed = unchecked((uint)number);
        while (deck.Count > 0)
        {
            seed = unchecked(seed * Multiplier + Increment);
            var picked = (int)((seed >> 16) & 0x7fff) % deck.Count;
            washedCardsList.Insert(0, deck[picked]);
            deck[picked] = deck[^1];
            deck.RemoveAt(deck.Count - 1);
        }

        return washedCardsList;
    }

    static List<PokerCardsForRestart> InitialCards() =>
        [.. CardRules.Suits(Suit.Club, Suit.Diamond, Suit.Heart, Suit.Spade).OrderBy(card => card.CardNumber)];
}
