/*
 * Fills the challenge page for one day and starts that day's games. RefreshChallenge stores the
 * date in _chooseTime, which StateOf and StartDaily read later, so it has to run before a game is
 * started from the page. Wins come from DailyHistory and the options of each game from
 * DailyVariants.
 */
using System.Globalization;

namespace Tamberlyn.Game;

/// <summary>The challenge page of the home frame: the games of one chosen day, and the progress of that day's month.</summary>
public sealed partial class DailyChallengeView : UIBase
{
    DateTime _chooseTime;

    public static DailyChallengeView Instance => Singletons.Get<DailyChallengeView>();

    /// <summary>Shows the games of a date.</summary>
    public void RefreshChallenge(DateTime daytime)
    {
        _chooseTime = daytime.Date;
        var games = DailyHistory.GamesOf(_chooseTime);
        var variants = DailyVariants.Of(_chooseTime);
        // Rows are indexed by the mode's numeric value. For a month before the player's
        // AddChallengeTime, GamesOf gives three games, so the fourth row is hidden.
        foreach (var game in Enum.GetValues<CommonSetting.Mode>())
            challenges[(int)game].Active = games.Contains(game);
        foreach (var game in games)
        {
            // Adds an entry only where there is none, so showing a day again does not undo a
            // stored win.
            DailyHistory.MarkShown(_chooseTime, game);
            challenges[(int)game].Show(StateOf(game), variants.Describe(game));
        }

        TitleDate.Value = _chooseTime.ToString("MMMM d", CultureInfo.InvariantCulture);
        weekday.Value = _chooseTime.ToString("dddd", CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        base.Start();
        rightBtn.Sequence().Append(rightBtn.PunchRotation(15, 0.5f)).AppendPause(3).Loops(Tween.Forever);
    }

    static void ClickCalendar()
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        UIManager.Instance.SendMessageToUI(Config.UITag.Calendar, CalendarView.Command.Open);
    }

    static void ClickHistory()
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        UIManager.Instance.SendMessageToUI(Config.UITag.History, HistoryView.Command.Open);
        XTrack.SendWith(XTrack.CHALLENGE_MEDALS_CLICK);
    }

    /// <summary>
    /// A won game awaits its stars only while the uncelebrated win matches both its mode and the
    /// chosen date; otherwise it counts as done.
    /// </summary>
    ChallengeRow.State StateOf(CommonSetting.Mode game) =>
        !DailyHistory.IsWon(_chooseTime, game) ? ChallengeRow.State.Open
        : uncelebrated is { } win && win.Game == game && win.Date == _chooseTime ? ChallengeRow.State.AwaitingStars
        : ChallengeRow.State.Done;

    void ClickDailyChallenge(CommonSetting.Mode game)
    {
        if (TimeManager.Init.Sync)
            StartDaily(game);
        else
            UIManager.Instance.SendMessageToUI(Config.UITag.Waring, GameWaringView.Command.OpenNetwork);
        GameView.Instance.RefreshLevel();
        GameView.Instance.CheckSettingTutorial();
    }

    void StartDaily(CommonSetting.Mode game)
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        UIManager.Instance.SendMessageToUI(Config.UITag.SliderMenu, SliderMenuView.Command.CloseMain);
        CommonSetting.Instance.GameMode = game;
        GameHelper.startFromDaily = true;
        UIManager.Instance.SendMessageToUI(Config.UITag.GameMode, GameModeView.OpenCommandOf(game));

        var record = SavedGame.Current;
        // A daily game of the chosen date that is still in progress is kept. No record, an
        // ordinary game, a finished one or one of another date leads to a new deal.
        var isUnderWay = record is { DailyChallenge: true, IsInProgress: true } && record.DailyDateTime.Date == _chooseTime;
        if (!isUnderWay)
            GamePages.Current.StartDailyChallenge(new(_chooseTime, DailyVariants.Of(_chooseTime).For(game)));

        // Indexed by the mode's numeric value, so the order has to follow the enum.
        string[] eventNames = ["klondike", "spider", "freecell", "tripeaks"];
        XTrack.SendWith(XTrack.CHALLENGE_START, ("Game", eventNames[(int)game]));
        PlayerData.Instance.startGameTimes++;
    }
}
