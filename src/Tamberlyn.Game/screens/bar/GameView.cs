namespace Tamberlyn.Game;

/// <summary>The bar over the table: score, time and moves, the buttons and the badge of the current game.</summary>
public sealed partial class GameView : Node
{
    const float TopFadeSeconds = 0.3f;
    const float SettingTutorialSeconds = 6;

    public static GameView Instance => Singletons.Get<GameView>();

    /// <summary>The score as the player sees it.</summary>
    public string ShownScore => scoreText.Value;

    public string ShownTime => timeText.Value;

    public string ShownSteps => moveText.Value;

    /// <summary>The line at the foot of the table, as a hint shows it; empty when there is none.</summary>
    public string ShownHint => hintPill.Active ? hintText.Value : "";

    static IGamePage Page => GamePages.Current;

    public void ShowScore(int score) => scoreText.Value = Figures.Text(score);

    public void ShowSteps(int steps) => moveText.Value = Figures.Text(steps);

    public void ShowTime(string time) => timeText.Value = time;

    public void ShowCounters(int score, int steps, string time)
    {
        ShowScore(score);
        ShowSteps(steps);
        ShowTime(time);
    }

    /// <summary>Each button looks disabled while it can do nothing. The hint can, unless the page says otherwise.</summary>
    public void ShowCanUndo(bool canUndo, bool canHint = true) =>
        (UndoBtn.Interactable, hintBtn.Interactable) = (canUndo, canHint);

    /// <summary>Shows a line at the foot of the table, until it is replaced by an empty one.</summary>
    public void ShowHintText(string text)
    {
        hintText.Value = text;
        hintPill.Width = hintText.TextSize.X + 56;
        hintPill.Active = text.Length > 0;
    }

    /// <summary>Brings the badge and the reward up to date with the current game's record.</summary>
    public void RefreshLevel()
    {
        var game = GameProfile.Current;
        detailInfo2.Refresh();
        levelImg.Visible = game.Badge is not null;
        if (game.Badge is not { } badge)
            return;
        (levelImg.Sprite, levelText.Value, detailInfo.Value) = (Ui.Sprite(badge.Picture), badge.Text, badge.Detail ?? "");
    }

    /// <summary>Points a newcomer to the options, once. In landscape the menu slides in instead.</summary>
    public void CheckSettingTutorial()
    {
        var player = PlayerData.Instance;
        if (!Active || player.SettingTutorial || (player.startGameTimes != 2 && player.backTimes != 1))
            return;
        if (IsLandscape)
        {
            CloseSettingTutorial();
            SlideMenuAfter(0.5f, () => true);
            return;
        }

        settingTutorial.Active = true;
        settingTutorial.After(SettingTutorialSeconds, CloseSettingTutorial);
    }

    public void HideTop()
    {
        Log.Debug("Hidetop");
        FadeTop(0);
    }

    public void ShowTop() => FadeTop(1);

    public void ClickBack()
    {
        Tap();
        Send(Config.UITag.GameMode, GameModeView.CloseCommandOf(CommonSetting.Instance.GameMode));
        Send(Config.UITag.Main, GameMainView.Command.Open);
    }

    /// <summary>Starts a new game, which taps for itself: the bar's tap as well would click twice as loud.</summary>
    public void ClickNew()
    {
        if (!Page.tagForCheckCollection)
            Send(Config.UITag.GameMode, GameModeView.Command.NewGame);
    }

    public void ClickReplay() => UnlessCollecting(GameModeView.Instance.ReplayGame);

    public void ClickUndo() => UnlessCollecting(Page.OnPopStepRelease);

    protected override void OnEnable()
    {
        var game = GameProfile.Current;
        scoreText.Active = game.ShowsScore;
        RefreshLeftHand();
        RefreshLevel();
        if (game.Record.state == GameState.LevelClear)
            game.Page.ClearGame();
        else
            game.Page.RefreshText();
        game.Page.UpdateUndo();
        SlideMenuAfter(0, () => false);
        CheckSettingTutorial();
    }

    protected override void OnDisable()
    {
        FadeImg.Active = hintPill.Active = false;
        if (settingTutorial.Active)
            CloseSettingTutorial();
    }

    static void Tap() => AudioControl.Instance.PlaySound(Config.SoundType.tap);

    static void Send(Config.UITag tag, int command) => UIManager.Instance.SendMessageToUI(tag, command);

    /// <summary>Answers a button, except while the page sends its cards to the foundations.</summary>
    static void UnlessCollecting(Action action)
    {
        if (Page.tagForCheckCollection)
            return;
        Tap();
        action();
    }

    static void ClickHint() => UnlessCollecting(Page.OnHintRelease);

    static void ClickTheme() => Send(Config.UITag.ThemePop, ThemePopView.Command.Open);

    static void ClickReplayAlert()
    {
        Tap();
        GameHelper.clickUI = true;
        Send(Config.UITag.Waring, GameWaringView.Command.OpenReplay);
    }

    void ClickSetting() => UnlessCollecting(() =>
    {
        if (settingTutorial.Active)
            CloseSettingTutorial();
        GameHelper.clickUI = true;
        Send(Config.UITag.GameMode, GameModeView.Command.OpenOptions);
    });

    void ClickBonus()
    {
        GameHelper.clickUI = true;
        RewardedAdvert.Offer(RewardCoins, XTrack.REWARDCOINGAME);
    }

    void RewardCoins()
    {
        TimeManager.Init.GameTime = TimeManager.BonusSeconds;
        GameHelper.AddCoins(BonusButton.Coins);
        bonusBtn.ShowReward();
    }

    void ClickLevel()
    {
        if (detailInfo.Value.Length == 0)
            return;
        FadeImg.KillTweens();
        (FadeImg.Active, FadeImg.Alpha) = (true, 0);
        FadeImg.Sequence().Append(FadeImg.TweenAlpha(1, 0.15f)).AppendPause(2.5f).Append(FadeImg.TweenAlpha(0, 0.3f));
    }

    void CloseSettingTutorial()
    {
        settingTutorial.StopRoutines();
        settingTutorial.Active = false;
        PlayerData.Instance.SettingTutorial = true;
        XTrack.SendWith(XTrack.TUTORIAL2);
    }

    // The menu and, in portrait, the bottom bar give way too, so that no control stands half under the theme pop-up.
    void FadeTop(float alpha)
    {
        foreach (var part in new[] { TopUI, BottomUI, MenuUI.Parent! })
        {
            part.KillTweens();
            part.TweenAlpha(alpha, TopFadeSeconds);
        }
    }
}
