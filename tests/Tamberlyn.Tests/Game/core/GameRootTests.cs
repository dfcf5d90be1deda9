/*
 * Checks what survives from one launch to the next: daily counts, interrupted wins, settings and a
 * damaged store. Tests change the records through their Instance properties, then end the run with
 * Relaunch, which quits in the normal way, or RelaunchAfterKill, which gives no chance to save.
 * After that they read the same records again, now loaded from the store. The last tests cover
 * what pausing and resuming do to the time request and the sound, and Damaged prepares the broken
 * files.
 */
using System.Text;
using System.Text.Json;

namespace Tamberlyn.Tests.Core;

public class GameRootTests
{
    /// <summary>
    /// The first midnight comes between 13 and 15 hours after the launch, so 39 hours later a
    /// second one has passed. No login fell on the day between, so the run starts again at 1 while
    /// the total goes on to 2.
    /// </summary>
    [Theory]
    [InlineData(13, 1, 1)]
    [InlineData(15, 2, 2)]
    [InlineData(39, 1, 2)]
    public void Days_are_counted_from_midnight_and_a_skipped_one_ends_the_run(int hoursLater, int inARow, int total)
    {
        using var game = Driver.AtHome();
        game.Clock.Advance(TimeSpan.FromHours(hoursLater));

        game.Relaunch();

        Assert.Equal((inARow, total), (PlayerData.Instance.LoginLineCount, PlayerData.Instance.LoginTotalCount));
        Assert.Equal(2, CommonSetting.Instance.LaunchCount);
    }

    // A Klondike win left stored while another game is current comes from a run that did not yet pay stored wins at launch.
    [Theory]
    [InlineData(CommonSetting.Mode.Solitaire, Scoring.Standard, 7500, -52, 500)]
    [InlineData(CommonSetting.Mode.Solitaire, Scoring.Vegas, 0, 500, 800)]
    [InlineData(CommonSetting.Mode.Spider, Scoring.Standard, 7500, -52, 500)]
    public void A_Klondike_win_cut_off_by_a_kill_is_recorded_and_paid_once_at_the_next_launch(
        CommonSetting.Mode mode, int scoring, int standard, int vegas, int coins)
    {
        using var game = new Driver(prepare: () =>
        {
            CommonSetting.Instance.GameMode = mode;
            var record = GameData.Instance;
            (record.state, record.scoreMode, record.score, record.playTotalTime) = (GameState.Win, scoring, 500, 100);
            // Both draw modes are set to three, so the win must go to the three-card figures and
            // leave OneCardWonCounts at 0.
            record.cardMode = record.StartGameDrawStatue = DrawMode.Three;
        });

        game.Relaunch().PastSplash();
        // The second launch finds the win already settled; paying again would show in the coins
        // and the win count.
        game.Relaunch().PastSplash();

        var player = PlayerData.Instance;
        Assert.Equal((standard, vegas), (player.ThreeCardsStandardHighScore, player.ThreeCardsVegasHighScore));
        Assert.Equal((1, 1, 100), (player.ThreeCardsWonCounts, player.ThreeCardWinStreak, player.ThreeCardBestTime));
        Assert.Equal((0, coins, GameState.LevelClear), (player.OneCardWonCounts, player.Coins, GameData.Instance.state));
    }

    /// <summary>
    /// The kill discards whatever was not written, so 200 coins and a false LeftHand are the values
    /// from before the change. Saving only the player record keeps the coins but loses the setting.
    /// </summary>
    [Theory]
    [InlineData("pause", 999, true)]
    [InlineData("now", 999, true)]
    [InlineData("now, with the pointer down", 999, true)]
    [InlineData("player only", 999, false)]
    [InlineData("not at all", 200, false)]
    public void What_has_been_stored_survives_a_power_cut(string how, int coins, bool leftHand)
    {
        using var game = Driver.AtHome();
        (PlayerData.Instance.Coins, CommonSetting.Instance.LeftHand) = (999, true);

        if (how.EndsWith("down", StringComparison.Ordinal))
            game.Press(game.Stage.Root.Rect.Min);
        if (how.StartsWith("now", StringComparison.Ordinal))
            GameRoot.Instance.SaveNow();
        else if (how == "pause")
            game.SetPaused(true);
        else if (how == "player only")
            GameRoot.Instance.DataSave(nameof(PlayerData));
        game.RelaunchAfterKill();

        Assert.Equal((coins, leftHand), (PlayerData.Instance.Coins, CommonSetting.Instance.LeftHand));
    }

