using System.Numerics;

namespace DealMaker.Solving;

/// <summary>A TriPeaks table. One step plays a card or draws one.</summary>
sealed class TriPeaksPosition : Position<TriPeaksPosition>
{
    const int Slots = 28;

    // The deal's order holds the stock, then the first waste card, then the cards of slots 0 to 27.
    const int StockSize = 23;
    const int FirstSlot = StockSize + 1;

    // For each slot, the two that cover it, one bit a slot.
    static readonly uint[] Covers =
    [
        .. Enumerable.Repeat(0u, 10),
        .. new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 10, 11, 13, 14, 16, 17, 19, 21, 23 }.Select(left => 0b11u << left),
    ];

    readonly Card[] order;
    readonly uint filledSlots;
    readonly int stock;

    // The waste card's place in the deal's order.
    readonly int waste;

    TriPeaksPosition(TriPeaksPosition? parent, Card[] order, uint filledSlots, int stock, int waste)
        : base(parent, parent is null ? 0 : 1)
    {
        (this.order, this.filledSlots, this.stock, this.waste) = (order, filledSlots, stock, waste);
        Key = (ulong)filledSlots << 16 | (uint)(stock << 8 | order[waste].Number);
        Distance = BitOperations.PopCount(filledSlots);
    }

    /// <summary>The slot that the waste card came from, or -2 for the stock.</summary>
    int Origin => waste >= FirstSlot ? waste - FirstSlot : -2;

    public static TriPeaksPosition Deal(Card[] order) => new(null, order, (1u << Slots) - 1, StockSize, StockSize);

    public override IEnumerable<TriPeaksPosition> Next()
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            var isOpen = (filledSlots >> slot & 1) == 1 && (filledSlots & Covers[slot]) == 0;
            if (isOpen && Math.Abs(order[FirstSlot + slot].Number - order[waste].Number) is 1 or Card.King - Card.Ace)
                yield return new TriPeaksPosition(this, order, filledSlots & ~(1u << slot), stock, FirstSlot + slot);
        }

        if (stock > 0)
            yield return new TriPeaksPosition(this, order, filledSlots, stock - 1, stock - 1);
    }

    protected override IEnumerable<string> Records(TriPeaksPosition before) =>
        [$"{Origin}_-1_{Fields(order[waste])}_{Fields(order[before.waste])}_{before.Origin}"];

    static string Fields(Card card) =>
        $"{card.Number}_{card.Suit switch { Suit.Club => 1, Suit.Diamond => 2, Suit.Heart => 3, _ => 4 }}";
}
