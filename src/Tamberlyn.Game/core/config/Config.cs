namespace Tamberlyn.Game;

/// <summary>The application's fixed values.</summary>
public static partial class Config
{
    // Klondike's shipped winnable deals.
    public const int WinDealDraw1LocalCount = 110;
    public const int WinDealDraw3LocalCount = 21;

    // The portrait reference canvas.
    public const int ScreenWidth = 720;
    public const int ScreenHeight = 1280;

    public static readonly Color levelColor = Color.FromBytes(179, 93, 0);

    // The labels of the chosen tab and of the others.
    public static readonly Color tabSelected = Color.White;
    public static readonly Color tabNormal = Color.FromBytes(112, 170, 242);

    /// <summary>Gentle FreeCell deals, one of which is a player's first.</summary>
    public static IReadOnlyList<int> EasyString { get; } =
    [
        2, 5, 7, 8, 11, 26, 30, 33, 37, 38, 51,
        54, 56, 5859, 77, 79, 85, 87, 91, 94, 97, 98,
        99, 103, 104, 105, 109, 113, 116, 134, 144, 150, 151,
        155, 163, 164, 164, 166, 173, 179, 180, 186, 195, 198,
        892, 1012, 1081, 1150, 1375, 1529, 1775, 2217, 2397, 2508, 2514,
        3178, 3225, 3250, 4929, 5055, 5152, 5213, 5300, 5814, 5877, 5907,
        6749, 6893, 7018, 7058, 7167, 7807, 8355, 8471, 8961, 9998, 10772,
        11863, 11987, 12392, 12411, 12676, 13214, 13464, 13532, 14014, 14624, 14826,
        14876, 15140, 15196, 17354, 17772, 17868, 17871, 18026, 18150, 18427, 19951,
        20533, 21657, 21900, 22663, 23328, 24176, 24919, 25001, 25904, 26719, 27121,
        27853, 28856, 30072, 30216, 30329, 30418, 30584, 30755, 30849, 31185, 31316,
    ];

    /// <summary>An identifier made for this launch.</summary>
    public static string UUID => Singletons.GetOrCreate(() => new Launch(Guid.NewGuid().ToString())).Id;

    /// <summary>Half the size of the canvas.</summary>
    public static Vector2 CurrentScreenCenter => Stage.Current.Screen.Size / 2;

    /// <summary>The parts of a theme.</summary>
    public enum ResMode
    {
        Table,
        Face,
        Back,
    }

    sealed record Launch(string Id);
}
