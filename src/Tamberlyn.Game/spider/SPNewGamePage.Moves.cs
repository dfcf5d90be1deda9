/*
 * Turns the player's taps and drags on the spider table into moves. A press picks up a run, a
 * release puts it back and then moves it by tap or drop, and a tap on the stock deals a row. Each
 * action enters the history and the step count, then gives the timed rest, such as collecting runs
 * and testing for a loss, to followUp, which masks the table until it is done. FollowUp.Finish can
 * take those steps without their waits, so no step may count on time having passed.
 */
namespace Tamberlyn.Game;

// The player's taps and drags, and what follows from them.
public sealed partial class SPNewGamePage
{
    const int TurnUpScore = 10, RunScore = 130;

    // Seconds.
    const float TapToEmptyTime = 0.08f, TurnUpTime = 0.1f;
    /// <summary>
    /// For a run of 13 the last card leaves at 12 × 0.05 = 0.6 s and lands at 1 s, just within
    /// CollectTime.
    /// </summary>
    const float BeforeCollect = 0.2f, CollectFlightTime = 0.4f, RunCardInterval = 0.05f, CollectTime = 1.1f;

    bool ICardPage.TakesEcho(PokerCard card) => false;

    void ICardPage.OnPlayerSelected(PokerCard card)
    {
        if (!IsPlayersTurn)
            return;
        clock.Run();
        // Whatever is still held goes back first, without a slide, so that only one run is ever
        // picked up.
        CancelSelectCardList(quick: true);
        if (!SpiderRules.CanPickUp(card))
            return;
        table.PickUp(card);
        ShowStrips(card.Pile!);
    }

    void ICardPage.OnPlayerRelease(PokerCard card)
    {
        // The run and whether it was dragged are read before PutBack ends the hold, since the move
        // needs both afterwards.
        List<PokerCard> run = [.. table.SelectedCardsList];
        var dragged = run.Exists(held => held.DragOrNot);
        // Null means that nothing was held, as after a press on a card that CanPickUp refused.
        if (table.PutBack() is not { } source)
            SwitchSpacing(card.Pile);
        else if (dragged)
            Drop(run, source);
        else
            AutoMoveToAvaiblePlace(run, source);
    }

    void ICardPage.ClickCardBackToOpen(PokerCard card)
    {
        // The rows that show beside the top card are the stock as much as it is.
        if (!IsPlayersTurn || card.Pile != washedCardsList)
            return;
        clock.Run();
        if (!SpiderRules.CanDealRow(washedCardsList, DealCardsTotalList, CommonSetting.Instance.UnlimitedDealCard))
            return;
        // Entered before the row is dealt, because runs that the row completes add entries of
        // their own, which have to follow this one.
        history.Add(SPStepAction.DealtRow());
        scoreboard.CountStep();
        AudioControl.Instance.PlaySound(Config.SoundType.spiderDeal);
        followUp.Run(DealRow());
    }

    public void CancelSelectCardList(bool quick)
    {
        if (table.PutBack() is { } source)
            RefreshColumnInfo(source, quick ? 0 : SlideTime);
    }

    void AutoMoveToAvaiblePlace(List<PokerCard> run, CardPile source)
    {
        if (SpiderRules.TapTarget(run[0], DealCardsTotalList) is { } target)
        {
            CardsFromSelectedToPlayPool(run.Count, source, target, click: true);
            return;
        }

        AudioControl.Instance.PlaySound(Config.SoundType.stop);
        run.ForEach(card => card.Shake());
    }

