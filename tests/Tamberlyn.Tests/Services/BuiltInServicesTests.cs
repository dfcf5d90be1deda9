/*
 * Checks the services that answer the game's web requests inside the process. BuiltInServices is
 * placed as the message handler of an HttpClient, so a test sends ordinary requests and reads
 * ordinary responses, while a recording handler behind it stands for the network. Time comes from
 * a manual clock and deals from deals.jsonl in an asset folder: a scratch one that a test fills,
 * or the shipped one where variety over many deals matters.
 */
using System.Globalization;
using System.Net;
using System.Text.Json.Nodes;
using Tamberlyn.Services;
using Tamberlyn.Tests.Engine;

namespace Tamberlyn.Tests.Services;

public sealed class BuiltInServicesTests : IDisposable
{
    /// <summary>
    /// With no settings given, every service has its built-in address.
    /// </summary>
    static readonly IReadOnlyDictionary<string, string> Addresses =
        BuiltInServices.WithDefaults(new Dictionary<string, string>());

    /// <summary>
    /// xUnit creates the class anew for each case, so the folder, clock and recorded requests are
    /// not shared between cases.
    /// </summary>
    readonly ScratchFolder scratch = new();
    readonly ManualClock clock = new(DateTimeOffset.FromUnixTimeSeconds(1_700_000_000));
    readonly Outside network = new();

    public void Dispose() => scratch.Dispose();

    [Fact]
    public async Task A_configured_address_is_kept_and_only_it_reaches_the_network()
    {
        const string Configured = "https://time.builtin.invalid.example.org";
        var settings = BuiltInServices.WithDefaults(new Dictionary<string, string> { ["TimeServiceUrl"] = Configured });
        using var client = Client(scratch.Root);

        // Every setting is requested in turn, and the addresses that were filled in by default
        // must not show up in the network's list.
        foreach (var name in BuiltInServices.SettingNames)
            await client.GetAsync(settings[name] + "/time");

        Assert.Equal([Configured + "/time"], network.Requests);
    }

    [Fact]
    public async Task The_time_is_the_clocks_in_whole_Unix_seconds()
    {
        using var client = Client(scratch.Root);
        // The fraction is cut off, not rounded: 1700000000 + 90.7 gives 1700000090.
        clock.Advance(TimeSpan.FromSeconds(90.7));
        Assert.Equal("1700000090", await client.GetStringAsync(Url("TimeService", "time")));
    }

    /// <summary>
    /// A stored Klondike move a_b_c_X_Y is sent as Y_a_b_X_c with the flags as 0 or 1, so
    /// 3_5_2_True_False becomes 0_3_5_1_2, and step is the number of moves. Spider's type 3 asks
    /// for pool mode 4, while type 2 asks for mode 2. TriPeaks deals are stored under mode 0 though
    /// the request says type 1.
    /// </summary>
    [Theory]
    [InlineData("KlondikeServer", "get-game?type=3",
        """{"name":"1.json","game":"K3","step":3,"time":6,"solution":"0_-2_-1_0_3|1_-2_-2_0_0|0_3_5_1_2"}""")]
    [InlineData("KlondikeServer", "get-everyday?date=20240229&type=1", """{"name":"1.json","content":"K1","type":1}""")]
    [InlineData("SpiderServer", "get-with-type?type=3", """{"name":"1.json","content":"S4","type":3}""")]
    [InlineData("SpiderServer", "get-everyday?date=20240229&type=2", """{"name":"1.json","content":"S2","type":2}""")]
    [InlineData("TriPeaksServer", "get-everyday-new?date=20240229&type=1", """{"name":"1.json","game":"T"}""")]
    public async Task A_deal_comes_in_its_games_record(string service, string path, string expected)
    {
        WritePool(
            new("klondike", 1, "K1", ""),
            new("klondike", 3, "K3", "-2_-1_3_False_False|-2_-2_0_False_True|3_5_2_True_False"),
            new("spider", 2, "S2", ""),
            new("spider", 4, "S4", ""),
            new("tripeaks", 0, "T", ""));
        using var client = Client(scratch.Root);
        Assert.Equal(expected, await client.GetStringAsync(Url(service, path)));
    }

