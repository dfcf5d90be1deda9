namespace Tamberlyn.Game;

public sealed partial class StoreView : UIBase
{
    public StoreView() : base(Config.UITag.Store)
    {
        Singletons.Register(this);
    }

    public static StoreView Instance => Singletons.Get<StoreView>();

    public static class Command
    {
        public const int Open = 1, Close = 2, FlyCoins = 3;
    }
}
