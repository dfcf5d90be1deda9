namespace Tamberlyn.Game;

/// <summary>What every button that offers an advert does.</summary>
public static class RewardedAdvert
{
    /// <summary>Shows an advert that pays the reward, or says that there is none, and sends the event either way.</summary>
    public static void Offer(Action reward, string eventName)
    {
        var adverts = ADManager.Instance;
        adverts.SetRewardAction(reward);
        if (adverts.IsRewardLoaded())
            adverts.ShowNextRewardVedio();
        else
            UIManager.Instance.SendMessageToUI(Config.UITag.Waring, GameWaringView.Command.OpenNoAds);
        XTrack.SendWith(eventName);
    }
}
