using System.Globalization;

namespace Tamberlyn.Game;

/// <summary>
/// A clock that the player cannot move by changing the device's date, and the steps that follow each sync with the time
/// service. It also counts down to the in-game bar's bonus.
/// </summary>
public sealed partial class TimeManager : Component
{
    const float SyncTimeoutSeconds = 10;

    Routine? syncing;

    // The stage's real time at which NetTimeNow was true.
    double baseRealTime;

    public static TimeManager Init => Singletons.Get<TimeManager>();

    /// <summary>The time that the last sync delivered, in UTC.</summary>
    public DateTime NetTimeNow { get; private set; }

    /// <summary>The last sync has ended, with the service's time or failing that the device's.</summary>
    public bool Sync { get; private set; }

    /// <summary>The time came from the service.</summary>
    public bool realTime { get; private set; }

    /// <summary>UTC once synced; before that the device's local time.</summary>
    public static DateTime Now()
    {
        var self = Init;
        var elapsed = TimeSpan.FromSeconds(self.Stage.RealTime - self.baseRealTime);
        return self.Sync && elapsed <= DateTime.MaxValue - self.NetTimeNow ? self.NetTimeNow + elapsed : Host.Current.Now;
    }

    /// <summary>Asks the service for the time, in place of a sync that is still waiting, and restarts the bonus.</summary>
    public void StartTimeSync()
    {
        GameTime = BonusSeconds;
        Sync = realTime = false;
        syncing?.Stop();
        syncing = StartRoutine(Synchronise());
    }

    protected override void Awake() => Singletons.Register(this);

    protected override void Start() => StartTimeSync();

    static DateTime? ReadUnixSeconds(string text)
    {
        // The last year is left out, since the calendar looks a month ahead.
        var latest = (new DateTime(DateTime.MaxValue.Year, 1, 1) - DateTime.UnixEpoch).TotalSeconds;
        return long.TryParse(text, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0 && seconds < latest
            ? DateTime.UnixEpoch.AddSeconds(seconds)
            : null;
    }

    /// <summary>Keeps the days of this month and the last, and the months of this year and last December.</summary>
    static void PruneDailyHistory(PlayerData player, DateTime now)
    {
        var lastMonth = new DateTime(now.Year, now.Month, 1).AddMonths(-1);
        foreach (var day in player.DayDailyInfoDic.Keys.Where(ticks => ticks < lastMonth.Ticks).ToList())
            player.DayDailyInfoDic.Remove(day);

        var thisYear = now.Year.ToString(CultureInfo.InvariantCulture);
        var lastDecember = FormattableString.Invariant($"{now.Year - 1}12");
        foreach (var month in player.MonthDailyInfoDic.Keys.ToList())
        {
            if (!month.StartsWith(thisYear, StringComparison.Ordinal) && month != lastDecember)
                player.MonthDailyInfoDic.Remove(month);
        }
    }

    /// <summary>Offers the gift unless it was collected on the day of <paramref name="now"/>, the service's time.</summary>
    static void OfferDailyGift(PlayerData player, DateTime now)
    {
        // A gift collected after now was stamped by a clock that was wrong then, or is wrong now. It counts as today's,
        // so that one wrong time costs at most one gift given or missed, and never holds the gift back for good.
        if (player.CollectVipCoinTime > now)
            player.CollectVipCoinTime = now;
        else if (player.CollectVipCoinTime.Date < now.Date)
            UIManager.Instance.SendMessageToUI(Config.UITag.Waring, GameWaringView.Command.OpenBonusCoin);
    }

    IEnumerable<Wait> Synchronise()
    {
        using var request = WebRequest.Get(Config.TimeServiceUrl + "/time", SyncTimeoutSeconds);
        yield return Wait.For(request);

        var answer = request.Error is null ? ReadUnixSeconds(request.Text) : null;
        if (answer is null)
            Log.Warning("Using the device's time: " + (request.Error ?? "the time service's answer is not a time."));
        NetTimeNow = answer ?? Host.Current.UtcNow;
        baseRealTime = Stage.RealTime;
        realTime = answer is not null;
        Sync = true;
        PruneDailyHistory(PlayerData.Instance, NetTimeNow);
        CheckNewDay();
    }

    void CheckNewDay()
    {
        var now = Now();
        var player = PlayerData.Instance;
        if (!player.IsAddChallenge)
            (player.AddChallengeTime, player.IsAddChallenge) = (now, true);

        if (realTime)
            OfferDailyGift(player, now);

        if ((now - GameData.Instance.OpenDateTime).TotalDays >= 1)
            GameData.Instance.OpenDateTime = now;
    }
}
