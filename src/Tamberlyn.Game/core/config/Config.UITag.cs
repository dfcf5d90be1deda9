/*
 * Numbers the screens that messages are addressed to. Each value is written out, so adding or
 * removing a member leaves the others unchanged; 10 and 13 are not assigned.
 */
namespace Tamberlyn.Game;

public static partial class Config
{
    /// <summary>The address of each screen on the message bus.</summary>
    public enum UITag
    {
        Start = 0,
        Share = 1,
        Setting = 2,
        SettingMain = 3,
        GameOver = 4,
        Store = 5,
        Unlock = 6,
        Goods = 7,
        Loading = 8,
        Tip = 9,
        Archive = 11,
        Win = 12,
        GameMode = 14,
        Main = 15,
        Auto = 16,
        Statistics = 17,
        Theme = 18,
        ThemePop = 19,
        Calendar = 20,
        Challenge = 21,
        History = 22,
        SliderMenu = 23,
        GameMenu = 24,
        Waring = 25,
        Tutorial = 26,
        Rules = 27,
        Splash = 28,
        Banner = 29,
        Room = 30,
        /// <summary>
        /// Differs from Unlock (6) only in case, yet is a separate address.
        /// </summary>
        UnLock = 31,
        Quit = 32,
    }
}
