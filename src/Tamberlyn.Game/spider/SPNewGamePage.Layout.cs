namespace Tamberlyn.Game;

public sealed partial class SPNewGamePage
{
    // Seconds that a card takes to its place in a column.
    const float SlideTime = 0.1f;

    readonly SPPokerCardList_Deal_Para[] PokerCardList_Deal_ParaList = new SPPokerCardList_Deal_Para[SpiderPile.ColumnCount];

    SpiderLayout layout = SpiderLayout.Current();

    public void DeviceChangeOnOnOrientationChange()
    {
        LayOut(SpiderLayout.Current());
        table.RefreshBackground();
    }

    public void RefreshLeftHand() => LayOut(SpiderLayout.Current().WithRunsOverColumn());

    void LayOut(SpiderLayout places)
    {
        layout = places;
        (table.MiddleUI.Y, table.CardSize) = (SpiderLayout.MiddleY, layout.CardSize);
        foreach (var (column, slot) in dealcardbgground.Index())
            slot.Position = layout.ColumnPlace(column);
        btnResetBackCards.Position = layout.StockPlace(0);
        completedRunsSlot.Position = layout.CompletedPlace(0);
        RefreshPositionAfterLhOrDeviceChange();
    }

    /// <summary>Puts every card at its place at once.</summary>
    void RefreshPositionAfterLhOrDeviceChange()
    {
        hints.Stop();
        table.PutBack();
        table.SettleCards();
        washedCardsList.Arrange(layout.StockPlace, time: 0);
        CollectionCardsList_1.Arrange(layout.CompletedPlace, time: 0);
        foreach (var column in DealCardsTotalList)
            RefreshColumnInfo(column, time: 0);
    }

    /// <summary>Brings the look of a column up to date with its cards.</summary>
    void RefreshColumnInfo(CardPile column, float time = SlideTime)
    {
        RefreshColumnMaskAndSpace(column);
        RefreshColumnSite(column, time);
    }

    /// <summary>Dims the cards above the movable run and chooses the column's spacing. No card moves yet.</summary>
    void RefreshColumnMaskAndSpace(CardPile column)
    {
        var runStart = SpiderRules.RunStart(column);
        foreach (var card in column)
            card.SetMaskEnable(card.CardIndex < runStart);
        PokerCardList_Deal_ParaList[column.Code] = Spacing(column, even: false);
    }

    void RefreshColumnSite(CardPile column, float time = SlideTime)
    {
        column.Arrange(row => PlaceIn(column, row), time);
        ShowStrips(column);
    }

    /// <summary>Tells each card of a column how much of it the next one leaves in sight.</summary>
    void ShowStrips(CardPile column)
    {
        var (spacing, runStart) = (PokerCardList_Deal_ParaList[column.Code], SpiderRules.RunStart(column));
        foreach (var (row, card) in column.Index())
            card.ShowsOnly(card == column.Top ? null : spacing.StepAfter(card, row, runStart));
    }

    /// <summary>A tap on a card that cannot move switches its column between the normal and the even spacing.</summary>
    void SwitchSpacing(CardPile? pile)
    {
        if (pile is not { IsColumn: true })
            return;
        PokerCardList_Deal_ParaList[pile.Code] = Spacing(pile, even: !PokerCardList_Deal_ParaList[pile.Code].IsEven);
        RefreshColumnSite(pile);
    }

    Vector2 PlaceIn(CardPile column, int row) =>
        layout.ColumnPlace(column.Code) - new Vector2(0, PokerCardList_Deal_ParaList[column.Code].DepthOf(column, row));

    SPPokerCardList_Deal_Para Spacing(CardPile column, bool even)
    {
        var room = layout.ColumnRoom(table.Bounds.GetLeftDown().Y);
        return even
            ? SPPokerCardList_Deal_Para.CalcColumnSpaceAvg(column, room)
            : SPPokerCardList_Deal_Para.CalcColumnSpace(column, room);
    }
}
