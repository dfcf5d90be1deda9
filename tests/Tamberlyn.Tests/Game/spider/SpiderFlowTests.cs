/*
 * Runs whole Spider games through the driver: shipped deals played to a win, fresh shuffles,
 * relaunches, pauses and random input. A test typically builds a table, acts on it by pointer or
 * button, lets time pass and then compares the piles with the saved record. That record and the
 * player's totals are reached through static instances, so a value needed after a relaunch must be
 * read before it. Asking for the history saves the game first, so the comparison is with what a
 * save would hold.
 */
using static Tamberlyn.Tests.Spider.SpiderTables;

namespace Tamberlyn.Tests.Spider;

public class SpiderFlowTests
{
    /// <summary>
    /// The recorded moves but the last two are replayed and must come back from the history record
    /// for record, which also covers the collected runs. The last two are then played as a line of
    /// their own to reach the win. The three win counters are added up so that one assertion serves
    /// each suit mode.
    /// </summary>
    [Theory]
    [InlineData(SuitMode.One, 0)]
    [InlineData(SuitMode.Two, 9)]
    [InlineData(SuitMode.Four, 10)]
    public void A_shipped_deal_is_won_with_the_pointer(int suits, int turn)
    {
        var line = ReplayLine.Shipped("spider", suits).First();
        using var game = Replay.Start(line, turn);
        Replay.Play(game, line, ..^2);
        game.AwaitTurn();
        Assert.Equal(line.Moves[..^2], History().Split('|'));
        Replay.Win(game, line with { Solution = string.Join('|', line.Moves[^2..]) });
        var player = PlayerData.Instance;
        Assert.Equal(1, player.OnePairWonCounts + player.TwoPairsWonCounts + player.FourPairsWonCounts);
    }

    [Theory]
    [InlineData(SuitMode.One)]
    [InlineData(SuitMode.Two)]
    [InlineData(SuitMode.Four)]
    public void A_shuffle_is_the_modes_pack_and_a_replay_deals_it_again(int suits)
    {
        // WinningDeal is switched off before the game opens, so the cards come from a shuffle and
        // not from a shipped line.
        using var game = Driver.AtHome(Portrait, () => (Saved.cardMode, Saved.WinningDeal) = (suits, false))
            .OpenGame(CommonSetting.Mode.Spider);
        game.AwaitTurn();
        var dealt = game.AllPiles();
        Assert.True(Pack.IsSpider(game.Table.Cards.Select(card => card.Card), suits));
        // The piles come in the order stock, ten columns, completed runs: 50 + 4 × 6 + 6 × 5 + 0 =
        // 104 cards.
        Assert.Equal([50, 6, 6, 6, 6, 5, 5, 5, 5, 5, 5, 0], game.Table.Piles.Select(pile => pile.Count));
        Assert.All(game.Table.Cards, card => Assert.Equal(card.Pile!.IsColumn && card == card.Pile.Top, !card.IsBack));

        // A row is dealt first so that the replay has something to take back.
        game.TapLast(SpiderPile.Stock);
        GameModeView.Instance.ReplayGame();
        game.AwaitTurn();
        Assert.Equal((dealt, 0, false, ""), (game.AllPiles(), Saved.steps, Saved.WinningDeal, History()));

        game.Tap("New");
        game.Advance(0.5);
        game.Tap("New");
        game.AwaitTurn();
        Assert.NotEqual(dealt, game.AllPiles());
        // Counting the cards in the node tree, not in the piles, would also catch cards of an
        // earlier deal that belong to no pile any more.
        Assert.Equal(Pack.SpiderSize, game.Table.Tree().OfType<PokerCard>().Count());
        game.CheckCardsAtRest();
    }