    [Theory]
    [InlineData("KlondikeServer", "get-everyday", 1)]
    [InlineData("KlondikeServer", "get-everyday", 3)]
    [InlineData("SpiderServer", "get-everyday", 1)]
    [InlineData("SpiderServer", "get-everyday", 2)]
    [InlineData("SpiderServer", "get-everyday", 3)]
    [InlineData("TriPeaksServer", "get-everyday-new", 1)]
    public async Task A_daily_deal_is_the_same_for_everyone_and_new_for_62_days(string service, string path, int type)
    {
        // Sixty-three days run from 1 December to 1 February, so the first deal is compared with
        // those of the 62 days after it, across a year's end.
        var days = Enumerable.Range(0, 63).Select(new DateOnly(2027, 12, 1).AddDays);
        var dates = days.Select(day => day.ToString("yyyyMMdd", CultureInfo.InvariantCulture));
        var urls = dates.Select(date => Url(service, $"{path}?date={date}&type={type}"));

        var deals = await Deals(urls);
        // A later clock, a new client and the reverse order must all leave a date's deal
        // unchanged.
        clock.Advance(TimeSpan.FromHours(1001));

        Assert.Distinct(deals);
        // AsEnumerable selects the Reverse that returns a sequence; the list's own Reverse works
        // in place and returns nothing.
        Assert.Equal(deals, (await Deals(urls.Reverse())).AsEnumerable().Reverse());
    }

    [Fact]
    public async Task Winnable_deals_vary_by_request_and_launch_but_repeat_under_a_fixed_clock()
    {
        var urls = Enumerable.Repeat(Url("SpiderServer", "get-with-type?type=1"), 100);
        // One client answers the same address a hundred times, so the variety comes from the count
        // of requests.
        var deals = await Deals(urls);
        Assert.Distinct(deals);
        // A new client under the unmoved clock starts the same series again; the later launch
        // below, 37 seconds on, must get another.
        Assert.Equal(deals, await Deals(urls));

        clock.Advance(TimeSpan.FromSeconds(37));
        Assert.NotEqual(deals, await Deals(urls));
    }

    /// <summary>
    /// A null body is sent as GET and any other as POST, which is how the 405 cases use the wrong
    /// method. The date 20230229 is refused because 2023 has no 29 February. No pool exists here,
    /// so the 400 answers of the deal servers show that a request is checked before the pool is
    /// needed.
    /// </summary>
    [Theory]
    [InlineData("KlondikeReport", "save", """{"game":"1|Spade","type":3,"step":1,"time":2,"solution":""}""", 200)]
    [InlineData("SpiderReport", "save", """{"name":"","game":"1|Spade","type":3}""", 200)]
    [InlineData("ResultLog", "maven-logwriter/trace/log/Tamberlyn/id?message=uuid|Klondike|85|4100|300", null, 200)]
    [InlineData("ResultLog", "maven-logwriter/trace/log/Tamberlyn/id", null, 400)]
    [InlineData("ResultLog", "other?message=a", null, 404)]
    [InlineData("TriPeaksReport", "save", """{"game":""", 400)]
    [InlineData("TriPeaksTestReport", "save", "{}", 400)]
    [InlineData("KlondikeReport", "save", null, 405)]
    [InlineData("TimeService", "time", "{}", 405)]
    [InlineData("KlondikeServer", "get-game", null, 400)]
    [InlineData("KlondikeServer", "get-game?type=2", null, 400)]
    [InlineData("KlondikeServer", "get-everyday?date=20230229&type=1", null, 400)]
    [InlineData("KlondikeServer", "get-with-type?type=1", null, 404)]
    [InlineData("SpiderServer", "get-with-type?type=4", null, 400)]
    [InlineData("SpiderServer", "get-everyday?type=1", null, 400)]
    [InlineData("TriPeaksServer", "get-everyday-new?date=20240229&type=x", null, 400)]
    public async Task Reports_are_accepted_and_malformed_requests_refused(string service, string path, string? body, int status)
    {
        using var client = Client(scratch.Root);
        var url = Url(service, path);
        using var response = await (body is null ? client.GetAsync(url) : client.PostAsync(url, new StringContent(body)));
        Assert.Equal(status, (int)response.StatusCode);
    }

