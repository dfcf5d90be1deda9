namespace Tamberlyn.Game;

public sealed partial class StaticsView : UIBase
{
    public StaticsView() : base(Config.UITag.Statistics)
    {
    }

    public static class Command
    {
        public const int Open = 1, Close = 2;
    }
}
