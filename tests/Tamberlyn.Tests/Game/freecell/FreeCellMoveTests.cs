/*
 * Plays FreeCell moves through the pointer and the Undo button and checks where cards land, what
 * they score and how they are taken back. Each test has Driver.FreeCell lay out a small table from
 * text, acts on it, calls AwaitTurn before reading the outcome, and compares piles, score and
 * steps. Score and history live in the one FCGameData.Instance that the running game also uses, so
 * a test can set them before the game starts or between two actions.
 */
using System.Globalization;

namespace Tamberlyn.Tests.FreeCell;

/// <summary>
/// The rows number piles 0 to 6 for the columns, 8 to 11 for the foundations and 12 to 15 for the
/// free cells. In a layout a slash parts the piles, cards run from the bottom of a pile to its top,
/// and an empty entry leaves that place empty.
/// </summary>
public class FreeCellMoveTests
{
    const string FullCells = "KS / KH / KC / KD";

    // Kings fit on no card and these take none of the cards that the tests move.
    const string SixColumns = "JS / JH / JC / JD / QS / QH";

    static FCGameData Record => FCGameData.Instance;

    /// <summary>
    /// The row's points are those of the move alone. In the second row both black sixes would take
    /// 5H; pile 2 wins over the empty column 1 and over the later six at 3. In the fourth row the
    /// seven columns are filled without a fitting card and cell 12 is taken, which leaves 13. The
    /// last two rows tap cards that already lie on a foundation.
    /// </summary>
    [Theory]
    [InlineData("3H / 4S", "", "3H", 8, 10)]
    [InlineData("5H / / 6S / 6C", "", "5H", 2, 0)]
    [InlineData("9C 5H / 6H", "", "5H", 2, 0)]
    [InlineData("5H / " + SixColumns, "KS", "5H", 13, 0)]
    [InlineData("9C 4S 3H / 5D", "", "4S", 1, 0)]
    [InlineData("6S", "5H", "5H", 0, 0)]
    [InlineData("3S", "", "2H", 0, -10)]
    [InlineData("3S", "", "AC", 10, 0)]
    public void A_tap_prefers_a_foundation_then_a_card_then_an_empty_column_then_a_cell(
        string columns, string cells, string card, int pile, int points)
    {
        using var game = Driver.FreeCell(columns, cells, "2H / AC", () => Record.score = 100);
        var before = game.AllPiles();

        game.Tap(game.Card(card));
        game.AwaitTurn();
        Assert.Equal((pile, 100 + points, 1), (game.Card(card).CardColumn, Record.score, Record.steps));
        game.CheckCardsAtRest();

        game.Tap("Undo");
        game.AwaitTurn();
        Assert.Equal(before, game.AllPiles());
        // Undo gives the move's points back and costs 5, so each row ends at 95: 3H goes 100, 110,
        // 95 and 2H goes 100, 90, 95. The undo counts as a step itself, hence 2.
        Assert.Equal((95, 2, false), (Record.score, Record.steps, Record.NoPopAction));
        Assert.False(game.Find("Undo").Interactable);
        game.CheckCardsAtRest();
    }

    /// <summary>A run goes to no foundation, although its last card could, and a free cell's card to no other free cell.</summary>
    [Theory]
    [InlineData("9C 2S AH / " + SixColumns, "", "2S", 0, "9C 2S AH")]
    [InlineData(SixColumns + " / KS", "5H", "5H", 12, "5H")]
    public void A_tap_with_nowhere_to_go_is_refused(string columns, string cells, string card, int pile, string left)
    {
        using var game = Driver.FreeCell(columns, cells);
        // In the first row all four cells are empty, but 2S takes AH along and a run is not put
        // into cells. In the second row the seven columns are filled and none takes 5H.
        game.Tap(game.Card(card));
        game.AwaitTurn();

        Assert.Equal((left, 0), (game.Pile(pile), Record.steps));
        Assert.Contains("stop", game.Audio.Effects);
        game.CheckCardsAtRest();
    }

    [Fact]
    public void A_run_dropped_on_a_foundation_leaves_only_its_last_card_there()
    {
        using var game = Driver.FreeCell("9C 2S AH");
        // The drag carries both cards. Only AH can open the empty foundation, so 2S has to return
        // to its column, and the move earns the 10 points of one card.
        FreeCellPlayer.Drag(game, game.Card("2S"), 10);
        game.AwaitTurn();

        Assert.Equal(("9C 2S", "AH", 10), (game.Pile(0), game.Pile(10), Record.score));
        game.CheckCardsAtRest();
    }

