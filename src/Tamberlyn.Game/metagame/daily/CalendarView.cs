namespace Tamberlyn.Game;

public sealed partial class CalendarView : UIBase
{
    public CalendarView() : base(Config.UITag.Calendar)
    {
        Singletons.Register(this);
    }

    public static CalendarView Instance => Singletons.Get<CalendarView>();

    public void AddDailyComplete(CommonSetting.Mode game) { }

    public static class Command
    {
        public const int Open = 1, Close = 2;
    }
}
