namespace Tamberlyn.Game;

/// <summary>The rules that more than one game plays by.</summary>
public static class CardRules
{
    /// <summary>One lower and of the other colour.</summary>
    public static bool Continues(PokerCard card, PokerCard top) =>
        top.CardNumber == card.CardNumber + 1 && top.CardColor != card.CardColor;

    public static bool FitsOnFoundation(PokerCard card, PokerCard? top) =>
        top is null ? card.CardNumber == PokerCard.Ace : top.CardSuit == card.CardSuit && top.CardNumber == card.CardNumber - 1;

    /// <summary>The first foundation, other than the card's own, that takes it.</summary>
    public static CardPile? FoundationFor(PokerCard card, IEnumerable<CardPile> foundations) =>
        foundations.FirstOrDefault(foundation => foundation != card.Pile && FitsOnFoundation(card, foundation.Top));

    /// <summary>The hand is one card that is on no foundation yet, and one takes it.</summary>
    public static bool IsCollectable(IReadOnlyList<PokerCard> hand, IReadOnlyList<CardPile> foundations) =>
        hand is [var card] && !foundations.Contains(card.Pile) && FoundationFor(card, foundations) is not null;

    /// <summary>At most one above the lowest foundation, so that no card is left that might need it in a column.</summary>
    public static bool IsSafeToCollect(PokerCard card, IEnumerable<CardPile> foundations) =>
        card.CardNumber <= foundations.Min(foundation => foundation.Top?.CardNumber ?? PokerCard.Ace) + 1;

    public static bool AreComplete(IEnumerable<CardPile> foundations) =>
        foundations.All(foundation => foundation.Count == Pack.Ranks);

    /// <summary>
    /// Every card of the piles could go from its pile's top straight to the foundations, face-down ones included.
    /// </summary>
    public static bool CanCollectAll(IEnumerable<CardPile> piles, IEnumerable<CardPile> foundations)
    {
        var reached = new int[Pack.AllSuits().Length];
        foreach (var top in foundations.Select(foundation => foundation.Top).OfType<PokerCard>())
            reached[(int)top.CardSuit] = top.CardNumber;

        var left = piles.Select(pile => new Stack<PokerCard>(pile)).ToList();
        while (left.Find(pile => pile.TryPeek(out var card) && card.CardNumber == reached[(int)card.CardSuit] + 1) is { } next)
            reached[(int)next.Pop().CardSuit]++;
        return reached.All(number => number == PokerCard.King);
    }

    /// <summary>Ace to king of each of the suits in turn.</summary>
    public static IEnumerable<PokerCardsForRestart> Suits(params Suit[] suits)
    {
        foreach (var suit in suits)
        {
            for (var number = PokerCard.Ace; number < PokerCard.Ace + Pack.Ranks; number++)
                yield return new(number, suit);
        }
    }

    /// <summary>The pack in the order in which its cards are picked at random.</summary>
    public static List<PokerCardsForRestart> Shuffle(IEnumerable<PokerCardsForRestart> pack, SeededRandom random)
    {
        List<PokerCardsForRestart> left = [.. pack], picked = [];
        while (left.Count > 0)
        {
            var index = random.Range(0, left.Count);
            picked.Add(left[index]);
            left.RemoveAt(index);
        }

        return picked;
    }
}
