namespace Tamberlyn.Game;

/// <summary>Where the TriPeaks cards lie in one shape of screen, as places on the table.</summary>
public sealed record TriPeaksLayout
{
    const int FullStock = Pack.StandardSize - Peaks.SlotCount - 1;
    const float StockGap = 100, StockStep = 7;

    // A card is a little narrower than the distance between two slots.
    const float CardShare = 0.97f;

    static readonly TriPeaksLayout Portrait = new()
    {
        Pitch = 71, BottomRow = 160, RowStep = 50, WasteRow = -15, TrayHeight = 110, Arc = 250,
    };

    static readonly TriPeaksLayout Landscape = new()
    {
        Pitch = 100, BottomRow = 500, RowStep = 40, WasteRow = 290, TrayHeight = 150, Arc = -250,
    };

    float Pitch { get; init; }

    float BottomRow { get; init; }

    float RowStep { get; init; }

    float WasteRow { get; init; }

    float TrayHeight { get; init; }

    /// <summary>How far above a played card its flight is bent.</summary>
    float Arc { get; init; }

    /// <summary>The tablet shapes have room for a larger game.</summary>
    float Zoom { get; init; } = 1;

    /// <summary>How far below the top of the screen the places are measured from.</summary>
    public float Drop { get; private init; }

    public Vector2 CardSize => PokerCard.NativeSize * (CardShare * Pitch * Zoom / PokerCard.NativeSize.X);

    /// <summary>The place of the waste.</summary>
    public Vector2 openListArea => new(0, WasteRow * Zoom);

    /// <summary>The middle of the peaks.</summary>
    public Vector2 Centre => new(0, (BottomRow + RowStep * (Peaks.RowCount - 1) / 2) * Zoom);

    /// <summary>The frame around the waste and a full stock.</summary>
    public Rect Tray
    {
        get
        {
            var (waste, stockEnd) = (openListArea, StockPlace(FullStock));
            var margin = (TrayHeight * Zoom - CardSize.Y) / 2;
            return Rect.Around((waste + stockEnd) / 2, Vector2.Abs(waste - stockEnd) + CardSize + new Vector2(2 * margin));
        }
    }

    /// <summary>-1 while the stock fans out to the left of the waste, 1 to the right.</summary>
    int StockSide { get; init; }

    public static TriPeaksLayout OfScreen()
    {
        var layout = (CanvasInfo.IsHorScreen, GameHelper.Ipad()) switch
        {
            (true, true) => Landscape with { Zoom = 1.2f, Drop = 1050 },
            (true, false) => Landscape with { Drop = 820 },
            (false, true) => Portrait with { Zoom = 1.3f, Drop = 800 },
            (false, false) => Portrait with { Drop = GameHelper.IphoneX() ? 880 : 780 },
        };
        return layout with { StockSide = CommonSetting.Instance.LeftHand ? 1 : -1 };
    }

    public Vector2 SlotPlace(int slot) =>
        new Vector2(Peaks.ColumnOf(slot) * Pitch, BottomRow + Peaks.RowOf(slot) * RowStep) * Zoom;

    /// <summary>The place of a stock card, the top one having depth 1.</summary>
    public Vector2 StockPlace(int depth) => new Vector2(StockSide * (StockGap + StockStep * (depth + 1)), WasteRow) * Zoom;

    /// <summary>The point towards which the flight from a place to the waste bends.</summary>
    public Vector2 FlightControl(Vector2 from) => new((from.X + openListArea.X) / 2, from.Y + Arc * Zoom);
}
