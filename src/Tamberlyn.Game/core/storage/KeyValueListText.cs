using System.Globalization;
using System.Text;

namespace Tamberlyn.Game;

/// <summary>The stored form of a dictionary: <c>a_1|b_0</c>.</summary>
public static class KeyValueListText
{
    public static string Write<TKey, TValue>(Dictionary<TKey, TValue> map) where TKey : notnull
    {
        var text = new StringBuilder();
        foreach (var entry in map)
        {
            if (text.Length > 0)
                text.Append('|');
            text.Append(PackedFields.Join(entry.Key, entry.Value!));
        }
        return text.ToString();
    }

    /// <summary>Reads the entries. One that is malformed or repeats a key is logged and skipped.</summary>
    public static Dictionary<TKey, TValue> Read<TKey, TValue>(string? text)
        where TKey : notnull, IParsable<TKey>
        where TValue : IParsable<TValue>
    {
        var map = new Dictionary<TKey, TValue>();
        foreach (var entry in (text ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            // The side that is a text may itself hold the separator.
            var split = typeof(TValue) == typeof(string) ? entry.IndexOf('_') : entry.LastIndexOf('_');
            var added = split >= 0
                && TKey.TryParse(entry[..split], CultureInfo.InvariantCulture, out var key)
                && TValue.TryParse(entry[(split + 1)..], CultureInfo.InvariantCulture, out var value)
                && map.TryAdd(key, value);
            if (!added)
                Log.Error($"Skipped the stored entry \"{entry}\".");
        }
        return map;
    }
}
