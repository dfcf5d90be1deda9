namespace Tamberlyn.Game;

public sealed partial class QuitView : UIBase
{
    public QuitView() : base(Config.UITag.Quit)
    {
    }

    public static class Command
    {
        public const int Open = 1, Close = 2;
    }
}
