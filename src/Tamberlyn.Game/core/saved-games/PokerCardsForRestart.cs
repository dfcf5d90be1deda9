namespace Tamberlyn.Game;

/// <summary>One card of a deal, written <c>13|Diamond</c>. The ace is 1 and the king 13.</summary>
public sealed record PokerCardsForRestart(int CardNumber, Suit CardSuit)
{
    /// <exception cref="FormatException">The text is not a card.</exception>
    public static PokerCardsForRestart StringToPokerCardsForRestart(string cardString)
    {
        var fields = new PackedFields(cardString, '|');
        return new(fields.Int(0), fields.Suit(1));
    }

    public override string ToString() => FormattableString.Invariant($"{CardNumber}|{CardSuit}");
}
