namespace Tamberlyn.Game;

public sealed partial class SplashView : UIBase
{
    public SplashView() : base(Config.UITag.Splash)
    {
        Singletons.Register(this);
        After(1.5f, () => Active = false);
    }

    public static SplashView Instance => Singletons.Get<SplashView>();

    public static class Command
    {
        public const int Close = 2;
    }
}
