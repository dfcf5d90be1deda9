namespace Tamberlyn.Game;

// The open dialogs, and the classes of screen shape by which the layouts choose their values.
public sealed partial class GameHelper
{
    const float LongRatio = 1.9f, WideRatio = 1.7f, LandscapeTabletRatio = 1.68f, TabletRatio = 1.6f;

    public static ViewStack viewStack => Singletons.GetOrCreate(() => new ViewStack());

    static Vector2 ScreenSize => Stage.Current.Screen.Size;

    /// <summary>The longer side divided by the shorter.</summary>
    public static float GetScreenRatio() => Math.Max(ScreenSize.X, ScreenSize.Y) / Math.Min(ScreenSize.X, ScreenSize.Y);

    /// <summary>1560 x 720 and 720 x 1440.</summary>
    public static bool CheckLongScreen() => GetScreenRatio() > LongRatio;

    /// <summary>1280 x 960 and 960 x 1280.</summary>
    public static bool CheckWideScreen() => GetScreenRatio() < WideRatio;

    /// <summary>1280 x 960 and 960 x 1280.</summary>
    public static bool Ipad() => GetScreenRatio() < TabletRatio;

    /// <summary>720 x 1440.</summary>
    public static bool IphoneX() => !CanvasInfo.IsHorScreen && CheckLongScreen();

    /// <summary>1560 x 720.</summary>
    public static bool HorIponeX() => CanvasInfo.IsHorScreen && CheckLongScreen();

    /// <summary>1280 x 960.</summary>
    public static bool HorIpad() => CanvasInfo.IsHorScreen && GetScreenRatio() <= LandscapeTabletRatio;

    /// <summary>A very large window, by its height in pixels.</summary>
    public static bool IpdadPro() => Stage.Current.Screen.WindowSize is var size && size.Y > (size.X > size.Y ? 2000 : 2500);
}
