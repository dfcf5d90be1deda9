/*
 * Tests how records travel between memory and the store: object to XML by SerializerHelper, XML to
 * sealed text by Security, and back. A test typically changes a shared Instance, calls Save, and
 * uses FlushAndRelaunch so that the next Instance is read from the store and not from memory.
 * StoredXml and StoreXml reach the XML beneath the seal, while Host.Current.Store.Set puts in a
 * raw entry. Damaged, emptied and incomplete entries are covered too, with what the player keeps
 * of them.
 */
using System.Security.Cryptography;
using System.Text;
using System.Xml;
using System.Xml.Serialization;
using static Tamberlyn.Tests.Core.CoreFixtures;

namespace Tamberlyn.Tests.Core;

public sealed class RecordStorageTests : IDisposable
{
    readonly Driver game = Bare();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// AES pads to the next full block and adds a whole one when the text already fills its last.
    /// The 16 bytes of the second case thus make 32, which are 44 base64 characters, and the key's
    /// 16 bring them to 60. In these cases the key stands at the sealed length modulo 16: 40 gives
    /// 8, 60 gives 12, 80 gives 0.
    /// </summary>
    [Theory]
    [InlineData("", 40, 8)]
    [InlineData("sixteen bytes...", 60, 12)]
    [InlineData("经典一 and enough for three blocks", 80, 0)]
    public void A_sealed_text_carries_a_fresh_key_where_any_reader_finds_it(string text, int length, int keyAt)
    {
        var sealedText = Security.Encrypt(text);

        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(sealedText.Substring(keyAt, 16));
        Assert.Equal(length, sealedText.Length);
        var cipher = Convert.FromBase64String(sealedText.Remove(keyAt, 16));
        Assert.Equal(text, Encoding.UTF8.GetString(aes.DecryptCbc(cipher, aes.Key)));
        Assert.Equal(text, Security.Decrypt(sealedText));
        Assert.NotEqual(sealedText, Security.Encrypt(text));
    }

    [Fact]
    public void Records_are_written_as_the_standard_serialiser_writes_them_and_read_back_unchanged()
    {
        var player = PlayerData.Instance;
        // The values are ones that two serialisers could easily render differently: characters
        // that XML escapes, dates with and without milliseconds, an enum, Chinese text and an
        // empty list entry.
        player.Name = "A <&> \"B\"";
        player.RateAppDate = [new(2026, 1, 2, 3, 4, 5, DateTimeKind.Local), new(2026, 2, 3, 4, 5, 6, 7, DateTimeKind.Local)];
        player.CollectVipCoinTime = player.AddChallengeTime = Host.Current.Now;
        player.ArchieveUnlockedList = [true, false];
        var settings = CommonSetting.Instance;
        settings.GameMode = CommonSetting.Mode.Freecell;
        (settings.ThemeLocalName, settings.TablePrice) = (["春风", ""], [600, 0]);

        foreach (var record in new object[] { player, settings })
        {
            var text = SerializerHelper.Serialize(record);
            Assert.Equal(StandardText(record), text);
            Assert.Equal(text, SerializerHelper.Serialize(SerializerHelper.Deserialize(record.GetType(), text)!));
        }
    }

