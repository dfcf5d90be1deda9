namespace Tamberlyn.Game;

// Cards that go to the foundations by themselves, and the win that it all leads to.
public sealed partial class NewGamePage
{
    // A card has gone to a foundation by itself since the table was last checked for a way on.
    bool hasCollected;

    public bool tagForCheckCollection => collector.tagForCheckCollection;

    public void OnBgDoubleClickByUser()
    {
        if (BeginAction())
            collector.Begin(takesAll: true);
    }

    public void OnPlayerDoubleClick(PokerCard card)
    {
        if (BeginAction() && piles.WasteAndColumns.FirstOrDefault(pile => pile.Code == SelectedCardColumn) is { } source)
            CheckCollectCard(source);
    }

    public bool TakesEcho(PokerCard card) => CardRules.IsCollectable(table.SelectedCardsList, Foundations);

    public void FinishPendingWin() => win.FinishPendingWin();

    /// <summary>Quick play, if the player likes it: collects the cards that no column can still need.</summary>
    void OnBgDoubleClick()
    {
        if (Record.isAuto && BeginAction())
            collector.Begin(takesAll: false);
    }

    /// <summary>One card of a run. A run that has taken cards may have taken the last ones that could move.</summary>
    bool CollectNext()
    {
        if (piles.WasteAndColumns.Any(CheckCollectCard))
            return hasCollected = true;
        if (hasCollected)
            CheckDeadEnd();
        hasCollected = false;
        return false;
    }

    /// <summary>Sends a pile's top card to a foundation, if one takes it and it is safe or all cards are to go.</summary>
    bool CheckCollectCard(CardPile source)
    {
        if (source.Top is not { IsBack: false } card || CardRules.FoundationFor(card, Foundations) is not { } foundation
            || !(collector.doubleClick || CardRules.IsSafeToCollect(card, Foundations)))
            return false;
        Move(source, 1, foundation, FoundationFlight.Seconds(source, foundation));
        CheckIsWin();
        return true;
    }

    void CheckCanAutoCollect()
    {
        if (Stock.Count == 0)
            offer.Refresh(CardRules.CanCollectAll(piles.WasteAndColumns, Foundations));
    }

    bool CheckIsWin()
    {
        if (CardRules.AreComplete(Foundations))
            win.Celebrate(Foundations);
        return win.GameOver;
    }
}