    /// <summary>The nearest column within reach that takes any of the cards gets those; the others go back.</summary>
    void Drop(List<PokerCard> run, CardPile source)
    {
        // Only the sideways distance counts, so a run can be let go at any height. Leaving out the
        // source sends a run dropped over its own column back.
        var target = DealCardsTotalList
            .Where(column => column != source && SpiderRules.CardsTaken(run, column) > 0 && Distance(column) <= layout.DropReach)
            .MinBy(Distance);
        if (target is null)
            RefreshColumnInfo(source);
        else
            CardsFromSelectedToPlayPool(SpiderRules.CardsTaken(run, target), source, target, click: false);

        float Distance(CardPile column) => Math.Abs(layout.ColumnPlace(column.Code).X - run[0].X);
    }

    void CardsFromSelectedToPlayPool(int count, CardPile source, CardPile target, bool click)
    {
        var time = target.Count > 0 ? SlideTime : click ? TapToEmptyTime : 0;
        source.MoveTop(count, target);
        history.Add(SPStepAction.Moved(source, target, count));
        scoreboard.CountStep();
        // This also lays the source out again, which slides home the cards of a dropped run that
        // the target did not take.
        CheckLastCard(source);
        RefreshColumnInfo(target, time);
        followUp.Run(AfterMove(target, testsForLoss: !click));
    }

    IEnumerable<float> AfterMove(CardPile target, bool testsForLoss)
    {
        if (SpiderRules.EndsInCompletedRun(target))
        {
            // Longer than SlideTime, so the moved cards have landed before the run leaves.
            yield return BeforeCollect;
            CollectCard(target);
            // CollectCard ends with the test for a win, and a finished game needs neither the
            // turn-up nor the test for a loss.
            if (win.GameOver)
                yield break;
            // The uncovered card turns up at 0.55 s, while the run is still flying. The second
            // half keeps the table masked until the run has landed.
            yield return CollectTime / 2;
            CheckLastCard(target);
            yield return CollectTime / 2;
        }

        if (testsForLoss)
            CheckIsLost();
    }

    IEnumerable<float> DealRow()
    {
        // DealCards moves the cards between the piles at once and returns the length of their
        // flight, so this wait is only for the eye.
        yield return DealCards(SpiderPile.ColumnCount);
        foreach (var wait in CheckCanCollect())
            yield return wait;
        CheckIsLost();
    }

    /// <summary>Collects the completed runs of all columns together.</summary>
    IEnumerable<float> CheckCanCollect()
    {
        // The list is fixed before any run is taken. A query left open would be run again for
        // CheckLastCard and no longer find these columns.
        var completed = DealCardsTotalList.Where(SpiderRules.EndsInCompletedRun).ToList();
        completed.ForEach(CollectCard);
        if (completed.Count == 0 || win.GameOver)
            yield break;
        yield return CollectTime;
        completed.ForEach(CheckLastCard);
    }

    /// <summary>Sends a column's completed run to the pile, the ace first.</summary>
    void CollectCard(CardPile column)
    {
        for (var sent = 0; sent < Pack.Ranks; sent++)
        {
            // Taking one card at a time from the top turns the run over in the pile: the ace goes
            // in first and the king ends on top.
            column.MoveTop(1, CollectionCardsList_1);
            var card = CollectionCardsList_1[^1];
            card.ShowsOnly(null);
            card.MoveTo(layout.CompletedPlace(card.CardIndex), CollectFlightTime, sent * RunCardInterval);
        }

        scoreboard.ScoreChange(RunScore);
        history.Add(SPStepAction.Moved(column, CollectionCardsList_1, Pack.Ranks));
        AudioControl.Instance.PlaySound(Config.SoundType.spidercollect);
        // Tested last, when the run's score and history entry are in.
        CheckIsWin();
    }

    /// <summary>Turns up the card that has been uncovered in a column, if one has, and lays the column out.</summary>
    void CheckLastCard(CardPile column)
    {
        // An empty column has no Top, so it scores nothing and is only laid out.
        if (column.Top is { IsBack: true } uncovered)
        {
            uncovered.BackToOpen(TurnUpTime);
            scoreboard.ScoreChange(TurnUpScore);
        }

        RefreshColumnInfo(column);
    }
}
