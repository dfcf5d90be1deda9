/*
 * Covers single moves in Spider: where a tap or a drop sends cards, what the stock and the hints
 * do, and when a game counts as lost. Each test writes its table as text, one entry a column from
 * the left, and the last card of an entry is on top. A move shows at once in the card's column,
 * but collecting runs and judging a loss take time, so those tests wait for the turn to end before
 * they look. History records read from, to, number of cards, and whether a card was turned up.
 */
using static Tamberlyn.Tests.Spider.SpiderTables;

namespace Tamberlyn.Tests.Spider;

public class SpiderMoveTests
{
    /// <summary>
    /// Each row takes away the better choice. The spade run from the king beats a loose 6S, and a
    /// 6S beats both 6H and an empty column. In the third row the king's run is in hearts, which
    /// earns the 5S nothing, so the first 6H is taken. The last row leaves only empty columns, and
    /// the first of them wins.
    /// </summary>
    [Theory]
    [InlineData("5S, 6H, 6S, KS..6S", 3)]
    [InlineData("5S, , 6H, KH..7H 6S", 3)]
    [InlineData("5S, , 6H, KH..6H", 2)]
    [InlineData("5S, 9H, , ", 2)]
    public void A_tap_prefers_the_suits_run_from_the_king_then_the_suit_then_any_then_an_empty_column(string columns, int target)
    {
        using var game = Driver.Spider(columns);
        var card = game.Column(0)[0];
        game.Tap(card);
        Assert.Equal(target, card.CardColumn);
    }

    [Fact]
    public void A_move_turns_up_the_uncovered_card_and_dims_what_can_no_longer_move()
    {
        using var game = Driver.Spider("#9H 5S 4S, 7H 6H");
        game.Tap(game.Column(0)[1]);
        game.AwaitTurn();

        Assert.Equal(("9H", "7H 6H 5S 4S"), (game.Pile(0), game.Pile(1)));
        // 7H 6H now lie under a 5S of another suit and cannot be lifted, so they are dimmed. The
        // 5S 4S on top and the 9H just turned up stay bright.
        Assert.Equal([false, true, true, false, false], game.Column(0).Concat(game.Column(1)).Select(card => card.IsDimmed));
        Assert.Equal((10, 1, "0_1_2_True"), (Saved.score, Saved.steps, History()));
        game.CheckCardsAtRest();
    }

    [Fact]
    public void A_card_with_nowhere_to_go_is_refused_and_one_above_the_run_stays_put()
    {
        // Columns left out of the text offer no place either, or the 5S would find one.
        using var game = Driver.Spider("9H 5S, 10H");
        game.TapLast(0);
        Assert.Contains("stop", game.Audio.Effects);
        game.AwaitTurn();
        // 9H would fit on 10H by rank, but the 5S lying on it is not part of its run, so the drag
        // must change nothing.
        game.DragSpider(game.Column(0)[0], 1);
        game.AwaitTurn();

        Assert.Equal(("9H 5S", 0), (game.Pile(0), Saved.steps));
        game.CheckCardsAtRest();
    }

    /// <summary>
    /// All nine cards from KS to 5S are dragged onto a 9H. Only 8S and the cards after it fit, so
    /// four move and K to 9 go back. The 9S left behind is face up already, which is why the record
    /// ends in False.
    /// </summary>
    [Fact]
    public void A_dropped_run_leaves_only_the_cards_that_fit()
    {
        using var game = Driver.Spider("#2H KS..5S, 9H");
        game.DragSpider(game.Column(0)[1], 1);
        game.AwaitTurn();

        Assert.Equal(("#2H KS QS JS 10S 9S", "9H 8S 7S 6S 5S", "0_1_4_False"), (game.Pile(0), game.Pile(1), History()));
        game.CheckCardsAtRest();
    }

    // Columns 1 and 2 take the card of column 0; the others do not.
    [Theory]
    [InlineData(720, 1280, 1, 35.5f, 1)]
    [InlineData(720, 1280, 1, 40, 2)]
    [InlineData(720, 1280, 2, 58, 2)]
    [InlineData(720, 1280, 3, 0, 0)]
    [InlineData(720, 1280, 4, 0, 0)]
    [InlineData(1280, 720, 2, 78, 2)]
    [InlineData(1280, 720, 3, -5, 0)]
    public void A_drop_lands_on_the_nearest_column_within_reach(int width, int height, int over, float beside, int expected)
    {
        using var game = Driver.Spider("5S, 6H, 6S", options: new() { WindowSize = new(width, height) });
        var card = game.Column(0)[0];
        // The card is held over one column and shifted sideways by the offset. In portrait, 35.5
        // past column 1 still lands there and 40 goes to column 2. Over column 3, which does not
        // take the card, column 2 is too far away and the card returns to column 0.
        game.DragSpider(card, over, beside);
        Assert.Equal(expected, card.CardColumn);
    }

    [Fact]
    public void A_completed_run_is_collected_while_the_table_and_the_bar_wait()
    {
        using var game = Driver.Spider(AceCompletesRun + ", 4H, 5S");
        var bystander = game.Reach(game.Column(2)[0]);
        game.TapLast(1);
        // The 4H could go onto the 5S, and an undo would normally work. Both are tried five times,
        // 0.15 seconds apart, while the run is being collected, and neither may have any effect.
        for (var tries = 0; tries < 5; tries++)
        {
            game.Advance(0.15);
            game.TapAt(bystander);
            game.Tap("Undo");
        }

        game.AwaitTurn();
        Assert.Equal(("5H", "9H", "4H"), (game.Pile(0), game.Pile(1), game.Pile(2)));
        // The run lies ace first in its pile, the reverse of its order in the column.
        Assert.EndsWith("AS 2S 3S 4S 5S 6S 7S 8S 9S 10S JS QS KS", game.Pile(SpiderPile.CompletedRuns));
        Assert.Equal((150, "1_0_1_True|0_11_13_True"), (Saved.score, History()));
        game.CheckCardsAtRest();
    }

