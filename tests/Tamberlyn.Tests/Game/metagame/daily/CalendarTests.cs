/*
 * Covers the daily calendar from its arithmetic to its screens: medal thresholds and daily
 * variants are checked as plain values, while choosing days, turning months and the medal history
 * are played through a Driver with a set clock.
 */
namespace Tamberlyn.Tests.Metagame;

public class CalendarTests
{
    [Theory]
    [InlineData(30, 3, 29, Medal.None, 0, 30)]
    [InlineData(30, 3, 30, Medal.Bronze, 30, 60)]
    [InlineData(31, 3, 92, Medal.Silver, 60, 93)]
    [InlineData(31, 4, 93, Medal.Silver, 80, 124)]
    [InlineData(28, 4, 112, Medal.Gold, 72, 112)]
    public void Medal_and_stage_follow_the_months_own_number_of_games(int days, int games, int wins, Medal medal, int from, int to)
    {
        // The expected limits are whole days of games. Two thirds of 31 days, rounded down, are
        // 20, so at four games a day silver starts at 20 x 4 = 80 and its stage ends at 31 x 4 =
        // 124. With gold won, the stage stays at the last one, 72 to 112.
        var month = new MonthProgress(days, games, wins);
        Assert.Equal((medal, (from, to)), (month.Medal, month.Stage));
    }

    [Fact]
    public void A_days_variants_come_from_its_date_alone()
    {
        var year = Enumerable.Range(0, 365).Select(day => DailyVariants.Of(new DateTime(2026, 1, 1).AddDays(day))).ToList();

        // Index 4 is 5 January at midnight; the same date at 23:59 must give equal variants.
        Assert.Equal(year[4], DailyVariants.Of(new(2026, 1, 5, 23, 59, 0)));
        Assert.InRange(year.Count(day => day.cardModeSO == DrawMode.Three), 50, 100);
        Assert.InRange(year.Count(day => day.cardModeSP == SuitMode.Four), 20, 55);
    }

    [Fact]
    public void A_day_of_the_month_before_the_install_has_three_games_and_a_day_to_come_cannot_be_chosen()
    {
        using var game = Driver.AtHome().Click("Challenge").Click("Calendar").Click("Day 19");
        // Today is 18 March, so the click on Day 19 changed neither the chosen date nor the open
        // view. A day that can be chosen closes the calendar, as the empty stack shows further
        // down.
        Assert.Equal((new DateTime(2026, 3, 18), Config.UITag.Calendar), (CalendarView.Instance.ReferDateTime, GameHelper.viewStack.Top));

        game.Click("ChevronLeft").Click("Day 3");

        Assert.True(game.Shows("February 3") && game.Shows("February 2026 Progress"));
        Assert.Equal(3, game.Shown<ChallengeRow>().Count());
        Assert.Equal(0, GameHelper.viewStack.Count);
    }

    [Fact]
    public void Left_open_past_the_end_of_the_month_the_calendar_turns_its_page()
    {
        using var game = Driver.AtHome(new() { StartTime = new(2026, 12, 31, 23, 59, 0, TimeSpan.Zero) }).Click("Challenge").Click("Calendar");

        // Sixty seconds from 23:59 reach midnight, and with it a new month and year.
        game.Advance(60);

        Assert.True(game.Shows("2027 January"));
        Assert.True(game.Click("ChevronLeft").Shows("2026 December"));
        Assert.True(game.Click("ChevronRight").Shows("2027 January"));
    }

    [Fact]
    public void Closing_the_calendar_twice_does_not_displace_it()
    {
        using var game = Driver.AtHome().Click("Challenge").Click("Calendar");
        var place = game.Find("Day 1").WorldPosition;

        UIManager.Instance.SendMessageToUI(Config.UITag.Calendar, CalendarView.Command.Close);
        // Sent without settling in between, so the second message arrives before the game has been
        // given time to finish the first.
        UIManager.Instance.SendMessageToUI(Config.UITag.Calendar, CalendarView.Command.Close);
        game.Settle();

        Assert.Equal(place, game.Click("Calendar").Find("Day 1").WorldPosition);
    }

    [Fact]
    public void The_history_shows_a_past_years_medals()
    {
        using var game = Driver.AtHome(prepare: () => Driver.WinDailies(new(2025, 2, 1), 112)).Click("Challenge").Click("Trophy");
        // The history opens on the current year, which has no gold; the 112 wins, 28 days of four
        // games, were put in 2025.
        Assert.False(game.Shows("Gold"));

        game.Click("Year").Click("2025");

        Assert.Equal(["February", "112/112", "Gold"], game.Find("February").Tree().OfType<Text>().Select(text => text.Value));
    }
}
