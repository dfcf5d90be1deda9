/*
 * Tests what FreeCell does to help the player: collecting cards, offering to finish, showing hints
 * and noticing a lost game. Driver.FreeCell sets up a position from text, with slashes between
 * piles, in the order columns, cells, foundations. Columns are piles 0 to 7, foundations 8 to 11
 * and cells 12 to 15. Hints are read from the ghost cards under CheckStorageTransform.
 */
namespace Tamberlyn.Tests.FreeCell;

public class FreeCellHelpTests
{
    // Every column ends in a red card that no foundation takes.
    const string Stuck = "3H / 5H / 7H / 9H / JH / 3D / 5D / 7D";

    static FCGameData Record => FCGameData.Instance;

    [Fact]
    public void Quick_play_collects_only_safe_cards_and_a_double_tap_all_that_fit()
    {
        using var game = Driver.FreeCell("4H 3H 2H / 9S AH / 9C", "AS", prepare: () => Record.isAuto = true);
        game.Tap(game.Card("9C"));
        game.AwaitTurn();
        // The aces and 2H are collected, but 3H stays, as the black foundations are not yet past
        // the ace and a black two could still need it.
        Assert.Equal(("AH 2H", "AS", "4H 3H"), (game.Pile(8), game.Pile(9), game.Pile(0)));
        Assert.Equal(["back1", "back2", "back3"], game.Audio.Effects.Where(name => name.Contains("back")));

        game.DoubleTapTable();
        game.AwaitTurn();
        // Five collected cards at 10 points make 50; with the first move of 9C they make 6 steps.
        Assert.Equal(("AH 2H 3H 4H", 50, 6), (game.Pile(8), Record.score, Record.steps));
        game.CheckCardsAtRest();
    }

    [Fact]
    public void Only_collections_in_a_row_climb_the_scale()
    {
        using var game = Driver.FreeCell("9S AH / 9C 2H / 5D / AS 4C");
        foreach (var card in (string[])["AH", "2H", "4C", "AS"])
        {
            game.Tap(game.Card(card));
            game.AwaitTurn();
        }

        Assert.Equal(("5D 4C", "AS"), (game.Pile(2), game.Pile(9)));
        var notes = game.Audio.Effects.Where(name => name.StartsWith("back", StringComparison.Ordinal));
        // 4C goes onto 5D and breaks the row, so AS starts again at the first note.
        Assert.Equal(["back1", "back2", "back1"], notes);
    }

    [Fact]
    public void Quick_play_leaves_a_card_that_was_just_fetched_from_a_foundation()
    {
        using var game = Driver.FreeCell("3S", foundations: "2H", prepare: () => Record.isAuto = true);
        game.Tap(game.Card("2H"));
        // 2H would fit its foundation again at once, so two quiet seconds show that quick play
        // leaves it alone.
        game.Advance(2);

        Assert.Equal("3S 2H", game.Pile(0));
    }

    [Fact]
    public void A_double_click_on_a_covered_card_collects_its_columns_last_card()
    {
        using var game = Driver.FreeCell("9S 5D AH");
        game.Tap(game.Card("9S"));
        game.Tap(game.Card("9S"));

        // Once AH is gone, 5D is the last card of its column and must no longer be dimmed.
        Assert.Equal(("AH", false), (game.Pile(8), game.Card("5D").IsDimmed));
    }

    [Fact]
    public void Finishing_is_offered_once_the_rest_is_plain_and_accepting_wins()
    {
        using var game = Driver.FreeCell("JS KS / QS / KH / KC", "KD", "10S / QH / QC / QD");
        var prompt = Ui.Localized("Auto.Accept");
        // KS still covers the lower JS, so the rest cannot simply be collected in order.
        Assert.False(game.Shows(prompt));

        game.Tap(game.Card("KS"));
        game.Settle();
        game.Tap(game.Shown<Text>().Single(label => label.Value == prompt).Parent!);
        game.Until(() => Record.state == GameState.Win);
        // Six cards were left, at 10 points each.
        Assert.Equal(60, Record.score);
    }

