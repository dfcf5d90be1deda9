namespace Tamberlyn.Game;

public sealed partial class NewGamePage
{
    /// <summary>The places of the last layout.</summary>
    public KlondikeLayout Places { get; private set; } = new(IsLandscape: true, LeftHand: false, ScreenBottom: 0);

    public void DeviceChangeOnOnOrientationChange()
    {
        table.PutBack();
        hints.Stop();
        table.MiddleUI.Y = KlondikeLayout.MiddleY();
        Places = new(CanvasInfo.IsHorScreen, CommonSetting.Instance.LeftHand, table.Bounds.GetLeftDown().Y);

        foreach (var (index, slot) in dealcardbgground.Index())
            slot.Position = Places.ColumnPlace(index);
        foreach (var (index, slot) in collectbgground.Index())
            slot.Position = CollectEffs[index].Position = Places.EndPositionGet(index);
        btnResetBackCards.Position = unenableSpritebg.Position = Places.initCardPos;
        ArrangeTable(time: 0);
        table.RefreshBackground();
    }

    public void RefreshLeftHand()
    {
        // A closed page is laid out when it opens.
        if (IsOpen)
            DeviceChangeOnOnOrientationChange();
    }

    void ArrangeTable(float time)
    {
        foreach (var pile in table.Piles)
            Arrange(pile, time);
    }

    /// <summary>
    /// Sends a pile's cards to their places in that many seconds, and lets only those be pressed that can be picked up.
    /// </summary>
    void Arrange(CardPile pile, float time)
    {
        pile.Arrange(row => Places.PlaceOf(pile, row), time);
        foreach (var card in pile)
            card.CardBgBoxCollider2D.IsEnable = pile.IsColumn || card == pile.Top;
    }
}
