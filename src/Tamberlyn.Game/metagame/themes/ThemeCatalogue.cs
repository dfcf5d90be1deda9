using System.Globalization;
using System.Text.Json;

namespace Tamberlyn.Game;

/// <summary>A catalogue document that has been read and found sound.</summary>
public sealed record ThemeCatalogue(
    ThemeCatalogue.Items Themes,
    ThemeCatalogue.Items Tables,
    ThemeCatalogue.Items Faces,
    ThemeCatalogue.Items Backs,
    List<string> ThemeContains)
{
    /// <summary>The first items of every kind are shipped with the game; the others are downloaded.</summary>
    public const int ShippedCount = 2;

    /// <summary>The catalogue; null, and logged, when the text is not one that the game can rely on.</summary>
    public static ThemeCatalogue? Read(string? json, string language)
    {
        try
        {
            using var document = JsonDocument.Parse(Storable(json ?? ""));
            return Read(document.RootElement, language == "Chinese" ? "-Ch" : "-En");
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException or InvalidOperationException)
        {
            Log.Error("The theme catalogue is unusable: " + error.Message);
            return null;
        }
    }

    /// <summary>The indices of a theme's table, face set and back.</summary>
    public static List<int> Parts(string themeContains) => [.. themeContains.Split(',').Select(Number)];

    static ThemeCatalogue Read(JsonElement root, string languageSuffix)
    {
        var themes = ReadItems("Theme", priced: false);
        Items[] parts = [ReadItems("Table"), ReadItems("CardFace"), ReadItems("CardBack")];
        var contains = OneForEach(themes.Names, "ThemeContains");
        foreach (var indices in contains.Select(Parts))
        {
            if (indices.Count < parts.Length || indices.Zip(parts, (index, part) => index < part.Names.Count).Contains(false))
                throw new FormatException("A theme lacks a part, or has one that is not listed.");
        }
        return new(themes, parts[0], parts[1], parts[2], contains);

        Items ReadItems(string kind, bool priced = true)
        {
            var names = Texts(kind + "Name");
            if (names.Count == 0 || !names.All(ThemeResourcePath.IsPlainName))
                throw new FormatException($"{kind}Name is not a list of plain file names.");
            var shown = Texts(kind + "Name" + languageSuffix);
            return new(
                names,
                [.. names.Select((_, index) => shown.ElementAtOrDefault(index) ?? "")],
                priced ? [.. OneForEach(names, kind + "Price").Select(Price)] : []);
        }

        List<string> OneForEach(List<string> names, string key) =>
            Texts(key) is var texts && texts.Count >= names.Count
                ? texts[..names.Count]
                : throw new FormatException($"{key} is too short.");

        List<string> Texts(string key) =>
            root.TryGetProperty(key, out var list) ? [.. list.EnumerateArray().Select(entry => Storable(entry.ToString()))] : [];
    }

    // The catalogue is kept in the settings record, which could not be saved any more with a character that XML cannot hold.
    static string Storable(string text) =>
        SerializerHelper.CanStore(text) ? text : throw new FormatException("It holds a character that a record cannot store.");

    static int Number(string text) => int.Parse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture);

    static int Price(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>The items of one kind, by catalogue index. Themes have no prices of their own.</summary>
    public sealed record Items(List<string> Names, List<string> ShownNames, List<int> Prices);
}
