namespace Tamberlyn.Game;

public sealed partial class SliderMenuView : UIBase
{
    public SliderMenuView() : base(Config.UITag.SliderMenu)
    {
        Singletons.Register(this);
        Add(new SliderControl());
    }

    public static SliderMenuView Instance => Singletons.Get<SliderMenuView>();

    public static class Command
    {
        public const int OpenMain = 1, CloseMain = 2;
        public const int UpdateExp = 3, UpdateLevel = 4, UpdateCoin = 5;
        public const int SplashClosed = 7;
        public const int BlockTouch = 8, AllowTouch = 9;
    }
}
