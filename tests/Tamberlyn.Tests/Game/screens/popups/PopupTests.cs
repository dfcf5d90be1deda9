/*
 * Checks the pop-ups that cover the game: which one the back key closes, what they pay, what their
 * answers do, and that they interrupt a press without playing the card. The static using makes the
 * bare Instance and Command those of GameWaringView, to which Send passes its commands through
 * UIManager. Send settles after the last command, while OpenOver moves on by a frame, so that a
 * press can continue as the pop-up opens. GameHelper.viewStack tells which view is on top and
 * whether all have been closed.
 */
using static Tamberlyn.Game.GameWaringView;

namespace Tamberlyn.Tests.Screens;

public class PopupTests
{
    [Theory]
    [InlineData(true, 100, false)]
    [InlineData(false, 0, true)]
    public void A_double_click_collects_the_gift_once_and_for_the_day_and_the_back_key_only_puts_it_off(
        bool collects, int gained, bool offeredAgain)
    {
        using var game = new Driver().PastSplash();
        // The button's place is kept because the second tap must hit the same point, even if the
        // pop-up is already closing.
        var (coins, collect) = (PlayerData.Instance.Coins, game.Reach(game.Find("Collect")));

        if (collects)
        {
            game.TapAt(collect);
            game.TapAt(collect);
        }
        else
        {
            game.BackKey();
        }

        // After a kill only what was saved remains, so this shows that both the 100 coins and the
        // day's collection were stored, or that the gift is offered again after the back key.
        game.RelaunchAfterKill().PastSplash();

        Assert.Equal(coins + gained, PlayerData.Instance.Coins);
        Assert.Equal(offeredAgain, Instance.IsOpen(Command.OpenBonusCoin));
    }

    [Fact]
    public void The_back_key_closes_what_is_on_top_whatever_was_closed_before()
    {
        using var game = Driver.AtHome();
        // Three different pop-ups are opened, one of them asked for twice, and a fourth is closed
        // that was not open. OK and two back keys must empty the stack, so the repeated request
        // takes a single place and the needless close removes nothing.
        Send(game, Command.OpenCoins, Command.OpenNetwork, Command.OpenNetwork, Command.OpenNoAds, Command.CloseLoseTR);
        game.Click("OK");

        game.BackKey();
        Assert.Equal((true, false), (Instance.IsOpen(Command.OpenCoins), Instance.IsOpen(Command.OpenNetwork)));
        game.BackKey();
        Assert.Equal(0, GameHelper.viewStack.Count);
    }

    [Fact]
    public void The_network_popup_logs_that_it_has_opened_each_time_it_is_asked_for()
    {
        using var game = Send(Driver.AtHome(), Command.OpenNetwork, Command.OpenNetwork);
        // The prefix matches both the line for the request and the one for the finished opening.
        // They must alternate, which means that a request for a pop-up already open is still
        // logged in full.
        var opening = game.Log.Lines.Where(line => line.Message.StartsWith("openNetworkWaring", StringComparison.Ordinal));
        Assert.Equal(
            ["openNetworkWaring", "openNetworkWaring Done", "openNetworkWaring", "openNetworkWaring Done"],
            opening.Select(line => line.Message));
        Assert.True(Instance.IsOpen(Command.OpenNetwork) && game.CanReach(game.Find("OK")));
    }

    [Fact]
    public void The_coins_popup_pays_for_an_advert_only_when_it_is_watched_to_the_end()
    {
        using var game = Driver.AtHome();
        var coins = PlayerData.Instance.Coins;
        Send(game, Command.OpenCoins).Tap("Free coins");
        game.Advance(1);
        // One second in, the advert is not over, so leaving it must pay nothing.
        game.BackKey();
        Assert.Equal(coins, PlayerData.Instance.Coins);

        Send(game, Command.OpenCoins).Tap("Free coins");
        game.Advance(AdvertCard.Seconds + 1);
        Assert.Equal(coins + 50, PlayerData.Instance.Coins);
    }

    [Theory]
    [InlineData("Undo", true, 0)]
    [InlineData("Replay", true, 1)]
    [InlineData("New game", false, 1)]
    public void A_lost_game_can_be_taken_back_replayed_or_replaced(string answer, bool sameDeal, int morePlays)
    {
        using var game = Driver.AtHome(prepare: () => GameData.Instance.isAuto = false).Click("Klondike");
        game.AwaitTurn();
        var deal = GameData.Instance.PokerCardsListForRestart.ToList();
        // Takes a card from the stock, so that there is a move for Undo to take back and the stock
        // is no longer full.
        game.Tap(game.Table.PileOf(KlondikePiles.StockCode)!.Top!);

        Send(game, Command.OpenLose).Click(answer).AwaitTurn();

        // A fresh Klondike deal leaves 52 - 28 = 24 cards in the stock. Undo returns the card that
        // was drawn, and the other two answers deal anew, so the count is the same for all three.
        Assert.Equal(24, game.Table.PileOf(KlondikePiles.StockCode)!.Count);
        Assert.Equal(sameDeal, deal.SequenceEqual(GameData.Instance.PokerCardsListForRestart));
        // Opening Klondike counted the first play; Replay and New game each make it 2, while Undo
        // leaves it at 1.
        Assert.Equal((1 + morePlays, 0), (PlayerData.Instance.OneCardPlayCounts, GameHelper.viewStack.Count));
    }

