namespace Tamberlyn.Game;

public sealed partial class ThemeView : UIBase
{
    public ThemeView() : base(Config.UITag.Theme)
    {
        Singletons.Register(this);
    }

    public static ThemeView Instance => Singletons.Get<ThemeView>();

    public static class Command
    {
        public const int RefreshPreview = 1, InitCells = 2, CheckUnlock = 3, RefreshInfo = 5;
    }
}
