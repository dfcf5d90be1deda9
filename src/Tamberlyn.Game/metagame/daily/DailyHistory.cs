using static System.FormattableString;

namespace Tamberlyn.Game;

/// <summary>Which daily games the player has won, as kept in the player's record. Dates are at midnight.</summary>
public static class DailyHistory
{
    const int Shown = 0, Won = 1;

    static readonly string[] GameCodes = ["SO", "SP", "FC", "TR"];

    static PlayerData Player => PlayerData.Instance;

    /// <summary>A day's games. TriPeaks has joined them from the month in which the player first had it.</summary>
    public static IReadOnlyList<CommonSetting.Mode> GamesOf(DateTime date) =>
        Enum.GetValues<CommonSetting.Mode>()[..(MonthOf(date) < MonthOf(Player.AddChallengeTime) ? 3 : 4)];

    public static DateTime MonthOf(DateTime date) => new(date.Year, date.Month, 1);

    public static bool IsWon(DateTime date, CommonSetting.Mode game) =>
        Player.DayDailyModeDic.GetValueOrDefault(DailyModeKey(date, game)) == Won;

    public static int WinsOn(DateTime date) => GamesOf(date).Count(game => IsWon(date, game));

    public static void MarkShown(DateTime date, CommonSetting.Mode game) => Player.DayDailyModeDic.TryAdd(DailyModeKey(date, game), Shown);

    public static void MarkWon(DateTime date, CommonSetting.Mode game) => Player.DayDailyModeDic[DailyModeKey(date, game)] = Won;

    /// <summary>Enters a day that the calendar offers, and tells whether the challenge's earlier form had it finished.</summary>
    public static bool EnterDay(DateTime date)
    {
        Player.DayDailyInfoDic.TryAdd(date.Ticks, 0);
        return Player.DayDailyInfoDic[date.Ticks] is 1 or 2;
    }

    /// <summary>Counts the wins of the date's month afresh and keeps the count.</summary>
    public static MonthProgress CountMonth(DateTime date)
    {
        var days = Enumerable.Range(0, DateTime.DaysInMonth(date.Year, date.Month)).Select(day => MonthOf(date).AddDays(day));
        Player.MonthDailyCompletedDic[MonthKey(date)] = days.Sum(WinsOn);
        return ProgressOf(date);
    }

    /// <summary>The date's month as it was last counted.</summary>
    public static MonthProgress ProgressOf(DateTime date)
    {
        Player.MonthDailyCompletedDic.TryAdd(MonthKey(date), 0);
        return new(DateTime.DaysInMonth(date.Year, date.Month), GamesOf(date).Count, Player.MonthDailyCompletedDic[MonthKey(date)]);
    }

    /// <summary>
    /// The best medal of the date's month that the player has been shown, kept from the month's first win on, so that each
    /// medal is announced once even when the game was closed before its announcement; null before that first win.
    /// </summary>
    public static Medal? AnnouncedMedal(DateTime date) =>
        Player.MonthDailyInfoDic.TryGetValue(MonthKey(date), out var medal) && Enum.IsDefined((Medal)medal) ? (Medal)medal : null;

    /// <summary>Keeps the month's medal as announced. With <paramref name="onlyFirst"/> an earlier one stays.</summary>
    public static void NoteAnnounced(DateTime date, Medal medal, bool onlyFirst = false)
    {
        if (!onlyFirst || AnnouncedMedal(date) is null)
            Player.MonthDailyInfoDic[MonthKey(date)] = (int)medal;
    }

    public static string MonthName(int month) => LanguageService.Instance.GetFromFile("UI", Invariant($"DailyChallenge.Month{month}"));

    static string DailyModeKey(DateTime date, CommonSetting.Mode game) => Invariant($"{date.Date.Ticks}{GameCodes[(int)game]}");

    static string MonthKey(DateTime date) => Invariant($"{date.Year}{date.Month}");
}
