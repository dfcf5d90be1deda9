namespace Tamberlyn.Game;

/// <summary>The orientation in the numbering that the player's record stores.</summary>
public static class DeviceChange
{
    public const int Portrait = 1;
    public const int Landscape = 3;

    public static int orientation => CanvasInfo.IsHorScreen ? Landscape : Portrait;
}