    /// <summary>
    /// In order: no file, a line cut off in the middle, a record without its deal, and a sound
    /// record of mode 2 when mode 1 is wanted.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""{"game":"spider","mode":1,"de""")]
    [InlineData("""{"game":"spider","mode":1}""")]
    [InlineData("""{"game":"spider","mode":2,"deal":"S2","solution":""}""")]
    public async Task A_missing_or_damaged_pool_answers_as_a_server_that_is_down(string? pool)
    {
        if (pool is not null)
            File.WriteAllText(scratch["deals.jsonl"], pool);
        using var client = Client(scratch.Root);
        using var response = await client.GetAsync(Url("SpiderServer", "get-with-type?type=1"));
        Assert.Equal(HttpStatusCode.ServiceUnavailable, response.StatusCode);
    }

    [Fact]
    public async Task A_pool_that_failed_to_load_is_read_again()
    {
        using var client = Client(scratch.Root);
        var url = Url("SpiderServer", "get-with-type?type=1");
        // GetStringAsync throws for any status that is not a success, here the 503 of a missing
        // pool.
        await Assert.ThrowsAsync<HttpRequestException>(() => client.GetStringAsync(url));

        // The same client is used again, so the failed load must not have been remembered.
        WritePool(new SolvedDeal("spider", 1, "S1", ""));
        Assert.Contains("S1", await client.GetStringAsync(url));
    }

    /// <summary>
    /// Uri folds a plain ../ before the request is sent, whereas %2F and %5C arrive still encoded
    /// and turn into separators only when the service decodes them. The remaining refusals are a
    /// missing file, a folder and a name with a null character.
    /// </summary>
    [Theory]
    [InlineData("Res/a%20b.png", "picture")]
    [InlineData("Res/missing.png", null)]
    [InlineData("Res", null)]
    [InlineData("../private.txt", null)]
    [InlineData("..%2Fprivate.txt", null)]
    [InlineData("Res%2F..%2F..%2Fprivate.txt", null)]
    [InlineData("Res%5C..%5C..%5Cprivate.txt", null)]
    [InlineData("Res/a%00.png", null)]
    public async Task Theme_storage_serves_its_own_files_only(string path, string? expected)
    {
        Directory.CreateDirectory(scratch["ThemeStorage/Res"]);
        File.WriteAllText(scratch["ThemeStorage/Res/a b.png"], "picture");
        // The file really exists one level above the storage folder, so a 404 means that the path
        // was refused and not that nothing was there.
        File.WriteAllText(scratch["private.txt"], "private");
        using var client = Client(scratch.Root);

        using var response = await client.GetAsync(Url("ThemeStorage", path));

        Assert.Equal(expected is null ? HttpStatusCode.NotFound : HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(expected ?? "", await response.Content.ReadAsStringAsync());
    }

    static string Url(string service, string path) => $"{Addresses[service + "Url"]}/{path}";

    /// <summary>
    /// Each call builds new services over the shared clock and network, which makes a client the
    /// equivalent of one launch.
    /// </summary>
    HttpClient Client(string assets) => new(new BuiltInServices(assets, clock, network));

    /// <summary>
    /// Writes one record a line and replaces any earlier pool.
    /// </summary>
    void WritePool(params SolvedDeal[] deals) => File.WriteAllLines(scratch["deals.jsonl"], deals.Select(deal => deal.ToLine()));

    /// <summary>The deals that a fresh launch is given from the shipped pool.</summary>
    async Task<List<string>> Deals(IEnumerable<string> urls)
    {
        using var client = Client(Driver.AssetFolder);
        var deals = new List<string>();
        foreach (var url in urls)
        {
            var reply = JsonNode.Parse(await client.GetStringAsync(url))!;
            // Daily and winnable deals of Klondike and Spider come under content, those of
            // TriPeaks under game.
            deals.Add((reply["content"] ?? reply["game"])!.GetValue<string>());
        }

        return deals;
    }

    /// <summary>
    /// Notes each address that is passed on and answers with an empty 200, so no request leaves the
    /// process.
    /// </summary>
    sealed class Outside : HttpMessageHandler
    {
        public List<string> Requests { get; } = [];

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Requests.Add(request.RequestUri!.AbsoluteUri);
            return Task.FromResult(new HttpResponseMessage());
        }
    }
}
