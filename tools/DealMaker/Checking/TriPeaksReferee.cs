/*
 * Replays a TriPeaks solution, where table cards or stock cards go one by one onto the waste. The
 * constructor fills the slots and turns up the first waste card; Play then checks each choice and
 * replaces the waste card. The record also names the previous waste card and its source, so both
 * are kept between moves.
 */
namespace DealMaker.Checking;

sealed class TriPeaksReferee : Referee
{
    const int Stock = -2;
    const int Slots = 28;

    // In the order of the undo record's suit codes, which start at 1.
    static readonly Suit[] CodedSuits = [Suit.Club, Suit.Diamond, Suit.Heart, Suit.Spade];

    readonly List<Card> stock;
    readonly Dictionary<int, Card> table = [];
    Card waste;
    int wasteFrom = Stock;

    public TriPeaksReferee(List<Card> deal)
    {
        stock = deal;
        for (var slot = Slots - 1; slot >= 0; slot--)
            table[slot] = TakeLast(stock, 1)[0];
        waste = TakeLast(stock, 1)[0];
    }

    protected override bool IsWon => table.Count == 0;

    protected override List<string> Play(int from, int to, int count)
    {
        Require(!IsWon, "play ends with the last table card");
        var card = from == Stock ? TakeLast(stock, 1)[0] : TakeFromTable(from);
        // The record's third field is the card number, so FindFault's comparison checks it and
        // Play needs no count. The old waste must be written before it is replaced.
        var record = $"{from}_-1_{card.Number}_{Code(card)}_{waste.Number}_{Code(waste)}_{wasteFrom}";
        (waste, wasteFrom) = (card, from);
        return [record];
    }

    static int Code(Card card) => Array.IndexOf(CodedSuits, card.Suit) + 1;

    /// <summary>
    /// Gives the slots that must be empty before this one can be played; slot 19, for example,
    /// waits for 10 and 11.
    /// </summary>
    static int[] CoveredBy(int slot) => slot switch
    {
        < 10 => [],
        <= 18 => [slot - 10, slot - 9],
        <= 20 => [slot - 9, slot - 8],
        <= 22 => [slot - 8, slot - 7],
        <= 24 => [slot - 7, slot - 6],
        25 => [19, 20],
        26 => [21, 22],
        _ => [23, 24],
    };

    Card TakeFromTable(int slot)
    {
        Require(table.Remove(slot, out var card), "the slot holds a card");
        Require(!CoveredBy(slot).Any(table.ContainsKey), "only an uncovered card is played");
        // The remainder joins the ends: 13 % 13 + 1 = 1 makes king and ace neighbours.
        var isNeighbour = card.Number % Card.King + 1 == waste.Number || waste.Number % Card.King + 1 == card.Number;
        Require(isNeighbour, "a card is one above or below the waste card");
        return card;
    }
}
