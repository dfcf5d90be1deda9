using Tamberlyn.Engine;

namespace DealMaker;

/// <summary>Packs and their orders. Every game deals from the end of the order.</summary>
public static class Pack
{
    public static Card[] Standard() => Of(Enum.GetValues<Suit>());

    /// <summary>Eight runs: of spades alone, of spades and hearts, or of all four suits.</summary>
    public static Card[] Spider(int suits) => Of(Enumerable.Range(0, 8).Select(run => (Suit)(run % suits)));

    public static Card[] Shuffled(Card[] pack, long seed)
    {
        var random = new SeededRandom(seed);
        var cards = pack.ToArray();
        for (var last = cards.Length - 1; last > 0; last--)
        {
            var pick = random.Range(0, last + 1);
            (cards[last], cards[pick]) = (cards[pick], cards[last]);
        }

        return cards;
    }

    /// <summary>The order of FreeCell's numbered deal, drawn by the same linear congruential generator as in the game.</summary>
    public static Card[] FreeCell(int dealNumber)
    {
        Suit[] suits = [Suit.Club, Suit.Diamond, Suit.Heart, Suit.Spade];
        var deck = Enumerable.Range(0, 52).Select(i => new Card((byte)(i / 4 + 1), suits[i % 4])).ToArray();
        var seed = (uint)dealNumber;
        for (var left = deck.Length; left > 0; left--)
        {
            seed = unchecked(seed * 214013 + 2531011);
            var pick = (int)((seed >> 16) & 0x7fff) % left;
            (deck[left - 1], deck[pick]) = (deck[pick], deck[left - 1]);
        }

        return deck;
    }

    public static string ToText(Card[] cards) => string.Join('_', cards);

    public static Card[] Parse(string dealText) => [.. dealText.Split('_').Select(Card.Parse)];

    static Card[] Of(IEnumerable<Suit> runs) =>
        [.. runs.SelectMany(suit => Enumerable.Range(Card.Ace, Card.King).Select(number => new Card((byte)number, suit)))];
}
