using static Tamberlyn.Game.KlondikePiles;

namespace Tamberlyn.Game;

public sealed partial class NewGamePage
{
    // Seconds of flight.
    const float ShortFlight = 0.08f, WasteFlight = 0.2f, StockFlight = 0.1f;

    // Seconds for each half of an uncovered card's turn, and before it.
    const float UncoverTurn = 0.1f, UncoverDelay = 0.05f;

    /// <summary>The code of the pile on which the last pressed card lay.</summary>
    int SelectedCardColumn = StockCode;

    public void OnPlayerSelected(PokerCard card)
    {
        if (!BeginAction())
            return;
        SelectedCardColumn = card.CardColumn;
        table.PickUp(card);
    }

    public void OnPlayerRelease(PokerCard card)
    {
        var cardColumn = card.CardColumn;
        if (table.SelectedCardsList is [var first, ..])
        {
            var (run, wasDragged) = (table.SelectedCardsList.ToList(), first.DragOrNot);
            var source = table.PutBack()!;
            if (wasDragged)
                Drop(run, source);
            else
                AutoMoveToAvaiblePlace(run, source);
        }

        // Quick play would at once take back a card that the player has fetched from a foundation.
        if (!IsFoundation(cardColumn))
            OnBgDoubleClick();
    }

    public void CancelSelectCardList(bool quick)
    {
        if (table.PutBack() is { } source)
            Arrange(source, quick ? 0 : ShortFlight);
    }

    /// <summary>Draws from the stock.</summary>
    public void ClickCardBackToOpen(PokerCard card)
    {
        if (card.Pile != Stock || !BeginAction())
            return;
        var count = Math.Min(Record.cardMode == DrawMode.Three ? DrawMode.Three : DrawMode.One, Stock.Count);
        for (var drawn = 0; drawn < count; drawn++)
        {
            Stock.Top!.IsBack = false;
            Stock.MoveTop(1, Waste);
        }

        AddStep(new() { From = StockCode, To = WasteCode, CardCount = count });
        Arrange(Waste, Waste.Count == 1 ? ShortFlight : WasteFlight);
        AudioControl.Instance.PlaySound(Config.SoundType.dealone);
        OnBgDoubleClick();
        CheckDeadEnd();
    }

    public void OnPopStepRelease()
    {
        if (!BeginAction() || !history.AcceptsPress() || history.TakeBack(last => last.UodoStep(piles)) is not { } step)
            return;
        collector.Stop();
        Record.score -= KlondikeRules.ScoreOf(step, Record.scoreMode);
        if (step.IsResetWashedList && Record.flipCardCount != GameData.UnlimitedPasses)
            Record.flipCardCount++;
        Arrange(Stock, StockFlight);
        Arrange(Waste, step.From == WasteCode ? WasteFlight : ShortFlight);
        ArrangeTable(ShortFlight);

        Record.steps++;
        streak.scoresoundIndex = 0;
        RefreshControls();
        CheckCanAutoCollect();
    }

    /// <summary>Turns a pile's top card up if it lies face down, and tells whether it did.</summary>
    static bool CheckLastCard(CardPile pile)
    {
        if (pile.Top is not { IsBack: true } card)
            return false;
        card.BackToOpen(UncoverTurn, UncoverDelay);
        return true;
    }

    /// <summary>Starts the clock and clears the way for something that the player does; false when no game is in play.</summary>
    bool BeginAction()
    {
        if (Record.state != GameState.Playing || request.IsPending)
            return false;
        clock.Run();
        hints.Stop();
        CancelSelectCardList(quick: true);
        return true;
    }

    void AutoMoveToAvaiblePlace(List<PokerCard> run, CardPile source)
    {
        if (KlondikeRules.TapTarget(run, piles) is not { } target)
        {
            AudioControl.Instance.PlaySound(Config.SoundType.stop);
            run.ForEach(card => card.Shake());
            return;
        }

        Move(source, run.Count, target, FlightByHand(source, target));
        if (target.IsColumn)
            AudioControl.Instance.PlaySound(Config.SoundType.dealone);
        CheckEnd();
    }

    void Drop(List<PokerCard> run, CardPile source)
    {
        if (Places.DropTarget(run, run[0].Position, piles) is not { } target
            || KlondikeRules.FittingTail(run, target) is not (> 0 and var count))
        {
            Arrange(source, ShortFlight);
            return;
        }

        // Cards dropped on a column are there already.
        Move(source, count, target, target.IsColumn ? 0 : FlightByHand(source, target));
        CheckEnd();
    }

    /// <summary>After a move by hand: a tap and a drop may equally have won the game or left it without a move.</summary>
    void CheckEnd()
    {
        if (!CheckIsWin())
            CheckDeadEnd();
    }

    float FlightByHand(CardPile source, CardPile target) =>
        source == Waste ? WasteFlight : target.IsColumn ? ShortFlight : FoundationFlight.Seconds(source, target);

    /// <summary>Makes a move that the rules allow: the cards, the card that they uncover, the record and the score.</summary>
    void Move(CardPile source, int count, CardPile target, float flight)
    {
        source.MoveTop(count, target);
        AddStep(new() { From = source.Code, To = target.Code, CardCount = count, PreCardIsBack = CheckLastCard(source) });

        Arrange(source, ShortFlight);
        Arrange(target, flight);
        if (IsFoundation(target.Code))
            PlayCollectionEffect(target);
    }

    void PlayCollectionEffect(CardPile foundation)
    {
        CollectEffs[foundation.Index].PlayAt(Places.PlaceOf(foundation, 0));
        if (history.StepActions is [.., var before, _] && !IsFoundation(before.To))
            streak.scoresoundIndex = 1;
        streak.PlayCollectSound();
    }

    void OnResetBackCardsRelease()
    {
        if (!BeginAction() || Stock.Count > 0 || Waste.Count == 0 || !KlondikeRules.AllowsRecycle(Record))
            return;
        if (Record.flipCardCount != GameData.UnlimitedPasses)
            Record.flipCardCount--;
        if (!KlondikeRules.AllowsRecycle(Record))
            lastPass = StartRoutine(SetOpenCardDisable());
        ResetOpenToBack();
        AddStep(new() { IsResetWashedList = true });
    }

    /// <summary>Turns the waste over into the stock. Its top third follows the rest, so that it is seen to pour over.</summary>
    void ResetOpenToBack()
    {
        var stragglers = Waste.Count / 3;
        while (Waste.Top is { } card)
        {
            card.IsBack = true;
            Waste.MoveTop(1, Stock);
            card.MoveTo(Places.initCardPos, StockFlight, card.CardIndex < stragglers ? StockFlight : 0);
        }
    }

    void AddStep(StepAction step)
    {
        history.Add(step);
        Record.steps++;
        Record.score += KlondikeRules.ScoreOf(step, Record.scoreMode);
        RefreshControls();
    }
}
