namespace Tamberlyn.Game;

public sealed partial class AutoCompleteView : UIBase
{
    public AutoCompleteView() : base(Config.UITag.Auto)
    {
    }

    public static class Command
    {
        public const int Show = 1, Hide = 2;
    }
}
