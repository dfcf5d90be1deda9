/*
 * Runs the game against a simulated network to check how the theme catalogue is adopted, how
 * pictures are downloaded and cached, and what survives damage, failure and a relaunch. A test
 * sets the network's answer, lets start-up finish through Loaded, then asks for pictures through
 * Pick or sets the choice through Choose. A relaunch keeps the data folder, so cache and store
 * carry over, and requests go on accumulating in one list. Outcomes are read from the singletons,
 * the messages counted by the bus spy and the paths listed by Downloads.
 */
using System.IO.Compression;
using System.Net;
using System.Text.Json.Nodes;
using Tamberlyn.Tests.Core;
using static Tamberlyn.Tests.Core.CoreFixtures;

namespace Tamberlyn.Tests.Metagame;

public sealed class ThemeManagerTests : IDisposable
{
    const int Spring = 2;

    readonly BusSpy bus = new();
    readonly Driver game;

    // The theme screen is replaced, so that its cells ask for no thumbnails of their own.
    public ThemeManagerTests() => game = new(new()
    {
        BuildScene = stage =>
        {
            bus.Listen(Config.UITag.Theme, Config.UITag.Waring);
            GameApp.Build(stage);
        },
    });

    int Warnings => bus.Count(Config.UITag.Waring, GameWaringView.Command.OpenNetwork);

