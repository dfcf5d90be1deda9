namespace Tamberlyn.Game;

public sealed partial class GameLoadingView : UIBase
{
    public GameLoadingView() : base(Config.UITag.Loading)
    {
    }

    public static class Command
    {
        public const int Open = 1, Close = 2, AdvertShown = 4;
    }
}
