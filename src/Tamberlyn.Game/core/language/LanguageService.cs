using System.Globalization;
using System.Text.Json;

namespace Tamberlyn.Game;

/// <summary>The string tables of the current language, loaded once from assets/Localization.</summary>
public sealed class LanguageService
{
    LanguageService(string assetFolder)
    {
        LanguageNames = [.. ReadTable(Path.Combine(assetFolder, "LocalizationConfig.json")).Values];
        Languages = [LanguageInfo.English, .. LanguageNames.Select(name => new LanguageInfo(name))];
        Language = Languages.Last(language => language.Name == CurrentLanguage.Language);

        var folder = Path.Combine(assetFolder, "Localization", Language.Name);
        var paths = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
        if (paths.Length == 0)
            Log.Error("Localization Files Not Found : " + Language.Name);
        foreach (var path in paths.Order(StringComparer.Ordinal))
            AddTable(Path.GetFileNameWithoutExtension(path), ReadTable(path));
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
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        return document.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.ToString());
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