    /// <summary>
    /// The three seconds before the first move and the three after the relaunch must not count, so
    /// the clock shows only the whole seconds of the 5.5 that follow the move. One undo after the
    /// relaunch must still lead back to the starting table.
    /// </summary>
    [Fact]
    public void A_relaunch_continues_with_the_history_and_the_clock_waits_for_a_move()
    {
        using var game = Driver.Spider("#9H 5S 4S, 7H 6H", stock: "AS..10S");
        var start = game.AllPiles();
        game.Advance(3);
        game.Tap(game.Column(0)[1]);
        game.Advance(5.5);
        var moved = game.AllPiles();
        // The card is pressed and not released, so the relaunch comes in the middle of a gesture,
        // yet the table must come back as it stood before the press.
        game.Press(game.Reach(game.Column(1)[^1]));

        game.Relaunch().PastSplash().OpenGame(CommonSetting.Mode.Spider).Advance(3);
        Assert.Equal((moved, 10, 1), (game.AllPiles(), Saved.score, Saved.steps));
        Assert.True(game.Shows("00:00:05"));
        game.Undo();
        Assert.Equal(start, game.AllPiles());
    }

    /// <summary>
    /// Pausing saves in the middle of the animation, and the save must already hold the end state:
    /// 5H alone with 150 points, or the whole run back over a face-down 5H with 0. After resuming,
    /// the table on screen has to arrive at that same state.
    /// </summary>
    [Theory]
    [InlineData(0.1, false, "5H", 150)]
    [InlineData(0.5, false, "5H", 150)]
    [InlineData(0.5, true, "#5H KS QS JS 10S 9S 8S 7S 6S 5S 4S 3S 2S", 0)]
    public void A_save_first_finishes_a_collection_or_its_undo(double seconds, bool undoes, string column, int score)
    {
        using var game = Driver.Spider(AceCompletesRun);
        game.TapLast(1);
        if (undoes)
        {
            game.AwaitTurn();
            game.Tap("Undo");
        }

        game.Advance(seconds);
        game.SetPaused(true);
        // The saved lists begin with the stock, so index 1 is the column that the driver calls 0.
        var saved = Saved.PokerCardOptionsLists[1].Select(card => (card.Isback ? "#" : "") + CardText.Of(card.Card));
        Assert.Equal((column, score), (string.Join(' ', saved), Saved.score));
        game.SetPaused(false);
        game.AwaitTurn();
        Assert.Equal((column, score), (game.Pile(0), Saved.score));
        game.CheckCardsAtRest();
    }

    /// <summary>
    /// Both counters are read at home, before the first opening. Going back and opening the game
    /// again must leave them one higher, not two.
    /// </summary>
    [Fact]
    public void Only_the_first_opening_in_a_run_counts_a_launch()
    {
        using var game = Driver.AtHome(Portrait, () => { });
        var launches = (CommonSetting.Instance.LaunchCount, PlayerData.Instance.LaunchCountForSpider);
        game.OpenGame(CommonSetting.Mode.Spider).AwaitTurn();
        game.Tap("Back");
        game.OpenGame(CommonSetting.Mode.Spider).AwaitTurn();
        Assert.Equal(
            (launches.LaunchCount + 1, launches.LaunchCountForSpider + 1),
            (CommonSetting.Instance.LaunchCount, PlayerData.Instance.LaunchCountForSpider));
    }

    [Fact]
    public void A_continued_game_is_played_in_the_suit_mode_of_its_cards()
    {
        // The record is made to claim four suits, and the expected two shows that the mode is not
        // simply taken from the record.
        using var game = Driver.Spider("5S", prepare: record => record.cardMode = SuitMode.Four);
        Assert.Equal(SuitMode.Two, Saved.cardMode);
    }

    /// <summary>
    /// The game is quit a tenth of a second or two seconds after the winning tap. Either way the
    /// next opening must find one win, a larger purse and a new game with no steps.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(2)]
    public void Quitting_after_the_last_move_pays_the_win_once(double seconds)
    {
        using var game = OneMoveFromWinning(SuitMode.One);
        var coins = PlayerData.Instance.Coins;
        game.TapLast(1);
        game.Advance(seconds);

        game.Relaunch().PastSplash().OpenGame(CommonSetting.Mode.Spider).AwaitTurn();
        Assert.Equal((1, 0), (PlayerData.Instance.OnePairWonCounts, Saved.steps));
        Assert.True(PlayerData.Instance.Coins > coins);
    }

