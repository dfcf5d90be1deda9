/*
 * Keeps the selected day and shows its month as a grid of wins. InitCalendar is the centre:
 * opening a page, turning the month, a new date and the end of a celebration lead to it, and it
 * sets up the cells before it selects a day and counts the wins. Selecting a day also refreshes
 * DailyChallengeView, so the two views stay on the same date. A win enters through
 * AddDailyComplete, which updates the history but leaves the month's bar for the celebration to
 * move.
 */
namespace Tamberlyn.Game;

/// <summary>The calendar of this month and the last, which chooses the day that the challenge page shows and counts the wins.</summary>
public sealed partial class CalendarView : UIBase
{
    const float SlideSeconds = 0.2f;

    // The day on which the grid was built.
    DateTime today;

    public static CalendarView Instance => Singletons.Get<CalendarView>();

    /// <summary>The selected day, whose month the grid shows.</summary>
    public DateTime ReferDateTime { get; private set; }

    DateTime ShownMonth => DailyHistory.MonthOf(ReferDateTime);

    int MonthTotalDay => DateTime.DaysInMonth(ReferDateTime.Year, ReferDateTime.Month);

    public override void OnMessage(UIMessage message)
    {
        if (message.Command == Command.Open)
            openCalendar();
        else if (message.Command == Command.Close)
            closeCalendar();
    }

    /// <summary>Records that the game's daily challenge, whose date its saved game holds, has been won.</summary>
    public void AddDailyComplete(CommonSetting.Mode game)
    {
        var date = SavedGame.Of(game).DailyDateTime.Date;
        // Must come before MarkWon: it notes the medal as it stood without this win, and
        // CheckNewArchive later announces only a medal better than the noted one.
        DailyHistory.NoteAnnounced(date, DailyHistory.CountMonth(date).Medal, onlyFirst: true);
        DailyHistory.MarkWon(date, game);
        DailyHistory.CountMonth(date);
        DailyChallengeView.Instance.AwaitCelebration(game, date);
        RefreshProgress(fromWin: true);
    }

    /// <summary>Shows a date's month. With <paramref name="auto"/> that date is selected, else the last unfinished day.</summary>
    public void InitCalendar(DateTime showTime, bool auto)
    {
        (today, ReferDateTime) = (TimeManager.Now().Date, showTime.Date);
        MonthTitle.Value = FormattableString.Invariant($"{showTime.Year} {DailyHistory.MonthName(showTime.Month)}");
        // Only this month and the last can be reached, so just one arrow works at a time.
        var isCurrentMonth = ShownMonth == DailyHistory.MonthOf(today);
        (BtnLeft.Interactable, BtnRight.Interactable) = (isCurrentMonth, !isCurrentMonth);

        int? lastUnfinished = null;
        foreach (var (index, cell) in DailyChallengeItemList.Index())
        {
            // Past the month's end this runs into the next month, as index 30 does in a 30-day
            // month; the Active test keeps such cells from counting as reached.
            var date = ShownMonth.AddDays(index);
            cell.Active = index < MonthTotalDay;
            var isReached = cell.Active && date <= today;
            var isFinished = isReached && DailyHistory.EnterDay(date);
            cell.Init(isReached, isFinished, isToday: date == today);
            // In a month that starts on a Wednesday (3), day 1 takes cell 3 and day 5 takes cell
            // 7, the first of the second week.
            cell.Position = PlaceOf((int)ShownMonth.DayOfWeek + index);
            if (isReached && !isFinished)
                lastUnfinished = date.Day;
        }

        // The loop runs upwards, so lastUnfinished is the latest one: with today the 10th and only
        // the 9th and 10th finished, it is 8. With no unfinished day, today or the past month's
        // last day is taken.
        RefreshDayInfo(auto ? showTime.Day : lastUnfinished ?? (isCurrentMonth ? today.Day : MonthTotalDay));
        RefreshProgress(fromWin: false);
    }

    protected override void Update()
    {
        // Rebuilds the grid when the date changes while the game runs, so that the new day becomes
        // reachable.
        if (TimeManager.Now().Date != today)
            Show();
    }

    void Show() => InitCalendar(TimeManager.Now(), auto: false);

    void RefreshDayInfo(int day)
    {
        ReferDateTime = ShownMonth.AddDays(day - 1);
        foreach (var (index, cell) in DailyChallengeItemList.Index())
            cell.SelectItem = index == day - 1;
        DailyChallengeView.Instance.RefreshChallenge(ReferDateTime);
    }

    void RefreshProgress(bool fromWin)
    {
        var month = DailyHistory.CountMonth(ReferDateTime);
        for (var index = 0; index < month.Days; index++)
            DailyChallengeItemList[index].ShowWins(DailyHistory.WinsOn(ShownMonth.AddDays(index)), month.GamesPerDay);
        // After a win the bar must wait for the stars; EndCelebration then calls InitCalendar,
        // which gets here with fromWin false.
        if (!fromWin)
            DailyChallengeView.Instance.RefreshExpProgress(ReferDateTime, anima: false);
        UIManager.Instance.SendMessageToUI(Config.UITag.History, HistoryView.Command.RefreshMonths);
    }

    void ClickDay(int day)
    {
        // Compared before RefreshDayInfo overwrites the selected day. A click on the day already
        // selected leaves the calendar open.
        if (day != ReferDateTime.Day)
            closeCalendar();
        RefreshDayInfo(day);
        XTrack.SendWith(XTrack.CHALLENGE_CALENDAR_CHANGE);
    }

    /// <summary>
    /// AddMonths shortens the day where needed, so 31 March goes back to the end of February; only
    /// the month matters here, as auto is false.
    /// </summary>
    void ClickLeftAndRight(int monthsBack) => InitCalendar(TimeManager.Now().AddMonths(-monthsBack), auto: false);

    void openCalendar()
    {
        if (!mask.Open())
            return;
        calendarPanel.TweenY(0, SlideSeconds).Eased(Ease.OutBack());
        XTrack.SendWith(XTrack.CHALLENGE_CALENDAR_OPEN);
    }

    void closeCalendar()
    {
        if (!mask.Close())
            return;
        calendarPanel.TweenY(-calendarPanel.Height, SlideSeconds).Eased(Ease.InBack());
        XTrack.SendWith(XTrack.CHALLENGE_CALENDAR_CLOSE);
    }

    public static class Command
    {
        public const int Open = 1, Close = 2;
    }
}