    [Theory]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Unspecified)]
    public void A_date_is_stored_with_the_local_offset_unless_it_was_never_set(DateTimeKind kind)
    {
        // Converting a UTC time to local could move 23:30 past midnight; the digits must stay and
        // just gain an offset. The last comparison holds for either kind, as DateTime equality
        // looks at the ticks and not at Kind.
        var evening = PlayerData.Instance.AddChallengeTime = new(2026, 3, 5, 23, 30, 0, kind);
        PlayerData.Instance.Save();

        Assert.Matches(@"<AddChallengeTime>2026-03-05T23:30:00[+-]\d\d:\d\d<", StoredXml("PlayerData"));
        Assert.Contains("<dailyStart>0001-01-01T00:00:00<", StoredXml("PlayerData"));
        game.FlushAndRelaunch();
        Assert.Equal(evening, PlayerData.Instance.AddChallengeTime);
    }

    [Fact]
    public void Reading_skips_unknown_elements_and_keeps_a_dates_own_day_in_another_time_zone()
    {
        // The Coins inside Pets must be skipped with their parent and not read as the player's.
        // Converting midnight at +13:00 to a zone further west would fall on 4 March, so the date
        // is taken as written.
        StoreXml("PlayerData", """
            <PlayerData><Pets><Coins>9</Coins></Pets><Level>7</Level>
            <CollectVipCoinTime>2026-03-05T00:00:00+13:00</CollectVipCoinTime></PlayerData>
            """);

        var player = PlayerData.Instance;
        Assert.Equal((0, 7, 5), (player.Coins, player.Level, player.GotRewardLevel));
        Assert.Equal(new DateTime(2026, 3, 5), player.CollectVipCoinTime);
    }

    [Fact]
    public void A_record_that_cannot_be_written_leaves_its_old_entry()
    {
        PlayerData.Instance.Coins = 777;
        PlayerData.Instance.Save();
        // XML 1.0 cannot express the character U+0000, so this second Save fails where the first
        // succeeded.
        PlayerData.Instance.Name = "no XML holds \0";
        PlayerData.Instance.Save();

        game.FlushAndRelaunch();

        Assert.Equal(777, PlayerData.Instance.Coins);
        Assert.True(game.Log.Contains("Serialize Tamberlyn.Game.PlayerData found error"));
    }

    [Theory]
    [InlineData("short", true, 777)]
    [InlineData("!!!! this is not base64 at all !!!!", true, 777)]
    [InlineData("AAAAAAAABBBBBBBBBBBBBBBBAAAAAAAAAAAAAA==", false, 200)]
    public void An_unreadable_entry_is_kept_aside_and_gives_way_to_the_previous_save(string entry, bool savedBefore, int coins)
    {
        PlayerData.Instance.Coins = 777;
        if (savedBefore)
            PlayerData.Instance.Save();
        // The first relaunch comes before the entry is spoilt, so that the second is the one to
        // meet it with the save of 777 behind it. Without Save the 777 is lost, and a new player's
        // 200 remains.
        game.FlushAndRelaunch();
        Host.Current.Store.Set("PlayerData", entry);

        game.FlushAndRelaunch();

        Assert.Equal(coins, PlayerData.Instance.Coins);
        var aside = Directory.GetFiles(Path.Combine(game.DataPath, RecordStore.UnreadableFolder));
        Assert.Equal(entry, File.ReadAllText(Assert.Single(aside)));
    }

    [Theory]
    [InlineData(true, 777)]
    [InlineData(false, 200)]
    public void An_emptied_entry_gives_way_to_the_previous_save_and_is_logged(bool savedBefore, int coins)
    {
        PlayerData.Instance.Coins = 777;
        if (savedBefore)
            PlayerData.Instance.Save();
        game.FlushAndRelaunch();
        Host.Current.Store.Set("PlayerData", "");

        game.FlushAndRelaunch();

        Assert.Equal(coins, PlayerData.Instance.Coins);
        Assert.Equal(savedBefore, game.Log.Contains("The stored PlayerData is missing; using the previous save."));
    }

    [Fact]
    public void A_new_player_starts_with_coins_and_keeps_every_map_across_a_relaunch()
    {
        var fresh = PlayerData.Instance;
        Assert.Equal((200, 1, -52, true), (fresh.Coins, fresh.Level, fresh.ThreeCardsVegasHighScore, fresh.IsDataInit));
        fresh.UnlockDic["a"] = 1;
        fresh.UnlockDic["b"] = 0;
        // An underscore parts key from value in UnlockInfo, so here one stands inside a key and,
        // two lines on, inside a value. The key between them is beyond the range of an int.
        fresh.NewTheme["late_summer"] = 1;
        fresh.DayDailyInfoDic[639_000_000_000_000_000] = -3;
        fresh.TaskFinishedDateDic[3] = "x_y";
        fresh.Save();
        Assert.Contains("<UnlockInfo>a_1|b_0</UnlockInfo>", StoredXml("PlayerData"));

        game.FlushAndRelaunch();

        var loaded = PlayerData.Instance;
        Assert.False(loaded.IsDataInit);
        Assert.Equal((true, false), (GameHelper.isUnlock("a"), GameHelper.isUnlock("b")));
        Assert.Equal(fresh.NewTheme, loaded.NewTheme);
        Assert.Equal(fresh.DayDailyInfoDic, loaded.DayDailyInfoDic);
        Assert.Equal(fresh.TaskFinishedDateDic, loaded.TaskFinishedDateDic);
    }

    [Fact]
    public void A_bad_map_entry_costs_only_itself()
    {
        // Of the five entries a_1 and d_4 survive: a_2 repeats a key and the first wins, b has no
        // value and c_x no number. These are the three logged errors, and the map after this one
        // is still read.
        StoreXml("PlayerData",
            "<PlayerData><UnlockInfo>a_1|a_2|b|c_x|d_4</UnlockInfo><FurnitureInfo>sofa_1</FurnitureInfo></PlayerData>");

        Assert.Equal(new() { ["a"] = 1, ["d"] = 4 }, PlayerData.Instance.UnlockDic);
        Assert.Equal(1, PlayerData.Instance.Furniture["sofa"]);
        Assert.Equal(3, game.Log.Lines.Count(line => line.Level == LogLevel.Error));

        PlayerData.Instance.Save();
        game.FlushAndRelaunch();
        Assert.Equal(new() { ["a"] = 1, ["d"] = 4 }, PlayerData.Instance.UnlockDic);
        Assert.Equal(1, PlayerData.Instance.Furniture["sofa"]);
    }

    /// <summary>
    /// Without the markers, scoring becomes 1, background 3 turns into 0 and the win animation is
    /// switched on again; with them the stored 2, 3 and false stand.
    /// </summary>
    [Theory]
    [InlineData("", 1, 0, true)]
    [InlineData("<ScoreMode>2</ScoreMode><UpdateWinAnimation>true</UpdateWinAnimation>", 2, 3, false)]
    public void Settings_without_their_format_markers_are_upgraded(string markers, int scoring, int table, bool celebrates)
    {
        StoreXml("CommonSetting",
            $"<CommonSetting><WinAnimation>false</WinAnimation><Background>3</Background>{markers}</CommonSetting>");

        var settings = CommonSetting.Instance;
        Assert.Equal((scoring, table, celebrates), (settings.ScoreMode, settings.Background, settings.WinAnimation));
        Assert.True(Guid.TryParse(settings.UserId, out _));
    }

    static string StandardText(object record)
    {
        var (type, overrides) = (record.GetType(), new XmlAttributeOverrides());
        // An XmlElementAttribute without a name writes a list as repeated elements under the
        // member's name, with no wrapper around them.
        foreach (var list in type.GetFields().Where(field => field.FieldType.IsGenericType))
            overrides.Add(type, list.Name, new() { XmlElements = { new XmlElementAttribute() } });
        // GetSetMethod() sees public setters alone. XmlSerializer would otherwise take in
        // collection properties that have none.
        foreach (var unstored in type.GetProperties().Where(property => property.GetSetMethod() is null))
            overrides.Add(type, unstored.Name, new() { XmlIgnore = true });

        using var bytes = new MemoryStream();
        using var writer = new XmlTextWriter(bytes, new UTF8Encoding(false)) { Formatting = Formatting.Indented };
        new XmlSerializer(type, overrides).Serialize(writer, record, new XmlSerializerNamespaces([new("", "")]));
        // XmlTextWriter breaks lines as the platform does, so they are brought to a line feed
        // before the comparison.
        return Encoding.UTF8.GetString(bytes.ToArray()).ReplaceLineEndings("\n");
    }
}
