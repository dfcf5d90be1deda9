namespace Tamberlyn.Engine;

/// <summary>Texts by key. Changes stay in memory until <see cref="Flush"/>.</summary>
public interface IKeyValueStore
{
    /// <summary>The text under the key; empty when there is none.</summary>
    string Get(string key);

    /// <summary>What the store before the last flush held under the key; empty when there is none.</summary>
    string GetPrevious(string key);

    void Set(string key, string value);

    /// <summary>
    /// Why the newest flush that was tried did not reach the disk, in a player's words such as "the disk is full"; null once it
    /// has, and before the first. An older flush that runs after it changes nothing here. Any thread may read it.
    /// </summary>
    string? Problem { get; }

    /// <summary>Writes the whole store to disk. A failure is logged and leaves the last store whole.</summary>
    void Flush();

    /// <summary>
    /// A <see cref="Flush"/> of the store as it is now, to be run on any thread. It does nothing once a later one has been written.
    /// It tells whether the store as it is now is on the disk, by this flush or a later one.
    /// </summary>
    Func<bool> PrepareFlush();
}
