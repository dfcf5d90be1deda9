namespace DealMaker.Solving;

/// <summary>The building rules that Klondike and FreeCell share.</summary>
static class Building
{
    public const int Foundations = 4;

    public static bool Alternates(Card card, Card below) => below.Number == card.Number + 1 && below.IsRed != card.IsRed;

    /// <summary>The foundation that takes the card, or -1. An ace goes to the first empty one, as a tap would send it.</summary>
    public static int FoundationFor(Card card, ReadOnlySpan<Pile> foundations)
    {
        for (var i = 0; i < foundations.Length; i++)
        {
            var top = foundations[i].Top;
            if (top.Number == card.Number - 1 && (card.Number == Card.Ace || top.Suit == card.Suit))
                return i;
        }

        return -1;
    }

    public static int Uncollected(ReadOnlySpan<Pile> foundations)
    {
        var cards = Foundations * Card.King;
        foreach (var foundation in foundations)
            cards -= foundation.Height;
        return cards;
    }
}
