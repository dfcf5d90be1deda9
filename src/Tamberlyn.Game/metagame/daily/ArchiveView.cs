namespace Tamberlyn.Game;

public sealed partial class ArchiveView : UIBase
{
    public ArchiveView() : base(Config.UITag.Archive)
    {
    }

    public static class Command
    {
        public const int Open = 1, Close = 2;
    }
}
