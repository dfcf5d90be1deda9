/*
 * Plays the store through a Driver and checks the link between the coins a player owns, the coins
 * seen flying and the number on the counter. The balance in PlayerData changes first; the counter
 * keeps its old number until the coins land. AssertCoinsLandOn checks that order for both tests
 * that make coins fly, so it has to follow the payment directly. The remaining tests cover a store
 * without an advert and a screen turned while the store is open.
 */
namespace Tamberlyn.Tests.Screens;

public class StoreTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_advert_pays_fifty_coins_that_fly_to_the_counter_above_the_store(bool overGame)
    {
        using var game = Driver.AtHome();
        if (overGame)
            game.Click("Klondike").OpenThemePopup();
        game.Click("Coins");
        // With the store open a second counter may lie beneath it, so the last one is taken and
        // then checked to belong to the store.
        var counter = game.Shown<CoinCounter>().Last();
        Assert.True(counter.IsWithin(StoreView.Instance));

        game.Tap("Watch");
        game.Until(() => PlayerData.Instance.Coins == 250);

        AssertCoinsLandOn(game, counter, before: 200, after: 250);
        game.BackKey();
        game.Settle();
        // Closing the store must uncover what was there before: the theme pop-up if it was open,
        // otherwise an empty stack, whose Top is null.
        Assert.Equal(overGame ? Config.UITag.ThemePop : null, GameHelper.viewStack.Top);
        Assert.Equal(250, Assert.Single(game.Shown<CoinCounter>()).Count);
    }

    [Theory]
    [InlineData("home")]
    [InlineData("table")]
    [InlineData("theme pop-up")]
    public void Rewarded_coins_always_have_a_counter_to_land_on(string screen)
    {
        using var game = Driver.AtHome();
        if (screen != "home")
            game.Click("Klondike");
        if (screen == "theme pop-up")
            game.OpenThemePopup();
        var counters = game.Shown<CoinCounter>().Count();

        PlayerData.Instance.Coins += 100;
        // The store is not opened here; the message alone has to make the coins fly.
        UIManager.Instance.SendMessageToUI(Config.UITag.Store, StoreView.Command.FlyCoins);
        game.Frame();

        AssertCoinsLandOn(game, Assert.Single(game.Shown<CoinCounter>()), before: 200, after: 300);
        Assert.Equal(counters, game.Shown<CoinCounter>().Count());
    }

    [Fact]
    public void Without_an_advert_the_store_says_so_and_stays_open()
    {
        // Adverts start when the splash closes, and this one is taken away instead.
        using var game = new Driver(prepare: () => PlayerData.Instance.CollectVipCoinTime = Host.Current.UtcNow);
        game.Network.Delay = request => request.Url.Contains("ThemeConfig", StringComparison.Ordinal) ? 10 : 0;
        SplashView.Instance.Active = false;

        game.Tap("Coins");
        game.Tap("Watch");

        Assert.Equal(Config.UITag.Waring, GameHelper.viewStack.Top);
        Assert.True(StoreView.Instance.IsOpen && game.Log.Contains("reward_coin_store"));
        Assert.Equal(200, PlayerData.Instance.Coins);
    }

    [Fact]
    public void The_header_comes_back_after_a_store_that_was_turned_while_open()
    {
        using var game = Driver.AtHome().Click("Coins");
        game.Resize(new(720, 1280));
        game.Resize(new(1560, 720));
        Assert.DoesNotContain(game.Shown<Button>(), button => button.Name == "Settings");

        game.Click("Close");

        Assert.All(["Settings", "Experience", "Coins"], name => Assert.True(game.CanReach(game.Find(name))));
    }

    /// <summary>
    /// Call it right after the coins set off, because the 0.6 is counted from the call. At that
    /// moment the coin must be within 2 units of the counter's own, with the old number still
    /// showing.
    /// </summary>
    static void AssertCoinsLandOn(Driver game, CoinCounter counter, int before, int after)
    {
        var coin = CoinFlight.Instance.Children.First(child => child.Name == "Coin");
        game.Advance(0.6);
        Assert.InRange(Vector2.Distance(coin.WorldPosition, counter.Coin.WorldPosition), 0, 2);
        Assert.Equal(before, counter.Count);

        game.Settle();
        Assert.Equal(after, counter.Count);
        Assert.Single(game.Audio.Effects, "getcoin");
    }
}
