/*
 * Checks the win rate that GameRecords computes, and the dialog's cells after records are written
 * to PlayerData while the dialog is closed.
 */
namespace Tamberlyn.Tests.Metagame;

public class StatisticsTests
{
    /// <summary>
    /// An exact half shows the rounding: 1 of 8 is 12.5 and gives 13, where rounding to even would
    /// give 12. No games played gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 3, 33)]
    [InlineData(2, 3, 67)]
    [InlineData(1, 8, 13)]
    [InlineData(53, 200, 27)]
    [InlineData(5, 5, 100)]
    public void The_win_rate_rounds_halves_up(int won, int played, int percent) =>
        Assert.Equal(percent, new GameRecords("", 0, 0, played, won, 0).WinRate);

    [Theory]
    [InlineData("Klondike", "Best time", "00:59 01:02:05")]
    [InlineData("Klondike", "Vegas high score", "-52 73")]
    [InlineData("Spider", "Games played", "0 8 0")]
    [InlineData("Spider", "Win rate", "0% 13% 0%")]
    [InlineData("FreeCell", "Fewest moves", "91")]
    [InlineData("TriPeaks", "Most cards left", "12")]
    public void Each_mode_has_its_column_with_the_records_as_they_are_at_opening(string tab, string row, string values)
    {
        // The tab is chosen and the dialog closed before the records change, so values kept from
        // this first opening would fail the check.
        using var game = Driver.AtHome().Click("Settings").Click("Statistics").Click(tab).Click("Close");
        var player = PlayerData.Instance;
        (player.OneCardBestTime, player.ThreeCardBestTime, player.ThreeCardsVegasHighScore) = (59, 3725, 73);
        (player.TwoPairsPlayCounts, player.TwoPairsWonCounts, player.TwoPairsPlayCountsSP) = (8, 1, 99);
        (player.OneCardBestStepFC, player.OneCardBestLeftTR, player.OneCardHighScoreTR) = (91, 12, 500);

        game.Click("Statistics");

        Assert.Equal(values, string.Join(' ', game.Find(row).Children.OfType<Text>().Skip(1).Select(cell => cell.Value)));
    }
}
