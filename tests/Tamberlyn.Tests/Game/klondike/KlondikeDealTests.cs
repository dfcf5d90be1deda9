/*
 * Checks where Klondike's deals come from and where won ones are reported, with a LoopbackServer
 * answering the game's requests. A winnable deal falls back to one from the resources when the
 * answer is late or unusable, while a daily deal has no substitute and shows a warning over the
 * running game. Most tests ask for a deal, advance the game's time and compare the recorded deal
 * with the expected text. The answers are all made from one good reply, whole, spoilt or cut off
 * by a server fault.
 */
using System.Globalization;

namespace Tamberlyn.Tests.Klondike;

/// <summary>Winnable deals, daily deals and the report of a won deal, over real HTTP.</summary>
public class KlondikeDealTests
{
    const CommonSetting.Mode Klondike = CommonSetting.Mode.Solitaire;
    const string GameServer = "KlondikeServerUrl";

    /// <summary>
    /// The static fields build on one another, and C# fills them in the order they are written:
    /// Deal has to stand before GoodReply, and GoodReply before Nonsense. The deal itself is an
    /// unshuffled pack, which ends in KD.
    /// </summary>
    static readonly string Deal = DealText.Write(CardRules.Suits(Enum.GetValues<Suit>()));
    static readonly DailyGame Daily = new(new(2026, 3, 7), DrawMode.Three);

    // Good as a winnable and as a daily deal.
    static readonly string GoodReply =
        $$"""{"name":"123.json","game":"{{Deal}}","content":"{{Deal}}","step":7,"time":9,"solution":"0_1_2_0_1","extra":[]}""";

    /// <summary>
    /// The keys name the test cases. In the last two entries the doubled backslash leaves an escape
    /// for the JSON reader, so the reply parses and the bad character appears only in the decoded
    /// name.
    /// </summary>
    static readonly Dictionary<string, string> Nonsense = new()
    {
        ["not JSON"] = "<html>",
        ["null"] = "null",
        ["no deal"] = "{}",
        ["51 cards"] = GoodReply.Replace("_13|Diamond", "", StringComparison.Ordinal),
        ["a card twice"] = GoodReply.Replace("13|Diamond", "13|Club", StringComparison.Ordinal),
        ["a control character"] = Spoil("123.json", "7\\u0001.json"),
        ["half a character"] = Spoil("123.json", "\\ud83c.json"),
    };

    /// <summary>
    /// Server faults and spoilt replies share one list of strings, and BadServer tells them apart
    /// by trying the name as a ServerFault first. A new key in Nonsense must therefore not be the
    /// name of a fault.
    /// </summary>
    public static TheoryData<string> BadAnswers => [.. Enum.GetNames<ServerFault>(), .. Nonsense.Keys];

    static GameData Record => GameData.Instance;

    static string DealtText => DealText.Write(Record.PokerCardsListForRestart);

    [Fact]
    public void The_first_winnable_game_is_the_easy_one_and_later_ones_come_from_the_server()
    {
        using var server = new LoopbackServer(GoodReply);
        using var game = Driver.AtHome(server.As(GameServer), () => Record.cardMode = DrawMode.Three).OpenGame(Klondike);
        Assert.Equal((Resources.Text("Solitaire/Data/1/74")!.Trim(), ""), (DealtText, Record.WinningDealNumber));
        // The first deal is compared with a resource and must not cause a request, so this check
        // has to come before the second game asks the server.
        Assert.Empty(server.Requests);

        GameView.Instance.ClickNew();
        game.AwaitTurn();

        Assert.Equal([new("GET /get-game?type=3", null, "")], server.Requests);
        Assert.Equal((Deal, "123", true), (DealtText, Record.WinningDealNumber, Record.WinningDeal));
        Assert.Equal(("0_1_2_0_1", 7, 9), (Record.WinDealSolution, Record.WinDealSolutionStep, Record.WinDealSolutionTime));
        // Dealing starts from the end of the list, so the pack's last card, KD, lies alone in
        // column 0.
        Assert.Equal("KD", game.Pile(0));
    }

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_bad_answer_gives_a_shipped_winnable_deal(string answer)
    {
        using var server = BadServer(answer);
        using var game = Driver.Klondike("9H", options: server.As(GameServer));
        // A slow answer would outlast the test if the driver waited for it. The game's time has to
        // run on while the request is still open, so that the limit can pass.
        game.WaitsForJobs = answer != nameof(ServerFault.Slow);

        AskForWinnableDeal();
        game.Until(() => Record.state == GameState.Start, withinSeconds: 1.9);

        // A shipped deal's number has ten digits and is one higher than its file: 0000000075 would
        // stand for file 74.
        var file = int.Parse(Record.WinningDealNumber!, CultureInfo.InvariantCulture) - 1;
        Assert.Equal((Resources.Text($"Solitaire/Data/1/{file}")!.Trim(), 10), (DealtText, Record.WinningDealNumber!.Length));
        Assert.Equal((true, ""), (Record.WinningDeal, Record.WinDealSolution));
    }

