namespace Tamberlyn.Game;

public sealed partial class GameRulesView : UIBase
{
    public GameRulesView() : base(Config.UITag.Rules)
    {
    }

    public static class Command
    {
        public const int Open = 1, Close = 2;
    }
}
