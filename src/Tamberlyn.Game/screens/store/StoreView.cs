namespace Tamberlyn.Game;

/// <summary>The coin store, in which an advert earns coins. It also starts the flight of every coin reward.</summary>
public sealed partial class StoreView : DialogView
{
    public const int AdvertCoins = 50;

    public static StoreView Instance => Singletons.Get<StoreView>();

    public override void OnMessage(UIMessage message)
    {
        if (message.Command == Command.FlyCoins)
            CoinFlight.Instance.Play(onLanded: counter.Refresh);
        else
            base.OnMessage(message);
    }

    protected override void Open()
    {
        if (!Popup.Open())
            return;
        counter.Refresh();
        SliderMenuView.Instance.ShowTopInStore(storeIsOpen: true);
        XTrack.SendWith(XTrack.STORE);
    }

    protected override void Close()
    {
        if (Popup.Close())
            SliderMenuView.Instance.ShowTopInStore(storeIsOpen: false);
    }

    static void ClickWatch()
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        RewardedAdvert.Offer(rewardCoins, XTrack.REWARDCOINSTORE);
    }

    static void rewardCoins()
    {
        PlayerData.Instance.Coins += AdvertCoins;
        UIManager.Instance.SendMessageToUI(Config.UITag.Store, Command.FlyCoins);
    }

    public static new class Command
    {
        public const int Open = 1, Close = 2;

        /// <summary>The sender has already added the coins to the player's record.</summary>
        public const int FlyCoins = 3;
    }
}