    [Theory]
    [InlineData("Stay", false)]
    [InlineData("Quit", true)]
    [InlineData(null, false)]
    public void The_back_key_asks_before_quitting_and_a_second_press_stays(string? answer, bool quits)
    {
        using var game = Driver.AtHome();
        game.BackKey();
        game.Settle();
        Assert.Equal(Config.UITag.Quit, GameHelper.viewStack.Top);

        // No answer stands for pressing the back key again, which must close the question and not
        // confirm it.
        if (answer is null)
            game.BackKey();
        else
            game.Click(answer);

        game.Settle();
        Assert.Equal(quits, game.Stage.QuitRequested);
        if (!quits)
            Assert.True(GameHelper.viewStack.Count == 0 && game.CanReach(game.Find("Klondike")));
    }

    // What opens a pop-up over a game in play: the player, a reply from the network, or the game itself.
    static readonly Dictionary<string, Action<Driver>> Openers = new()
    {
        ["back key"] = game => game.BackKey(),
        ["network reply"] = game => OpenOver(game, Config.UITag.Waring, Command.OpenNetwork),
        ["lost game"] = game => OpenOver(game, Config.UITag.Waring, Command.OpenLose),
        ["coin store"] = game => OpenOver(game, Config.UITag.Store, StoreView.Command.Open),
        ["theme download"] = game => OpenOver(game, Config.UITag.Loading, GameLoadingView.Command.Open),
    };

    [Theory]
    [InlineData("back key", true)]
    [InlineData("back key", false)]
    [InlineData("network reply", true)]
    [InlineData("network reply", false)]
    [InlineData("lost game", true)]
    [InlineData("coin store", false)]
    [InlineData("theme download", true)]
    public void A_popup_that_opens_during_a_press_ends_it_and_the_card_goes_back_unplayed(string opener, bool drags)
    {
        using var game = Driver.Klondike("AS, 9H");
        var before = game.AllPiles();
        var foundation = game.Table.PileOf(KlondikePiles.FirstFoundationCode)!;
        var (grip, card) = (game.Reach(game.Card("AS")), game.Card("AS"));
        // Where the pointer must go for the card to lie on the foundation: the grip moved by the
        // distance from the card to its target. This keeps the offset between the pointer and the
        // card.
        var over = grip + game.Table.MiddleUI.ToWorld(NewGamePage.Instance.Places.PlaceOf(foundation, 0)) - card.WorldPosition;

        game.Press(grip);
        if (drags)
            game.MoveTo(Vector2.Lerp(grip, over, 0.5f));
        // Opened between press and release, with the card halfway if it is dragged. The movement
        // and the release that follow belong to a press that has ended and must play nothing.
        Openers[opener](game);
        // Without a drag the pointer stays on the card, so the release would otherwise count as a
        // tap, which could send the ace to its foundation.
        game.MoveTo(drags ? over : grip);
        game.Release();
        game.Settle();

        var bar = GameView.Instance;
        Assert.Equal((before, "0", "0", false), (game.AllPiles(), bar.ShownScore, bar.ShownSteps, CanUndo()));
        // The pop-up is still there and covers the card, so the card is back in place but out of
        // reach.
        Assert.False(game.CanReach(game.Card("AS")));
        game.CheckKlondikeTable();
    }

