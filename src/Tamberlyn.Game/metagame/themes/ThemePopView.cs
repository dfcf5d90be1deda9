namespace Tamberlyn.Game;

public sealed partial class ThemePopView : UIBase
{
    public ThemePopView() : base(Config.UITag.ThemePop)
    {
        Singletons.Register(this);
    }

    public static ThemePopView Instance => Singletons.Get<ThemePopView>();

    public Node coinPanel => this;

    public static class Command
    {
        public const int Open = 1, Close = 2, UpdateCoins = 3, OpenStore = 4, CloseStore = 5, Reset = 6;
    }
}
