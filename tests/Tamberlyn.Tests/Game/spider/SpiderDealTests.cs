/*
 * Checks where a Spider deal comes from and what becomes of it: a winnable or daily deal fetched
 * from a server, a shipped deal when the fetch fails or is late, and the report of a won shuffle.
 * LoopbackServer answers real requests with a text from Body, and the driver's network delay sets
 * how late an answer is. The tests compare the saved restart list with the deal sent, as the table
 * itself changes during play. A failed winnable fetch falls back to a shipped deal, while a failed
 * daily fetch leaves the running game alone.
 */
using System.Globalization;
using static Tamberlyn.Tests.Spider.SpiderTables;

namespace Tamberlyn.Tests.Spider;

public class SpiderDealTests
{
    static readonly string FourSuitDeal = DealText.Write(SpiderRules.InitialCards(SuitMode.Four));
    static readonly DailyGame Daily = new(new(2026, 3, 7), SuitMode.Four);

    /// <summary>
    /// Pairs a good body with each server fault, so that the fault alone spoils the answer, and
    /// each bad body with no fault. Slow is left out here and added as a row of its own to the
    /// daily test.
    /// </summary>
    public static TheoryData<string, ServerFault?> BadAnswers()
    {
        TheoryData<string, ServerFault?> answers = [];
        foreach (var fault in Enum.GetValues<ServerFault>().Where(fault => fault != ServerFault.Slow))
            answers.Add("whole", fault);
        foreach (var body in (string[])["html", "null", "no deal", "short", "twice", "other mode", "control character"])
            answers.Add(body, null);
        return answers;
    }

    /// <summary>
    /// Read from the list kept for a restart, which holds the deal as it was dealt.
    /// </summary>
    static string DealInPlay => DealText.Write(Saved.PokerCardsListForRestart);

    [Fact]
    public void A_winnable_deal_comes_from_the_server_which_calls_four_suits_3()
    {
        using var server = new LoopbackServer(Body("whole"));
        using var game = StartWinnable(server.As("SpiderServerUrl"));
        game.AwaitTurn();

        Assert.Equal("GET /get-with-type?type=3", Assert.Single(server.Requests).Line);
        // The deal number 42 is the name in the reply, 42.json, without its ending.
        Assert.Equal((FourSuitDeal, "42", true), (DealInPlay, Saved.WinningDealNumber, Saved.WinningDeal));
        Assert.Equal(1, PlayerData.Instance.FourPairsPlayCounts);
    }

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_bad_answer_gives_a_shipped_winnable_deal(string body, ServerFault? fault)
    {
        using var server = new LoopbackServer(Body(body), fault);
        using var game = StartWinnable(server.As("SpiderServerUrl"));
        game.AwaitTurn();
        AssertShippedDealIsPlayed();
    }

    [Fact]
    public void A_shipped_deal_is_played_after_a_second_and_the_late_answer_ignored()
    {
        // The answer takes three seconds. Nothing is dealt at 0.9, the shipped deal is there at
        // 1.1, and the last five seconds carry the game past the late answer, which must change
        // neither the deal nor the play count.
        using var game = StartWinnable(delay: 3);
        game.Advance(0.9);
        Assert.Empty(game.Table.Cards);
        game.Advance(0.2);
        AssertShippedDealIsPlayed();
        game.Advance(5);
        AssertShippedDealIsPlayed();
    }

    [Fact]
    public void Leaving_while_a_deal_is_fetched_saves_no_empty_table()
    {
        // A winnable deal is asked for so that New has to fetch, and the 0.8 seconds leave time to
        // go back before anything is dealt.
        using var game = Driver.Spider("5S", prepare: record => record.WinningDeal = true, options: Portrait);
        game.Network.Delay = _ => 0.8;
        game.Tap("New");
        game.Tap("Back");
        game.Advance(2);
        // The abandoned game is saved as finished and not to be continued, so opening Spider again
        // deals a full stock instead of restoring an empty table.
        Assert.Equal((GameState.LevelClear, false), (Saved.state, Saved.IsContinue));

        game.OpenGame(CommonSetting.Mode.Spider).AwaitTurn();
        Assert.Equal(SpiderRules.StockSize, game.Column(SpiderPile.Stock).Count);
    }

    [Fact]
    public void A_daily_deal_replaces_the_running_game_and_continues_after_a_relaunch()
    {
        using var server = new LoopbackServer(Body("whole"));
        using var game = Driver.Spider("5S", prepare: record => record.score = 70, options: server.As("SpiderServerUrl"));
        SPNewGamePage.Instance.StartDailyChallenge(Daily);
        game.Advance(3);
        var dealt = game.AllPiles();
        game.Relaunch().PastSplash().OpenGame(CommonSetting.Mode.Spider);

        // A single request over both launches shows that the daily deal was restored from the save
        // and not fetched again.
        Assert.Equal("GET /get-everyday?date=20260307&type=3", Assert.Single(server.Requests).Line);
        Assert.Equal((FourSuitDeal, dealt), (DealInPlay, game.AllPiles()));
        Assert.Equal((0, 1), (Saved.score, PlayerData.Instance.FourPairsPlayCounts));
        Assert.Equal((true, Daily.Date, 4, 4), (Saved.DailyChallenge, Saved.DailyDateTime, Saved.DailyCardMode, Saved.cardMode));
    }