    // "flip" turns bits of a byte within an entry's text, which may still open with a stretch of nonsense in it. "unseal"
    // changes a character of the key that a sealed text carries, so that the record cannot be opened at all.
    [Theory]
    [InlineData("cut", "", 0)]
    [InlineData("cut", "", 0.4)]
    [InlineData("cut", "", 0.8)]
    [InlineData("flip", "PlayerData", 0.5)]
    [InlineData("flip", "CommonSetting", 0.1)]
    [InlineData("flip", "GameData", 0.9)]
    [InlineData("flip key", "PlayerData", 0)]
    [InlineData("unseal", "PlayerData", 0.5)]
    [InlineData("unseal", "CommonSetting", 0)]
    [InlineData("unseal", "SPGameData", 1)]
    public void A_damaged_store_starts_the_game_with_all_that_reads_and_logs_the_rest(string damage, string key, double at)
    {
        using var game = Driver.AtHome();
        (PlayerData.Instance.Coins, CommonSetting.Instance.LeftHand) = (777, true);
        game.OpenGame(CommonSetting.Mode.Solitaire);
        game.SetPaused(true);
        game.SetPaused(false);
        // The store is written with 777 coins and again with 999. Damage may cost the newest copy
        // of a record, so either number is accepted below, but a fall back to the starting coins
        // is not.
        PlayerData.Instance.Coins = 999;
        game.SetPaused(true);

        var path = Path.Combine(game.DataPath, FileStore.FileName);
        File.WriteAllBytes(path, Damaged(File.ReadAllBytes(path), damage, key, at));
        game.Log.Lines.Clear();
        game.RelaunchAfterKill().PastSplash();

        Assert.Contains(PlayerData.Instance.Coins, new[] { 777, 999 });
        Assert.True(CommonSetting.Instance.LeftHand);
        // A game may be offered for continuing only if its snapshot was read as well.
        Assert.True(!GameData.Instance.IsContinue || GameData.Instance.HasSnapshot);
        // Another launch proves that the recovered records were stored in a readable form.
        game.Relaunch();
        Assert.Contains(PlayerData.Instance.Coins, new[] { 777, 999 });
        // A changed byte within an entry's text may still leave it readable, so no error need be
        // logged.
        if (damage == "flip")
            return;
        // A record is read at its first use, which for a game not played may be the save at the quit.
        Assert.Contains(game.Log.Lines, line => line.Level == LogLevel.Error);
        if (damage == "unseal")
        {
            // A record that cannot be opened is kept in a folder of its own, under a file name
            // that begins with its key.
            var aside = Directory.GetFiles(Path.Combine(game.DataPath, RecordStore.UnreadableFolder));
            Assert.Contains(aside, file => Path.GetFileName(file).StartsWith(key + "-", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// One request belongs to the launch itself. A return after 59 seconds adds none, one after 61
    /// adds the second.
    /// </summary>
    [Theory]
    [InlineData(59, 1)]
    [InlineData(61, 2)]
    public void Coming_back_after_more_than_a_minute_asks_for_the_time_again(int secondsAway, int requests)
    {
        using var game = Driver.AtHome();
        game.SetPaused(true);
        game.Advance(secondsAway);

        game.SetPaused(false);

        Assert.Equal(requests, game.Network.Requests.Count(request => request.Url.EndsWith("/time", StringComparison.Ordinal)));
    }

    [Fact]
    public void Music_and_effects_follow_their_switches_and_the_window()
    {
        using var game = Driver.AtHome();
        Assert.True(game.Audio.IsMusicPlaying);
        game.SetPaused(true);
        Assert.False(game.Audio.IsMusicPlaying);
        game.SetPaused(false);
        Assert.True(game.Audio.IsMusicPlaying);

        game.Audio.Effects.Clear();
        AudioControl.Instance.PlaySound(Config.SoundType.back3);
        CommonSetting.Instance.IsSound = CommonSetting.Instance.IsMusic = false;
        AudioControl.Instance.PlaySound(Config.SoundType.win);
        AudioControl.Instance.PlayBGMusic();

        Assert.Equal(["back3"], game.Audio.Effects);
        Assert.False(game.Audio.IsMusicPlaying);
    }

    /// <summary>
    /// Returns the store's bytes with one kind of damage, placed by a fraction from 0 to 1. A cut
    /// at 0.4 keeps the first 40 percent, and a cut at 0 leaves an empty file.
    /// </summary>
    static byte[] Damaged(byte[] store, string damage, string key, double at)
    {
        if (damage == "cut")
            return store[..(int)(at * store.Length)];
        if (damage == "unseal")
        {
            var entries = JsonSerializer.Deserialize<Dictionary<string, string>>(store)!;
            var sealedText = entries[key].ToCharArray();
            // The position lies 0 to 15 characters past the remainder of the length by 16. With
            // 100 characters and 0.5 that is 4 + 7 = 11. The entries are then written back as
            // valid JSON, so only this one record suffers.
            sealedText[sealedText.Length % 16 + (int)(at * 15)] ^= (char)1;
            entries[key] = new string(sealedText);
            return JsonSerializer.SerializeToUtf8Bytes(entries);
        }

        var text = Encoding.UTF8.GetString(store);
        // This is the quote that closes the key. A colon, a space and an opening quote follow, so
        // the text begins 4 further on. Character positions serve as byte positions, which holds
        // as long as all before them is ASCII.
        var keyEnd = text.IndexOf($"\"{key}\": \"", StringComparison.Ordinal) + key.Length + 1;
        var (start, end) = damage == "flip key" ? (keyEnd, keyEnd) : (keyEnd + 4, text.IndexOf('"', keyEnd + 4) - 1);
        // For "flip key" the range is empty and the closing quote itself is hit: 0x22 becomes
        // 0x03, which breaks the JSON of the whole file and not just one entry.
        store[start + (int)(at * (end - start))] ^= 0x21;
        return store;
    }
}
