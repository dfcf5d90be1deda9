using static Tamberlyn.Game.KlondikePiles;

namespace Tamberlyn.Game;

/// <summary>Where Klondike's places and cards lie in one screen shape, and which place a dropped card aims at.</summary>
/// <param name="IsLandscape">Foundations and stock stand at the two sides; in portrait they form a top row.</param>
/// <param name="LeftHand">Everything but the columns is mirrored.</param>
/// <param name="ScreenBottom">The y of the screen's lower edge.</param>
public sealed record KlondikeLayout(bool IsLandscape, bool LeftHand, float ScreenBottom)
{
    // The steps below a face-down and a face-up card of a column, and between the three cards of the waste's fan.
    const float dealcardAreaBackIntervalY = 10, dealcardAreaIntervalY = 40, opencardAreaIntervalX = 30;
    const int FanSize = 3;

    // In landscape, a card this far from the middle is over the foundations.
    const float FoundationSide = 470;

    // In landscape, a card dropped above the columns from this one on is on its way back to the waste.
    const int FirstColumnByWaste = 4;

    public Vector2 initCardPos => Mirrored(IsLandscape ? new(510, 314) : new(306, 523));

    /// <summary>The middle of the waste's fan.</summary>
    Vector2 openCardPos => Mirrored(IsLandscape ? new(506, 515) : new(150, 523));

    float dealcardAreaIntervalX => IsLandscape ? 114 : 102;

    float ColumnsY => IsLandscape ? 515 : 360;

    /// <summary>A card above this has left the columns.</summary>
    float checkCollectAreaY => ColumnsY + 35;

    /// <summary>The lowest place of a card. In portrait the bar's menu lies below it.</summary>
    float LowestY => ScreenBottom + PokerCard.NativeSize.Y / 2 + (IsLandscape ? 8 : 133);

    /// <summary>How far from a place, to either side, a card may be dropped.</summary>
    float DropWindow => IsLandscape ? 80 : 60;

    /// <summary>The y of the table's origin below the top of the screen.</summary>
    public static float MiddleY() => CanvasInfo.IsHorScreen ? -680 : GameHelper.IphoneX() ? -810 : -720;

    public Vector2 ColumnPlace(int column) => new((column - ColumnCount / 2) * dealcardAreaIntervalX, ColumnsY);

    public Vector2 EndPositionGet(int collectIndex) =>
        Mirrored(IsLandscape ? new(-535, 515 - 150 * collectIndex) : new(ColumnPlace(collectIndex).X, 523));

    /// <summary>The place of a pile's card. The row after the last is where the next card would go.</summary>
    public Vector2 PlaceOf(CardPile pile, int row) => pile.Code switch
    {
        StockCode => initCardPos,
        WasteCode => openCardPos + new Vector2((PlaceInFan(pile, row) - 1) * opencardAreaIntervalX, 0),
        >= FirstFoundationCode => EndPositionGet(pile.Index),
        _ => ColumnPlace(pile.Code) - new Vector2(0, DepthInColumn(pile, row)),
    };

    /// <summary>
    /// The pile that a run aims at when it is let go with its first card at a point. The move may still refuse it.
    /// </summary>
    public CardPile? DropTarget(IReadOnlyList<PokerCard> run, Vector2 point, KlondikePiles piles)
    {
        var isHigh = point.Y > checkCollectAreaY;
        var aimsAtFoundations = IsLandscape ? Mirrored(point).X <= -FoundationSide : isHigh;
        var nearest = (aimsAtFoundations ? piles.CollectionCardsTotalList : piles.DealCardsTotalList)
            .Where(pile => KlondikeRules.IsAllowed(run, pile)).MinBy(Distance);
        if (nearest is not null && Distance(nearest) <= DropWindow)
            return nearest;

        // The column right under the card may take a part of the run.
        var under = (int)MathF.Round((point.X - ColumnPlace(0).X) / dealcardAreaIntervalX);
        var misses = aimsAtFoundations || (IsLandscape && (nearest is null || (isHigh && under >= FirstColumnByWaste)));
        return misses ? null : piles.DealCardsTotalList.ElementAtOrDefault(under);

        float Distance(CardPile pile) =>
            Vector2.Abs(PlaceOf(pile, 0) - point) is var offset && IsLandscape && aimsAtFoundations ? offset.Y : offset.X;
    }

    /// <summary>0 to 2 from the left. The cards under the fan lie at its first place.</summary>
    static int PlaceInFan(CardPile waste, int row) => Math.Max(0, row - Math.Max(0, waste.Count - FanSize));

    /// <summary>The face-up cards close ranks when the column would otherwise run off the table.</summary>
    float DepthInColumn(CardPile column, int row)
    {
        var faceDown = column.TakeWhile(card => card.IsBack).Count();
        var room = ColumnsY - LowestY - faceDown * dealcardAreaBackIntervalY;
        var step = Math.Min(dealcardAreaIntervalY, room / Math.Max(1, column.Count - faceDown - 1));
        return Math.Min(row, faceDown) * dealcardAreaBackIntervalY + Math.Max(0, row - faceDown) * step;
    }

    Vector2 Mirrored(Vector2 place) => LeftHand ? place with { X = -place.X } : place;
}
