/*
 * Plays small layouts of the card games through the pointer and checks where the cards end up. The
 * Driver deals a table from a text in which the last card of a pile lies on top, sends presses and
 * taps, and gives the piles back as text for comparison. Much depends on the time between two
 * taps, so the tests set it with Advance. Pausing the game stands for the window losing focus,
 * which must settle a drag and store a move.
 */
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

        // The pointer is still down, so the pause alone has to end the drag. The run goes back to
        // its own pile with one putdown sound, although a column with the 10C is on the table.
        game.SetPaused(true);
        game.CheckCardsAtRest();
        Assert.Equal("#2C 9H 8S", game.Pile(0));
        Assert.Equal(["putdown"], game.Audio.Effects.Where(effect => effect != "tap"));
    }

    // The window may be left a moment after a card is let go, before a frame has handed the release out.
    [Theory]
    [InlineData(CommonSetting.Mode.Solitaire)]
    [InlineData(CommonSetting.Mode.Spider)]
    [InlineData(CommonSetting.Mode.Freecell)]
    [InlineData(CommonSetting.Mode.Tripeaks)]
    public void A_card_let_go_just_before_the_window_is_left_is_played_and_stored(CommonSetting.Mode mode)
    {
        // Spider's pack has several cards alike.
        var (launched, tapped) = mode switch
        {
            CommonSetting.Mode.Solitaire => (Driver.Klondike("AS"), (Func<Driver, PokerCard>)(game => game.Card("AS"))),
            CommonSetting.Mode.Spider => (Driver.Spider("#9H 5S 4S, 7H 6H"), game => game.Table.PileOf(0)![1]),
            CommonSetting.Mode.Freecell => (Driver.FreeCell("2H AH"), game => game.Card("AH")),
            _ => (Driver.TriPeaks("0:5H 1:10S", waste: "4C", stock: "2D 3D 9D"), game => game.Card("5H")),
        };
        using var game = launched;
        var (before, grip) = (TableOf(game), game.Reach(tapped(game)));

        game.Press(grip);
        // The release goes straight to the input, in pixels, and no time is advanced before the
        // pause, so the pause itself must see to the pending release.
        game.Stage.Input.PointerUp(game.Stage.Screen.ToPixel(grip));
        game.SetPaused(true);
        game.AwaitTurn();
        var played = TableOf(game);
        // A kill gives the game no chance to save on its way out, so the reopened table can only
        // come from what the pause stored.
        game.RelaunchAfterKill().PastSplash().OpenGame(mode).AwaitTurn();

        Assert.NotEqual(before, played);
        Assert.Equal(played, TableOf(game));

        // TriPeaks keeps its cards in lists of its own.
        static string TableOf(Driver game) => GamePages.Current is TRNewGamePage tripeaks
            ? string.Join(' ', tripeaks.washedCardsList.Select(CardText.Of))
            : game.AllPiles();
    }

    [Fact]
    public void Only_the_top_of_the_waste_and_the_stock_answer_a_press()
    {
        using var game = Driver.Klondike("#2C 9H", waste: "AS 8S");
        game.Audio.Effects.Clear();

        // The AS lies under the 8S and the 2C under the 9H. Neither tap may count as a step or
        // make a sound; the effects are cleared beforehand so that the deal's own sounds do not
        // count.
        game.Tap(game.Card("AS"));
        game.Tap(game.Card("2C"));

        Assert.Equal(0, GameData.Instance.steps);
        Assert.Empty(game.Audio.Effects);
    }

    /// <summary>
    /// Both taps hit the 3C, but it is the AS at the end of the column that goes to pile 7. With
    /// 0.4 seconds between them the taps are two single ones and nothing is collected.
    /// </summary>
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
        // The point is taken before the first tap, because that tap sends the 8H to the 9S and
        // uncovers what lay beneath. At 0.15 seconds the second tap must leave the 9C alone; at
        // 0.4 it is a tap of its own and the 9C goes to the 10H.
        var point = game.Card("8H").WorldPosition;

        game.TapAt(point);
        game.Advance(pause);
        game.TapAt(point);
        game.Advance(1);

        Assert.Equal(left, game.Pile(0));
        // With the 8H alone in its column the second tap lands on bare table, where it must not be
        // taken for the lone tap that slides the menu in.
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
        var composed = 0;
        using var game = Driver.Klondike("#2C AS", options: DriverOptions.ComposedWhenChanged(() => composed++));
        game.Tap(game.Card("AS"));
        game.Advance(1.1);

        // Counting starts afresh once the tapped ace has had 1.1 seconds to settle, so a frame
        // composed in the next 0.8 seconds would mean that something still changes at rest.
        composed = 0;
        game.Advance(0.8);

        Assert.Equal(0, composed);
        Assert.False(game.Stage.NeedsPaint);
    }
}
