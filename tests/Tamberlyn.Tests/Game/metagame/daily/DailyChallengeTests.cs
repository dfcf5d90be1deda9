/*
 * Plays daily challenges through a Driver, from starting a row to sealing it and announcing the
 * month's medals. Some games are won by replaying a recorded solution, others are declared won to
 * get through a whole month quickly. The tests compare SavedGame, which holds the running deal,
 * with DailyHistory, which holds the wins, and relaunch the game to see what of both was stored.
 * Network answers and delays are changed in mid-test to check that a daily that cannot start
 * leaves the saved game alone.
 */
using System.Globalization;
using System.Net;
using static Tamberlyn.Game.CommonSetting;

namespace Tamberlyn.Tests.Metagame;

public class DailyChallengeTests
{
    static readonly DateTime Today = new DriverOptions().StartTime.Date;

    static readonly List<ReplayLine> Solved = [.. new[] { "assets/deals.jsonl", "freecell-deals.jsonl" }
        .SelectMany(file => File.ReadLines(Path.Combine(AppContext.BaseDirectory, file))).Select(ReplayLine.Parse)];

    public static TheoryData<Mode> Games => [.. Enum.GetValues<Mode>()];

    [Theory]
    [MemberData(nameof(Games))]
    public void A_daily_game_won_card_by_card_seals_its_row(Mode mode)
    {
        // Some day, FreeCell's daily deal is one whose solution we have.
        var numbers = Solved.Where(line => line.Game == "freecell").Select(line => int.Parse(line.Deal, CultureInfo.InvariantCulture)).ToHashSet();
        // Searches forward from today, so the game's clock has to start on the day found. First
        // throws if no date in the range has a solved deal.
        var day = Enumerable.Range(0, 1_000_000).Select(days => Today.AddDays(days)).First(date => numbers.Contains(DailyVariants.Of(date).DealNumber));
        using var game = Driver.AtHome(new() { StartTime = new(day, TimeSpan.Zero) }, () => GameData.Instance.isAuto = FCGameData.Instance.isAuto = false);

        game.Click("Challenge").StartDaily(mode);
        var variant = DailyVariants.Of(day).For(mode);
        // FreeCell solutions are filed under the deal number, which is the variant itself; the
        // other games are matched by the text of the cards dealt.
        var deal = mode == Mode.Freecell ? variant.ToString(CultureInfo.InvariantCulture) : DealText.Write(SavedGame.Current.PokerCardsListForRestart);
        // A recorded mode of 0 fits any variant; another value must equal the day's own, or the
        // moves would belong to different rules.
        Replay.Win(game, Solved.First(line => line.Deal == deal && (line.Mode == 0 || line.Mode == variant)));
        game.Until(() => game.Shown<ChallengeRow>().Any(row => row.Shown == ChallengeRow.State.Done));

        Assert.Equal("Daily " + GamePages.TitleOf(mode), game.Shown<ChallengeRow>().Single(row => row.Shown == ChallengeRow.State.Done).Name);
        Assert.True(game.Shows("10/"));
        game.RelaunchAfterKill();
        // Checked after a kill, so the win must already have been stored, and the saved game must
        // no longer count as a daily.
        Assert.Equal((true, 1, false), (DailyHistory.IsWon(day, mode), DailyHistory.ProgressOf(day).Wins, SavedGame.Of(mode).DailyChallenge));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void An_unfinished_daily_continues_after_a_relaunch_and_an_ordinary_game_never_stands_in_for_it(Mode mode)
    {
        using var game = Driver.AtHome().OpenGame(mode);
        game.AwaitTurn();
        var ordinary = DealText.Write(SavedGame.Current.PokerCardsListForRestart);

        game.Relaunch().PastSplash().Click("Challenge").StartDaily(mode);
        var daily = DealText.Write(SavedGame.Current.PokerCardsListForRestart);
        // The step count serves as a marker: finding 7 after the relaunch shows that the same game
        // was continued, where the same cards alone could also mean a fresh deal.
        SavedGame.Current.steps = 7;
        game.Relaunch().PastSplash().Click("Challenge").StartDaily(mode);

        Assert.NotEqual(ordinary, daily);
        Assert.Equal((daily, 7, true), (DealText.Write(SavedGame.Current.PokerCardsListForRestart), SavedGame.Current.steps, SavedGame.Current.DailyChallenge));
    }

    [Theory]
    [InlineData(Mode.Solitaire)]
    [InlineData(Mode.Spider)]
    [InlineData(Mode.Tripeaks)]
    public void A_failed_download_spares_the_running_game_and_the_day_can_be_tried_again(Mode mode)
    {
        using var game = Driver.AtHome().OpenGame(mode);
        game.AwaitTurn();
        var running = DealText.Write(SavedGame.Current.PokerCardsListForRestart);
        game.Network.Answer = _ => new(HttpStatusCode.BadGateway);

        game.Click("Back").Click("Challenge").StartDaily(mode);
        Assert.Equal(Config.UITag.Waring, GameHelper.viewStack.Top);
        // The daily was refused with a warning, and the ordinary game must still be the saved one,
        // card for card.
        Assert.Equal((running, false), (DealText.Write(SavedGame.Current.PokerCardsListForRestart), SavedGame.Current.DailyChallenge));

        // Null brings back the network's ordinary answers, so the second try on the same day can
        // succeed.
        game.Network.Answer = _ => null;
        game.DismissPopups();
        game.Click("Back").StartDaily(mode);
        Assert.Equal((true, Today), (SavedGame.Current.DailyChallenge, SavedGame.Current.DailyDateTime));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void While_the_time_is_being_asked_for_a_row_only_says_that_the_network_is_needed(Mode mode)
    {
        using var game = Driver.AtHome().Click("Challenge");
        // The time request takes 8 seconds and the sync starts at once, so the click below falls
        // while the answer is outstanding. Without the delay the row might simply open its game.
        game.Network.Delay = request => request.Url.EndsWith("/time") ? 8 : 0;
        TimeManager.Init.StartTimeSync();
        // Counted before the click to show that a refused row leaves no entry for the day behind.
        var marks = PlayerData.Instance.DayDailyModeDic.Count;

        game.Click("Daily " + GamePages.TitleOf(mode));

        Assert.Equal(Config.UITag.Waring, GameHelper.viewStack.Top);
        Assert.Equal((false, false, marks), (GamePages.Current.IsOpen, SavedGame.Of(mode).DailyChallenge, PlayerData.Instance.DayDailyModeDic.Count));
    }

    [Fact]
    public void A_month_is_taken_to_gold_and_each_medal_is_announced_once()
    {
        var february = new DateTime(2026, 2, 1);
        using var game = Driver.AtHome(prepare: () =>
        {
            // Zero wins are entered here, so the 36 that bring the first medal all come from the
            // loop below.
            Driver.WinDailies(february, 0);
            // Past the last reward box, whose pop-up would interrupt.
            PlayerData.Instance.Level = 100;
        }).Click("Challenge").Click("Calendar").Click("ChevronLeft");
        List<string> announced = [];

        for (var day = 1; day <= 28; day++)
        {
            game.Click($"Day {day}");
            foreach (var mode in Enum.GetValues<Mode>())
            {
                game.StartDaily(mode).DeclareWin(score: 100, seconds: 60, steps: 50);
                // The medal pop-up is looked for only once the game page has closed and 6 more
                // seconds have passed. It must then be collected, or it would stand in the way of
                // the next click.
                game.Until(() => !GamePages.Current.IsOpen);
                game.Advance(6);
                if (game.Shown<Text>().FirstOrDefault(text => text.Value.EndsWith(" medal!")) is { } title)
                {
                    announced.Add($"{title.Value} {DailyHistory.ProgressOf(february).Wins}");
                    game.Click("Collect");
                }
            }

            // Choosing a day closed the calendar, so it is opened again for the next one.
            game.Click("Calendar");
        }

        // February has 28 days of four games: a third, rounded down, is 9 days or 36 wins, two
        // thirds are 18 days or 72, and the full month is 112. A medal announced twice would
        // lengthen the list.
        Assert.Equal(["Bronze medal! 36", "Silver medal! 72", "Gold medal! 112"], announced);
    }

    [Fact]
    public void A_medal_won_just_before_the_game_is_closed_is_announced_at_the_next_visit_and_only_then()
    {
        using var game = Driver.AtHome(prepare: () =>
        {
            // One short of bronze: a third of March's 31 days, rounded down, is 10 days, and 10 x
            // 4 = 40 wins.
            Driver.WinDailies(Today, 39);
            PlayerData.Instance.Level = 100;
        }).Click("Challenge");

        game.StartDaily(Mode.Solitaire).DeclareWin(score: 100, seconds: 60, steps: 50);
        game.Until(() => game.WinPanelIsOpen);
        // Relaunching as soon as the win panel opens leaves no time for the announcement, though
        // the win itself has to be counted already.
        game.Relaunch().PastSplash();
        Assert.Equal(40, DailyHistory.ProgressOf(Today).Wins);
        Assert.False(game.Shows("Bronze medal!"));

        game.Click("Challenge").Advance(4);
        Assert.True(game.Shows("Bronze medal!"));
        // Leaving for another tab and coming back is one way the medal could be announced again;
        // the relaunch below is the other, and needs the announcement to have been stored.
        game.Click("Collect").Click("Games").Click("Challenge").Advance(4);
        Assert.False(game.Shows("Bronze medal!"));
        game.Relaunch().PastSplash().Click("Challenge").Advance(4);
        Assert.False(game.Shows("Bronze medal!"));
    }
}
