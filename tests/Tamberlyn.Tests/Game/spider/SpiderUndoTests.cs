/*
 * Checks that undo in Spider restores the table, the score and the history, and that it copes with
 * saved records that do not fit. The tests either make an action and take it back, or plant
 * records in the save before the game opens. Runs collected by an action have records of their own
 * after it, yet a single undo must take back the whole group.
 */
using static Tamberlyn.Tests.Spider.SpiderTables;

namespace Tamberlyn.Tests.Spider;

public class SpiderUndoTests
{
    /// <summary>
    /// Undo takes back the points of the action and then charges 5 for a move or 100 for a dealt
    /// row, stopping at 0: a score of 3 or 50 ends at 0. Completed runs add nothing to the charge.
    /// The undo counts as a step too, hence 2.
    /// </summary>
    [Theory]
    [InlineData("#9H 5S 4S, 7H 6H", "", 0, 200, 195)]
    [InlineData("9H 4S, , 9S", "", 0, 3, 0)]
    [InlineData("5S, 9H", "AS..10S", SpiderPile.Stock, 200, 100)]
    [InlineData("5S, 9H", "AS..10S", SpiderPile.Stock, 50, 0)]
    [InlineData(AceCompletesRun, "", 1, 200, 195)]
    [InlineData(TwoRunsWanting, TwoAcesOnTop, SpiderPile.Stock, 200, 100)]
    public void One_undo_takes_back_an_action_with_every_run_that_it_completed(
        string columns, string stock, int tapped, int score, int scoreAfter)
    {
        using var game = Driver.Spider(columns, stock, prepare: record => record.score = score);
        var (before, pile) = (game.AllPiles(), game.Column(tapped));
        game.Tap(pile.IsColumn ? pile[SpiderRules.RunStart(pile)] : pile[^1]);
        game.AwaitTurn();
        Assert.NotEqual(before, game.AllPiles());

        game.Undo();
        Assert.Equal(before, game.AllPiles());
        Assert.Equal((scoreAfter, 2, ""), (Saved.score, Saved.steps, History()));
        Assert.False(game.Find("Undo").Interactable);
        game.CheckCardsAtRest();
    }

    [Fact]
    public void A_row_that_completes_two_runs_collects_both()
    {
        using var game = Driver.Spider(TwoRunsWanting, TwoAcesOnTop);
        game.TapLast(SpiderPile.Stock);
        game.AwaitTurn();
        Assert.Equal(("5H", "", 270), (game.Pile(0), game.Pile(1), Saved.score));
        // The deal comes first, then one record for each run. The first run turns up 5H; the
        // second leaves its column empty, so its flag is False.
        Assert.Equal("-2_-1_10_False|0_11_13_True|1_11_13_False", History());
    }

    [Fact]
    public void A_second_undo_within_a_fifth_of_a_second_is_ignored()
    {
        using var game = Driver.Spider("9H 5S, 6H, 10H");
        game.TapLast(0);
        game.AwaitTurn();
        game.TapLast(0);
        game.Tap("Undo");
        game.Tap("Undo");
        // The first undo brings 9H back from 10H. Had the second been obeyed as well, the move of
        // the 5S would be gone from the history too.
        Assert.Equal("0_1_1_False", History());
    }

    /// <summary>
    /// An undo would take the cards back from the second pile to the first. The records fail in
    /// different ways: column 0 has no five cards, 9H 5S is not one run, column 2 is empty, or no
    /// pile has the number 10.
    /// </summary>
    [Theory]
    [InlineData("1_0_5_False")]
    [InlineData("1_0_2_False")]
    [InlineData("1_0_-1_False")]
    [InlineData("0_0_1_False")]
    [InlineData("0_2_1_False")]
    [InlineData("0_3_1_False")]
    [InlineData("2_0_1_True")]
    [InlineData("0_1_1_True")]
    [InlineData("0_10_1_False")]
    [InlineData("-2_0_1_False")]
    [InlineData("0_-2_1_False")]
    [InlineData("0_11_104_False")]
    [InlineData("-2_-1_10_False")]
    public void A_saved_record_that_does_not_fit_the_table_changes_nothing_and_ends_the_history(string record)
    {
        using var game = Driver.Spider("9H 5S, 6H, , #4H 2S", stock: "AH..10H", prepare: saved =>
            saved.stepActions = [.. new[] { "2_1_1_False", record }.Select(SPStepAction.StringToStepAction)]);
        // The planted history begins with a record that does fit, 6H having come from column 2. It
        // must be dropped along with the bad one, so the history ends up empty.
        var before = game.AllPiles();
        game.Undo();
        Assert.Equal((before, ""), (game.AllPiles(), History()));
    }

    /// <summary>
    /// The only record is a collected run, with no move before it that completed it. Undoing it
    /// alone would leave a complete run lying in column 1, so the run is collected again and the
    /// table ends as it began.
    /// </summary>
    [Fact]
    public void A_run_whose_cause_is_missing_from_the_history_is_collected_again()
    {
        using var game = Driver.Spider("5H,,,,,,,,,", stock: "6H..KH AH..4H AH..KH AH..KH AH..KH", prepare: saved =>
            saved.stepActions = [SPStepAction.StringToStepAction("1_11_13_False")]);
        var before = game.AllPiles();
        game.Undo();
        Assert.Equal(before, game.AllPiles());
    }
}
