namespace Tamberlyn.Game;

public sealed partial class GameModeView : UIBase
{
    public GameModeView() : base(Config.UITag.GameMode)
    {
        Singletons.Register(this);
        Add(new NewGamePage());
        Add(new SPNewGamePage());
        Add(new FCNewGamePage());
        Add(new TRNewGamePage());
        Add(new GameView());
    }

    public static GameModeView Instance => Singletons.Get<GameModeView>();

    public static int OpenCommandOf(CommonSetting.Mode game) => game == CommonSetting.Mode.Tripeaks ? Command.OpenTriPeaks : 2 * (int)game + 1;

    public static int CloseCommandOf(CommonSetting.Mode game) => OpenCommandOf(game) + 1;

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
