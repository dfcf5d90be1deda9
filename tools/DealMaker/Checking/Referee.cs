using System.Globalization;
using Tamberlyn.Services;

namespace DealMaker.Checking;

/// <summary>
/// Plays a solution through on plain lists, sharing no rule with the solvers. It reads from each record only what the player
/// chooses, writes the undo records that the game would, and requires them to be the solution to the letter.
/// </summary>
public abstract class Referee
{
    /// <summary>What is wrong with the line, or null when its solution wins.</summary>
    public static string? FindFault(SolvedDeal line)
    {
        var records = line.Solution.Split('|');
        var played = 0;
        try
        {
            var referee = For(line);
            while (played < records.Length)
            {
                var choice = records[played].Split('_').Take(3).Select(Number).ToArray();
                Require(choice.Length == 3, "a record has at least three fields");
                foreach (var written in referee.Play(choice[0], choice[1], choice[2]))
                {
                    Require(written == records.ElementAtOrDefault(played), $"the game would record {written}");
                    played++;
                }
            }

            return referee.IsWon ? null : "the game is not won at the end";
        }
        catch (Exception error) when (error is FoulException or FormatException or OverflowException)
        {
            return $"after {played} records: {error.Message}";
        }
    }

    protected abstract bool IsWon { get; }

    /// <summary>Makes the move and returns its undo records.</summary>
    protected abstract List<string> Play(int from, int to, int count);

    protected static void Require(bool holds, string rule)
    {
        if (!holds)
            throw new FoulException(rule);
    }

    protected static List<Card>[] EmptyPiles(int count) => [.. Enumerable.Range(0, count).Select(_ => new List<Card>())];

    protected static List<Card> TakeLast(List<Card> pile, int count)
    {
        Require(count >= 1 && count <= pile.Count, "a move takes cards that are there");
        var taken = pile[^count..];
        pile.RemoveRange(pile.Count - count, count);
        return taken;
    }

    /// <summary>Turns the column's last card up if it is face down, and says whether it was.</summary>
    protected static bool TurnUp(List<Card> column, ref int faceDownCards)
    {
        var turns = faceDownCards > 0 && faceDownCards == column.Count;
        faceDownCards -= turns ? 1 : 0;
        return turns;
    }

    protected static void RequireOnColumn(Card card, Card last) =>
        Require(last.Number - card.Number == 1 && last.IsRed != card.IsRed, "columns descend in alternating colours");

    protected static void RequireOnFoundation(Card card, List<Card>[] foundations, int index)
    {
        var isFirstEmpty = index == Array.FindIndex(foundations, foundation => foundation.Count == 0);
        if (foundations[index] is [.., var top])
            Require(top.Suit == card.Suit && card.Number - top.Number == 1, "foundations ascend in suit");
        else
            Require(card.Number == Card.Ace && isFirstEmpty, "an ace takes the first empty foundation");
    }

    static Referee For(SolvedDeal line) => (line.Game, line.Mode) switch
    {
        (SolvedDeal.Klondike, 1 or 3) => new KlondikeReferee(Cards(line, Pack.Standard()), line.Mode),
        (SolvedDeal.Spider, 1 or 2 or 4) => new SpiderReferee(Cards(line, Pack.Spider(line.Mode))),
        (SolvedDeal.TriPeaks, _) => new TriPeaksReferee(Cards(line, Pack.Standard())),
        (SolvedDeal.FreeCell, _) => new FreeCellReferee([.. Pack.FreeCell(Number(line.Deal))]),
        _ => throw new FoulException($"there is no {line.Game} of mode {line.Mode}"),
    };

    static List<Card> Cards(SolvedDeal line, Card[] pack)
    {
        var cards = Pack.Parse(line.Deal);
        Require(Sorted(cards).SequenceEqual(Sorted(pack)), "a deal is the exact pack");
        return [.. cards];

        static IEnumerable<Card> Sorted(Card[] cards) => cards.OrderBy(card => (card.Suit, card.Number));
    }

    static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    sealed class FoulException(string rule) : Exception(rule);
}