    int Refreshes => bus.Count(Config.UITag.Theme, ThemeView.Command.RefreshPreview);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("\"ThemeName\": [", "\"ThemeName\": [[")]
    [InlineData("\"TableName\":", "\"Tables\":")]
    [InlineData("\"spring\"", "\"../../store\"")]
    [InlineData("\"2,2,2\"", "\"2,2\"")]
    [InlineData("\"2,2,2\"", "\"2,4,2\"")]
    [InlineData("\"2,2,2\"", "\"-1,2,2\"")]
    [InlineData("\"800\"", "\"cheap\"")]
    [InlineData("\"Spring\"", "\"Spr\\u0001ng\"")]
    public void An_unusable_catalogue_is_not_stored_and_start_up_goes_on(string sound, string damaged)
    {
        // The first text must occur in the built-in catalogue exactly as written, since Replace
        // would otherwise serve that catalogue unchanged. The rows cover broken syntax, a missing
        // list, a path used as a name, malformed number triples, a price that is no number and a
        // control character.
        ServeCatalogue(CommonSetting.BuiltInCatalogue.Replace(sound, damaged, StringComparison.Ordinal));

        Loaded();

        Assert.Equal(CommonSetting.BuiltInCatalogue, CommonSetting.Instance.defaultConfig);
        Assert.Equal(["Classic1", "Classic2", "Spring", "Summer"], CommonSetting.Instance.FaceLocalName);
        Assert.Equal([3, 3, 3], ThemeManager.Instance.themsContainsDic[3]);
        // The built-in catalogue accounts for this one refresh; a refused catalogue adds no second
        // one.
        Assert.Equal(1, Refreshes);
    }

    [Fact]
    public void Added_items_are_marked_new_and_the_last_catalogue_serves_offline()
    {
        Loaded();
        Assert.Empty(PlayerData.Instance.NewBack);
        ServeCatalogue(WithAnotherBack);
        game.Relaunch();
        Loaded();

        // With requests throwing in the third run, the fifth price, 450, can come only from what
        // the second run stored.
        game.Network.Answer = _ => throw new HttpRequestException("offline");
        game.Relaunch();
        Loaded();

        Assert.Equal(["late_autumn"], PlayerData.Instance.NewBack.Keys);
        Assert.Empty(PlayerData.Instance.NewTheme);
        Assert.Equal([400, 400, 400, 400, 450], CommonSetting.Instance.BackPrice);
    }

    [Fact]
    public void A_choice_outside_the_catalogue_falls_back_to_the_first_item()
    {
        var shipped = Chosen();
        Choose(9);
        Assert.Equal(shipped, Chosen());

        Loaded();

        Assert.True(CommonSetting.Instance is { Themes: 0, Background: 0, CardFace: 0, CardBack: 0 });
        // Once by the built-in catalogue, and once more by the endpoint's, which differs from it.
        Assert.Equal(2, Refreshes);
    }

    [Fact]
    public void A_picked_theme_is_fetched_once_and_is_on_the_cards_from_the_first_frame_of_the_next_run()
    {
        Loaded();
        var arrivals = 0;
        // Nothing is cached yet, so the four look-ups return null and start downloads. The second
        // Pick asks while these are under way and must cause no further request, as the list at
        // the end shows.
        Assert.All(Pick(() => arrivals++), Assert.Null);
        Pick(null);
        Loaded();
        Assert.Equal(4, arrivals);
        Assert.All(Pick(null), Assert.NotNull);
        Choose(Spring);

        game.Relaunch();

        Assert.Empty(Chosen().Intersect(Shipped()));
        Loaded();
        Assert.Equal(
            "Res/Table/Verticle/spring.jpg Res/Table/Horizon/spring.jpg Res/Back/spring.png Res/Android/Face/spring.ab",
            string.Join(' ', Downloads()));
    }

    [Fact]
    public void Lost_and_damaged_cache_files_are_fetched_again_while_shipped_pictures_stand_in()
    {
        Loaded();
        Pick(null);
        Loaded();
        Choose(Spring);
        File.Delete(Path.Combine(game.DataPath, "Res/Back/spring.png"));
        // The face bundle is cached under Res/Face although it is fetched from Res/Android/Face,
        // so this path differs from the one expected among the downloads.
        File.WriteAllText(Path.Combine(game.DataPath, "Res/Face/spring.ab"), "damaged");

        game.Relaunch();
        bus.Heard.Clear();
        // From index 2 on come the back and the face, whose files were spoilt; the two tables
        // before them are still cached.
        Assert.Equal(Shipped()[2..], Chosen()[2..]);
        Loaded();

        Assert.Empty(Chosen().Intersect(Shipped()));
        // The first four requests belong to the Pick before the relaunch. Sorting frees the check
        // from the order in which the two repairs go out.
        Assert.Equal(["Res/Android/Face/spring.ab", "Res/Back/spring.png"], Downloads().Skip(4).Order());
        Assert.Equal((3, 0), (Refreshes, Warnings));
    }

    [Theory]
    [InlineData("none", 0, 0)]
    [InlineData("truncated", 4, 4)]
    [InlineData("emptied", 4, 4)]
    [InlineData("flipped", 1, 4)]
    public void A_damaged_cache_costs_only_its_unreadable_files_which_are_logged_and_fetched_again(
        string damage, int leastDropped, int mostDropped)
    {
        Loaded();
        Pick(null);
        Loaded();
        Choose(Spring);
        PlayerData.Instance.Coins = 777;
        game.Quit();
        var cached = Directory.GetFiles(Path.Combine(game.DataPath, "Res"), "*", SearchOption.AllDirectories);
        Assert.Equal(4, cached.Length);
        foreach (var file in cached)
            File.WriteAllBytes(file, Damaged(File.ReadAllBytes(file), damage));

        var fetchedBefore = Downloads().Count();
        game.RelaunchAfterKill();
        Loaded();

        var dropped = game.Log.Lines.Count(line => line.Message.StartsWith("Dropped the unreadable cache file", StringComparison.Ordinal));
        Assert.Equal(777, PlayerData.Instance.Coins);
        Assert.Empty(Chosen().Intersect(Shipped()));
        // Flipped bytes may leave a file readable, hence a range here; the next check ties the
        // exact number dropped to as many new requests.
        Assert.InRange(dropped, leastDropped, mostDropped);
        Assert.Equal(dropped, Downloads().Count() - fetchedBefore);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("flipped")]
    public void A_damaged_catalogue_in_the_store_costs_the_settings_alone_and_the_game_starts_offline(string damage)
    {
        ServeCatalogue(WithAnotherBack);
        Loaded();
        PlayerData.Instance.Coins = 777;
        game.Quit();
        var store = Path.Combine(game.DataPath, FileStore.FileName);
        var entries = JsonNode.Parse(File.ReadAllText(store))!.AsObject();
        var sealedSettings = System.Text.Encoding.UTF8.GetBytes(entries[nameof(CommonSetting)]!.GetValue<string>());
        // Only the sealed text inside this entry is spoilt. The JSON around it is written anew and
        // stays valid, so the other entries can still be read.
        entries[nameof(CommonSetting)] = System.Text.Encoding.UTF8.GetString(Damaged(sealedSettings, damage));
        File.WriteAllText(store, entries.ToJsonString());

        game.Network.Answer = _ => throw new HttpRequestException("offline");
        game.RelaunchAfterKill();
        Loaded();

        Assert.Equal(777, PlayerData.Instance.Coins);
        Assert.Equal(["Classic1", "Classic2", "Spring", "Summer"], CommonSetting.Instance.FaceLocalName);
        Assert.True(game.Log.Contains("The stored CommonSetting cannot be read"));
        Assert.Single(Directory.GetFiles(Path.Combine(game.DataPath, RecordStore.UnreadableFolder)));
    }

    /// <summary>
    /// Any name not listed flips the bytes past the first third whose index is a multiple of 61. Of
    /// 300 bytes these are 122, 183 and 244; an array of 61 bytes or fewer comes back unchanged.
    /// </summary>
    static byte[] Damaged(byte[] bytes, string damage) => damage switch
    {
        "truncated" => bytes[..(bytes.Length / 2)],
        "emptied" => [],
        "none" => bytes,
        _ => [.. bytes.Select((value, index) => index > bytes.Length / 3 && index % 61 == 0 ? (byte)~value : value)],
    };

    [Theory]
    [InlineData(HttpStatusCode.NotFound)]
    [InlineData(HttpStatusCode.OK)]
    public void A_failed_or_unreadable_download_is_not_cached_and_only_a_choice_warns(HttpStatusCode status)
    {
        Loaded();
        // Set after the catalogue has loaded, since from here on each request gets this HTML. With
        // status OK, only the content shows that it is no picture.
        game.Network.Answer = _ => Reply("<html>no picture</html>", status);
        var arrivals = 0;

        Res.ThumbGet("Theme", Spring, "spring", () => arrivals++);
        Loaded();
        Assert.Equal(0, Warnings);
        Pick(() => arrivals++);
        Loaded();

        // The four failed pictures of one pick raise a single warning between them, and a failure
        // does not run the callback.
        Assert.Equal((1, 0), (Warnings, arrivals));
        Assert.Empty(Directory.GetDirectories(game.DataPath));
    }

    [Fact]
    public void A_thumbnail_waits_for_the_catalogue_and_calls_back_every_cell_that_asked()
    {
        var calls = "";
        // Requests made before the catalogue is there are held back. The two for the same picture
        // share one download, while the name with a path in it gets neither a download nor a
        // callback.
        Assert.Null(Res.ThumbGet("Table", Spring, "spring", () => calls += "a"));
        Res.ThumbGet("Table", Spring, "spring", () => calls += "b");
        Res.ThumbGet("Table", 3, "../summer", () => calls += "!");
        Assert.False(ThemeManager.Instance.configLoaded);
        Assert.Empty(Downloads());

        Loaded();

        // Now cached, the picture is returned at once and clickenable runs within the call, so "c"
        // is in the string without any time passing.
        Assert.NotNull(Res.ThumbGet("Table", Spring, "spring", clickenable: () => calls += "c"));
        Assert.Equal("abc", calls);
        Assert.Equal(["ThemeThumb/Table/Verticle/spring.png"], Downloads());
        Assert.True(Host.Current.Files.Exists("ThemeThumb/Table/spring.png"));
    }

    [Fact]
    public void A_face_bundle_that_lacks_a_card_is_refused()
    {
        using var bundle = new MemoryStream();
        bundle.Write(File.ReadAllBytes(Path.Combine(Driver.AssetFolder, "ThemeStorage/Res/Android/Face/spring.ab")));
        Assert.Equal(Pack.StandardSize, FaceBundle.Open(bundle.ToArray(), "spring")?.Count);

        // The archive writes its changes back on disposal, so this block must end before the
        // stream is read again; leaveOpen keeps the stream open beyond it.
        using (var zip = new ZipArchive(bundle, ZipArchiveMode.Update, leaveOpen: true))
            zip.GetEntry("spring_d13.png")!.Delete();

        Assert.Null(FaceBundle.Open(bundle.ToArray(), "spring"));
    }

    /// <summary>The built-in catalogue and one back more, "late_autumn" at 450 coins.</summary>
    internal static string WithAnotherBack => Edited(catalogue =>
    {
        catalogue["CardBackName"]!.AsArray().Add("late_autumn");
        catalogue["CardBackPrice"]!.AsArray().Add(450);
    });

    static string Edited(Action<JsonNode> edit)
    {
        var catalogue = JsonNode.Parse(CommonSetting.BuiltInCatalogue)!;
        edit(catalogue);
        return catalogue.ToJsonString();
    }

    static void Choose(int index)
    {
        var settings = CommonSetting.Instance;
        settings.Themes = settings.Background = settings.CardFace = settings.CardBack = index;
    }

    static Sprite?[] Chosen() => Look(null, isDownload: false);

    static Sprite?[] Shipped() => Pick(null, index: 0);

    /// <summary>
    /// The temporary indexes stay set afterwards, so a call to Shipped leaves them at 0.
    /// </summary>
    static Sprite?[] Pick(Action? arrived, int index = Spring)
    {
        var themes = ThemeManager.Instance;
        themes.tempTableIndex = themes.tempFaceIndex = themes.tempBackIndex = index;
        return Look(arrived, isDownload: true);
    }

    /// <summary>
    /// Callers rely on the order: upright table, wide table, back, face. It is also the order in
    /// which the downloads are requested.
    /// </summary>
    static Sprite?[] Look(Action? arrived, bool isDownload) =>
    [
        Res.SpriteBgGet(verticle: true, arrived, isDownload),
        Res.SpriteBgGet(verticle: false, arrived, isDownload),
        Res.SpriteBackGet(arrived, isDownload),
        Res.SpriteGet(Suit.Heart, 12, arrived, isDownload),
    ];

    /// <summary>Waits for the endpoint's catalogue too, which comes after the one read last time has been adopted.</summary>
    void Loaded()
    {
        game.Advance(1.5);
        game.Until(() => ThemeManager.Instance is { configLoaded: true, IsBusy: false });
    }

    void ServeCatalogue(string text)
    {
        var address = Config.ThemeConfig;
        // Null leaves a request to the network's ordinary answer.
        game.Network.Answer = request => request.Url == address ? Reply(text) : null;
    }

    /// <summary>
    /// Paths are cut after the resource address and the slash that follows it, which is the 1
    /// added. The catalogue's own address is left out because it can share that beginning.
    /// </summary>
    IEnumerable<string> Downloads() =>
        from request in game.Network.Requests
        where request.Url.StartsWith(Config.ThemeResourcesUrl, StringComparison.Ordinal) && request.Url != Config.ThemeConfig
        select request.Url[(Config.ThemeResourcesUrl.Length + 1)..];
}
