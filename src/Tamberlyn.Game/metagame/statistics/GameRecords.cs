namespace Tamberlyn.Game;

/// <summary>The player's records in one mode of one game.</summary>
/// <param name="TitleKey">The mode's name in the string table.</param>
/// <param name="BestTime">In seconds.</param>
/// <param name="FewestMoves">0 until a game has been won, like the best time.</param>
/// <param name="Played">The games counted as played.</param>
/// <param name="Won">The games won.</param>
/// <param name="HighScore">In TriPeaks, the most cards left.</param>
/// <param name="VegasHighScore">Klondike's alone.</param>
public sealed record GameRecords(
    string TitleKey, int BestTime, int FewestMoves, int Played, int Won, int HighScore, int? VegasHighScore = null)
{
    /// <summary>In percent, with halves rounded up. Whole numbers keep an exact half from falling just short.</summary>
    public long WinRate => Played > 0 ? (200L * Won + Played) / (2L * Played) : 0;

    public static GameRecords[] Of(CommonSetting.Mode game, PlayerData p) => game switch
    {
        CommonSetting.Mode.Solitaire =>
        [
            new("Game.Draw1", p.OneCardBestTime, p.OneCardBestStep, p.OneCardPlayCounts, p.OneCardWonCounts,
                p.OneCardStandardHighScore, p.OneCardVegasHighScore),
            new("Game.Draw3", p.ThreeCardBestTime, p.ThreeCardBestStep, p.ThreeCardsPlayCounts, p.ThreeCardsWonCounts,
                p.ThreeCardsStandardHighScore, p.ThreeCardsVegasHighScore),
        ],
        CommonSetting.Mode.Spider =>
        [
            new("Game.1Suit", p.OnePairBestTime, p.OnePairBestStep, p.OnePairPlayCounts, p.OnePairWonCounts,
                p.OnePairHighScore),
            new("Game.2Suit", p.TwoPairsBestTime, p.TwoPairsBestStep, p.TwoPairsPlayCounts, p.TwoPairsWonCounts,
                p.TwoPairsHighScore),
            new("Game.4Suit", p.FourPairsBestTime, p.FourPairsBestStep, p.FourPairsPlayCounts, p.FourPairsWonCounts,
                p.FourPairsHighScore),
        ],
        CommonSetting.Mode.Freecell =>
        [
            new("Title.Freecell", p.OneCardBestTimeFC, p.OneCardBestStepFC, p.OneCardPlayCountsFC, p.OneCardWonCountsFC,
                p.OneCardHighScoreFC),
        ],
        _ =>
        [
            new("Title.Tripeaks", p.OneCardBestTimeTR, p.OneCardBestStepTR, p.OneCardPlayCountsTR, p.OneCardWonCountsTR,
                p.OneCardBestLeftTR),
        ],
    };
}
