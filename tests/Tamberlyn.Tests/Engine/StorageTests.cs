/*
 * Checks that the file store keeps progress through cut files, failed writes and flushes that run
 * late or out of order, and that the data folder refuses paths leading out of it. The store holds
 * a current and a previous version on disk; a flush that writes makes the old current version the
 * previous one. Most tests save a few values, damage or block a file in the scratch folder, and
 * then read the result through a newly opened store.
 */
namespace Tamberlyn.Tests.Engine;

public sealed class StorageTests : IDisposable
{
    readonly ScratchFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    /// <summary>
    /// Each call builds a new store over the same folder, as a restart of the game would.
    /// </summary>
    FileStore Open() => new(new DataFolder(scratch.Root, scratch), scratch);

    /// <summary>
    /// Flushing after each value leaves the last two different values on disk: "1", "2" ends with
    /// "2" as current and "1" as previous.
    /// </summary>
    static void Save(FileStore store, params string[] values)
    {
        foreach (var value in values)
        {
            store.Set("coins", value);
            store.Flush();
        }
    }

    /// <summary>A flush prepared after each value is set, none of them run.</summary>
    static Func<bool>[] PrepareFlushes(FileStore store, params string[] values) => Array.ConvertAll(values, value =>
    {
        // The flush is prepared before the next value is set, so each function stands for the
        // store as it was at its own value.
        store.Set("coins", value);
        return store.PrepareFlush();
    });

    /// <summary>
    /// Reads through a second store, so values that the tested store holds only in memory do not
    /// count.
    /// </summary>
    void AssertOnDisk(string current, string previous)
    {
        var store = Open();
        Assert.Equal((current, previous), (store.Get("coins"), store.GetPrevious("coins")));
    }

    [Fact]
    public void Only_a_flush_that_changes_something_reaches_the_disk()
    {
        // Written with the relaxed escaping that keeps a sealed record's base64 as it is.
        const string Awkward = "\"new\" é\n\\ +/= <&'> \u2028\t\u0001";
        var store = Open();
        // The repeated value must not cause a write: a second one would push "old" out of the
        // previous store.
        Save(store, "old", Awkward, Awkward);
        store.Set("coins", "never flushed");

        Assert.Equal("old", store.GetPrevious("coins"));
        AssertOnDisk(Awkward, "old");
    }

    [Fact]
    public void A_prepared_flush_writes_the_store_as_it_was_and_never_over_a_later_one()
    {
        var store = Open();
        var flushes = PrepareFlushes(store, "1", "2");
        store.Set("coins", "3");

        Assert.True(flushes[0]());
        // No store was on disk before this flush, and a missing previous value reads as an empty
        // string.
        AssertOnDisk("1", "");
        store.Flush();
        // What it would have written is on the disk already, within the later store.
        Assert.True(flushes[1]());
        AssertOnDisk("3", "1");
    }

    /// <summary>
    /// The cases are an empty file, one cut within a value, valid JSON that is no object, and a
    /// value that is no string. In each of them the previous store's "1" has to be used, even where
    /// the cut value begins with "2".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\": \"2")]
    [InlineData("[]")]
    [InlineData("{\"coins\": 2}")]
    public void An_unreadable_store_is_kept_aside_and_never_replaces_the_previous_one(string damaged)
    {
        Save(Open(), "1", "2");
        File.WriteAllText(scratch[FileStore.FileName], damaged);

        var store = Open();
        Assert.Equal("1", store.Get("coins"));
        // A flush normally turns the current file into the previous one. Here that would put the
        // damaged file over the good "1", so it has to go elsewhere.
        Save(store, "3");

        AssertOnDisk("3", "1");
        Assert.Equal(damaged, File.ReadAllText(scratch["store.unreadable-1.json"]));
    }

