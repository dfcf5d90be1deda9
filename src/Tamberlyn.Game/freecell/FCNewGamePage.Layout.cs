namespace Tamberlyn.Game;

public sealed partial class FCNewGamePage
{
    static FreeCellLayout Places => FreeCellLayout.Current;

    /// <summary>Where dealt cards come from: below the window, which may be taller than the screen's shape.</summary>
    Vector2 initCardPos => new(0, table.MiddleUI.ToLocal(Stage.Screen.WindowRect.Min).Y - table.CardSize.Y);

    public void DeviceChangeOnOnOrientationChange()
    {
        if (!IsGamePageShow)
            return;
        table.MiddleUI.Y = -Places.OriginDepth;
        table.CardSize = Places.CardSize;
        RefreshPositionAfterLhOrDeviceChange();
        table.RefreshBackground();
    }

    public void RefreshLeftHand() => DeviceChangeOnOnOrientationChange();

    void RefreshPositionAfterLhOrDeviceChange()
    {
        hints.Stop();
        CancelSelectCardList(quick: true);
        foreach (var pile in table.Piles)
        {
            slots[pile.Code].Position = Places.SlotOf(pile.Code);
            RefreshColumnSite(pile, AtOnce);
        }
    }

    /// <summary>Sends the cards of any pile to their places, in so many seconds.</summary>
    static void RefreshColumnSite(CardPile pile, float time) => pile.Arrange(row => Places.PlaceOf(pile, row), time);

    /// <summary>Dims the cards that cannot be lifted. Any move may change how long a run may be, in every column.</summary>
    void RefreshAllColumnMask()
    {
        foreach (var pile in table.Piles)
        {
            var firstMovable = pile.IsColumn ? board.FirstMovableRow(pile) : 0;
            foreach (var card in pile)
                card.SetMaskEnable(card.CardIndex < firstMovable);
        }
    }
}
