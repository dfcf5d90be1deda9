namespace Tamberlyn.Game;

/// <summary>Where things lie on the Spider table in one screen shape and for one hand, in the space of its middle area.</summary>
public sealed record SpiderLayout
{
    // Canvas units.
    const float GroupGap = 20, BarGap = 8;

    const int LastStockGroup = SpiderRules.StockSize / SpiderPile.ColumnCount - 1;

    static readonly SpiderLayout Portrait = new()
    {
        CardSize = new(68, 90),
        dealCardsPosition = new(-319.5f, 415),
        dealcardAreaIntervalX = 71,
        firstEndPos = new(-214, 535),
        initCardPos = new(216, 535),
        GroupStep = new(GroupGap, 0),
        DropReach = 60,
    };

    // The same table a third wider.
    static readonly SpiderLayout Tablet = Portrait with
    {
        CardSize = new(89, 118),
        dealCardsPosition = new(-423, 380),
        dealcardAreaIntervalX = 94,
        firstEndPos = new(-329, 520),
        initCardPos = new(329, 520),
        DropReach = 80,
    };

    static readonly SpiderLayout Landscape = new()
    {
        CardSize = PokerCard.NativeSize,
        dealCardsPosition = new(-580, 560),
        dealcardAreaIntervalX = 112,
        firstEndPos = new(580, 550),
        initCardPos = new(580, 280),
        GroupStep = new(0, -GroupGap),
        DropReach = 80,
    };

    /// <summary>How far the middle area hangs below the top of the screen.</summary>
    public static float MiddleY => GameHelper.IphoneX() ? -800 : -720;

    public Vector2 CardSize { get; private init; }

    /// <summary>How far sideways from a column a dropped card still lands on it. It reaches past the half-way line.</summary>
    public float DropReach { get; private init; }

    /// <summary>The first column's place.</summary>
    Vector2 dealCardsPosition { get; init; }

    float dealcardAreaIntervalX { get; init; }

    /// <summary>The first completed run's place.</summary>
    Vector2 firstEndPos { get; init; }

    /// <summary>The place of the stock's last row.</summary>
    Vector2 initCardPos { get; init; }

    /// <summary>From one row of the stock, or one completed run, to the next.</summary>
    Vector2 GroupStep { get; init; }

    public static SpiderLayout Current()
    {
        var layout = CanvasInfo.IsHorScreen ? Landscape : GameHelper.Ipad() ? Tablet : Portrait;
        return CommonSetting.Instance.LeftHand ? layout.ForLeftHand() : layout;
    }

    public Vector2 ColumnPlace(int column) => dealCardsPosition + new Vector2(dealcardAreaIntervalX * column, 0);

    public Vector2 StockPlace(int row) => initCardPos + GroupStep * Math.Min(row / SpiderPile.ColumnCount, LastStockGroup);

    public Vector2 CompletedPlace(int row) => firstEndPos + GroupStep * (row / Pack.Ranks);

    /// <summary>How far a column's last card may lie below its first, to stay on the table and clear of the bar.</summary>
    public float ColumnRoom(float screenBottom)
    {
        var bar = CanvasInfo.IsHorScreen ? 0 : GameView.PortraitBarHeight;
        return dealCardsPosition.Y - (screenBottom + bar + BarGap + CardSize.Y / 2);
    }

    /// <summary>In portrait, lines the completed runs up with a column on the side away from the player's hand.</summary>
    public SpiderLayout WithRunsOverColumn()
    {
        // The runs spread to the right for either hand, so the two columns are not mirror images.
        const int RightHandColumn = 1, LeftHandColumn = 7;
        var column = CommonSetting.Instance.LeftHand ? LeftHandColumn : RightHandColumn;
        return CanvasInfo.IsHorScreen ? this : this with { firstEndPos = firstEndPos with { X = ColumnPlace(column).X } };
    }

    static Vector2 Mirrored(Vector2 place) => place with { X = -place.X };

    SpiderLayout ForLeftHand() => (this with
    {
        initCardPos = Mirrored(initCardPos),
        firstEndPos = Mirrored(firstEndPos),
        dealCardsPosition = Mirrored(ColumnPlace(SpiderPile.ColumnCount - 1)),
    }).WithRunsOverColumn();
}
