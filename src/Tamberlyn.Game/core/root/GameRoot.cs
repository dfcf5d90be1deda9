using System.Globalization;

namespace Tamberlyn.Game;

/// <summary>Owns the application's life: the start-up steps, the new day, and storing the records.</summary>
public sealed partial class GameRoot : Component
{
    const string PauseTimeKey = "GamePuaseTime";

    static readonly TimeSpan LongPause = TimeSpan.FromMinutes(1);

    public static GameRoot Instance => Singletons.Get<GameRoot>();

    /// <summary>Counts the start when it is the first of a day on the device's clock, and tells whether it was.</summary>
    public bool IsNewDay()
    {
        var (game, player, now) = (GameData.Instance, PlayerData.Instance, Stage.Host.Now);
        var days = (now - game.OpenDateTime).TotalDays;
        if (days < 1)
            return false;

        player.LoginLineCount = days >= 2 ? 1 : player.LoginLineCount + 1;
        player.LoginTotalCount++;
        game.AdPlayCount = game.InnerAdShowCount = 0;
        game.RateShowToday = false;
        game.OpenDateTime = now.Date;
        game.Save();
        return true;
    }

    protected override void Awake()
    {
        Singletons.Register(this);
        var (host, pixels) = (Stage.Host, Stage.Screen.WindowSize);
        Log.Info(string.Format(
            CultureInfo.InvariantCulture,
            "Version: {0}\nDeviceNo: {1}\nDeviceModel: {2}\nUtcNow: {3}\nScreen: {4}*{5}",
            host.Device.AppVersion, CommonSetting.Instance.UserId, host.Device.Model, host.UtcNow, pixels.Y, pixels.X));
        EventSinks.Current.Social.ActivateApp();
    }

    protected override void Start()
    {
        IsNewDay();
        CommonSetting.Instance.LaunchCount++;
        PlayerData.Instance.LaunchCountForSpider++;
        if (SavedGame.Current is GameData { state: GameState.Win } won)
            InterruptedWin.Record(won, PlayerData.Instance);
    }

    protected override void OnPause(bool paused)
    {
        Log.Debug("On Application Pause: " + paused);
        var host = Stage.Host;
        if (paused)
        {
            host.Store.Set(PauseTimeKey, host.Now.Ticks.ToString(CultureInfo.InvariantCulture));
            DataSave();
            return;
        }

        if (long.TryParse(host.Store.Get(PauseTimeKey), CultureInfo.InvariantCulture, out var pausedAt)
            && host.Now.Ticks - LongPause.Ticks > pausedAt)
            TimeManager.Init.StartTimeSync();
        EventSinks.Current.Social.ActivateApp();
    }

    protected override void OnQuit()
    {
        Log.Warning("###OnApplicationQuit:");
        try
        {
            GamePages.Current.FinishPendingWin();
            UIManager.Instance.SendMessageToUI(Config.UITag.GameMode, GameModeView.Command.RestoreOptions);
        }
        finally
        {
            DataSave();
        }
    }
}
