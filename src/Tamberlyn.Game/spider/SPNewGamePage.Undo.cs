/*
 * Takes back the player's last action in Spider, with its cards and its score. A press runs Undo
 * as a follow-up, whose waits leave time for the animations, and no press counts while a follow-up
 * is pending. Undo draws records from the history, newest first, and UodoStep reverses one at a
 * time: a dealt row through ReturnRow, all else through ReturnCards.
 */
namespace Tamberlyn.Game;

public sealed partial class SPNewGamePage
{
    // What an undo takes from the score. A dealt row costs more, and gives the price of the undo back.
    const int UndoCost = 5, RowUndoCost = 100;

    // Seconds.
    const float MoveBackTime = 0.08f, RowBackTime = 0.4f, RowCardInterval = 0.05f, RunBackTime = 0.2f, AfterRunBack = 0.9f;

    public void OnPopStepRelease()
    {
        if (!IsPlayersTurn)
            return;
        clock.Run();
        CancelSelectCardList(quick: true);
        hints.Stop();
        if (history.AcceptsPress())
            followUp.Run(Undo());
    }

    /// <summary>Takes back the runs that the player's last action completed, one by one, and then that action.</summary>
    IEnumerable<float> Undo()
    {
        var step = history.TakeBack(UodoStep);
        if (step is null)
            yield break;
        // Charged once per undo, however many records the loop below goes through.
        scoreboard.ScoreChange(-UndoCost);
        scoreboard.CountStep();
        for (; step is { IsCollectedRun: true }; step = history.TakeBack(UodoStep))
        {
            scoreboard.ScoreChange(-RunScore);
            yield return AfterRunBack;
        }

        // A run is left lying only when a damaged history has no record of what completed it.
        foreach (var wait in CheckCanCollect())
            yield return wait;
    }

    void UodoStep(SPStepAction step)
    {
        if (step.IsDealtRow)
        {
            ReturnRow();
            return;
        }

        var column = DealCardsTotalList[step.From];
        // The card that was turned up is the column's last only until ReturnCards covers it, so
        // this must come first.
        if (step.PreCardIsBack)
        {
            column[^1].IsBack = true;
            scoreboard.ScoreChange(-TurnUpScore);
        }

        if (step.IsCollectedRun)
        {
            // The pile holds a run from ace to king, but the column needs its king first and its
            // ace last.
            var kingFirst = Enumerable.Reverse(CollectionCardsList_1.TakeTop(step.CardCount));
            ReturnCards(kingFirst, column, RunBackTime, RunCardInterval);
        }
        else
        {
            ReturnCards(DealCardsTotalList[step.To].TakeTop(step.CardCount), column, MoveBackTime, interval: 0);
            RefreshColumnInfo(DealCardsTotalList[step.To]);
        }
    }

    void ReturnCards(IEnumerable<PokerCard> cards, CardPile column, float time, float interval)
    {
        var firstRow = column.Count;
        foreach (var card in cards)
            column.Add(card);
        // The spacing depends on the whole column, so all cards are added before any place is
        // worked out.
        RefreshColumnMaskAndSpace(column);
        for (var row = firstRow; row < column.Count; row++)
            column[row].MoveTo(PlaceIn(column, row), time, (row - firstRow) * interval);
        RefreshColumnSite(column);
    }

    void ReturnRow()
    {
        // The last column gives its card first, so the first column's card ends on top of the
        // stock and is dealt first again. The delays run from 0 to 0.45 s.
        foreach (var (turn, column) in DealCardsTotalList.Reverse().Index())
        {
            column.MoveTop(1, washedCardsList);
            var (card, delay) = (washedCardsList[^1], turn * RowCardInterval);
            card.OpenToBack(RowBackTime, delay);
            card.MoveTo(layout.StockPlace(card.CardIndex), RowBackTime, delay).Eased(Ease.Linear);
            RefreshColumnInfo(column);
        }

        // With the 5 that Undo charges, the changes add up to -100 + 5 - 5 = -100.
        scoreboard.ScoreChange(-RowUndoCost);
        scoreboard.ScoreChange(UndoCost);
        AudioControl.Instance.PlaySound(Config.SoundType.spiderundo);
    }
}
