namespace Tamberlyn.Game;

public sealed partial class GameSettingView : UIBase
{
    public GameSettingView() : base(Config.UITag.Setting)
    {
    }

    public static class Command
    {
        public const int Open = 1, Close = 2;
    }
}
