namespace Tamberlyn.Game;

public sealed partial class UnLockRoomView : UIBase
{
    public UnLockRoomView() : base(Config.UITag.UnLock)
    {
    }

    public static class Command
    {
        public const int Open = 1, Close = 2, LayOut = 3;
    }
}
