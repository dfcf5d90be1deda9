namespace Tamberlyn.Game;

/// <summary>An advert network. It registers with the <see cref="ADManager"/> on its first frame.</summary>
public abstract class ADBase : Component
{
    public abstract bool IsRewardLoaded();

    public abstract void LoadRewardVedio();

    public abstract void ShowRewardVedio();

    protected override void Start() => ADManager.Instance.adRewardVedioList.Add(this);
}
