/*
 * Runs the history window: messages open it, close it or refresh its months, and the year list
 * changes which year is shown. Both RefreshMonth and the year button's caption depend on
 * selectedYear, which Start sets to the current year and ClickYear replaces. Closing leaves it
 * alone, so the window reopens on the year last chosen.
 */
using System.Globalization;

namespace Tamberlyn.Game;

/// <summary>The months of one year, with their daily wins and medals.</summary>
public sealed partial class HistoryView : UIBase
{
    // The daily challenge's first month.
    static readonly DateTime FirstMonth = new(2020, 5, 1);

    int selectedYear;

    public override void OnMessage(UIMessage message)
    {
        switch (message.Command)
        {
            case Command.Open:
                openHistory();
                break;
            case Command.Close:
                mask.Close();
                break;
            case Command.RefreshMonths:
                RefreshMonth();
                break;
        }
    }

    protected override void Start()
    {
        base.Start();
        selectedYear = TimeManager.Now().Year;
    }

    void openHistory()
    {
        yearScrollPanel.Active = false;
        RefreshYear();
        RefreshMonth();
        mask.Open();
    }

    void RefreshMonth()
    {
        YearTile.Value = selectedYear.ToString(CultureInfo.InvariantCulture);
        foreach (var (index, item) in monthItems.Index())
        {
            var month = new DateTime(selectedYear, index + 1, 1);
            // In 2020 the cards for January to April are hidden and May to December stay; in other
            // years all twelve show.
            item.Active = month >= FirstMonth || selectedYear != FirstMonth.Year;
            // ProgressOf reads the stored count without recounting, and enters 0 for a month that
            // has none. The month's first day is compared, so the current month has already begun.
            item.Show(DailyHistory.ProgressOf(month), hasBegun: month <= TimeManager.Now());
        }
    }

    /// <summary>Offers every year of the challenge, the latest first.</summary>
    void RefreshYear()
    {
        // The list is rebuilt at each opening, so the old cells must go first or the years would
        // appear twice.
        yearContent.DestroyChildren();
        for (var year = TimeManager.Now().Year; year >= FirstMonth.Year; year--)
            yearContent.Add(YearCell(year));
    }

    void ClickChoose()
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        yearScrollPanel.Active = !yearScrollPanel.Active;
    }

    void ClickYear(int year)
    {
        // The list is open when a year is clicked, so this toggle hides it, and it plays the tap
        // sound as well.
        ClickChoose();
        selectedYear = year;
        RefreshMonth();
    }

    void ClickClose()
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        mask.Close();
    }

    public static class Command
    {
        public const int Open = 1, Close = 2, RefreshMonths = 4;
    }
}
