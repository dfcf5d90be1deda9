using System.Globalization;
using System.Text.Json;

namespace Tamberlyn.Game;

/// <summary>The string tables of the current language, loaded once from assets/Localization.</summary>
public sealed class LanguageService
{
    // The tables that the game's own words are looked up in.
    static readonly string[] OwnTables = ["UI", "UINew"];

    // Without the list of languages the game speaks English, its own; without the words of its language it cannot start.
    LanguageService(string assetFolder)
    {
        var list = Path.Combine(assetFolder, "LocalizationConfig.json");
        try
        {
            LanguageNames = [.. ReadTable(list).Values];
        }
        catch (ShippedFileException error)
        {
            Log.Warning($"The list of languages {error.Path} cannot be read, and only English is offered: {error.Why}");
            LanguageNames = [];
        }
        Languages = [LanguageInfo.English, .. LanguageNames.Select(name => new LanguageInfo(name))];
        Language = Languages.Last(language => language.Name == CurrentLanguage.Language);

        var folder = Path.Combine(assetFolder, "Localization", Language.Name);
        var paths = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
        foreach (var path in paths.Order(StringComparer.Ordinal))
            AddTable(Path.GetFileNameWithoutExtension(path), ReadTable(path));
        if (Array.Find(OwnTables, table => !StringsByFile.ContainsKey(table)) is { } missing)
            throw new ShippedFileException(Path.Combine(folder, missing + ".json"), "No such file");
    }

    public static LanguageService Instance => Singletons.GetOrCreate(() => new LanguageService(Host.Current.AssetFolder));

    public IReadOnlyList<LanguageInfo> Languages { get; }

    public IReadOnlyList<string> LanguageNames { get; }

    public LanguageInfo Language { get; }

    /// <summary>The tables' names, in the order in which they were loaded.</summary>
    public List<string> Files { get; } = [];

    public Dictionary<string, Dictionary<string, string>> StringsByFile { get; } = [];

    /// <summary>The texts of all tables. Where two have a key, the one loaded first gives its text.</summary>
    public Dictionary<string, string> Strings { get; } = [];

    /// <summary>The table's text with the arguments filled in; the fallback, as it is, when there is none.</summary>
    public string GetFromFile(string groupId, string key, string fallback = "", params object[] args)
    {
        if (!StringsByFile.TryGetValue(groupId, out var table))
        {
            Log.Warning("Localization File Not Found : " + groupId);
            return fallback;
        }
        if (!table.TryGetValue(key, out var text))
        {
            Log.Warning("Localization Key Not Found : " + key);
            return fallback;
        }
        return args.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, args);
    }

    static Dictionary<string, string> ReadTable(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            return document.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.ToString());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            throw new ShippedFileException(path, error is FileNotFoundException ? "No such file" : error.Message);
        }
    }

    void AddTable(string name, Dictionary<string, string> table)
    {
        Files.Add(name);
        StringsByFile.Add(name, table);
        foreach (var (key, text) in table)
        {
            if (!Strings.TryAdd(key, text))
                Log.Warning($"Duplicate string : {name} : {key}");
        }
    }
}
