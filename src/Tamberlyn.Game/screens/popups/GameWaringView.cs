namespace Tamberlyn.Game;

public sealed partial class GameWaringView : UIBase
{
    public GameWaringView() : base(Config.UITag.Waring)
    {
        Singletons.Register(this);
    }

    public static GameWaringView Instance => Singletons.Get<GameWaringView>();

    public static class Command
    {
        public const int Back = 0;
        public const int OpenCoins = 1, CloseCoins = 2;
        public const int OpenNetwork = 3, CloseNetwork = 4;
        public const int OpenNoAds = 5, CloseNoAds = 6;
        public const int OpenLose = 7, CloseLose = 8;
        public const int OpenNoWinable = 9, CloseNoWinable = 10;
        public const int OpenReplay = 11, CloseReplay = 12;
        public const int OpenNewMode = 15, CloseNewMode = 16;
        public const int OpenBackHome = 17, CloseBackHome = 18;
        public const int OpenLoseTR = 21, CloseLoseTR = 22;
        public const int OpenBonusCoin = 23, CloseBonusCoin = 24;
    }
}