    /// <summary>
    /// One row spoils the name and the other the solution. Either way the whole reply is dropped,
    /// so the number is a shipped deal's ten digits and not 123, and the solution stays empty.
    /// </summary>
    [Theory]
    [InlineData("123.json", "7\\u0001.json")]
    [InlineData("0_1_2_0_1", "0_1_2\\u001f_0_1")]
    public void A_game_begun_after_a_reply_that_a_record_cannot_hold_survives_a_relaunch(string text, string spoilt)
    {
        using var server = new LoopbackServer(Spoil(text, spoilt));
        using var game = Driver.Klondike("9H", options: server.As(GameServer));
        AskForWinnableDeal();
        game.AwaitTurn();
        var number = Record.WinningDealNumber;
        // Seven draws give the saved game something to lose: table and step count must both return
        // after the relaunch.
        for (var draw = 0; draw < 7; draw++)
            game.TapStock();
        game.AwaitTurn();
        var table = game.AllPiles();

        game.Relaunch().PastSplash().OpenGame(Klondike);

        Assert.Equal((table, number, 7, ""), (game.AllPiles(), Record.WinningDealNumber, Record.steps, Record.WinDealSolution));
        Assert.Matches("^[0-9]{10}$", number);
    }

    [Theory]
    [InlineData("new game")]
    [InlineData("leave")]
    [InlineData("quit")]
    public void A_deal_that_is_still_on_its_way_leaves_no_empty_table_and_replaces_no_later_game(string then)
    {
        using var game = Driver.Klondike("9H");
        // Only the request for a winnable deal is held back, for 1.5 seconds, so it is still open
        // when the player moves on after 0.2.
        game.Network.Delay = request => request.Url.Contains("get-game", StringComparison.Ordinal) ? 1.5 : 0;
        AskForWinnableDeal();
        game.Advance(0.2);

        // Without this the next game would ask for a winnable deal as well, and a late answer
        // could not be told from a wanted one.
        Record.WinningDeal = false;
        if (then == "new game")
            GameView.Instance.ClickNew();
        else
            (then == "quit" ? game.Relaunch().PastSplash() : game).OpenGame(Klondike);
        var deal = DealtText;
        // Well past the 1.5 seconds, so the old answer has had its chance to replace the new game.
        game.Advance(5);

        game.CheckKlondikeTable();
        Assert.Equal((deal, false, GameState.Playing), (DealtText, Record.WinningDeal, Record.state));
    }

