namespace Tamberlyn.Game;

public sealed partial class WinPanel : UIBase
{
    public WinPanel() : base(Config.UITag.Win)
    {
        Singletons.Register(this);
    }

    public static WinPanel Instance => Singletons.Get<WinPanel>();

    public bool IsOpen => false;

    public static class Command
    {
        public const int Show = 1, Hide = 2;
    }
}
