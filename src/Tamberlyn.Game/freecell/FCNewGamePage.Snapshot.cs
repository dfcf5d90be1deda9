namespace Tamberlyn.Game;

public sealed partial class FCNewGamePage
{
    /// <summary>The piles that a snapshot holds as lists. The free cells have a text of their own.</summary>
    IEnumerable<CardPile> ListedPiles => board.DealCardsTotalList.Concat(board.CollectionCardsTotalList);

    public void GameDataSave()
    {
        CancelSelectCardList(quick: true);
        Record.StartCalcTime = false;
        if (win.GameOver || table.CardsOnPiles != Pack.StandardSize)
            return;

        Record.PokerCardOptionsLists = [.. ListedPiles.Select(pile => pile.Snapshot())];
        Record.WriteFreeCells(
            board.TempAreaPokerCards.Select((cell, index) => cell.Snapshot() is [var card] ? card with { Id = index } : null));
        Record.stepActions = [.. history.StepActions];
    }

    /// <summary>Lays the record's snapshot, which must be whole, on the empty table and lets play go on.</summary>
    void GameDataGet()
    {
        foreach (var (pile, saved) in ListedPiles.Zip(Record.PokerCardOptionsLists))
            pile.Restore(saved);
        foreach (var (cell, saved) in board.TempAreaPokerCards.Zip(Record.ReadFreeCells()))
            cell.Restore(saved is null ? [] : [saved]);
        foreach (var card in table.Cards)
            card.IsBack = false;
        history.Restore(Record.stepActions);
        Record.state = GameState.Playing;

        RefreshPositionAfterLhOrDeviceChange();
        RefreshAllColumnMask();
        if (!CheckIsWin())
            CheckCanAutoCollect();
    }
}
