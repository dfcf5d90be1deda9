/*
 * Checks how TriPeaks talks to its deal and report servers. A loopback server or a delayed network
 * answers the page's request for a daily deal, and the tests look at the request sent, the record
 * and the popups. A daily win must send no report, while an ordinary win sends exactly one, and a
 * failed or late answer must leave the current game as it was.
 */
namespace Tamberlyn.Tests.TriPeaks;

public class TriPeaksServerTests
{
    const CommonSetting.Mode Mode = CommonSetting.Mode.Tripeaks;
    const string DealServer = "TriPeaksServerUrl";

    /// <summary>
    /// The shortest shipped solution, to keep the full replays brief.
    /// </summary>
    static readonly ReplayLine Line = ReplayLine.Shipped("tripeaks", 0).MinBy(line => line.Moves.Length)!;
    static readonly DailyGame Daily = new(new(2026, 3, 5), Variant: 1);

    static TRGameData Record => TRGameData.Instance;

    /// <summary>
    /// A case pairs a good body with a server fault, or a bad body with no fault, so that one thing
    /// is wrong at a time.
    /// </summary>
    public static TheoryData<string, ServerFault?> BadAnswers
    {
        get
        {
            var answers = new TheoryData<string, ServerFault?>();
            foreach (var fault in Enum.GetValues<ServerFault>())
                answers.Add(Reply(Line.Deal), fault);
            var cards = Line.Deal.Split('_');
            // In order: a deal one card short, a deal of full length whose second card also
            // replaces the first, a lone card of no known suit, and no cards.
            string[] deals = [string.Join('_', cards[1..]), string.Join('_', [cards[1], .. cards[1..]]), "1|Cup", ""];
            // The name is not used, but a reply that holds a text which no record can store is malformed.
            var controlCharacter = Reply(Line.Deal).Replace("daily", "dai\\u0002ly", StringComparison.Ordinal);
            foreach (var body in deals.Select(Reply).Concat(["", "<html>", "null", "[]", """{"game":7}""", controlCharacter]))
                answers.Add(body, null);
            return answers;
        }
    }

    [Fact]
    public void The_daily_deal_is_asked_for_by_date_continued_after_a_relaunch_and_not_reported()
    {
        using var server = new LoopbackServer(Reply(Line.Deal));
        using var game = Driver.AtHome(server.As(DealServer)).OpenGame(Mode);
        TRNewGamePage.Instance.StartDailyChallenge(Daily);
        game.Until(() => Record.DailyChallenge);
        // The date is sent as yyyyMMdd and the variant as the type.
        Assert.Equal("GET /get-everyday-new?date=20260305&type=1", Assert.Single(server.Requests).Line);
        Assert.Equal(Daily.Date, Record.DailyDateTime);
        Assert.Equal(["20260305"], PlayerData.Instance.DailyChallengePlayDateCounts);

        Replay.Play(game, Line, ..5);
        game.Relaunch().PastSplash();
        // Set before the page opens, so that it enters by way of the daily challenge and takes up
        // the saved daily deal.
        GameHelper.startFromDaily = true;
        game.OpenGame(Mode);
        Replay.Play(game, Line, 5..);
        game.Until(() => game.WinPanelIsOpen);
        Assert.True(DailyHistory.IsWon(Daily.Date, Mode));
        // A report is a POST with a body, so the absence of bodies shows that none was sent.
        Assert.DoesNotContain(game.Network.Requests, request => request.Body is not null);
    }

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_bad_answer_leaves_the_running_game_and_says_so(string body, ServerFault? fault)
    {
        using var server = new LoopbackServer(body, fault);
        using var game = Driver.TriPeaks("0:5H 1:6S", waste: "4C", options: server.As(DealServer));
        game.WaitsForJobs = fault != ServerFault.Slow;
        TRNewGamePage.Instance.StartDailyChallenge(Daily);
        game.Until(() => game.Shows(Ui.Localized("Popup.Network")));

        Assert.Equal((false, false, GameState.Playing), (Record.DailyChallenge, Record.IsRestart, Record.state));
        game.DismissPopups();
        // The five fits the waste's four, so the tap succeeds only if the old table is still in
        // play.
        game.Tap(game.Card("5H"));
        Assert.Equal([CardText.Card("5H")], TRNewGamePage.Instance.washedCardsList);
    }

    [Theory]
    [InlineData("New")]
    [InlineData("Back")]
    public void A_daily_deal_that_arrives_after_the_player_has_moved_on_is_dropped(string pressed)
    {
        using var game = Driver.AtHome(new() { WindowSize = new(720, 1280) }).OpenGame(Mode);
        game.Network.Delay = _ => 3;
        TRNewGamePage.Instance.StartDailyChallenge(Daily);
        game.Tap(pressed);
        // Five seconds outlast the network's delay of three, so the answer has had time to arrive
        // and be ignored.
        game.Advance(5);
        Assert.False(Record.DailyChallenge);
    }

    [Theory]
    [InlineData("TriPeaksReportUrl", false, null)]
    [InlineData("TriPeaksTestReportUrl", true, null)]
    [InlineData("TriPeaksReportUrl", false, ServerFault.Error500)]
    public void A_won_deal_is_reported_once_with_its_solution(string setting, bool isTestUrl, ServerFault? fault)
    {
        using var server = new LoopbackServer(fault: fault);
        // The server is set for the named address alone, so a report that reaches it also proves
        // that isTestUrl picked the right one.
        using var game = Replay.PlayerOf(Line)
            .Start(Line, server.As(setting), () => CommonSetting.Instance.isTestUrl = isTestUrl);
        // A draw and its undo add two to the step count but must leave no trace in the solution: a
        // line of 30 moves is reported as 32 steps.
        game.DrawTriPeaks();
        game.Click("Undo");
        Replay.Win(game, Line);
        // Leaves time for a second report, which the single-request check below would catch.
        game.Advance(5);

        var (steps, time) = (Line.Moves.Length + 2, Record.playTotalTime);
        var json = $$"""{"game":"{{Line.Deal}}","type":1,"step":{{steps}},"time":{{time}},"solution":"{{Line.Solution}}"}""";
        Assert.Equal(new WireRequest("POST /save", "application/json", json), Assert.Single(server.Requests));
        Assert.True(game.Log.Contains(fault is null ? "OK+++++++200" : "Report New Win Deal ERROR: "));
        // Even a failed report is only logged; the player is not told.
        Assert.False(game.Shows(Ui.Localized("Popup.Network")));
    }

    static string Reply(string deal) => $$"""{"name":"daily","game":"{{deal}}"}""";
}
