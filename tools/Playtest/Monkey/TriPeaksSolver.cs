namespace Playtest;

/// <summary>
/// Searches a TriPeaks deal for a win, depth first on the game's own board, as the shuffled deals are not in the list of
/// solved ones. Gives up after a bounded number of positions.
/// </summary>
static class TriPeaksSolver
{
    const int MostPositions = 200_000;

    /// <summary>The undo records of a win, oldest first; null when none was found.</summary>
    public static IReadOnlyList<string>? Solve(IReadOnlyList<PokerCardsForRestart> deal)
    {
        var board = TriPeaksBoard.Deal(deal);
        var (failed, budget) = (new HashSet<(long, int, PokerCardsForRestart)>(), MostPositions);
        return Search() ? [.. board.StepActions.Select(step => step.ToString())] : null;

        bool Search()
        {
            if (board.IsWon)
                return true;
            var position = (board.DealtSlots.Aggregate(0L, (mask, slot) => mask | 1L << slot), board.StockCount, board.Waste);
            if (--budget < 0 || !failed.Add(position))
                return false;
            foreach (var slot in board.PlayableSlots.ToList())
            {
                board.Play(slot);
                if (Search())
                    return true;
                board.UodoStep();
            }

            if (board.StockCount == 0)
                return false;
            board.Draw();
            if (Search())
                return true;
            board.UodoStep();
            return false;
        }
    }
}
