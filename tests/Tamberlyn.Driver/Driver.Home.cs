using Tamberlyn.Game;

namespace Tamberlyn.Testing;

public sealed partial class Driver
{
    /// <summary>
    /// The home screen of a player who has collected today's gift and seen every tutorial, so that no pop-up is in the way.
    /// </summary>
    public static Driver AtHome(DriverOptions? options = null, Action? prepare = null) => new Driver(options, () =>
    {
        var player = PlayerData.Instance;
        player.CollectVipCoinTime = Host.Current.UtcNow;
        player.SOTutorial = player.SPTutorial = player.FCTutorial = player.TRTutorial = true;
        player.SettingTutorial = player.RoomTutorial = player.FurnitureTutorial = true;
        prepare?.Invoke();
    }).PastSplash();

    public Driver PastSplash()
    {
        Until(() => !SplashView.Instance.Active);
        Settle();
        return this;
    }

    /// <summary>Clicks the topmost control of that name, and waits for what that sets in motion.</summary>
    public Driver Click(string name)
    {
        Tap(name);
        Settle();
        Until(() => !SliderControl.Instance.IsMoving);
        return this;
    }
}
