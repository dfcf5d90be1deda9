/*
 * Checks the TriPeaks rules without a window, from single rank and geometry questions up to a
 * whole game on the board. The last test deals a shipped solved line, plays its moves in order,
 * then compares the recorded steps with the stored solution and undoes them back to the pack.
 */
using Tamberlyn.Tests.Core;

namespace Tamberlyn.Tests.TriPeaks;

public class TriPeaksRulesTests
{
    /// <summary>
    /// The ranks found are sorted, so the fitting cards must be written lowest first: for a king,
    /// the ace stands before the queen.
    /// </summary>
    [Theory]
    [InlineData("KS", "AH QD")]
    [InlineData("AS", "2C KH")]
    [InlineData("7D", "6S 8D")]
    public void A_card_fits_one_rank_up_or_down_and_round_the_corner(string waste, string fitting) => Assert.Equal(
        fitting.Split(' ').Select(card => CardText.Card(card).CardNumber).SelectMany(number => Enumerable.Repeat(number, 4)),
        CoreFixtures.StandardPack().Where(card => TriPeaksBoard.AreNeighbours(card, CardText.Card(waste)))
            .Select(card => card.CardNumber).Order());

    /// <summary>
    /// The column is the midpoint of the covers: slots 11 and 12 lie at -3 and -2, so slot 20 lies
    /// at -2.5.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 1, -4)]
    [InlineData(18, 8, 1, 4)]
    [InlineData(20, 11, 2, -2.5)]
    [InlineData(21, 13, 2, -0.5)]
    [InlineData(24, 17, 2, 3.5)]
    [InlineData(25, 19, 3, -3)]
    [InlineData(27, 23, 3, 3)]
    public void A_slot_lies_between_the_two_that_cover_it(int slot, int leftCover, int row, float column)
    {
        Assert.Equal([leftCover, leftCover + 1], Peaks.CoversOf(slot));
        Assert.Equal((row, column), (Peaks.RowOf(slot), Peaks.ColumnOf(slot)));
    }

    [Fact]
    public void A_solved_deal_writes_the_records_of_its_solution_and_undoes_to_its_start()
    {
        var line = ReplayLine.Shipped("tripeaks", 0).First();
        var pack = DealText.ReadStandard(line.Deal)!;
        var board = TriPeaksBoard.Deal(pack);
        Assert.Equal([9, 8, 7, 6, 5, 4, 3, 2, 1, 0], board.openCardsList);
        // Slot n takes pack[24 + n], and pack[23] is the first waste card.
        Assert.Equal((pack[51], pack[24], pack[23]), (board.CardAt(27), board.CardAt(0), board.Waste));

        foreach (var step in line.Moves.Select(TRStepAction.StringToStepAction))
        {
            if (step.IsDraw)
                board.Draw();
            else
                board.Play(Assert.Single(board.PlayableSlots, slot => slot == step.From));
        }

        Assert.True(board.IsWon);
        Assert.Equal(line.Solution, ServerHelper.CreateSolutionString(board.StepActions));

        while (board.CanUndo)
            board.UodoStep();
        var peaks = Enumerable.Range(0, Peaks.SlotCount).Select(board.CardAt);
        Assert.Equal(pack, board.washedCardsList.Concat(peaks));
        // Undo may reopen slots in another order, so both sides are compared sorted.
        Assert.Equal(Enumerable.Range(0, 10), board.openCardsList.Order());
    }
}