    [Fact]
    public void A_daily_deal_is_played_with_standard_scoring_and_continues_after_a_relaunch()
    {
        using var server = new LoopbackServer(GoodReply);
        using var game = Driver.Klondike("9H", prepare: data => data.scoreMode = Scoring.Vegas, options: server.As(GameServer));

        NewGamePage.Instance.StartDailyChallenge(Daily);
        game.Settle();
        game.TapStock();
        var table = game.AllPiles();
        game.Relaunch().PastSplash().OpenGame(Klondike);

        // One request in all: the relaunched game continues from its record and does not fetch the
        // deal again. The day is likewise counted once.
        Assert.Equal([new("GET /get-everyday?date=20260307&type=3", null, "")], server.Requests);
        Assert.Equal((Deal, table, 3), (DealtText, game.AllPiles(), game.Table.PileOf(KlondikePiles.WasteCode)!.Count));
        Assert.Equal((true, Daily.Date, 3, Scoring.Standard),
            (Record.DailyChallenge, Record.DailyDateTime, Record.DailyCardMode, Record.scoreMode));
        Assert.Equal(["20260307"], PlayerData.Instance.DailyChallengePlayDateCounts);
    }

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_bad_daily_answer_warns_and_leaves_the_running_game(string answer)
    {
        using var server = BadServer(answer);
        using var game = Driver.Klondike("AS", options: server.As(GameServer));
        game.WaitsForJobs = answer != nameof(ServerFault.Slow);
        var table = game.AllPiles();

        NewGamePage.Instance.StartDailyChallenge(Daily);
        // A daily deal may take far longer to fail than a winnable one, which has to start within
        // 1.9 seconds.
        game.Until(() => GameWaringView.Instance.IsOpen(GameWaringView.Command.OpenNetwork), withinSeconds: 11);
        game.DismissPopups();

        // The daily deal draws three, so a draw mode still at one shows that nothing of it was
        // applied before the answer proved bad.
        Assert.Equal((table, false, DrawMode.One), (game.AllPiles(), Record.DailyChallenge, Record.cardMode));
        Assert.Empty(PlayerData.Instance.DailyChallengePlayDateCounts);
        // The old game must not merely look the same but still take moves once the warning is
        // closed.
        game.Tap(game.Card("AS"));
        Assert.Equal("AS", game.Pile(KlondikePiles.FirstFoundationCode));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(ServerFault.Error500)]
    [InlineData(ServerFault.Truncated)]
    [InlineData(ServerFault.Oversized)]
    [InlineData(ServerFault.Refused)]
    [InlineData(ServerFault.Slow)]
    public void A_won_shuffle_is_reported_once_and_a_failure_is_only_logged(ServerFault? fault)
    {
        using var server = new LoopbackServer("fine", fault);
        using var game = Driver.Klondike("#KS QS", foundations: "AS..JS, AH..KH, AC..KC, AD..KD",
            options: server.As("KlondikeReportUrl"),
            prepare: data =>
            {
                (data.PokerCardsListForRestart, data.UpLoadDraw3, data.playTotalTime) = (DealText.Read(Deal)!, true, 40);
                CommonSetting.Instance.WinAnimation = false;
            });
        // The report is still waiting when the player has gone on to another game.
        game.Network.Delay = request => request.Body is null ? 0 : 3;

        game.DoubleTapTable();
        // The report leaves once the win's pay is on the disk.
        game.Until(() => game.WinPanelIsOpen && game.Network.Requests.Any(request => request.Body is not null));
        GameView.Instance.ClickBack();
        game.WaitsForJobs = fault != ServerFault.Slow;
        game.Advance(5);
        // The server runs in real time and the game on its own clock. With a slow server the
        // driver does not wait for jobs, so the test waits here until the request has really
        // arrived; otherwise the condition holds at once. The game's time is then moved past the
        // timeout.
        SpinWait.SpinUntil(() => game.WaitsForJobs || !server.Requests.IsEmpty, TimeSpan.FromMinutes(1));
        game.Advance(WebRequest.UsualTimeout);

        // The solution lists two moves from column 0 to foundation 7, QS and then KS. Only the
        // first turns a card up, and only the fourth field differs between them.
        var body = $$"""{"game":"{{Deal}}","type":3,"step":2,"time":40,"solution":"0_0_7_1_1|0_0_7_0_1"}""";
        // A refused connection never becomes a request, so the server sees none, while every other
        // fault strikes after the report was sent.
        Assert.Equal(fault == ServerFault.Refused ? [] : [new("POST /save", "application/json", body)], server.Requests);
        Assert.Equal(fault is not null, game.Log.Contains("Report New Win Deal ERROR: "));
        Assert.Equal(0, GameHelper.viewStack.Count);
    }

    static string Spoil(string text, string spoilt) => GoodReply.Replace(text, spoilt, StringComparison.Ordinal);

    /// <summary>
    /// A fault gets the good reply to work on, so that the fault alone makes the answer bad.
    /// </summary>
    static LoopbackServer BadServer(string answer) =>
        Enum.TryParse<ServerFault>(answer, out var fault) ? new(GoodReply, fault) : new(Nonsense[answer]);

    static void AskForWinnableDeal()
    {
        // Both flags must be set before the click: one asks for a winnable deal, the other keeps
        // the game from handing out the easy first one.
        PlayerData.Instance.NotFirstGameSO = Record.WinningDeal = true;
        GameView.Instance.ClickNew();
    }
}
