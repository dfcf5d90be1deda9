using Tamberlyn.Game;

namespace Tamberlyn.Testing;

public sealed partial class Driver
{
    /// <summary>Writes into the record that the first so many daily games of a month are won, day by day.</summary>
    public static void WinDailies(DateTime month, int count)
    {
        var player = PlayerData.Instance;
        (player.AddChallengeTime, player.IsAddChallenge) = (new(2020, 1, 1), true);
        var games = Enum.GetValues<CommonSetting.Mode>();
        for (var win = 0; win < count; win++)
            DailyHistory.MarkWon(DailyHistory.MonthOf(month).AddDays(win / games.Length), games[win % games.Length]);
        DailyHistory.CountMonth(month);
    }

    /// <summary>Clicks a game's row on the challenge page, and waits for its cards.</summary>
    public Driver StartDaily(CommonSetting.Mode mode)
    {
        Click("Daily " + GamePages.TitleOf(mode)).AwaitTurn();
        return this;
    }
}
