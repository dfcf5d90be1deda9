/*
 * Matches the saved game's type and options from top to bottom and sums a difficulty from 0 to 3,
 * which Tier turns into pay; Klondike without standard scoring gets fixed amounts.
 */
namespace Tamberlyn.Game;

/// <summary>What a win pays. The harder the game, the more.</summary>
public readonly record struct WinReward(int Coins, int BaseExperience)
{
    const float ExperienceBonus = 1.2f;

    public int Experience => (int)(BaseExperience * ExperienceBonus);

    /// <summary>
    /// Daily arms must precede the general ones: their mode is in DailyCardMode, and the deal adds
    /// nothing.
    /// </summary>
    public static WinReward Of(SavedGame game) => game switch
    {
        GameData { DailyChallenge: true } daily => Tier(DrawDifficulty(daily.DailyCardMode)),
        GameData { scoreMode: Scoring.Standard } klondike => Tier(DrawDifficulty(klondike.cardMode) + DealDifficulty(game)),
        GameData { cardMode: DrawMode.One } => new(400, 300),
        GameData => new(600, 400),
        SPGameData { DailyChallenge: true } daily => Tier(SuitDifficulty(daily.DailyCardMode)),
        SPGameData spider => Tier(SuitDifficulty(spider.cardMode) + DealDifficulty(game)),
        FCGameData => Tier(1),
        _ => Tier(0),
    };

    /// <summary>
    /// Four-suit Spider without WinningDeal has difficulty 2 + 1 = 3: 500 coins and 250 base
    /// experience, paid as 300.
    /// </summary>
    static WinReward Tier(int difficulty) => new(200 + 100 * difficulty, 100 + 50 * difficulty);

    static int DrawDifficulty(int drawMode) => drawMode == DrawMode.One ? 0 : 1;

    static int SuitDifficulty(int suitMode) => suitMode switch { SuitMode.One => 0, SuitMode.Two => 1, _ => 2 };

    static int DealDifficulty(SavedGame game) => game.WinningDeal ? 0 : 1;
}
