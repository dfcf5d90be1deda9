namespace Tamberlyn.Game;

public sealed partial class RoomView : UIBase
{
    public RoomView() : base(Config.UITag.Room)
    {
        Singletons.Register(this);
    }

    public static RoomView Instance => Singletons.Get<RoomView>();

    public static class Command
    {
        public const int Refresh = 3, OpenTutor = 5, CheckAvailable = 8;
    }
}
