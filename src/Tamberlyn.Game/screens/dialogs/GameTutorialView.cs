namespace Tamberlyn.Game;

public sealed partial class GameTutorialView : UIBase
{
    public GameTutorialView() : base(Config.UITag.Tutorial)
    {
    }

    public static class Command
    {
        public const int Open = 1, Close = 2, SwitchPanel = 3;
    }
}
