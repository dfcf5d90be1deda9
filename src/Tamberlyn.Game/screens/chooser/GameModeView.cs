namespace Tamberlyn.Game;

/// <summary>The game chooser: it holds the four pages and their bar, opens and closes them, and starts every new game.</summary>
public sealed partial class GameModeView : UIBase
{
    readonly GameView bar;
    readonly OptionsPanel options;

    public GameModeView() : base(Config.UITag.GameMode)
    {
        Singletons.Register(this);
        // Each table is a screen, and the bar over it comes and goes with it.
        Add(new NewGamePage());
        Add(new SPNewGamePage());
        Add(new FCNewGamePage());
        Add(new TRNewGamePage());
        Add(new AutoCompleteView());
        bar = Add(new GameView());
        options = Add(new OptionsPanel(CloseGameSetting));
    }

    public static GameModeView Instance => Singletons.Get<GameModeView>();

    public static int OpenCommandOf(CommonSetting.Mode game) =>
        game == CommonSetting.Mode.Tripeaks ? Command.OpenTriPeaks : 2 * (int)game + 1;

    public static int CloseCommandOf(CommonSetting.Mode game) => OpenCommandOf(game) + 1;

    public override void OnMessage(UIMessage message)
    {
        foreach (var game in Enum.GetValues<CommonSetting.Mode>())
        {
            if (message.Command == OpenCommandOf(game))
                OpenGame(GameProfile.Of(game));
            else if (message.Command == CloseCommandOf(game))
                CloseGame(GameProfile.Of(game));
        }

        switch (message.Command)
        {
            case Command.OpenOptions:
                OpenGameSetting();
                break;
            case Command.CloseOptions or Command.DismissOptions:
                CloseGameSetting(closePanel: false);
                break;
            case Command.NewGame:
                StartNewGame();
                break;
            case Command.RestoreOptions:
                ResumeSetting();
                break;
            case Command.GoHome:
                GoHome();
                break;
        }
    }

    public override void LayOut()
    {
        bar.LayOut();
        options.LayOut();
    }

    /// <summary>Begins to decode the pictures of a game's table and bar, which a press on the game's tile may bring.</summary>
    public void Foresee(CommonSetting.Mode game)
    {
        GameProfile.Of(game).Page.Table.Foresee();
        Stage.Display.Foresee(bar);
    }

    /// <summary>Starts a new game of the current kind with its current options.</summary>
    public void StartNewGame()
    {
        var game = GameProfile.Current;
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        SettleWin(game);
        GameHelper.startFromDaily = false;
        if (!game.StartNew())
            return;
        HideOptions();
        bar.RefreshLevel();
        PlayerData.Instance.startGameTimes++;
        bar.CheckSettingTutorial();
    }

    /// <summary>Deals the current game's deal again.</summary>
    public void ReplayGame()
    {
        var game = GameProfile.Current;
        SettleWin(game);
        game.Replay();
        bar.RefreshLevel();
    }

    /// <summary>Goes back to the challenge page when the daily deal that was to fill the table has not come.</summary>
    public void LeaveEmptyTable()
    {
        var game = GameProfile.Current;
        var isEmpty = game.Record.state == GameState.LevelClear && !WinPanel.Instance.IsOpen;
        if (GameHelper.startFromDaily && game.Page.IsOpen && isEmpty)
            CloseGame(game);
    }

    /// <summary>Has a win that is still being celebrated recorded and paid, before its game is left or replaced.</summary>
    static void SettleWin(GameProfile game)
    {
        game.Page.FinishPendingWin();
        UIManager.Instance.SendMessageToUI(Config.UITag.Win, WinPanel.Command.Hide);
    }

    void OpenGame(GameProfile game)
    {
        CommonSetting.Instance.GameMode = game.Mode;
        game.ReconcileOptions();
        var record = game.Record;
        if (!game.Page.IsGamePageShow)
            record.IsContinue = record.IsInProgress;
        var (name, state) = (record.GetType().Name, record.state.ToString());
        Log.Debug($"{name} {state} {record.DailyChallenge} {GameHelper.startFromDaily} {record.IsContinue}");

        // The page's set-up comes first: it resumes a saved game, and records a win that a killed process left behind.
        game.Page.Open();
        bar.Active = true;
        game.Page.DeviceChangeOnOnOrientationChange();
        if (!game.Record.IsInProgress && !GameHelper.startFromDaily)
            StartNewGame();
    }

    void CloseGame(GameProfile game)
    {
        UIManager.Instance.SendMessageToUI(Config.UITag.Main, GameMainView.Command.Open);
        DiscardOptions();
        bar.Active = false;
        game.Page.Close();
        SettleWin(game);
        GameHelper.startFromDaily = false;
        GameRoot.Instance.SaveNow();
    }

    public static class Command
    {
        public const int OpenKlondike = 1, CloseKlondike = 2;
        public const int OpenSpider = 3, CloseSpider = 4;
        public const int OpenFreeCell = 5, CloseFreeCell = 6;
        public const int OpenTriPeaks = 13, CloseTriPeaks = 14;
        public const int OpenOptions = 7, CloseOptions = 8, DismissOptions = 10;
        public const int NewGame = 9, RestoreOptions = 11, GoHome = 12;
    }
}