    [Fact]
    public void Hints_show_each_move_in_turn_and_start_over_until_a_press()
    {
        using var game = Driver.FreeCell("9C 5S 4H / 6D / 3D AH", "5C");
        game.Tap("Hint");
        (string Ghosts, int Pile, int Row)[] expected = [("5S 4H", 1, 1), ("AH", 8, 0), ("5C", 1, 1), ("5S 4H", 1, 1)];
        foreach (var (index, hint) in expected.Index())
        {
            game.Advance(0.9);
            Assert.True(game.Shows($"Hint {index % 3 + 1} of 3"));
            var ghosts = Assert.Single(game.Table.CheckStorageTransform.Children);
            Assert.Equal(hint.Ghosts.Split(' ').Length, ghosts.Children.Count);
            Assert.Equal(FreeCellLayout.Current.PlaceOf(game.Table.PileOf(hint.Pile)!, hint.Row), ghosts.Position);
            // With the 0.9 seconds above, a round takes 1.25 seconds, which keeps the checks in
            // step with the hints.
            game.Advance(0.35);
        }

        game.TapAt(new(0, -200));
        Assert.Empty(game.Table.CheckStorageTransform.Children);
        // The second hint would be due now, so its absence shows that the cycle has stopped.
        Assert.False(game.Shows("Hint 2"));
    }

    [Fact]
    public void A_hint_leads_onto_a_long_column_as_closely_as_its_cards_lie()
    {
        using var game = Driver.FreeCell("9C 5S 4H / KS KH KC KD QS QH QC QD JS JH JC JD 10S 10H 6D");
        game.Tap("Hint");
        game.Advance(0.9);

        var column = game.Table.PileOf(1)!;
        // Fifteen cards are squeezed closer than 40 apart, so a target reckoned with the full
        // distance would miss the next row.
        Assert.True(column[^2].Y - column[^1].Y < 40);
        Assert.Equal(FreeCellLayout.Current.PlaceOf(column, column.Count), game.Table.CheckStorageTransform.Children[0].Position);
    }

    /// <summary>
    /// In the first row two cells are taken, so 14 is the first free one. In the second row the
    /// cells are full and column 2 is empty.
    /// </summary>
    [Theory]
    [InlineData(Stuck, "KH / KD", 14)]
    [InlineData("3H / 5H / / 9H / JH / 3D / 5D / 7D", "KH / KD / 9D / JD", 2)]
    public void Without_a_move_the_hint_marks_an_empty_cell_or_else_an_empty_column(string columns, string cells, int pile)
    {
        using var game = Driver.FreeCell(columns, cells);
        game.Tap("Hint");
        game.Advance(0.5);

        Assert.Equal(FreeCellLayout.Current.SlotOf(pile), Assert.Single(game.Table.CheckStorageTransform.Children).Position);
    }

    [Fact]
    public void A_drop_that_leaves_no_move_loses_but_can_be_undone()
    {
        using var game = Driver.FreeCell("QH " + Stuck, "KH / KD / 9D");
        // Pile 15 is the last free cell. With 3H in it, the columns end in red cards that fit
        // neither each other nor a foundation.
        FreeCellPlayer.Drag(game, game.Card("3H"), 15);
        game.Settle();
        Assert.True(game.Shows(Ui.Localized("Popup.Lose")));
        Assert.True(game.Log.Contains("freecell_over"));

        game.DismissPopups();
        // Asking for a hint in a lost position brings the pop-up back instead of marking a move.
        game.Tap("Hint");
        game.Settle();
        Assert.True(game.Shows(Ui.Localized("Popup.Lose")));

        game.DismissPopups();
        game.Tap("Undo");
        Assert.Equal("QH 3H", game.Pile(0));
    }
}
