using System.Globalization;

namespace Tamberlyn.Game;

/// <summary>Owns the application's life: the start-up steps, the new day, and storing the records.</summary>
public sealed partial class GameRoot : Component
{
    const string PauseTimeKey = "GamePuaseTime";

    static readonly TimeSpan LongPause = TimeSpan.FromMinutes(1);

    bool storedWinsFinished;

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
        RecordStore.Rehearse();
        IsNewDay();
        CommonSetting.Instance.LaunchCount++;
        PlayerData.Instance.LaunchCountForSpider++;
    }

    /// <summary>
    /// Settles each win that the last run stored but did not live to pay, as its panel would have, and leaves its game to be
    /// dealt afresh. This runs once, as the home screen first appears, so that the level-up and the reward box it may bring
    /// are announced there and not under the splash.
    /// </summary>
    public void FinishStoredWins()
    {
        if (storedWinsFinished)
            return;
        storedWinsFinished = true;
        foreach (var mode in Enum.GetValues<CommonSetting.Mode>())
        {
            var game = GameProfile.Of(mode);
            if (game.Record.state != GameState.Win)
                continue;
            Log.Info($"{game.Record.GetType().Name} holds a win that was never paid, which is paid now.");
            try
            {
                WinPanel.Settle(game);
                // As the panel leaves a daily game once it has been seen.
                game.Record.DailyChallenge = false;
                SaveNow();
            }
            catch (Exception fault)
            {
                // One game's fault must cost neither the other games their wins nor the home screen its announcements.
                Stage.Host.Log.Fault(fault);
            }
        }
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
