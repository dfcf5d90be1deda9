using static Tamberlyn.Game.FreeCellPlace;

namespace Tamberlyn.Game;

/// <summary>
/// Where FreeCell's cards lie, as places on the table. Foundations and free cells share a row above the columns in portrait and
/// stand on either side of them in landscape; the left hand mirrors them, never the columns.
/// </summary>
/// <param name="IsLandscape">The screen lies on its side.</param>
/// <param name="HasDeepBar">The bar reaches further down, as on the tallest screen.</param>
/// <param name="ScreenSize">In canvas units.</param>
/// <param name="LeftHand">The player's setting.</param>
public readonly record struct FreeCellLayout(bool IsLandscape, bool HasDeepBar, Vector2 ScreenSize, bool LeftHand)
{
    /// <summary>
    /// On a phone: the distance between the cards of a column that has room, and the step by which a long one closes up.
    /// </summary>
    const float dealcardAreaIntervalY = 40, Step = 2;

    // Landscape: beyond this x on either side a drop is meant for the four places there.
    const float SideAreaX = 470;

    // Portrait: a drop this far above the columns' first cards is meant for the top row.
    const float TopRowMargin = 35;

    // Portrait: the width of a phone, on which the table has its own size, and how much larger a wider screen makes it.
    const float PhoneWidth = 720, MostZoom = 1.3f;

    // Portrait, on a phone: the y of the top row, and the height of a card.
    const float PhoneTopRowY = 523, PhoneCardHeight = 108;

    // Portrait: the gap above the menu below the table.
    const float MenuGap = 6;

    public static FreeCellLayout Current =>
        new(CanvasInfo.IsHorScreen, GameHelper.IphoneX(), Stage.Current.Screen.Size, CommonSetting.Instance.LeftHand);

    /// <summary>How far below the top of the screen the table's origin lies.</summary>
    /// <remarks>A larger portrait table reaches further down, so that its top row stays clear of the bar.</remarks>
    public float OriginDepth =>
        IsLandscape ? 710 : (HasDeepBar ? 800 : 720) + (Zoom - 1) * (PhoneTopRowY + PhoneCardHeight / 2);

    public Vector2 CardSize => IsLandscape ? PokerCard.NativeSize : new Vector2(81, PhoneCardHeight) * Zoom;

    /// <summary>The places and cards of a portrait table grow with the screen's width, up to a limit.</summary>
    float Zoom => IsLandscape ? 1 : Math.Clamp(ScreenSize.X / PhoneWidth, 1, MostZoom);

    /// <summary>The place of column 0's first card.</summary>
    Vector2 dealCardsPosition => IsLandscape ? new(-385, 550) : new Vector2(-311, 360) * Zoom;

    float dealcardAreaIntervalX => IsLandscape ? 110 : 89 * Zoom;

    /// <summary>Between the places on either side. On the smallest screen they close up to end above the menu's handle.</summary>
    float SidePitch => ScreenSize is { X: <= 1280, Y: <= 720 } ? 136 : 150;

    /// <summary>The lowest y at which a card is clear of the screen's edge, and in portrait of the menu.</summary>
    float LowestY =>
        OriginDepth - ScreenSize.Y + (IsLandscape ? 80 : GameView.PortraitBarHeight + MenuGap + CardSize.Y / 2);

    /// <summary>How far from a place the cards may be dropped and still reach it.</summary>
    float DropReach => IsLandscape ? 80 : 60 * Zoom;

    /// <summary>The place of a pile's first card.</summary>
    public Vector2 SlotOf(int code)
    {
        if (IsColumn(code))
            return dealCardsPosition + new Vector2(dealcardAreaIntervalX * code, 0);

        var isCell = IsCell(code);
        var index = code - (isCell ? FirstCell : FirstFoundation);
        var place = IsLandscape
            ? new Vector2(isCell ? 580 : -580, dealCardsPosition.Y - SidePitch * index)
            : new Vector2((isCell ? 56 : -311) + 85 * index, PhoneTopRowY) * Zoom;
        return LeftHand ? place with { X = -place.X } : place;
    }

    public Vector2 PlaceOf(CardPile pile, int row) =>
        SlotOf(pile.Code) - new Vector2(0, pile.IsColumn ? row * CalcColumnSpaceAvg(pile.Count) : 0);

    /// <summary>The distance between the cards of a column of that length, which closes up to stay on the table.</summary>
    public float CalcColumnSpaceAvg(int cards)
    {
        var (spacing, step) = (dealcardAreaIntervalY * Zoom, Step * Zoom);
        while (spacing > 0 && dealCardsPosition.Y - spacing * (cards - 1) < LowestY)
            spacing -= step;
        return spacing;
    }

    /// <summary>The nearest of the piles in the part of the table where the cards were let go, if it is near enough.</summary>
    public CardPile? DropTarget(IEnumerable<CardPile> candidates, Vector2 drop)
    {
        var (nearest, least) = ((CardPile?)null, float.PositiveInfinity);
        foreach (var pile in candidates)
        {
            if (DropDistance(pile.Code, drop) is var distance && distance < least)
                (nearest, least) = (pile, distance);
        }

        return least <= DropReach ? nearest : null;
    }

    /// <summary>Measured along the row in which the pile stands; infinite from any other part of the table.</summary>
    float DropDistance(int code, Vector2 drop)
    {
        var slot = SlotOf(code);
        if (AreaAt(drop) != AreaAt(slot))
            return float.PositiveInfinity;
        return Math.Abs(IsLandscape && !IsColumn(code) ? drop.Y - slot.Y : drop.X - slot.X);
    }

    Area AreaAt(Vector2 place)
    {
        if (!IsLandscape)
            return place.Y > dealCardsPosition.Y + TopRowMargin * Zoom ? Area.TopRow : Area.Middle;
        return place.X >= SideAreaX ? Area.Right : place.X < -SideAreaX ? Area.Left : Area.Middle;
    }

    enum Area { Middle, TopRow, Left, Right }
}
