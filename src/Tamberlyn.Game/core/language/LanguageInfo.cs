namespace Tamberlyn.Game;

public sealed record LanguageInfo(string Name)
{
    public static LanguageInfo English { get; } = new("English");
}

public static class CurrentLanguage
{
    /// <summary>The game speaks English whatever the device's language.</summary>
    public static string Language => LanguageInfo.English.Name;
}
