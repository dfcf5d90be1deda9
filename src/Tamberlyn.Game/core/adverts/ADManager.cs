namespace Tamberlyn.Game;

/// <summary>
/// Rewarded adverts, the only kind that the game shows. A caller sets its reward, and then shows the advert if one is loaded.
/// </summary>
public sealed class ADManager
{
    int curRewardVedioIndex;
    Action? rewardAction;

    public static ADManager Instance => Singletons.GetOrCreate(() => new ADManager());

    /// <summary>The networks, in the order in which they registered.</summary>
    internal List<ADBase> adRewardVedioList { get; } = [];

    public bool IsRewardLoaded() => adRewardVedioList.Exists(network => network.IsRewardLoaded());

    /// <summary>Sets what an advert watched to its end pays, in place of the last caller's reward.</summary>
    public void SetRewardAction(Action act) => rewardAction = act;

    /// <summary>Shows the current network's advert, or the next one's. Past the last it goes round and shows none.</summary>
    public void ShowNextRewardVedio(bool isShowNext = false)
    {
        if (isShowNext && ++curRewardVedioIndex >= adRewardVedioList.Count)
            curRewardVedioIndex = 0;
        else
            adRewardVedioList.ElementAtOrDefault(curRewardVedioIndex)?.ShowRewardVedio();
    }

    /// <summary>Pays the reward and stores it at once.</summary>
    public void OnReward()
    {
        rewardAction?.Invoke();
        GameRoot.Instance.SaveNow();
    }
}
