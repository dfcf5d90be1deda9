using Tamberlyn.Game;

namespace Tamberlyn.Testing;

/// <summary>Cards as tests write them: "AS", "10H", "QD", and "#7C" for one that lies face down.</summary>
public static class CardText
{
    const string SuitLetters = "SHCD";

    static readonly string[] Ranks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    public static string Of(PokerCardsForRestart card) => Ranks[card.CardNumber - 1] + SuitLetters[(int)card.CardSuit];

    /// <summary>A pile, bottom card first: "#KS 5H 4C".</summary>
    public static string Of(IEnumerable<PokerCard> pile) =>
        string.Join(' ', pile.Select(card => (card.IsBack ? "#" : "") + Of(card.Card)));

    public static PokerCardsForRestart Card(string text) =>
        Array.IndexOf(Ranks, text.TrimStart('#')[..^1]) is >= 0 and var rank && SuitLetters.IndexOf(text[^1]) is >= 0 and var suit
            ? new(rank + 1, (Suit)suit)
            : throw new FormatException($"{text} is not a card.");

    /// <summary>A pile of a saved game. "AS..5S" stands for a run of one suit, up or down.</summary>
    public static List<PokerCardOptions> Pile(string text, int code) => [.. text
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .SelectMany(word => Run(word).Select(card => (Card: card, IsBack: word.StartsWith('#'))))
        .Select((entry, row) => new PokerCardOptions
        {
            Id = row, CardSuit = entry.Card.CardSuit, CardNumber = entry.Card.CardNumber, CardColumn = code,
            Isback = entry.IsBack,
        })];

    static IEnumerable<PokerCardsForRestart> Run(string word)
    {
        var ends = word.Split("..");
        var (first, last) = (Card(ends[0]), Card(ends[^1]));
        var span = last.CardNumber - first.CardNumber;
        return Enumerable.Range(0, Math.Abs(span) + 1)
            .Select(step => first with { CardNumber = first.CardNumber + step * Math.Sign(span) });
    }
}
