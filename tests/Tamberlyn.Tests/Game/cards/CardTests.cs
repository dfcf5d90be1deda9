namespace Tamberlyn.Tests.Tables;

public class CardTests
{
    [Fact]
    public void A_dragged_run_follows_the_pointer_and_returns_when_the_window_loses_focus()
    {
        using var game = Driver.Klondike("#2C 9H 8S, 10C");
        var (nine, eight) = (game.Card("9H"), game.Card("8S"));
        var (grip, travel) = (game.Reach(nine), new Vector2(114, -30));
        var expected = (nine.Position + travel, eight.Position + travel);

        game.Press(grip);
        game.MoveTo(grip + travel);
        Assert.Equal(expected, (nine.Position, eight.Position));

        game.SetPaused(true);
        game.CheckCardsAtRest();
        Assert.Equal("#2C 9H 8S", game.Pile(0));
        Assert.Equal(["putdown"], game.Audio.Effects.Where(effect => effect != "tap"));
    }

    [Fact]
    public void Only_the_top_of_the_waste_and_the_stock_answer_a_press()
    {
        using var game = Driver.Klondike("#2C 9H", waste: "AS 8S");
        game.Audio.Effects.Clear();

        game.Tap(game.Card("AS"));
        game.Tap(game.Card("2C"));

        Assert.Equal(0, GameData.Instance.steps);
        Assert.Empty(game.Audio.Effects);
    }

    [Theory]
    [InlineData(0.1, "AS")]
    [InlineData(0.4, "")]
    public void A_double_click_on_a_column_collects_its_last_card(double pause, string collected)
    {
        using var game = Driver.Klondike("3C 2H AS");

        game.Tap(game.Card("3C"));
        game.Advance(pause);
        game.Tap(game.Card("3C"));

        Assert.Equal(collected, game.Pile(7));
    }

    [Theory]
    [InlineData(CommonSetting.Mode.Solitaire, "9C 8H", 0.15, "9C")]
    [InlineData(CommonSetting.Mode.Solitaire, "9C 8H", 0.4, "")]
    [InlineData(CommonSetting.Mode.Solitaire, "AC 8H", 0.15, "")] // A foundation may have it.
    [InlineData(CommonSetting.Mode.Freecell, "9C 8H", 0.15, "9C")]
    [InlineData(CommonSetting.Mode.Freecell, "AC 8H", 0.15, "")]
    [InlineData(CommonSetting.Mode.Freecell, "8H", 0.15, "")]
    [InlineData(CommonSetting.Mode.Solitaire, "8H", 0.15, "")] // The second click falls on the table.
    public void A_double_click_plays_a_card_and_not_what_lay_under_it(
        CommonSetting.Mode mode, string column, double pause, string left)
    {
        using var game = mode == CommonSetting.Mode.Solitaire
            ? Driver.Klondike(column + ", 9S, 10H")
            : Driver.FreeCell(column + " / 9S / 10H");
        var point = game.Card("8H").WorldPosition;

        game.TapAt(point);
        game.Advance(pause);
        game.TapAt(point);
        game.Advance(1);

        Assert.Equal(left, game.Pile(0));
        Assert.False(game.CanReach(GameView.Instance.Tree().Single(node => node.Name == "Options")));
        game.CheckCardsAtRest();
    }

    [Fact]
    public void A_lone_tap_on_the_table_slides_the_menu_and_a_double_tap_does_not()
    {
        using var game = Driver.Klondike("9H");
        var options = GameView.Instance.Tree().Single(node => node.Name == "Options");
        Assert.False(game.CanReach(options));

        game.DoubleTapTable();
        game.Advance(1);
        Assert.False(game.CanReach(options));

        game.Tap(game.Table.bgDoubleClickButton.Node);
        game.Advance(1);
        Assert.True(game.CanReach(options));
    }

    [Fact]
    public void A_table_at_rest_is_not_painted()
    {
        using var game = Driver.Klondike("#2C AS");
        game.Tap(game.Card("AS"));
        game.Advance(1.1);
        game.Screenshot().Dispose();

        game.Advance(0.8);

        Assert.False(game.Stage.NeedsPaint);
    }
}
