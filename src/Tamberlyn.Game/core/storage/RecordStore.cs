using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Tamberlyn.Game;

/// <summary>Keeps each record, sealed, in the key-value store under its class name.</summary>
public static class RecordStore
{
    /// <summary>The folder, in the data folder, that keeps the entries which could not be read.</summary>
    public const string UnreadableFolder = "Unreadable";

    /// <summary>
    /// The stored record; null when there is none. An entry that does not read is put aside, and the one that the previous
    /// store held is tried in its place.
    /// </summary>
    public static T? Load<T>() where T : class
    {
        var key = typeof(T).Name;
        var entry = Host.Current.Store.Get(key);
        if (entry.Length == 0)
            return Restored<T>(key);
        if (Open<T>(entry) is { } record)
            return record;

        var stamp = Host.Current.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{UnreadableFolder}/{key}-{stamp}.txt";
        Host.Current.Files.Write(aside, Encoding.UTF8.GetBytes(entry));
        var previous = Open<T>(Host.Current.Store.GetPrevious(key));
        Log.Error($"The stored {key} cannot be read and is kept as {aside}; using "
            + (previous is null ? "defaults." : "the previous save."));
        return previous;
    }

    /// <summary>
    /// No save stores an empty entry, so one that is missing while the save before held it was lost with the store's file.
    /// </summary>
    static T? Restored<T>(string key) where T : class
    {
        var previous = Host.Current.Store.GetPrevious(key);
        if (previous.Length == 0)
            return null;
        var record = Open<T>(previous);
        Log.Error($"The stored {key} is missing; using " + (record is null ? "defaults." : "the previous save."));
        return record;
    }

    /// <summary>
    /// Writes and seals a sample record on a worker thread. The first save of a run would otherwise load and compile the XML
    /// writer, the cipher and the lists' writers in the frame that saves, as a game is first dealt: some 25 ms.
    /// </summary>
    public static void Rehearse() => _ = Task.Run(static () =>
    {
        Security.Seal(SerializerHelper.Serialize(new Sample()), Security.KeySeed[..16]);
        KeyValueListText.Write(new Dictionary<long, int> { [1] = 1 });
        KeyValueListText.Write(new Dictionary<string, int> { ["a"] = 1 });
        KeyValueListText.Write(new Dictionary<int, string> { [1] = "a" });
    });

    /// <summary>Puts the record into the store's memory. One that cannot be written leaves its old entry.</summary>
    public static void Store(object record)
    {
        var xml = SerializerHelper.Serialize(record);
        if (xml.Length > 0)
            Host.Current.Store.Set(record.GetType().Name, Security.Encrypt(xml));
    }

    static T? Open<T>(string entry) where T : class
    {
        try
        {
            return SerializerHelper.Deserialize(typeof(T), Security.Decrypt(entry)) as T;
        }
        catch (Exception error) when (error is ArgumentException or FormatException or CryptographicException)
        {
            return null;
        }
    }

    // A member of each kind that the records store.
    sealed class Sample
    {
        public string Text = "text";
        public bool Flag = true;
        public int Number = 1;
        public long Count = 1;
        public DateTime Date = DateTime.UnixEpoch;
        public GameState State = GameState.Playing;
        public List<string> Texts = ["text"];
        public List<int> Numbers = [1];
        public List<bool> Flags = [true];
        public List<DateTime> Dates = [DateTime.UnixEpoch];
    }
}