    [Fact]
    public void A_store_cut_short_keeps_every_entry_that_it_still_holds_whole()
    {
        var keys = new[] { "PlayerData", "GameData", "CommonSetting" };
        var store = Open();
        foreach (var save in new[] { "old", "new" })
        {
            foreach (var key in keys)
                store.Set(key, $"{save} {key}");
            store.Flush();
        }
        var whole = File.ReadAllBytes(scratch[FileStore.FileName]);
        var text = System.Text.Encoding.UTF8.GetString(whole);

        // Tries every possible cut, from an empty file to one that lacks only its last byte.
        for (var length = 0; length < whole.Length; length++)
        {
            File.WriteAllBytes(scratch[FileStore.FileName], whole[..length]);
            var cut = Open();
            foreach (var key in keys)
            {
                // The entry counts as whole from its closing quote on. "new GameData" takes 14
                // characters with its quotes, so if it begins at 40, a cut to 54 bytes keeps it
                // and one to 53 falls back to the old value. The text is plain ASCII, so positions
                // in it are also byte counts.
                var newEnd = text.IndexOf($"\"new {key}\"", StringComparison.Ordinal) + $"\"new {key}\"".Length;
                Assert.Equal(length >= newEnd ? $"new {key}" : $"old {key}", cut.Get(key));
            }
        }
        Assert.False(File.Exists(scratch[FileStore.FileName]));
        Assert.Contains(scratch.Logged, line => line.StartsWith("store.json does not read", StringComparison.Ordinal));
    }

    /// <summary>
    /// The full disk is played by /dev/full, a Linux device that fails each write for lack of
    /// space, so other systems get only the first case.
    /// </summary>
    public static TheoryData<string, string> WriteObstacles() => OperatingSystem.IsLinux()
        ? new() { { "a folder in the way", "the game has no permission to write there" }, { "a full disk", "the disk is full" } }
        : new() { { "a folder in the way", "the game has no permission to write there" } };

    [Theory]
    [MemberData(nameof(WriteObstacles))]
    public void A_failed_write_leaves_both_stores_whole_says_why_and_is_made_up_by_the_next_flush(string obstacle, string why)
    {
        var store = Open();
        Save(store, "1", "2");
        // The store writes to this name first, so blocking it makes the flush fail before either
        // real file is touched.
        var temporary = scratch["store.json.tmp"];
        if (obstacle == "a full disk")
            File.CreateSymbolicLink(temporary, "/dev/full");
        else
            Directory.CreateDirectory(temporary);

        store.Set("coins", "3");
        Assert.False(store.PrepareFlush()());
        Assert.Contains(scratch.Logged, line => line.StartsWith("Could not write store.json"));
        Assert.Equal(why, store.Problem);
        AssertOnDisk("2", "1");

        if (Directory.Exists(temporary))
            Directory.Delete(temporary);
        // The leftover is longer than the store to be written. If its tail stayed behind the new
        // text, the result would no longer read.
        File.WriteAllText(temporary, "{ a much longer write that was cut short by a kill");
        store.Flush();
        Assert.Null(store.Problem);
        AssertOnDisk("3", "2");
    }

    [Fact]
    public void An_older_flush_that_succeeds_after_a_newer_one_failed_leaves_the_problem_standing()
    {
        var store = Open();
        var flushes = PrepareFlushes(store, "1", "2");
        var temporary = Directory.CreateDirectory(scratch["store.json.tmp"]);

        // The newer flush runs first and fails on the folder; the older one then runs with the way
        // clear.
        Assert.False(flushes[1]());
        temporary.Delete();
        Assert.True(flushes[0]());

        // The disk holds the older store, not the newest progress, so the player is still to be told.
        AssertOnDisk("1", "");
        Assert.Equal("the game has no permission to write there", store.Problem);
        // No value is set in between: "2" must still count as unwritten after its failed flush.
        store.Flush();
        Assert.Null(store.Problem);
        AssertOnDisk("2", "1");
    }

    /// <summary>
    /// The third path resolves to a neighbour whose name begins with "data", which a plain
    /// comparison of the paths' beginnings would let through.
    /// </summary>
    [Theory]
    [InlineData("themes/new/back.png", true)]
    [InlineData("../outside", false)]
    [InlineData("themes/../../data-sibling/file", false)]
    [InlineData("/outside", false)]
    public void Files_stay_inside_the_data_folder(string path, bool allowed)
    {
        // The data folder lies one level below the scratch root, so a file that slipped out
        // through ".." would still be found by the search at the end.
        var folder = new DataFolder(scratch["data"], scratch);

        Assert.Equal(allowed, folder.Write(path, [1, 2]));
        Assert.Equal(allowed ? [1, 2] : null, folder.Read(path));
        // Runs for the refused paths too, where it must do nothing and not throw.
        folder.Delete(path);
        Assert.False(folder.Exists(path));
        Assert.Empty(Directory.GetFiles(scratch.Root, "*", SearchOption.AllDirectories));
    }
}