    /// <summary>
    /// In the first row 5S could fill the empty column, so the stock waits unless the setting
    /// allows the deal. In the third, 6S 5S is a single run whose move would only empty another
    /// column, so the row is dealt.
    /// </summary>
    [Theory]
    [InlineData("9H 5S, ", false, false)]
    [InlineData("9H 5S, ", true, true)]
    [InlineData("6S 5S, ", false, true)]
    [InlineData("9H 5S, 4H", false, true)]
    public void An_empty_column_that_could_be_filled_holds_up_the_stock_unless_allowed(string columns, bool unlimited, bool deals)
    {
        using var game = Driver.Spider(columns, "AS..10S", prepare: _ => CommonSetting.Instance.UnlimitedDealCard = unlimited);
        game.TapLast(SpiderPile.Stock);
        game.AwaitTurn();
        Assert.Equal(deals ? "-2_-1_10_False" : "", History());
        // The row is dealt from the end of the stock: 10S goes to column 0 and 9S to column 1.
        Assert.Equal(deals, game.Pile(1).EndsWith("9S", StringComparison.Ordinal));
        // A refused row is refused in silence.
        Assert.DoesNotContain("stop", game.Audio.Effects);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void Any_row_of_the_stock_that_shows_deals_the_top_ten(int width, int height)
    {
        using var game = Driver.Spider("5S, 9H", "AH..10H AS..10S", options: new() { WindowSize = new(width, height) });
        // Index 9 is the 10H, the last card of the lower row. Tapping it must still deal the
        // spades above it and leave ten cards.
        game.Tap(game.Column(SpiderPile.Stock)[SpiderPile.ColumnCount - 1]);
        game.AwaitTurn();
        Assert.Equal(("5S 10S", 10), (game.Pile(0), game.Column(SpiderPile.Stock).Count));
    }

    /// <summary>
    /// A hint reads from&gt;to@index of the first card to move. In the first row the run splits at
    /// index 2, because 5S continues the spades from the king although 7S would fit on 8H. The
    /// third row shows that an empty column is pointed out before the stock.
    /// </summary>
    [Theory]
    [InlineData("7S..AS, 8H, KS..6S", "", "0>2@2")]
    [InlineData("9H 5S 4S, 6H, 6S, 7H", "", "0>2@1 1>3@0 2>3@0")]
    [InlineData("5S, , ", "AS..10S", "-1>1@-1")]
    [InlineData("5S, 9S", "AS..10S", "-2>-1@-1")]
    [InlineData("5S, 9S", "", "")]
    public void Hints_are_one_move_a_column_else_an_empty_column_else_the_stock(string columns, string stock, string expected)
    {
        using var game = Driver.Spider(columns, stock);
        var hints = SpiderRules.OperateHint(game.Column(SpiderPile.Stock), [.. game.Table.Piles.Where(pile => pile.IsColumn)]);
        Assert.Equal(expected, string.Join(' ', hints.Select(hint => $"{hint.From}>{hint.To}@{hint.startHint}")));
    }

    [Fact]
    public void Hints_go_round_until_the_player_presses()
    {
        using var game = Driver.Spider("5S, 6H, 7H");
        game.Tap("Hint");
        // There are two hints, 5S to 6H and 6H to 7H, so the third one shown is number 1 again.
        foreach (var number in (int[])[1, 2, 1])
        {
            game.Advance(0.25);
            Assert.True(game.Shows($"Hint {number} of 2"));
            Assert.NotEmpty(game.Table.CheckStorageTransform.Children);
            game.Advance(1);
        }

        game.TapLast(2);
        game.Settle();
        Assert.False(game.Shows("of 2"));
        Assert.Empty(game.Table.CheckStorageTransform.Children);
    }

    /// <summary>
    /// Moving 4H onto 5S is the only move on this table. A drop shows the loss as soon as the turn
    /// ends, while after a tap it appears only when a hint is asked for.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_last_useful_drop_loses_at_once_and_a_last_tap_at_the_next_hint(bool drops)
    {
        using var game = Driver.Spider("10S 4H, 5S, 10H, 10H, 10H, 8S, 8S, 8H, KS, KH");
        if (drops)
            game.DragSpider(game.Column(0)[1], 1);
        else
            game.TapLast(0);
        game.AwaitTurn();
        Assert.Equal(drops, LoseIsShown);

        if (!drops)
            game.Tap("Hint");
        Assert.True(LoseIsShown);
        Assert.True(game.Log.Contains("spider_over suit=2"));
    }

    // Until the run has gone, every column ends in a card that fits nowhere.
    [Theory]
    [InlineData("#5H", false)]
    [InlineData("#9H", true)]
    public void The_last_row_is_judged_after_the_run_that_it_completes_has_gone(string uncovered, bool lost)
    {
        // The row is dealt from its end, so the AS completes the run in column 0. If a 5H is then
        // uncovered, a 4S or 4H can go onto it and play continues; nothing fits on or under a 9H,
        // so that game is lost.
        const string Row = "4S 4S 4S 4H 4H 4H JS JS JH AS";
        using var game = Driver.Spider($"{uncovered} KS..2S, 3S, 3S, 3H, 3H, 7S, 7S, 7H, 7H, 7H", Row);
        game.TapLast(SpiderPile.Stock);
        game.AwaitTurn();
        Assert.Equal(lost, LoseIsShown);
    }
}
