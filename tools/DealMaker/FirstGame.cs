using DealMaker.Solving;
using Tamberlyn.Engine;

namespace DealMaker;

/// <summary>The Klondike deal that every player meets first, in either draw mode. It must be hard to lose.</summary>
public static class FirstGame
{
    /// <summary>Its place on both Klondike shelves; the game loads it as "Solitaire/Data/1/74".</summary>
    public const int Index = 74;

    const int Candidates = 100_000;
    const int LongestStreak = 200;
    const int LongestGame = 150;

    /// <summary>The shuffle on which a player who makes any move at random goes longest without a loss.</summary>
    public static Card[] Find(long seed) =>
        Enumerable.Range(0, Candidates).Select(attempt => Pack.Shuffled(Pack.Standard(), seed << 40 ^ attempt)).MaxBy(Streak)!;

    static int Streak(Card[] order) =>
        Enumerable.Range(0, LongestStreak)
            .TakeWhile(game => WinsAtRandom(order, drawCount: 3, game) && WinsAtRandom(order, drawCount: 1, game))
            .Count();

    static bool WinsAtRandom(Card[] order, int drawCount, int game)
    {
        var table = KlondikePosition.Deal(order, drawCount);
        var random = new SeededRandom(game);
        for (var step = 0; step < LongestGame && table.Next().ToList() is [_, ..] choices; step++)
            table = choices[random.Range(0, choices.Count)];
        return table.IsWon;
    }
}
