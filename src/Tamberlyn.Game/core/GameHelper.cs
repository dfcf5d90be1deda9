using static System.FormattableString;

namespace Tamberlyn.Game;

/// <summary>What the screens and game pages share: a few flags, coins and experience, and the shape of the screen.</summary>
public sealed partial class GameHelper
{
    readonly Flags flags = new();

    public static GameHelper Init => Singletons.GetOrCreate(() => new GameHelper());

    /// <summary>The coins that a win of the current game pays, as of the last <c>GetRewardInfo</c>.</summary>
    public static int rewardCoins { get => Init.flags.rewardCoins; set => Init.flags.rewardCoins = value; }

    /// <summary>The experience that goes with <see cref="rewardCoins"/>.</summary>
    public static int rewardExps { get => Init.flags.rewardExps; set => Init.flags.rewardExps = value; }

    /// <summary>A daily game is being opened, so the game chooser starts none of its own.</summary>
    public static bool startFromDaily { get => Init.flags.startFromDaily; set => Init.flags.startFromDaily = value; }

    /// <summary>The home pages are being swiped, and the game buttons ignore taps.</summary>
    public static bool mouseDown { get => Init.flags.mouseDown; set => Init.flags.mouseDown = value; }

    /// <summary>The theme pop-up is open over a game.</summary>
    public static bool openThemePopView { get => Init.flags.openThemePopView; set => Init.flags.openThemePopView = value; }

    /// <summary>A dialog or an advert covers the game, and its clock stands still.</summary>
    public static bool clickUI { get => Init.flags.clickUI; set => Init.flags.clickUI = value; }

    /// <summary>The analytics sink takes parameters.</summary>
    public static bool AnalyticsReady { get => Init.flags.AnalyticsReady; set => Init.flags.AnalyticsReady = value; }

    /// <summary>The theme panel's upper offset on the home page.</summary>
    public static Vector2 themePanelMax { get => Init.flags.themePanelMax; set => Init.flags.themePanelMax = value; }

    /// <summary>The theme panel's lower offset on the home page.</summary>
    public static Vector2 themePanelMin { get => Init.flags.themePanelMin; set => Init.flags.themePanelMin = value; }

    public static void SetUnlock(string key, int value) => PlayerData.Instance.UnlockDic[key] = value;

    public static bool isUnlock(string key) => PlayerData.Instance.UnlockDic.GetValueOrDefault(key) != 0;

    /// <summary>Seconds as "01:05", or as "00:01:05" from the first hour on or when asked.</summary>
    public static string CaculateTime(float totalTime, bool showHour)
    {
        var (hours, rest) = Math.DivRem((int)totalTime, 3600);
        var (minutes, seconds) = Math.DivRem(rest, 60);
        var withinHour = Invariant($"{minutes:D2}:{seconds:D2}");
        return hours > 0 || showHour ? Invariant($"{hours:D2}:{withinHour}") : withinHour;
    }

    sealed class Flags
    {
        public int rewardCoins, rewardExps;
        public bool startFromDaily, mouseDown, openThemePopView, clickUI, AnalyticsReady;
        public Vector2 themePanelMax, themePanelMin;
    }
}
