namespace Tamberlyn.Game;

/// <summary>The results of a won game. Showing it is what records, reports and pays the win.</summary>
public sealed partial class WinPanel : UIBase
{
    const int WinsPerRatingDate = 5;
    const double BonusShare = 0.2;

    // The game on show is noted at the start, since the current one may change while the panel's sequence runs.
    CommonSetting.Mode wonGame;
    bool isDaily;

    // The win's experience, with any bonus for cards left.
    int experience;

    /// <summary>The bonus advert has paid on this showing.</summary>
    bool isReward;

    public static WinPanel Instance => Singletons.Get<WinPanel>();

    public bool IsOpen => PanelTransform.Active;

    public override void OnMessage(UIMessage message)
    {
        if (message.Command == Command.Show)
            Show();
        else if (message.Command == Command.Hide)
            Hide();
    }

    static void CountWin(PlayerData player)
    {
        if (++player.winShowTimes >= WinsPerRatingDate)
        {
            if (TimeManager.Now() is var now && !player.RateAppDate.Contains(now))
                player.RateAppDate.Add(now);
            player.winShowTimes = 0;
        }

        if (++player.winTimes is not (3 or 10))
            return;
        XTrack.SendOnceSaved(player.winTimes == 3 ? XTrack.GAMEWIN : XTrack.WIN10);
        Log.Debug("win" + Figures.Text(player.winTimes));
    }

    static string WinTraceMessage(GameProfile game) => FormattableString.Invariant(
        $"{Config.UUID}|{game.ResultLogName}|{game.Record.steps}|{game.Record.score}|{game.Record.playTotalTime}");

    static IEnumerable<Wait> UploadGameData(string message)
    {
        using var request = WebRequest.Get(Config.UploadUrl + message);
        yield return Wait.For(request);
        if (request.Error is not null)
            Log.Warning(request.Error);
    }

    /// <summary>
    /// Records the won game in the statistics and the daily calendar, pays it and stores it all with the game no longer won, so
    /// that the win is paid once: whatever is on the disk at a kill either holds the win or its pay, not both. Its reports are
    /// written now and leave once that save is on the disk, so that a win settled again after a kill is not reported twice.
    /// The panel does this as it opens; a launch does it for a win whose panel the last run did not live to open.
    /// </summary>
    public static PaidWin Settle(GameProfile game)
    {
        var (record, player, root) = (game.Record, PlayerData.Instance, GameRoot.Instance);
        var reward = WinReward.Of(record);
        var result = Attempt(game.RecordWin, otherwise: Unranked(game));
        if (record.DailyChallenge)
            Attempt(() => CalendarView.Instance.AddDailyComplete(game.Mode));
        Attempt(game.ReportWin);
        var message = WinTraceMessage(game);
        root.SendOnceSaved(() => Instance.StartLastingRoutine(UploadGameData(message)));

        var paid = new PaidWin(result, reward, reward.Experience + result.BonusExperience, player.Level, player.Exps);
        // The game stops being won only here, with its pay.
        (record.state, record.IsContinue) = (GameState.LevelClear, false);
        Attempt(() => GameHelper.AddExp(paid.Experience));
        Attempt(() => GameHelper.AddCoins(reward.Coins));
        Attempt(() => CountWin(player));
        root.SaveNow();
        return paid;
    }

    /// <summary>
    /// Runs one step of settling a win. A fault in it is logged and the settling goes on, so that one step's bug neither costs
    /// the player the pay nor leaves the win to be paid again.
    /// </summary>
    static T Attempt<T>(Func<T> step, T otherwise)
    {
        try
        {
            return step();
        }
        catch (Exception fault)
        {
            Host.Current.Log.Fault(fault);
            return otherwise;
        }
    }

    static void Attempt(Action step) => Attempt(() =>
    {
        step();
        return true;
    }, otherwise: false);

    /// <summary>The win's own figures beside no records, for a win whose statistics could not be entered.</summary>
    static WinResult Unranked(GameProfile game)
    {
        var record = game.Record;
        var score = game.ShowsScore ? record.score : 0;
        return new(new(score, 0, false), new(record.playTotalTime, 0, false), new(record.steps, 0, false));
    }

    void Show()
    {
        // Options may have been touched while the last cards flew. The win counts under those that it was played with.
        GameModeView.Instance.DiscardOptions();
        var game = GameProfile.Current;
        (wonGame, isDaily, isReward) = (game.Mode, game.Record.DailyChallenge, false);
        var paid = Settle(game);
        experience = paid.Experience;
        ShowResult(paid, game.ShowsScore);
        PanelTransform.StartRoutine(Anima(paid.Result));
    }

    /// <summary>Opens the panel on the level from before this win, with all that is to appear still hidden.</summary>
    void ShowResult(PaidWin paid, bool showsScore)
    {
        var result = paid.Result;
        ResetSequence();
        var (scoreIcon, scoreTitle) = showsScore ? ("Score", "Bar.Score") : ("Cards", "Win.CardsLeft");
        scoreRow.Show(scoreIcon, scoreTitle, result.Score, Figures.Text);
        timeRow.Show("Clock", "Bar.Time", result.Time, seconds => GameHelper.CaculateTime(seconds, showHour: false));
        moveRow.Show("Moves", "Bar.Moves", result.Moves, Figures.Text);
        (scoreRow.Y, timeRow.Y, moveRow.Y) = showsScore ? (RowStep, 0f, -RowStep) : (-RowStep, RowStep, 0f);
        (expsText.Value, coinsText.Value) = (Figures.Text(paid.Reward.Experience), Figures.Text(paid.Reward.Coins));
        ShowLevel(paid.LevelBefore, paid.ExpsBefore);
        PanelTransform.Active = true;
    }

    void Hide()
    {
        if (!IsOpen)
            return;
        PanelTransform.Active = false;
        anima1.Stop();
        if (isDaily)
            SavedGame.Of(wonGame).DailyChallenge = false;
    }

    void ReturnToChallenge()
    {
        UIManager.Instance.SendMessageToUI(Config.UITag.GameMode, GameModeView.CloseCommandOf(wonGame));
        UIManager.Instance.SendMessageToUI(Config.UITag.Main, GameMainView.Command.Open);
        SliderControl.Instance.OnButtonClick(SliderControl.Tab.Challenge);
        StartRoutine(DailyChallengeView.Instance.AddExpsAnimation());
    }

    void ClickBonus() => RewardedAdvert.Offer(RewardExps, XTrack.REWARDEXP);

    void RewardExps()
    {
        var extra = (int)(experience * BonusShare);
        isReward = true;
        GameHelper.AddExp(extra);
        ShowBonusExperience(extra);
    }

    public static class Command
    {
        public const int Show = 1, Hide = 2;
    }
}