    /// <summary>
    /// A run may hold one card more than there are free cells, doubled by an empty column: two
    /// cells give 3 cards, and one cell with one empty column gives (1 + 1) * 2 = 4. In the last
    /// row there is room to spare, and the run ends at 8H because a red nine cannot carry a red
    /// eight.
    /// </summary>
    [Theory]
    [InlineData(SixColumns, FullCells, "4H")]
    [InlineData(SixColumns, "KS / KH", "6H 5S 4H")]
    [InlineData("JS / JH / JC / JD / QS", "KS / KH / KC", "7S 6H 5S 4H")]
    [InlineData("", "", "8H 7S 6H 5S 4H")]
    public void Only_as_long_a_run_as_the_empty_places_allow_is_lit_and_can_be_lifted(string others, string cells, string run)
    {
        using var game = Driver.FreeCell("9D 8H 7S 6H 5S 4H / " + others, cells);
        var column = game.Table.PileOf(0)!;
        Assert.Equal(run, CardText.Of(column.Where(card => !card.IsDimmed)));

        game.Audio.Effects.Clear();
        // The dimmed card nearest the run is the tightest case, one card too many. Pressing it
        // must select nothing and make no sound, which is why the effects are cleared first.
        game.Press(game.Reach(column.Last(card => card.IsDimmed)));
        Assert.Empty(game.Table.SelectedCardsList);
        game.Release();
        Assert.Empty(game.Audio.Effects);

        game.Press(game.Reach(column.First(card => !card.IsDimmed)));
        Assert.Equal(run, CardText.Of(game.Table.SelectedCardsList));
    }

    /// <summary>
    /// With full cells, one empty column would let two cards move onto another card, but not when
    /// that column is itself the target: then only one may go. Three kings leave one cell, and 1 +
    /// 1 = 2 cards fit. In the last row the run leaves column 0 empty behind it, which makes up for
    /// the column being filled.
    /// </summary>
    [Theory]
    [InlineData("9C 5S 4H", FullCells, false)]
    [InlineData("9C 5S 4H", "KS / KH / KC", true)]
    [InlineData("5S 4H", FullCells, true)]
    public void An_empty_column_takes_half_as_long_a_run_and_a_column_lifted_whole_counts_as_empty(
        string column, string cells, bool isTaken)
    {
        using var game = Driver.FreeCell(column + " / / JS / JH / JC / JD / QS", cells);
        FreeCellPlayer.Drag(game, game.Card("5S"), 1);
        game.AwaitTurn();

        Assert.Equal(isTaken ? "5S 4H" : "", game.Pile(1));
        game.CheckCardsAtRest();
    }

    /// <summary>
    /// The sums are a column's place plus a sideways miss: in the tall window 55 past 134 still
    /// reaches column 5 and 65 does not. The same point names pile 8 or 15 depending on the hand,
    /// since the left-handed table is mirrored. Pile 0 is where the ace starts, so 0 means that it
    /// went back.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, false, -311, 523, 8)]
    [InlineData(720, 1280, true, -311, 523, 15)]
    [InlineData(720, 1280, true, 300, 400, 8)]
    [InlineData(720, 1280, false, 85, 523, 13)]
    [InlineData(720, 1280, false, 134 + 55, 390, 5)]
    [InlineData(720, 1280, false, 134 + 65, 0, 0)]
    [InlineData(1280, 960, false, 470, 250, 14)]
    [InlineData(1280, 960, true, 470, 250, 10)]
    [InlineData(1280, 960, false, -465, 400, 0)]
    [InlineData(1280, 960, false, 580, 500, 0)]
    [InlineData(1280, 960, false, 165 + 75, 100, 5)]
    public void A_drop_reaches_the_nearest_place_that_takes_it_or_goes_back(
        int width, int height, bool leftHand, int x, int y, int pile)
    {
        // The first free cell is taken, and of the columns only the sixth takes the ace.
        using var game = Driver.FreeCell("AH / JS / JH / JC / JD / 2S / QH", "KS",
            prepare: () => CommonSetting.Instance.LeftHand = leftHand, options: new() { WindowSize = new(width, height) });
        game.DragCard(game.Card("AH"), new(x, y));
        game.AwaitTurn();

        Assert.Equal(pile, game.Card("AH").CardColumn);
        game.CheckCardsAtRest();
    }

