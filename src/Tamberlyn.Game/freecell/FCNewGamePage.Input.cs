using static Tamberlyn.Game.FreeCellPlace;

namespace Tamberlyn.Game;

// From the player's presses, taps and drops to moves.
public sealed partial class FCNewGamePage
{
    /// <summary>The pile on which the last pressed card lay at the press.</summary>
    int SelectedCardColumn = PokerCard.StockCode;

    IReadOnlyList<PokerCard> SelectedCardsList => table.SelectedCardsList;

    public bool HasPressSound(PokerCard card) => !card.IsDimmed;

    public bool TakesEcho(PokerCard card) => CardRules.IsCollectable(SelectedCardsList, board.CollectionCardsTotalList);

    public void OnPlayerSelected(PokerCard card)
    {
        SelectedCardColumn = card.CardColumn;
        if (BeginAction() && board.CanLift(card))
            table.PickUp(card);
    }

    public void OnPlayerRelease(PokerCard card)
    {
        // Quick play would at once take back a card that the player has just fetched from a foundation.
        var startsQuickPlay = Record.isAuto && !IsFoundation(card.CardColumn);
        if (SelectedCardsList is [{ DragOrNot: true } first, ..])
            Drop(Places.DropTarget(board.TargetsOf(SelectedCardsList), first.Position));
        else if (SelectedCardsList.Count > 0)
            AutoMoveToAvaiblePlace();
        if (startsQuickPlay)
            OnBgDoubleClick();
    }

    /// <summary>Collects the last card of the pressed card's column, if an automatic move would.</summary>
    public void OnPlayerDoubleClick(PokerCard card)
    {
        if (BeginAction() && IsColumn(SelectedCardColumn))
            Collect(board.DealCardsTotalList[SelectedCardColumn]);
    }

    public void CancelSelectCardList(bool quick)
    {
        if (table.PutBack() is { } source)
            RefreshColumnSite(source, quick ? AtOnce : MoveTime);
    }

    /// <summary>The slot of column 0 to 7 was clicked.</summary>
    public void OnCardAreaRelease(int toColumn) => OfferHandTo(board.DealCardsTotalList[toColumn]);

    /// <summary>The slot of foundation 0 to 3 was clicked.</summary>
    public void OnCollectAreaRelease(int toColumn) => OfferHandTo(board.CollectionCardsTotalList[toColumn]);

    /// <summary>Starts the clock and clears the way for an action of the player's; false when no game is being played.</summary>
    bool BeginAction()
    {
        if (Record.state != GameState.Playing)
            return false;
        clock.Run();
        hints.Stop();
        CancelSelectCardList(quick: true);
        return true;
    }

    void OfferHandTo(CardPile pile)
    {
        if (SelectedCardsList.Count > 0)
            Drop(board.TargetsOf(SelectedCardsList).Contains(pile) ? pile : null);
    }

    /// <summary>Lets the cards in hand go onto a pile that takes them, or back to their own when there is none.</summary>
    void Drop(CardPile? target)
    {
        if (target is null)
        {
            CancelSelectCardList(quick: false);
            return;
        }

        MoveHandTo(target, isDropped: true);
        if (CheckIsWin())
            return;
        if (board.OperateHint().Count > 0)
            CheckCanAutoCollect();
        else
            Lose();
    }

    /// <summary>The move of a tap.</summary>
    void AutoMoveToAvaiblePlace()
    {
        if (board.TapTargetOf(SelectedCardsList) is { } target)
        {
            MoveHandTo(target, isDropped: false);
            if (!CheckIsWin())
                CheckCanAutoCollect();
            return;
        }

        var refused = SelectedCardsList.ToList();
        CancelSelectCardList(quick: true);
        AudioControl.Instance.PlaySound(Config.SoundType.stop);
        refused.ForEach(card => card.Shake());
    }

    /// <summary>A foundation takes only the last card of a run; the others go back.</summary>
    void MoveHandTo(CardPile target, bool isDropped)
    {
        var count = IsFoundation(target.Code) ? 1 : SelectedCardsList.Count;
        var source = table.PutBack()!;
        var time = IsFoundation(target.Code) ? FoundationFlight.Seconds(source, target)
            : isDropped && target.IsColumn ? AtOnce
            : MoveTime;
        Move(source, target, count, time);
    }
}
