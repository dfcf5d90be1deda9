namespace Tamberlyn.Game;

public sealed partial class DailyChallengeView : UIBase
{
    public DailyChallengeView() : base(Config.UITag.Challenge)
    {
        Singletons.Register(this);
    }

    public static DailyChallengeView Instance => Singletons.Get<DailyChallengeView>();

    public IEnumerable<Wait> AddExpsAnimation() => [];
}
