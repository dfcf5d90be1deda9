using System.Collections;
using System.Text.Json;

namespace Tamberlyn.Desktop;

/// <summary>
/// The settings of config.json in the data folder, under those of the environment: TAMBERLYN_TIME_SERVICE_URL overrides
/// "TimeServiceUrl". Names match in any case, and an empty value takes a setting away.
/// </summary>
public static class Configuration
{
    public const string FileName = "config.json";
    const string VariablePrefix = "TAMBERLYN_";

    /// <exception cref="StartupException">The file is there but is not an object of plain values.</exception>
    public static IReadOnlyDictionary<string, string> Load(string dataFolder, IDictionary environment)
    {
        var settings = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var path = Path.Combine(dataFolder, FileName);
        if (Path.Exists(path))
            ReadFile(path, settings);
        foreach (string variable in environment.Keys)
        {
            if (variable.StartsWith(VariablePrefix, StringComparison.Ordinal))
                Apply(settings, SettingName(variable), (string?)environment[variable]);
        }
        return settings;
    }

    /// <exception cref="StartupException">The setting names no level.</exception>
    public static LogLevel LogLevelOf(IReadOnlyDictionary<string, string> settings)
    {
        if (!settings.TryGetValue("LogLevel", out var name))
            return LogLevel.Info;
        return Enum.TryParse<LogLevel>(name, ignoreCase: true, out var level) && Enum.IsDefined(level)
            ? level
            : throw new StartupException($"LogLevel must be one of Debug, Info, Warning, Error, not \"{name}\"");
    }

    /// <exception cref="StartupException">The setting names no way of drawing.</exception>
    public static Rendering RenderingOf(IReadOnlyDictionary<string, string> settings)
    {
        if (!settings.TryGetValue("Rendering", out var name))
            return Rendering.Automatic;
        return Enum.TryParse<Rendering>(name, ignoreCase: true, out var chosen) && chosen is Rendering.OpenGL or Rendering.Software
            ? chosen
            : throw new StartupException($"Rendering must be OpenGL or Software, not \"{name}\"");
    }

    static void ReadFile(string path, Dictionary<string, string> settings)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new StartupException($"{path} must hold one JSON object of settings");
            foreach (var setting in document.RootElement.EnumerateObject())
            {
                if (setting.Value.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
                    throw new StartupException($"\"{setting.Name}\" in {path} must be a text");
                Apply(settings, setting.Name, setting.Value.ToString());
            }
        }
        catch (JsonException error)
        {
            throw new StartupException($"{path} is not valid JSON (line {error.LineNumber + 1})");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"cannot read {path}: {error.Message}");
        }
    }

    static void Apply(Dictionary<string, string> settings, string name, string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
            settings.Remove(name);
        else
            settings[name] = value;
    }

    static string SettingName(string variable) => string.Concat(
        variable[VariablePrefix.Length..]
            .Split('_', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => word[0] + word[1..].ToLowerInvariant()));
}
