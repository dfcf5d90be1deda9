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

        game.RelaunchAfterKill().PastSplash();

        Assert.Equal(coins + gained, PlayerData.Instance.Coins);
        Assert.Equal(offeredAgain, Instance.IsOpen(Command.OpenBonusCoin));
    }

    [Fact]
    public void The_back_key_closes_what_is_on_top_whatever_was_closed_before()
    {
        using var game = Driver.AtHome();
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
        game.Tap(game.Table.PileOf(KlondikePiles.StockCode)!.Top!);

        Send(game, Command.OpenLose).Click(answer).AwaitTurn();

        Assert.Equal(24, game.Table.PileOf(KlondikePiles.StockCode)!.Count);
        Assert.Equal(sameDeal, deal.SequenceEqual(GameData.Instance.PokerCardsListForRestart));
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

        if (answer is null)
            game.BackKey();
        else
            game.Click(answer);

        game.Settle();
        Assert.Equal(quits, game.Stage.QuitRequested);
        if (!quits)
            Assert.True(GameHelper.viewStack.Count == 0 && game.CanReach(game.Find("Klondike")));
    }

    static Driver Send(Driver game, params int[] commands)
    {
        foreach (var command in commands)
            UIManager.Instance.SendMessageToUI(Config.UITag.Waring, command);
        game.Settle();
        return game;
    }
}
