namespace Tamberlyn.Game;

public sealed partial class GameMainView : UIBase
{
    public GameMainView() : base(Config.UITag.Main)
    {
    }

    public static class Command
    {
        public const int Open = 1, Close = 2;
    }
}