    [Theory]
    [InlineData(CommonSetting.Mode.Freecell)]
    [InlineData(CommonSetting.Mode.Spider)]
    [InlineData(CommonSetting.Mode.Tripeaks)]
    public void The_back_key_during_a_drag_or_a_tap_puts_the_cards_back_in_every_game(CommonSetting.Mode mode)
    {
        using var game = mode switch
        {
            CommonSetting.Mode.Freecell => Driver.FreeCell("9C AH"),
            CommonSetting.Mode.Spider => Driver.Spider("9H, 10S"),
            _ => Driver.TriPeaks("0:5H 1:10S", waste: "4C"),
        };
        // The card, and where it would be played: a foundation, the next column, or, for TriPeaks, where it is tapped.
        var card = mode == CommonSetting.Mode.Tripeaks ? game.Card("5H") : game.Table.PileOf(0)!.Top!;
        // TriPeaks is played by tapping, so the target is the card's own place. The pointer then
        // does not move at all, and the same steps below amount to a held tap.
        var place = mode switch
        {
            CommonSetting.Mode.Freecell => FreeCellLayout.Current.PlaceOf(game.Table.PileOf(FreeCellPlace.FirstFoundation)!, 0),
            CommonSetting.Mode.Spider => new(SpiderLayout.Current().ColumnPlace(1).X, card.Y),
            _ => card.Position,
        };
        // Piles, steps, score and undo are compared together, so a move that was played and then
        // taken back would still show if it left a trace in one of them.
        var before = (game.AllPiles(), SavedGame.Current.steps, SavedGame.Current.score, CanUndo());
        var grip = game.Reach(card);
        var over = grip + game.Table.MiddleUI.ToWorld(place) - card.WorldPosition;

        game.Press(grip);
        game.MoveTo(Vector2.Lerp(grip, over, 0.5f));
        // Comes halfway through the drag and opens the question about quitting, which must still
        // be on top at the end.
        game.BackKey();
        game.MoveTo(over);
        game.Release();
        game.Settle();

        Assert.Equal(before, (game.AllPiles(), SavedGame.Current.steps, SavedGame.Current.score, CanUndo()));
        Assert.Equal(Config.UITag.Quit, GameHelper.viewStack.Top);
        if (mode == CommonSetting.Mode.Tripeaks)
            game.CheckTriPeaksAtRest();
        else
            game.CheckCardsAtRest();
    }

    [Fact]
    public void The_back_key_does_nothing_while_the_splash_covers_the_screen()
    {
        using var game = new Driver();
        Assert.True(SplashView.Instance.Active);

        game.BackKey();
        game.PastSplash();

        // The press must not be kept for later either, so the question may not appear once the
        // splash is gone.
        Assert.False(GameHelper.viewStack.Contains(Config.UITag.Quit));
        // Pop-ups shown after the splash would take the back key themselves, so they are closed
        // before the second press.
        game.DismissPopups();
        game.BackKey();
        Assert.Equal(Config.UITag.Quit, GameHelper.viewStack.Top);
    }

    // The bar's, not the lost game pop-up's.
    static bool CanUndo() => GameView.Instance.Tree().Single(node => node.Name == "Undo").Interactable;

    /// <summary>
    /// Advances by a frame without settling, because the caller still holds a press that has to go
    /// on.
    /// </summary>
    static void OpenOver(Driver game, Config.UITag tag, int command)
    {
        UIManager.Instance.SendMessageToUI(tag, command);
        game.Frame();
    }

    /// <summary>
    /// Sends all the commands before the game settles, so that they meet one another while still
    /// opening or closing. Returns the game so that a click can follow directly.
    /// </summary>
    static Driver Send(Driver game, params int[] commands)
    {
        foreach (var command in commands)
            UIManager.Instance.SendMessageToUI(Config.UITag.Waring, command);
        game.Settle();
        return game;
    }

    [Fact]
    public void A_save_that_fails_is_told_once_and_the_warning_ends_with_the_first_save_that_succeeds()
    {
        using var game = Driver.AtHome();
        // Each call sets a different number of coins, so the last check can tell which save
        // reached the disk.
        void Save(int coins)
        {
            PlayerData.Instance.Coins = coins;
            GameRoot.Instance.SaveNow();
            game.Settle();
        }
        var full = new IOException("No space left on device", 28);

        game.Disk.Fault = full;
        Save(301);
        Assert.True(Instance.IsOpen(Command.OpenNoSave));
        Assert.True(game.Shows($"because the disk is full. The game tries again at every save.\nIts folder is {game.DataPath}"));
        game.Click("OK");
        // The fault lasts and the player has confirmed the warning. Neither another failed save
        // nor a pause and return may show it again.
        Save(302);
        game.SetPaused(true);
        game.SetPaused(false);
        game.Settle();
        Assert.False(Instance.IsOpen(Command.OpenNoSave));

        game.Disk.Fault = null;
        // A save that succeeds ends the run of failures, so the next failure is news and must be
        // told again.
        Save(303);
        game.Disk.Fault = full;
        Save(304);
        Assert.True(Instance.IsOpen(Command.OpenNoSave));
        game.Disk.Fault = null;
        // This time nobody presses OK: the successful save has to close the warning by itself.
        Save(305);
        Assert.False(Instance.IsOpen(Command.OpenNoSave));

        game.RelaunchAfterKill();
        Assert.Equal(305, PlayerData.Instance.Coins);
    }
}
