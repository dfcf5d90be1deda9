namespace Tamberlyn.Game;

/// <summary>Puts the game on a stage.</summary>
public static class GameApp
{
    /// <summary>Builds the one scene. Later lines are drawn over earlier ones and take their first frame after them.</summary>
    public static void Build(Stage stage)
    {
        var root = stage.Root;
        var advert = new AdvertCard();
        root.Attach(new GameRoot());
        root.Attach(new TimeManager());
        root.Attach(new MusicController());
        root.Attach(new AnalyticsStartup());
        root.Attach(new MediationManager(advert));
        root.Attach(new ThemeManager());
        root.Attach(new KeyController());

        // The table and what lies on it.
        root.Add(new GameModeView());
        root.Add(new WinPanel());

        // The home frame with its four pages.
        root.Add(new SliderMenuView());
        root.Add(RoomView.Instance.Overlay);
        root.Add(new CalendarView());
        root.Add(new HistoryView());

        // Dialogs, each over those that can open it.
        root.Add(new ThemePopView());
        root.Add(new StoreView());
        root.Add(new GameSettingView());
        root.Add(new StaticsView());
        root.Add(new GameRulesView());
        root.Add(new GameTutorialView());
        root.Add(new ArchiveView());
        root.Add(new UnLockRoomView());
        root.Add(new GameLoadingView());
        root.Add(new GameWaringView());
        root.Add(new QuitView());
        root.Add(new CoinFlight());
        root.Add(advert);
        root.Add(new SplashView());

        // Last, so that every screen has registered before the first layout pass.
        root.Add(new CanvasInfo());
    }
}
