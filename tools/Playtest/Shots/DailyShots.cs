/*
 * Sets up the daily challenge screens from a made-up record of wins. The calendar and history
 * shots go on from the challenge shot, so a change to its wins shows in all three.
 */
namespace Playtest;

static class DailyShots
{
    [Shot("challenge")]
    static Driver Challenge(DriverOptions options) => Driver.AtHome(options, () =>
    {
        // Dates count from the start time in the options, so the pictures do not depend on the day
        // they are taken.
        var today = options.StartTime.Date;
        Driver.WinDailies(today.AddMonths(-2), 124);
        Driver.WinDailies(today.AddMonths(-1), 80);
        Driver.WinDailies(today, 46);
        DailyHistory.MarkWon(today, CommonSetting.Mode.Spider);
    }).Click("Challenge");

    [Shot("calendar")]
    static Driver Calendar(DriverOptions options) => Challenge(options).Click("Calendar");

    [Shot("history")]
    static Driver History(DriverOptions options) => Challenge(options).Click("Trophy");

    [Shot("medal")]
    static Driver Medal(DriverOptions options)
    {
        var game = Driver.AtHome(options, () => Driver.WinDailies(options.StartTime.Date, 39)).Click("Challenge");
        GameData.Instance.DailyDateTime = options.StartTime.Date;
        CalendarView.Instance.AddDailyComplete(CommonSetting.Mode.Solitaire);
        // Waits for the medal to appear first, then lets it come to rest.
        game.Until(() => game.Shows("Bronze medal"));
        game.Settle();
        return game;
    }
}
