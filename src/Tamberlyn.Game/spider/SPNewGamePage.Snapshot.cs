namespace Tamberlyn.Game;

public sealed partial class SPNewGamePage
{
    public void GameDataSave()
    {
        CancelSelectCardList(quick: true);
        followUp.Finish();
        // A celebration takes the cards off their pile.
        if (table.CardsOnPiles < Pack.SpiderSize)
            return;
        Record.PokerCardOptionsLists = [.. table.Piles.Select(pile => pile.Snapshot())];
        Record.stepActions = [.. history.StepActions];
        (Record.playTimeShow, Record.StartCalcTime) = (clock.Text, false);
    }

    void GameDataGet()
    {
        ClearTable();
        foreach (var (pile, saved) in table.Piles.Zip(Record.PokerCardOptionsLists))
            pile.Restore(pile.IsColumn ? saved : saved.Select(card => card with { Isback = pile == washedCardsList }));
        history.Restore(Record.stepActions);
        Record.state = GameState.Playing;
        RefreshPositionAfterLhOrDeviceChange();
        BeginPlay();

        // Whatever the saved table had left undone, the game must be able to go on from it.
        foreach (var column in DealCardsTotalList)
            CheckLastCard(column);
        followUp.Run(CheckCanCollect());
        CheckIsWin();
    }
}
