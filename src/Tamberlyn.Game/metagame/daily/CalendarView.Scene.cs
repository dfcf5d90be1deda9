/*
 * Builds the calendar panel once and places its parts for the current orientation. The constructor
 * makes the labels and a fixed set of day cells, without sizes that depend on the screen. LayOut
 * then sizes the panel and puts the labels in columns, and ends in Show, which places the cells
 * through PlaceOf.
 */
using System.Globalization;

namespace Tamberlyn.Game;

public sealed partial class CalendarView
{
    /// <summary>
    /// Six weeks is the worst case: a 31-day month that starts on a Saturday fills cells 6 to 36,
    /// and 36 / 7 = 5 is the sixth row.
    /// </summary>
    const int DaysInWeek = 7, MostDays = 31, MostWeeks = 6;

    // The distance from the panel's top edge to the middle of the first week.
    const float GridTop = 222;

    readonly Popup mask;
    readonly DialogPanel calendarPanel;
    readonly Text MonthTitle;
    readonly Text[] Calendar_Week;
    readonly Button BtnLeft, BtnRight;
    readonly DailyChallengeItem[] DailyChallengeItemList;

    public CalendarView() : base(Config.UITag.Calendar)
    {
        Singletons.Register(this);
        calendarPanel = new("", 620, 0, closeCalendar) { Anchor = Anchors.Bottom, Pivot = Anchors.Bottom };
        mask = Add(new Popup(calendarPanel, uiTag) { Motion = new() { ClosedScale = 1 } });
        mask.CloseOnClickBeside(closeCalendar);

        MonthTitle = calendarPanel.Title;
        MonthTitle.Width = 340;
        // The argument counts months back from now: 1 is last month, 0 this one.
        BtnLeft = calendarPanel.Add(Ui.IconButton("ChevronLeft", 64, () => ClickLeftAndRight(1)).At(Anchors.Top, -212, -66));
        BtnRight = calendarPanel.Add(Ui.IconButton("ChevronRight", 64, () => ClickLeftAndRight(0)).At(Anchors.Top, 212, -66));
        // These names start with Sunday, as DayOfWeek does, so a label's index is also its column.
        Calendar_Week = Array.ConvertAll(
            DateTimeFormatInfo.InvariantInfo.AbbreviatedDayNames,
            name => calendarPanel.Add(new Text(name, 28) { Anchor = Anchors.Top, Bold = true, Color = Palette.Quiet }));
        DailyChallengeItemList = [.. Enumerable.Range(1, MostDays)
            .Select(day => calendarPanel.Add(new DailyChallengeItem(day, () => ClickDay(day)) { Anchor = Anchors.Top }))];
    }

    static float WeekStep => CanvasInfo.IsHorScreen ? 65 : 105;

    static float FirstWeekY => CanvasInfo.IsHorScreen ? 26 - GridTop : -GridTop;

    public override void LayOut()
    {
        var width = DaysInWeek * GameMainScreenAdaptation.Calender_DaysDis + (CanvasInfo.IsHorScreen ? 80 : 52);
        calendarPanel.KillTweens();
        // In portrait this gives 222 + 5.5 * 105 + 30 = 829.5, which leaves 30 below the half step
        // under the sixth week's middle.
        calendarPanel.Sized(width, -FirstWeekY + (MostWeeks - 0.5f) * WeekStep + 30);
        // The panel hangs from the bottom edge, so a closed one waits its own height below it.
        calendarPanel.Y = mask.IsOpen ? 0 : -calendarPanel.Height;
        foreach (var (column, label) in Calendar_Week.Index())
            label.At(PlaceOf(column).X, -138);
        // Cell sizes and places depend on the orientation, so the grid is rebuilt; this also
        // returns it to the current month.
        Show();
    }

    /// <summary>The middle of a cell, counted along the weeks from the first one's Sunday.</summary>
    static Vector2 PlaceOf(int cell) => new(
        (cell % DaysInWeek - DaysInWeek / 2) * GameMainScreenAdaptation.Calender_DaysDis,
        FirstWeekY - cell / DaysInWeek * WeekStep);
}
