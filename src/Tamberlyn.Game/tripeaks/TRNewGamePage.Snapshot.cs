namespace Tamberlyn.Game;

// The game in its record: one list for each row, from the bottom row up, and one for the stock with the waste card last.
public sealed partial class TRNewGamePage
{
    /// <summary>The pile that every saved card names. Only its list and its slot tell where it lies.</summary>
    const int SavedColumn = 1;

    /// <summary>
    /// Copies the board into the record. A won one is copied only until its win has been paid, since its stock tells what the
    /// win earns; its cards are gone after that.
    /// </summary>
    public void GameDataSave()
    {
        if (board is not { } game || (game.IsWon && Record.state != GameState.Win))
            return;
        // The record cannot say whether its lost table was told, so it is counted before it may be left.
        if (game.IsLost)
            CountLoss();
        List<List<PokerCardOptions>> lists = [];
        for (var row = 0; row <= Peaks.RowCount; row++)
            lists.Add([]);
        foreach (var slot in game.DealtSlots)
            lists[Peaks.RowOf(slot)].Add(Saved(game.CardAt(slot)!, slot, layout.SlotPlace(slot), !game.IsFaceUp(slot)));
        foreach (var (card, depth) in StockCards)
            lists[Peaks.RowCount].Add(Saved(card.Card, PokerCard.StockCode, layout.StockPlace(depth), isBack: true));
        lists[Peaks.RowCount].Add(Saved(game.Waste, PokerCard.StockCode, layout.openListArea, isBack: false));
        Record.PokerCardOptionsLists = lists;
        Record.stepActions = [.. game.StepActions];
        Record.StartCalcTime = false;
    }

    static PokerCardOptions Saved(PokerCardsForRestart card, int id, Vector2 place, bool isBack) => new()
    {
        Id = id, CardSuit = card.CardSuit, CardNumber = card.CardNumber,
        CardColumn = SavedColumn, Position = place, Isback = isBack,
    };

    /// <summary>Places and faces follow from the slots, so a game saved in one layout continues in any other.</summary>
    void Restore()
    {
        var lists = Record.PokerCardOptionsLists;
        SetBoard(new(lists.Take(Peaks.RowCount).SelectMany(row => row), lists[Peaks.RowCount].Select(saved => saved.Card), Record.stepActions));
        lossCounted = board!.IsLost;
        SettleTable();
    }
}
