using Tamberlyn.Game;

namespace Tamberlyn.Tests.Game.ui;

/// <summary>
/// The game is held up while the player goes on, as a slow frame or a stopped process holds it: every gesture is queued with
/// the time it was made before any frame shows what the first one did. Each lands on the screen that the player saw, unless
/// it would land on one that was not shown yet.
/// </summary>
public class HeldUpInputTests
{
    // Each picture is decoded once the frame that asked for it has ended, so that the frames that wait for pictures are the
    // same however fast the machine decodes.
    static DriverOptions Shown => new DriverOptions { RunFrame = Driver.ComposeAndShow }.DecodingAfterEachFrame();

    // Each drawn card surfaces and is tidied under the next inside the table that the player sees: no tap is lost to that.
    [Fact]
    public void Taps_on_the_stock_each_draw()
    {
        using var slow = Driver.Klondike("KS", options: Shown);
        using var held = Driver.Klondike("KS", options: Shown);
        for (var tap = 0; tap < 4; tap++)
        {
            slow.TapStock();
            slow.Settle();
            held.QueueTap(held.StockPoint);
        }
        held.Settle();

        Assert.Equal(4, held.Table.PileOf(KlondikePiles.WasteCode)!.Count);
        Assert.Equal(slow.Pile(KlondikePiles.WasteCode), held.Pile(KlondikePiles.WasteCode));
    }

    // The back key goes to the table that the player sees, whatever the tap before it turned there.
    [Fact]
    public void The_back_key_after_a_stock_tap_asks_whether_to_quit()
    {
        using var held = Driver.Klondike("KS", options: Shown);
        held.QueueTap(held.StockPoint);
        held.Stage.Input.BackKey(held.InputTime);
        held.Settle();

        Assert.Equal((1, Config.UITag.Quit), (held.Table.PileOf(KlondikePiles.WasteCode)!.Count, GameHelper.viewStack.Top));
    }

    // The tab bar stays where it was while the first tab's page comes; the second tab is on it.
    [Fact]
    public void A_tab_tapped_right_after_another_is_reached()
    {
        using var home = Driver.AtHome(Shown);
        home.QueueTap(home.Reach(home.Find("Themes")));
        home.QueueTap(home.Reach(home.Find("Challenge")));
        home.Settle();
        home.Until(() => !SliderControl.Instance.IsMoving);

        Assert.Equal(SliderControl.Tab.Challenge, SliderControl.Instance.valueNum);
    }

    // Read with the window's new size, the stock's pixel would lie on another card: each tap is placed by the window it was
    // made on, grown or turned.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(720, 1280)]
    public void A_stock_tap_followed_by_a_resize_draws(float width, float height)
    {
        using var held = Driver.Klondike("KS", options: Shown);
        var columns = Columns();
        held.QueueTap(held.StockPoint);
        held.Stage.Resize(new(width, height));
        held.Settle();

        Assert.Single(held.Table.PileOf(KlondikePiles.WasteCode)!);
        Assert.Equal(columns, Columns());

        string Columns() => string.Join(", ", Enumerable.Range(0, KlondikePiles.ColumnCount).Select(held.Pile));
    }

    // The table comes at once, its pictures decoded on the first visit; the tap at Hint's place was made on the home.
    [Fact]
    public void A_tap_made_before_the_table_is_shown_gives_no_hint()
    {
        using var home = Driver.AtHome(Shown);
        home.Click("Klondike");
        var hint = home.Reach(home.Find("Hint"));
        home.Click("Back");
        var tile = home.Reach(home.Find("Klondike"));

        home.QueueTap(tile);
        home.QueueTap(hint);
        home.Settle();
        Assert.True(GamePages.Current.IsOpen);
        Assert.Equal("", GameView.Instance.ShownHint);

        home.TapAt(hint);
        Assert.NotEqual("", GameView.Instance.ShownHint);
    }
}