    [Theory]
    [InlineData(0, 8)]
    [InlineData(3, 11)]
    public void A_foundations_slot_takes_the_card_in_hand_to_that_foundation(int slot, int pile)
    {
        using var game = Driver.FreeCell("AH");
        game.Press(game.Reach(game.Card("AH")));
        // The call has to come between press and release, while the card is held. Slots count from
        // 0 and foundations from 8, so slot 3 means pile 11.
        FCNewGamePage.Instance.OnCollectAreaRelease(slot);
        game.Release();

        Assert.Equal("AH", game.Pile(pile));
    }

    [Fact]
    public void Undo_comes_at_most_five_times_a_second_and_never_makes_the_score_negative()
    {
        using var game = Driver.FreeCell("2H AH");
        game.Tap(game.Card("AH"));
        game.AwaitTurn();
        game.Tap(game.Card("2H"));

        game.Tap("Undo");
        game.Tap("Undo");
        // Only the first of the two taps counts: 20 points for two cards, less 10 for 2H and 5 for
        // the undo, leave 5. The next undo would give 5 - 10 - 5 = -10 and stops at 0.
        Assert.Equal(("2H", 5), (game.Pile(0), Record.score));
        game.Advance(0.2);
        game.Tap("Undo");
        Assert.Equal(("2H AH", 0, 4), (game.Pile(0), Record.score, Record.steps));
    }

    /// <summary>
    /// An undo changes the score once, by the points of its move taken back and its own cost together: a card that went from
    /// one foundation to another costs only the undo at any score.
    /// </summary>
    [Theory]
    [InlineData("AH", "", "", "AH", 8, 7, 0)]
    [InlineData("", "AH", "", "AH", 8, 7, 0)]
    [InlineData("3S", "", "2H", "2H", 0, 7, 12)]
    [InlineData("", "", "AH", "AH", 12, 0, 5)]
    [InlineData("", "", "AH", "AH", 9, 7, 2)]
    [InlineData("", "", "AH", "AH", 9, 0, 0)]
    [InlineData("5H / 6S", "", "", "5H", 1, 3, 0)]
    [InlineData("5H", "", "", "5H", 12, 7, 2)]
    [InlineData("6S", "5H", "", "5H", 0, 7, 2)]
    public void An_undo_changes_a_low_score_by_the_sum_of_its_changes(
        string columns, string cells, string foundations, string card, int pile, int score, int expected)
    {
        using var game = Driver.FreeCell(columns, cells, foundations);
        // A drag names its target, so the row decides the move instead of the order in which a tap
        // tries places.
        FreeCellPlayer.Drag(game, game.Card(card), pile);
        game.AwaitTurn();
        Assert.Equal(pile, game.Card(card).CardColumn);

        // The score is replaced after the move so that the undo meets the lower limit. From 0, a
        // move that cost 10 gives 0 + 10 - 5 = 5; taking the cost first and stopping at 0 would
        // give 10.
        Record.score = score;
        game.Tap("Undo");
        game.AwaitTurn();
        Assert.Equal((expected.ToString(CultureInfo.InvariantCulture), expected), (GameView.Instance.ShownScore, Record.score));
    }

    /// <summary>
    /// A record reads from, to and count, and an undo would take the cards from the second pile
    /// back to the first. So 0_1_3 asks for three cards of a column that has two, 12_13_1 would
    /// fill a cell that is taken, and 8_0_1 would put 5H on the clubs' foundation. The rest name
    /// empty piles, one pile twice, a negative count or no such pile.
    /// </summary>
    [Theory]
    [InlineData("0_1_3")]
    [InlineData("0_2_1")]
    [InlineData("0_9_1")]
    [InlineData("0_8_2")]
    [InlineData("0_14_1")]
    [InlineData("12_0_1")]
    [InlineData("12_13_1")]
    [InlineData("8_0_1")]
    [InlineData("0_0_1")]
    [InlineData("0_1_-1")]
    [InlineData("16_1_1")]
    [InlineData("-2_-2_0")]
    public void An_undo_record_that_does_not_fit_the_table_ends_the_history_and_costs_nothing(string step)
    {
        using var game = Driver.FreeCell("5H / 7S 6D", "KS / KH", "2C",
            () => (Record.score, Record.stepActions) = (20, [FCStepAction.StringToStepAction(step)]));

        // Undo is not pressed here: the record is already refused by the time the game stands
        // ready.
        Assert.Equal((20, 0, false), (Record.score, Record.steps, game.Find("Undo").Interactable));
        Assert.True(game.Log.Contains(step));
    }
}
