using System.Collections;
using System.Text.Json;
using Tamberlyn.Game;
using Tamberlyn.Services;

namespace Tamberlyn.Desktop;

/// <summary>
/// The settings of config.json in the data folder, under those of the environment: TAMBERLYN_TIME_SERVICE_URL overrides
/// "TimeServiceUrl". Names match in any case, and an empty value takes a setting away.
/// </summary>
public static class Configuration
{
    public const string FileName = "config.json";
    const string VariablePrefix = "TAMBERLYN_";

    /// <summary>
    /// Bytes of the file read at most. Every setting the game knows, each with a long address, fills a few kilobytes; a
    /// megabyte leaves room for any file written by hand and is read in a moment. A larger file is refused unread: read
    /// whole, one of forty megabytes took more than the process may hold and stopped the start with no word of why.
    /// </summary>
    public const int MostBytesRead = 1 << 20;

    static readonly HashSet<string> KnownNames = new(
        ["LogLevel", "Rendering", .. BuiltInServices.SettingNames, .. Config.LinkSettingNames], StringComparer.OrdinalIgnoreCase);

    /// <param name="warn">Told of each setting in the file that the game does not know or that is not a text; the start goes on.</param>
    /// <exception cref="StartupException">
    /// The file is there but cannot be read, is larger than <see cref="MostBytesRead"/>, or is not an object of plain values.
    /// </exception>
    public static IReadOnlyDictionary<string, string> Load(string dataFolder, IDictionary environment, Action<string>? warn = null)
    {
        var settings = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var path = Path.Combine(dataFolder, FileName);
        if (Path.Exists(path))
            ReadFile(path, settings, warn ?? (_ => { }));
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

    static void ReadFile(string path, Dictionary<string, string> settings, Action<string> warn)
    {
        try
        {
            using var document = JsonDocument.Parse(ReadBounded(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new StartupException($"{path} must hold one JSON object of settings");
            foreach (var setting in document.RootElement.EnumerateObject())
            {
                if (setting.Value.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
                    throw new StartupException($"\"{setting.Name}\" in {path} must be a text");
                if (!KnownNames.Contains(setting.Name))
                    warn($"{path} has the setting \"{setting.Name}\", which the game does not know");
                var value = setting.Value.ToString();
                if (setting.Value.ValueKind == JsonValueKind.Null)
                    warn($"\"{setting.Name}\" in {path} is null, not a text, and is left out");
                else if (setting.Value.ValueKind != JsonValueKind.String)
                    warn($"\"{setting.Name}\" in {path} is {setting.Value.GetRawText()}, not a text; it is read as \"{value}\"");
                Apply(settings, setting.Name, value);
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

    /// <summary>The file's text, as it would be read whole, if it holds no more than <see cref="MostBytesRead"/>.</summary>
    static string ReadBounded(string path)
    {
        var bytes = new byte[MostBytesRead + 1];
        int length;
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0))
            length = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (length > MostBytesRead)
            throw new StartupException($"{path} is too large: at most {MostBytesRead / (1 << 20)} MB ({MostBytesRead} bytes) of settings is read");
        using var reader = new StreamReader(new MemoryStream(bytes, 0, length), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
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
