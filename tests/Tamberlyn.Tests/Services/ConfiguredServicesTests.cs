using Tamberlyn.Tests.Metagame;

namespace Tamberlyn.Tests.Services;

/// <summary>The time service, the result log and the theme storage over real HTTP. Each game tests its own servers.</summary>
public class ConfiguredServicesTests
{
    [Theory]
    [InlineData(null, 2024)]
    [InlineData(ServerFault.Refused, 2026)]
    [InlineData(ServerFault.Error500, 2026)]
    [InlineData(ServerFault.Truncated, 2026)]
    [InlineData(ServerFault.Oversized, 2026)]
    public void Only_a_whole_answer_of_the_time_service_sets_the_clock(ServerFault? fault, int year)
    {
        using var server = new LoopbackServer("1710028800\n", fault);
        using var game = new Driver(server.As("TimeServiceUrl"));

        game.Until(() => TimeManager.Init.Sync);

        Assert.Equal((year, fault is null), (TimeManager.Now().Year, TimeManager.Init.realTime));
        Assert.Equal(fault == ServerFault.Refused ? [] : ["GET /time"], server.Requests.Select(request => request.Line));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(ServerFault.Error500)]
    public void A_win_goes_to_the_result_log_and_is_paid_whatever_that_answers(ServerFault? fault)
    {
        using var server = new LoopbackServer(fault: fault);
        using var game = Driver.AtHome(server.As("ResultLogUrl")).OpenGame(CommonSetting.Mode.Freecell);

        game.DeclareWin(score: 500, seconds: 1000, steps: 85);
        game.Advance(10);

        Assert.Equal(
            $"GET /maven-logwriter/trace/log/Tamberlyn/com.tamberlyn.solitaire?message={Config.UUID}|FreeCell|85|1500|1000",
            Uri.UnescapeDataString(Assert.Single(server.Requests).Line));
        Assert.Equal(500, PlayerData.Instance.Coins);
    }

    [Theory]
    [InlineData("")]
    [InlineData("/")]
    public void A_static_server_of_the_shipped_storage_folder_delivers_a_whole_theme(string addressEnd)
    {
        using var server = LoopbackServer.OfFolder(Path.Combine(Driver.AssetFolder, "ThemeStorage"));
        var settings = new Dictionary<string, string> { ["ThemeStorageUrl"] = server.Url + addressEnd };
        using var game = Driver.AtHome(new() { Settings = settings }, () => PlayerData.Instance.Coins = 5000);

        game.Click("Themes").ChooseItem("Theme summer").Advance(1);

        var chosen = CommonSetting.Instance;
        Assert.Equal((3, 3, 3), (chosen.Background, chosen.CardFace, chosen.CardBack));
        Assert.Superset(
            new HashSet<string>
            {
                "GET /ThemeConfig.json", "GET /ThemeThumb/Theme/summer.png", "GET /Res/Table/Horizon/summer.jpg",
                "GET /Res/Android/Face/summer.ab", "GET /Res/Back/summer.png",
            },
            server.Requests.Select(request => request.Line).ToHashSet());
        Assert.DoesNotContain(game.Log.Lines, line => line.Level >= LogLevel.Warning);
    }

    /// <param name="parts">How many parts follow the first bytes of the table's picture, one each 4 s.</param>
    /// <param name="partBytes">The size of each part; the picture is some 250 kB.</param>
    /// <param name="failsAfter">Seconds from the first bytes to the warning; null when the picture comes whole.</param>
    [Theory]
    [InlineData(0, 0, 10.0)]
    [InlineData(4, 1000, 26.0)]
    [InlineData(99, 1000, 30.0)]
    [InlineData(5, 50_000, null)]
    public void A_theme_download_fails_once_nothing_has_come_for_ten_seconds_or_at_its_time_out(
        int parts, int partBytes, double? failsAfter)
    {
        const string Trickled = "/Res/Table/Verticle/spring.jpg";
        const int FirstBytes = 1000;
        var whole = new FileInfo(Path.Combine(Driver.AssetFolder, "ThemeStorage") + Trickled).Length;
        using var server = LoopbackServer.OfFolder(
            Path.Combine(Driver.AssetFolder, "ThemeStorage"), path => path == Trickled, FirstBytes);
        using var game = Driver.AtHome(server.As("ThemeStorageUrl"), () => PlayerData.Instance.Coins = 5000).Click("Themes");
        game.Until(() => ThemeManager.Instance is { configLoaded: true, IsBusy: false });
        game.WaitsForJobs = false;

        // The table's upright picture is the choice's first download, which the tap's frame begins. The clock then stands still
        // until the game has taken the first bytes, however long they take to come.
        game.Tap(game.ItemButton("Theme spring"));
        Assert.NotEqual(0, game.Stage.Jobs.Working);
        var read = FirstBytes;
        AwaitRead();
        Assert.Contains(server.Requests, request => request.Line == "GET " + Trickled);
        var start = game.Stage.RealTime;
        bool Ended() => !GameLoadingView.Instance.IsOpen;
        for (var part = 1; part <= parts && !game.TryUntil(Ended, start + 4 * part - game.Stage.RealTime); part++)
        {
            server.Trickle(partBytes);
            read += partBytes;
            AwaitRead();
        }

        // Once the picture is whole nothing hangs, and the rest of the choice comes in no time on the clock.
        game.WaitsForJobs = read >= whole;
        game.Until(Ended, withinSeconds: 60);
        game.WaitsForJobs = true;

        // On the clock, a fault is told in the frame after its time; a whole picture leaves the rest of the choice to come.
        var (endsAfter, late) = (failsAfter ?? 4 * parts, failsAfter is null ? 0.6 : 0.05);
        Assert.InRange(game.Stage.RealTime - start, endsAfter - 0.1, endsAfter + late);
        Assert.Equal(failsAfter is null, CommonSetting.Instance.Background == 2);
        Assert.Equal(failsAfter is not null, GameHelper.viewStack.Top == Config.UITag.Waring);

        // What the game has read of the picture, up to its whole length, and counted as a sign of life before it asked for more:
        // the stall is then measured from the frame after, on the clock. Only a hang takes the real minute.
        void AwaitRead()
        {
            var url = server.Url + Trickled;
            if (!SpinWait.SpinUntil(() => game.Network.BodyBytesTaken(url) >= Math.Min(read, whole), TimeSpan.FromMinutes(1)))
                throw new TimeoutException($"The game took {game.Network.BodyBytesTaken(url)} bytes of {read}.");
        }
    }

    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "late_autumn" })]
    public void The_storages_extra_items_are_new_only_to_a_player_who_has_seen_a_shorter_catalogue(
        bool offlineAtFirst, string[] marked)
    {
        using var server = new LoopbackServer(ThemeManagerTests.WithAnotherBack);
        using var game = new Driver(server.As("ThemeStorageUrl"), () => PlayerData.Instance.CollectVipCoinTime = Host.Current.UtcNow);
        if (offlineAtFirst)
            game.Network.Answer = _ => throw new HttpRequestException("offline");
        game.Advance(2);
        Assert.Equal((0, false), (PlayerData.Instance.NewBack.Count, ThemesNotice(game)));

        game.Network.Answer = _ => null;
        game.Relaunch().Advance(2);

        Assert.Equal(marked, PlayerData.Instance.NewBack.Keys);
        Assert.Equal(marked.Length > 0, ThemesNotice(game));
        Assert.Equal(5, CommonSetting.Instance.BackName.Count);
    }

    static bool ThemesNotice(Driver game) => game.Find("Themes").Children.Single(child => child.Name == "Notice").IsShown;
}
