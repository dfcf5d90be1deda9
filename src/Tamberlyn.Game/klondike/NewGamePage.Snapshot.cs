/*
 * Saves the table and its undo steps into the record, and rebuilds both from it when StartGame
 * continues a saved game.
 */
namespace Tamberlyn.Game;

public sealed partial class NewGamePage
{
    public void GameDataSave()
    {
        CancelSelectCardList(quick: true);
        Record.StartCalcTime = false;
        Record.playTimeShow = clock.Text;

        // A celebration takes the cards off their piles.
        if (table.CardsOnPiles != Pack.StandardSize)
            return;
        Record.PokerCardOptionsLists = [.. table.Piles.Select(pile => pile.Snapshot())];
        Record.stepActions = [.. history.StepActions];
    }

    void GameDataGet()
    {
        // Piles are matched to their saved cards by position alone, so table.Piles must keep its
        // order between saving and loading.
        foreach (var (pile, saved) in table.Piles.Zip(Record.PokerCardOptionsLists))
            pile.Restore(saved);
        ArrangeTable(time: 0);
        history.Restore(Record.stepActions);
        Record.state = GameState.Playing;
        CommonSetting.Instance.RefreshCollectSite = true;
    }
}