    [Fact]
    public void A_win_cut_short_by_a_power_cut_is_recorded_and_paid_before_the_next_game()
    {
        using var game = OneMoveFromWinning(
            SuitMode.One, saved => (saved.score, saved.playTotalTime, saved.steps) = (1000, 500, 99));
        // The reward is worked out before the winning tap, because after the relaunch the saved
        // record describes the next game.
        var coins = PlayerData.Instance.Coins + WinReward.Of(Saved).Coins;
        game.TapLast(1);
        // Pausing writes the save that the kill leaves behind; the win has to be settled from it
        // at the next opening.
        game.SetPaused(true);

        game.RelaunchAfterKill().PastSplash().OpenGame(CommonSetting.Mode.Spider).AwaitTurn();
        var player = PlayerData.Instance;
        Assert.Equal((1, 3130), (player.OnePairWonCounts, player.OnePairHighScore));
        // The last move raises the steps from 99 to 100, while the time stays at 500.
        Assert.Equal((500, 100), (player.OnePairBestTime, player.OnePairBestStep));
        Assert.Equal((coins, GameState.Playing, 0), (player.Coins, Saved.state, Saved.steps));
    }

    /// <summary>
    /// The seed picks the shipped line, the turn it is dealt with and the random actions, so a
    /// failing case can be repeated.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Whatever_is_pressed_while_cards_move_they_end_where_their_piles_are(int seed)
    {
        var line = ReplayLine.Shipped("spider", SuitMode.One).ElementAt(seed);
        using var game = Replay.Start(line, seed);
        var dealt = game.AllPiles();
        // The first record with pile 11 as its target is the first collected run. The replay stops
        // just before it, after the move that completes the run, so the random actions start
        // around a collection.
        Replay.Play(game, line, ..Array.FindIndex(line.Moves, move => move.Contains("_11_", StringComparison.Ordinal)));
        var random = new Random(seed);
        for (var action = 0; action < 300; action++)
        {
            ActAtRandom(game, random);
            game.Advance(random.NextDouble() * 0.1);
            game.DismissPopups();
        }

        game.AwaitTurn();
        game.CheckCardsAtRest();
        // Everything is undone until the button goes dead, and the table must be the one first
        // dealt. The pause of 0.2 seconds is needed because an undo that follows another too
        // closely is ignored.
        while (game.Find("Undo").Interactable)
        {
            game.Advance(0.2);
            game.Undo();
        }

        Assert.Equal(dealt, game.AllPiles());
        game.CheckCardsAtRest();
    }

    /// <summary>
    /// Picks the stock or one of the ten columns; the completed runs are left out. Of twelve equal
    /// chances, three go to undo, one each to hint, resize and pause, two to a drag and four to a
    /// tap. On an empty pile there is no grip, so the numbers from 6 up match no case and nothing
    /// is done.
    /// </summary>
    static void ActAtRandom(Driver game, Random random)
    {
        var pile = game.Table.Piles[random.Next(SpiderPile.ColumnCount + 1)];
        var grip = pile.Top is null ? null : game.PointOn(pile.IsColumn ? pile[SpiderRules.RunStart(pile)] : pile.Top);
        switch (random.Next(12))
        {
            case 0 or 1 or 2:
                game.TapAt(game.Find("Undo").WorldRect.Center);
                break;
            case 3:
                game.Tap("Hint");
                break;
            case 4:
                game.Resize(Screen.Shapes[random.Next(Screen.Shapes.Count)]);
                break;
            case 5:
                game.SetPaused(true);
                game.SetPaused(false);
                break;
            case 6 or 7 when grip is { } from:
                game.Drag(from, from + new Vector2(random.Next(-300, 300), random.Next(-100, 100)));
                break;
            case > 7 when grip is { } point:
                game.TapAt(point);
                break;
        }
    }
}