    [Theory]
    [MemberData(nameof(BadAnswers))]
    [InlineData("whole", ServerFault.Slow)]
    public void A_bad_daily_answer_opens_the_network_popup_and_leaves_the_running_game(string body, ServerFault? fault)
    {
        using var server = new LoopbackServer(Body(body), fault);
        using var game = Driver.Spider("5S", prepare: record => record.score = 70, options: server.As("SpiderServerUrl"));
        var before = game.AllPiles();
        game.WaitsForJobs = fault != ServerFault.Slow;
        SPNewGamePage.Instance.StartDailyChallenge(Daily);

        game.Until(() => GameWaringView.Instance.IsOpen(GameWaringView.Command.OpenNetwork));
        // The running game is a two-suit one with 70 points, so a half-applied daily deal would
        // show in the piles, the score or the mode.
        Assert.Equal((before, 70, SuitMode.Two), (game.AllPiles(), Saved.score, Saved.cardMode));
        Assert.Equal((false, GameState.Playing), (Saved.DailyChallenge, Saved.state));
    }

    [Fact]
    public void A_daily_answer_does_not_replace_a_game_begun_meanwhile()
    {
        using var game = Driver.Spider("5S", options: Portrait);
        // The daily answer is due after two seconds, and the new game begins before that. Five
        // seconds let the answer arrive and be dropped.
        game.Network.Delay = _ => 2;
        SPNewGamePage.Instance.StartDailyChallenge(Daily);
        game.Tap("New");
        game.Advance(5);
        Assert.Equal((false, SuitMode.Two), (Saved.DailyChallenge, Saved.cardMode));
    }

    /// <summary>
    /// The first two rows are plain shuffles and are reported, with and without a server error. A
    /// winnable deal and a daily deal send nothing.
    /// </summary>
    [Theory]
    [InlineData(false, false, null)]
    [InlineData(false, false, ServerFault.Error500)]
    [InlineData(true, false, null)]
    [InlineData(false, true, null)]
    public void Only_a_won_shuffle_is_reported_and_a_failure_is_only_logged(bool winnable, bool daily, ServerFault? fault)
    {
        using var server = new LoopbackServer(fault: fault);
        using var game = OneMoveFromWinning(SuitMode.Four, options: server.As("SpiderReportUrl"), prepare: record =>
        {
            // The report carries the restart list, so a known deal is put there even though the
            // table is one move from the end.
            record.PokerCardsListForRestart = DealText.Read(FourSuitDeal)!;
            (record.WinningDeal, record.DailyChallenge) = (winnable, daily);
            (record.DailyDateTime, record.DailyCardMode) = Daily;
            CommonSetting.Instance.WinAnimation = false;
        });
        game.TapLast(1);
        game.Advance(5);

        var report = new WireRequest("POST /save", "application/json", $$"""{"name":"","game":"{{FourSuitDeal}}","type":3}""");
        Assert.Equal(winnable || daily ? [] : [report], server.Requests);
        // A refused report leaves a line in the log, and the win is still counted.
        Assert.Equal(fault is not null, game.Log.Contains("Report Solution ERROR: "));
        Assert.Equal(1, PlayerData.Instance.FourPairsWonCounts);
    }

    static string Body(string kind)
    {
        // The text short loses its last card, twice has its first character overwritten with 2,
        // and the control character is written as a JSON escape, so it appears once the reply has
        // been parsed. The last arm serves "other mode" with a one-suit deal where four suits were
        // asked for.
        return kind switch
        {
            "whole" => Reply(FourSuitDeal),
            "html" => "<html>Sign in to this network</html>",
            "null" => "null",
            "no deal" => """{"name":"42.json"}""",
            "short" => Reply(FourSuitDeal[..FourSuitDeal.LastIndexOf('_')]),
            "twice" => Reply("2" + FourSuitDeal[1..]),
            "control character" => Reply(FourSuitDeal).Replace("42.json", "42\\u0007.json", StringComparison.Ordinal),
            _ => Reply(DealText.Write(SpiderRules.InitialCards(SuitMode.One))),
        };

        static string Reply(string deal) => $$"""{"name":"42.json","content":"{{deal}}","type":3}""";
    }

    static Driver StartWinnable(DriverOptions? options = null, double delay = 0)
    {
        var game = Driver.AtHome(options, () => (Saved.cardMode, Saved.WinningDeal) = (SuitMode.Four, true));
        // Set before the message that opens Spider, since that message starts the fetch.
        game.Network.Delay = _ => delay;
        UIManager.Instance.SendMessageToUI(Config.UITag.GameMode, GameModeView.Command.OpenSpider);
        return game;
    }

    static void AssertShippedDealIsPlayed()
    {
        Assert.Matches("^[0-9]{10}$", Saved.WinningDealNumber);
        // The numbers of shipped deals count from one and their files from zero, so 0000000001
        // stands for file 0.
        var file = int.Parse(Saved.WinningDealNumber!, CultureInfo.InvariantCulture) - 1;
        Assert.Equal(Resources.Text($"Spider/Data/4/{file}")!.Trim(), DealInPlay);
        Assert.Equal((true, 1), (Saved.WinningDeal, PlayerData.Instance.FourPairsPlayCounts));
    }
}
