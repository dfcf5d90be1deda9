namespace Tamberlyn.Game;

/// <summary>The layout pass and the measures that screens share. Each screen's own positions are in its <c>LayOut</c>.</summary>
public static class GameMainScreenAdaptation
{
    public static float canvas_x => Stage.Current.Screen.Size.X;

    public static float canvas_y => Stage.Current.Screen.Size.Y;

    /// <summary>The scale of the options panel.</summary>
    public static float GameMode_Scale => CanvasInfo.IsHorScreen ? 0.85f : 1;

    public static float GameSettingScale => CanvasInfo.IsHorScreen ? 0.85f : 1;

    /// <summary>The distance between the calendar's columns.</summary>
    public static float Calender_DaysDis => CanvasInfo.IsHorScreen ? (canvas_x - 260) / 7 + 10 : 100;

    public static void LayOutScreens()
    {
        foreach (var screen in UIManager.Instance.Screens)
            screen.LayOut();
    }
}
