/*
 * Turns a won Klondike game into statistics: the time bonus goes into the score first, then bests,
 * streak and win count are updated, and the game leaves its won state. Nothing is saved here; that
 * is left to the caller.
 */
namespace Tamberlyn.Game;

/// <summary>A Klondike game that was won just before the process was killed still counts in the statistics.</summary>
static class InterruptedWin
{
    public static void Record(GameData game, PlayerData player)
    {
        // Integer division: 120 seconds add 700,000 / 120 = 5,833. Zero seconds would throw.
        if (game.scoreMode == Scoring.Standard && game.playTotalTime != 0)
            game.score += Scoring.TimeBonus / game.playTotalTime;

        // Bests and streaks follow the draw mode the game started with, but the win counts below
        // follow cardMode.
        if (game.StartGameDrawStatue == DrawMode.One)
        {
            RecordScore(game, ref player.OneCardStandardHighScore, ref player.OneCardVegasHighScore);
            RecordPace(game, ref player.OneCardBestTime, ref player.OneCardBestStep);
            player.OneCardWinStreak++;
        }
        else if (game.StartGameDrawStatue == DrawMode.Three)
        {
            RecordScore(game, ref player.ThreeCardsStandardHighScore, ref player.ThreeCardsVegasHighScore);
            RecordPace(game, ref player.ThreeCardBestTime, ref player.ThreeCardBestStep);
            player.ThreeCardWinStreak++;
        }

        if (game.cardMode == DrawMode.One)
            player.OneCardWonCounts++;
        else if (game.cardMode == DrawMode.Three)
            player.ThreeCardsWonCounts++;
        game.state = GameState.LevelClear;
    }

    static void RecordScore(GameData game, ref int standardBest, ref int vegasBest)
    {
        // Scoring.None keeps no best score.
        if (game.scoreMode == Scoring.Standard)
            standardBest = Math.Max(standardBest, game.score);
        else if (game.scoreMode == Scoring.Vegas)
            vegasBest = Math.Max(vegasBest, game.score);
    }

    static void RecordPace(GameData game, ref int bestTime, ref int bestSteps)
    {
        // A best of 0 means none yet: 95 seconds replaces 0, and a later 120 leaves 95.
        bestTime = bestTime == 0 ? game.playTotalTime : Math.Min(bestTime, game.playTotalTime);
        bestSteps = bestSteps == 0 ? game.steps : Math.Min(bestSteps, game.steps);
    }
}
