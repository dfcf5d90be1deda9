namespace Tamberlyn.Game;

public sealed partial class HistoryView : UIBase
{
    public HistoryView() : base(Config.UITag.History)
    {
    }

    public static class Command
    {
        public const int Open = 1, Close = 2, RefreshMonths = 4;
    }
}
