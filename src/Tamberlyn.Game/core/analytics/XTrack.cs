using System.Globalization;

namespace Tamberlyn.Game;

/// <summary>Sends one named event to the three <see cref="EventSinks"/>.</summary>
public static class XTrack
{
    public const string TUTORIAL1 = "tutorial1";
    public const string TUTORIAL2 = "tutorial2";
    public const string SPLASH_START = "splash_start";
    public const string SPLASH_END = "splash_end";
    public const string KLONDIKE_START = "klondike_start";
    public const string SPIDER_START = "spider_start";
    public const string FREECELL_START = "freecell_start";
    public const string TRIPEAKS_START = "tripeaks_start";
    public const string HOME_THEME = "home_theme";
    public const string HOME_CHALLENGE = "home_challenge";
    public const string STORE = "store";
    public const string HOME_ROOM = "home_room";
    public const string CHALLENGE_CALENDAR_OPEN = "challenge_calendar_open";
    public const string CHALLENGE_CALENDAR_CLOSE = "challenge_calendar_close";
    public const string CHALLENGE_CALENDAR_CHANGE = "challenge_calendar_change";
    public const string CHALLENGE_MEDALS_CLICK = "challenge_medals_click";
    public const string CHALLENGE_START = "challenge_start";
    public const string KLONDIKE_WIN = "klondike_win";
    public const string KLONDIKE_OVER = "klondike_over";
    public const string SPIDER_WIN = "spider_win";
    public const string SPIDER_OVER = "spider_over";
    public const string FREECELL_WIN = "freecell_win";
    public const string FREECELL_OVER = "freecell_over";
    public const string TRIPEAKS_WIN = "Tripeaks_win";
    public const string TRIPEAKS_OVER = "Tripeaks_over";
    public const string OPTION_CHANGE = "option_change";
    public const string THEME_BUY_START = "theme_buy_start";
    public const string THEME_BUY_END = "theme_buy_end";
    public const string NO_COINS_POP = "no_coins_popup";
    public const string LEVEL_UP = "level_up";
    public const string GAMEWIN = "game_win";
    public const string WIN10 = "game_win10";
    public const string REWARDCOINGAME = "reward_coin_game";
    public const string REWARDEXP = "reward_exps";
    public const string REWARDCOINSTORE = "reward_coin_store";

    /// <summary>The parameters of the next event. Sending does not clear them.</summary>
    public static Dictionary<string, object> param => Singletons.GetOrCreate(() => new NextEvent()).Parameters;

    /// <summary>Sends an event with exactly these parameters: clears <see cref="param"/>, fills it and sends.</summary>
    public static void SendWith(string name, params (string Key, object Value)[] parameters)
    {
        param.Clear();
        foreach (var (key, value) in parameters)
            param[key] = value;
        Send(name);
    }

    /// <summary>
    /// Sends an event of a settled win, with exactly these parameters, once the win's pay is on the disk: a win settled again
    /// after a kill is then not counted twice.
    /// </summary>
    public static void SendOnceSaved(string name, params (string Key, object Value)[] parameters) =>
        GameRoot.Instance.SendOnceSaved(() => SendWith(name, parameters));

    /// <summary>Sends an event with whatever <see cref="param"/> holds.</summary>
    public static void Send(string name)
    {
        var sinks = EventSinks.Current;
        var texts = param.ToDictionary(entry => entry.Key, entry => Text(entry.Value));
        if (GameHelper.AnalyticsReady)
        {
            foreach (var (key, text) in texts)
                sinks.Analytics.LogEvent(name, key, text);
        }
        sinks.Attribution.SendEvent(name, texts);
        if (texts.Count == 0)
            sinks.Analytics.LogEvent(name, "times", 1);
        sinks.Social.LogAppEvent(name, param);
    }

    static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    sealed class NextEvent
    {
        public Dictionary<string, object> Parameters { get; } = [];
    }
}
