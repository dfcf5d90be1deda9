/*
 * Tests the clock that is set by a time service, and what depends on it: the daily gift, the
 * pruned history and the bonus countdown. Synced starts a game, waits for the sync of the start
 * itself and clears the bus, so that GiftsOffered counts only later offers. SyncWith then plants
 * an answer, starts another sync and waits for its end.
 */
using static Tamberlyn.Tests.Core.CoreFixtures;

namespace Tamberlyn.Tests.Core;

public class TimeManagerTests
{
    /// <summary>
    /// Seconds since 1970 in UTC: midnight on 10 March, 02:00 on the same day, and 01:00 on 11
    /// March.
    /// </summary>
    const string TenthOfMarch2024 = "1710028800";
    const string LaterOnTheTenth = "1710036000";
    const string DayAfter = "1710118800";

    readonly BusSpy bus = new();

    int GiftsOffered => bus.Count(Config.UITag.Waring, GameWaringView.Command.OpenBonusCoin);

    [Fact]
    public void A_new_install_gets_its_daily_gift_from_the_built_in_service()
    {
        // The spy listens from the prepare step, so that it also hears an offer made during the
        // start.
        using var game = new Driver(prepare: () => bus.Listen(Config.UITag.Waring));
        game.Until(() => TimeManager.Init.Sync);
        Assert.Equal(1, GiftsOffered);
    }

    [Fact]
    public void The_services_time_runs_on_and_prunes_the_daily_history()
    {
        using var game = Synced();
        var player = PlayerData.Instance;
        var stamped = player.AddChallengeTime;
        player.DayDailyInfoDic[new DateTime(2024, 1, 31).Ticks] = player.DayDailyInfoDic[new DateTime(2024, 2, 1).Ticks] = 1;
        player.MonthDailyInfoDic["202311"] = player.MonthDailyInfoDic["202312"] = player.MonthDailyInfoDic["20241"] = 1;

        SyncWith(game, TenthOfMarch2024);
        game.Advance(90);

        Assert.Equal(new DateTime(2024, 3, 10, 0, 1, 30), TimeManager.Now(), TimeSpan.FromSeconds(0.1));
        // Seen from 10 March, days are kept from the first of the previous month, so 31 January
        // goes and 1 February stays.
        Assert.Equal(new DateTime(2024, 2, 1).Ticks, player.DayDailyInfoDic.Keys.Min());
        // Months are kept back to December 2023. Their keys have no leading zero, so January 2024
        // is 20241, which still sorts after 202312 as text.
        Assert.Equal(["202312", "20241"], player.MonthDailyInfoDic.Keys.Order().Take(2));
        Assert.Equal((true, stamped), (player.IsAddChallenge, player.AddChallengeTime));

        game.Relaunch().Until(() => TimeManager.Init.Sync);
        Assert.Equal((true, stamped), (PlayerData.Instance.IsAddChallenge, PlayerData.Instance.AddChallengeTime));
    }

    /// <summary>
    /// The calendar date decides, not the hours passed: a gift collected at 23:00 on 9 March is
    /// followed by another at midnight.
    /// </summary>
    [Theory]
    [InlineData(2023, 12, 31, 1)]
    [InlineData(2024, 3, 9, 1)]
    [InlineData(2024, 3, 10, 0)]
    public void The_gift_is_offered_once_a_day(int year, int month, int day, int offers)
    {
        using var game = Synced();
        PlayerData.Instance.CollectVipCoinTime = new(year, month, day, 23, 0, 0);
        SyncWith(game, TenthOfMarch2024);
        Assert.Equal(offers, GiftsOffered);
    }

    // Gifts offered at a sync with the answer, then at syncs later that day and on the day after, each collected when offered.
    [Theory]
    [InlineData("253370764799", "1 0 1")]
    [InlineData("0", "0 1 1")]
    [InlineData("1710032400", "0 0 1")]
    [InlineData(DayAfter, "1 0 1")]
    public void One_wrong_time_costs_at_most_one_gift_given_or_missed(string answer, string offered)
    {
        using var game = Driver.AtHome();
        game.Until(() => TimeManager.Init.Sync);
        PlayerData.Instance.CollectVipCoinTime = new(2024, 3, 10, 0, 30, 0);

        var offers = new List<bool>();
        foreach (var time in new[] { answer, LaterOnTheTenth, DayAfter })
        {
            SyncWith(game, time);
            game.Settle();
            offers.Add(GameWaringView.Instance.IsOpen(GameWaringView.Command.OpenBonusCoin));
            if (offers[^1])
                game.Click("Collect");
        }

        Assert.Equal(offered, string.Join(' ', offers.Select(offer => offer ? 1 : 0)));
    }

    /// <summary>
    /// The answers are empty, not a number, or beyond the dates a DateTime can hold in either
    /// direction. The last row is a good answer that never arrives, so the sync must give up by
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("noon", 0)]
    [InlineData("99999999999999999", 0)]
    [InlineData("-99999999999", 0)]
    [InlineData(TenthOfMarch2024, double.PositiveInfinity)]
    public void A_service_that_fails_or_hangs_leaves_the_devices_time_and_no_gift(string answer, double delay)
    {
        using var game = Synced();
        game.Network.Delay = _ => delay;

        SyncWith(game, answer);

        Assert.Equal(Host.Current.UtcNow, TimeManager.Now(), TimeSpan.FromSeconds(0.1));
        Assert.Equal(0, GiftsOffered);
    }

    [Fact]
    public void The_bonus_counts_down_each_second_and_rests_at_zero()
    {
        using var game = Synced();
        var shown = new List<string>();
        TimeManager.Init.GameTimeChanged += () => shown.Add(TimeManager.Init.GameTimeText);

        TimeManager.Init.GameTime = TimeManager.BonusSeconds;
        game.Advance(119.5);
        Assert.Equal(1, TimeManager.Init.GameTime);
        game.Advance(10);

        // Setting the bonus raises the first change, and 120 ticks follow, which makes 121; entry
        // 55 shows 65 seconds left. The further seconds at zero must raise nothing.
        Assert.Equal((121, "2:00", "1:05", "0:00"), (shown.Count, shown[0], shown[55], shown[^1]));
    }

    static void SyncWith(Driver game, string answer)
    {
        game.Network.Answer = request => request.Url.EndsWith("/time", StringComparison.Ordinal) ? Reply(answer) : null;
        TimeManager.Init.StartTimeSync();
        // Starting a sync has to clear the flag at once, or the wait below would end on the
        // previous sync. The flag tells that an attempt has ended, not that it succeeded.
        Assert.False(TimeManager.Init.Sync);
        game.Until(() => TimeManager.Init.Sync, withinSeconds: 11);
    }

    Driver Synced()
    {
        var game = new Driver(prepare: () => bus.Listen(Config.UITag.Waring));
        game.Until(() => TimeManager.Init.Sync);
        bus.Heard.Clear();
        return game;
    }
}
