/*
 * Follows a Klondike game from the deal to the win, including quitting and starting again at
 * awkward moments. Tests either replay a shipped solution through the pointer or lay out a
 * position one card from the end. Relaunch stands between saving and continuing, and what was read
 * from the table and GameView before it is compared with what is there afterwards. Wins are
 * counted in PlayerData, which must gain the same from a win however the player leaves.
 */
namespace Tamberlyn.Tests.Klondike;

/// <summary>A game's life: the deal, the clock, saving and continuing, and the win.</summary>
public class KlondikeGameTests
{
    const CommonSetting.Mode Klondike = CommonSetting.Mode.Solitaire;

    [Theory]
    [InlineData(DrawMode.One, 0)]
    [InlineData(DrawMode.One, 9)]
    [InlineData(DrawMode.Three, 5)]
    [InlineData(DrawMode.Three, 7)]
    public void A_solved_deal_is_won_with_the_pointer(int draw, int turn)
    {
        var line = ReplayLine.Shipped("klondike", draw).ElementAt(turn);
        using var game = Replay.Start(line, turn);

        Replay.Win(game, line);

        var player = PlayerData.Instance;
        // A win counts only for the draw mode it was played in, so the other count must still be
        // 0.
        Assert.Equal(draw == DrawMode.One ? (1, 0) : (0, 1), (player.OneCardWonCounts, player.ThreeCardsWonCounts));
    }

    [Fact]
    public void A_new_game_deals_seven_columns_and_a_replay_in_mid_deal_deals_the_same()
    {
        using var game = Driver.AtHome(prepare: () => GameData.Instance.WinningDeal = false).OpenGame(Klondike);
        var (dealt, deal) = (game.AllPiles(), GameData.Instance.PokerCardsListForRestart);
        // Piles lists the stock, the waste, the seven columns and the four foundations: 24 cards
        // stay in the stock and 1 + 2 + ... + 7 = 28 are dealt.
        Assert.Equal([24, 0, 1, 2, 3, 4, 5, 6, 7, 0, 0, 0, 0], game.Table.Piles.Select(pile => pile.Count));
        Assert.All(game.Table.Cards, card => Assert.Equal(card.Pile!.IsColumn && card == card.Pile.Top, !card.IsBack));
        // Cards are dealt from the end of the list, one to each column in turn, so the last two
        // begin columns 0 and 1. The first card of the list ends up at the bottom of the stock.
        Assert.Equal((deal[^1], deal[^2], deal[0]),
            (game.Table.PileOf(0)![0].Card, game.Table.PileOf(1)![0].Card, game.Table.Piles[0][0].Card));

        GameView.Instance.ClickReplay();
        // The second replay comes while the first is still dealing, with a tap on the stock in
        // between. Neither may leave a card out of place, and each deal counts as a game played, 3
        // in all.
        game.Advance(0.4);
        game.TapStock();
        GameView.Instance.ClickReplay();
        game.AwaitTurn();

        game.CheckKlondikeTable();
        Assert.Equal((dealt, false), (game.AllPiles(), GameData.Instance.WinningDeal));
        Assert.Equal((3, 3), (PlayerData.Instance.OneCardPlayCounts, PlayerData.Instance.ScoreClassicPlayCounts));
    }

    [Fact]
    public void The_clock_runs_from_the_first_action_and_stands_under_a_dialog()
    {
        using var game = Driver.Klondike("9H", prepare: data => data.playTotalTime = 60,
            options: new() { WindowSize = new(720, 1280) });
        // No action yet, so five seconds leave the loaded 60 as they are. Later 3.2 seconds count
        // before the dialog and 2 after it, which makes 65 whole seconds; the five under the
        // dialog do not count.
        game.Advance(5);
        Assert.Equal("00:01:00", GameView.Instance.ShownTime);

        game.TapStock();
        game.Advance(3.2);
        game.Tap("Options");
        game.Advance(5);
        Assert.Equal("00:01:03", GameView.Instance.ShownTime);

        game.BackKey();
        game.Advance(2);
        Assert.Equal("00:01:05", GameView.Instance.ShownTime);
    }

    [Fact]
    public void A_game_quit_with_a_card_in_flight_continues_in_another_shape_with_its_history()
    {
        var line = ReplayLine.Shipped("klondike", DrawMode.Three).First();
        using var game = Replay.Start(line);
        var dealt = game.AllPiles();
        // Nothing waits for the last of the forty moves to finish before the table is read and the
        // game relaunched.
        Replay.Play(game, line, ..40);
        var (table, score, time) = (game.AllPiles(), GameView.Instance.ShownScore, GameView.Instance.ShownTime);

        game.Relaunch().Resize(new(720, 1440));
        game.PastSplash().OpenGame(Klondike).CheckKlondikeTable();

        Assert.Equal((table, score, time), (game.AllPiles(), GameView.Instance.ShownScore, GameView.Instance.ShownTime));
        // The history must survive the relaunch as well: forty undos lead back to the deal.
        for (var undo = 0; undo < 40; undo++)
            game.Click("Undo");
        Assert.Equal(dealt, game.AllPiles());
    }

    [Theory]
    [InlineData("wait")]
    [InlineData("quit")]
    [InlineData("quit in the celebration")]
    [InlineData("leave")]
    public void The_last_card_wins_once_whatever_follows(string then)
    {
        using var game = Driver.Klondike(
            "KS", foundations: "AS..QS, AH..KH, AC..KC, AD..KD", prepare: data => data.isAuto = true);
        var coins = PlayerData.Instance.Coins;
        game.SetPaused(true);
        game.SetPaused(false);
        // The reward is read before the last card goes up, so the expected coins do not depend on
        // the payment under test.
        GameHelper.Init.GetRewardInfo();
        var reward = GameHelper.rewardCoins;

        game.DragKlondike(game.Card("KS"), KlondikePiles.FirstFoundationCode);
        game.Advance(then == "quit in the celebration" ? 1.2 : 0.5);
        Assert.False(game.WinPanelIsOpen);
        if (then == "wait")
            game.Until(() => game.WinPanelIsOpen);
        else if (then == "leave")
            GameView.Instance.ClickBack();
        // Half a minute leaves room for a second payment or a second count, should the end of the
        // celebration and the leaving both settle the win.
        if (then is "wait" or "leave")
            game.Advance(30);
        game.Relaunch().PastSplash();

        var player = PlayerData.Instance;
        Assert.Equal((1, 1, coins + reward), (player.OneCardWonCounts, player.OneCardWinStreak, player.Coins));
        game.OpenGame(Klondike).AwaitTurn();
        // A full stock means a new deal: the won game must not be continued.
        Assert.Equal(24, game.Table.Piles[0].Count);
    }

    [Fact]
    public void Without_celebrations_the_panel_opens_after_a_second_and_a_half()
    {
        using var game = Driver.Klondike(
            "KS", foundations: "AS..QS, AH..KH, AC..KC, AD..KD", prepare: _ => CommonSetting.Instance.WinAnimation = false);

        game.Tap(game.Card("KS"));
        game.Advance(1.4);
        // The win is already settled while the panel is still to come. The panel is looked for at
        // 1.4 and 1.6 seconds, on either side of its time.
        Assert.Equal(GameState.Win, GameData.Instance.state);
        game.Advance(0.2);

        Assert.True(game.WinPanelIsOpen);
    }
}
