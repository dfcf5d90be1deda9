using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tamberlyn.Engine;

/// <summary>
/// The key-value store as one JSON object of texts in the data folder. The store before the last flush is kept beside it and
/// stands in when the current one does not read, for every entry that the damaged one no longer holds whole.
/// </summary>
public sealed class FileStore : IKeyValueStore
{
    public const string FileName = "store.json";
    public const string PreviousFileName = "store.previous.json";

    readonly IDataFolder folder;
    readonly ILog log;
    readonly Dictionary<string, string> entries;
    long turnsGiven;

    // Guards the two files and the six fields below.
    readonly Lock disk = new();

    // One buffer for every write, so that a sitting's saves leave no large arrays behind.
    readonly ArrayBufferWriter<byte> written = new();
    long lastTurnWritten;

    // The newest flush that has tried the disk. Its outcome alone is the problem: an older flush that succeeds after a newer
    // one failed has not put the newest progress on the disk.
    long newestTurnTried;

    // What a launch would load now.
    Dictionary<string, string> stored;

    // Read on first use: a healthy launch never needs it.
    Dictionary<string, string>? previous;

    volatile string? problem;

    public FileStore(IDataFolder folder, ILog log)
    {
        this.folder = folder;
        this.log = log;
        var current = Load(FileName);
        if (current is not { IsWhole: true } && folder.Exists(FileName))
            KeepAside();
        stored = current is { IsWhole: true } ? current.Entries : Salvage(current?.Entries);
        entries = new(stored);
    }

    Dictionary<string, string> Previous => previous ??= Load(PreviousFileName)?.Entries ?? [];

    public string Get(string key) => entries.GetValueOrDefault(key, "");

    public string GetPrevious(string key)
    {
        lock (disk)
            return Previous.GetValueOrDefault(key, "");
    }

    public void Set(string key, string value) => entries[key] = value;

    public string? Problem => problem;

    public void Flush() => PrepareFlush()();

    public Func<bool> PrepareFlush()
    {
        var (texts, turn) = (new Dictionary<string, string>(entries), ++turnsGiven);
        return () =>
        {
            lock (disk)
            {
                if (turn <= lastTurnWritten)
                    return true;
                var failure = Write(texts);
                if (failure is null)
                    lastTurnWritten = turn;
                if (turn > newestTurnTried)
                    (newestTurnTried, problem) = (turn, failure);
                return failure is null;
            }
        };
    }

    /// <summary>Null once the disk holds the texts; else why it does not.</summary>
    string? Write(Dictionary<string, string> texts)
    {
        // Writing an unchanged store would turn the previous one into a mere copy.
        if (texts.All(entry => stored.GetValueOrDefault(entry.Key) == entry.Value))
            return null;

        // The new store goes first, so that a full disk costs neither of the two files.
        if (folder.TryWrite(FileName, ToJson(texts)) is { } failure)
            return failure;
        if (stored.Count > 0)
            folder.Write(PreviousFileName, ToJson(stored));
        (previous, stored) = (stored, texts);
        return null;
    }

    /// <summary>Null when the file is missing. One that is not an object of texts gives the entries before the damage.</summary>
    Contents? Load(string fileName)
    {
        if (folder.Read(fileName) is not { } bytes)
            return null;
        var texts = new Dictionary<string, string>();
        ReadOnlySpan<byte> json = bytes;
        var reader = new Utf8JsonReader(json.StartsWith(Utf8Bom) ? json[Utf8Bom.Length..] : json);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException("The store is not a JSON object.");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                if (!reader.Read() || reader.TokenType != JsonTokenType.String)
                    throw new JsonException($"The entry \"{key}\" is not a text.");
                texts[key] = reader.GetString()!;
            }
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
                throw new JsonException("The store does not end where its object does.");
            return new(texts, IsWhole: true);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            log.Write(LogLevel.Error, $"{fileName} does not read: {error.Message} {texts.Count} whole entries came before.");
            return new(texts, IsWhole: false);
        }
    }

    /// <summary>The previous store, with the newer text of each entry that a damaged store still held whole.</summary>
    Dictionary<string, string> Salvage(Dictionary<string, string>? damaged)
    {
        var texts = new Dictionary<string, string>(Previous);
        foreach (var (key, text) in damaged ?? [])
            texts[key] = text;
        return texts;
    }

    void KeepAside()
    {
        var name = Enumerable.Range(1, int.MaxValue).Select(n => $"store.unreadable-{n}.json").First(n => !folder.Exists(n));
        if (folder.Move(FileName, name))
            log.Write(LogLevel.Warning, $"The unreadable store is kept as {name}.");
    }

    static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    // Sealed records are long runs of base64, whose every '+' the default escaping would write as \u002B, and
    // spend a rented array six times the text's length on, at every save. The store is never shown in a web page.
    static readonly JsonWriterOptions Format = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    ReadOnlySpan<byte> ToJson(Dictionary<string, string> texts)
    {
        written.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(written, Format))
        {
            writer.WriteStartObject();
            foreach (var (key, text) in texts)
                writer.WriteString(key, text);
            writer.WriteEndObject();
        }
        return written.WrittenSpan;
    }

    sealed record Contents(Dictionary<string, string> Entries, bool IsWhole);
}
