namespace Tamberlyn.Game;

/// <summary>Where a theme resource lies: in the cache under the data folder, and under the theme storage's address.</summary>
public static class ThemeResourcePath
{
    const int MaxNameLength = 64;

    /// <summary>Catalogue names become file names and parts of addresses, so they may hold nothing that steers either.</summary>
    public static bool IsPlainName(string name) =>
        name.Length is > 0 and <= MaxNameLength
        && char.IsLetterOrDigit(name[0])
        && name.All(letter => char.IsLetterOrDigit(letter) || letter is '_' or '-' or '.' or ' ');

    public static string Cache(ThemeManager.LoadItem item) => item switch
    {
        { IsThumb: true } => $"ThemeThumb/{item.mode}/{item.name}.png",
        { isAsset: true } => $"Res/{item.mode}/{item.name}.ab",
        { mode: Res.Table } => $"Res/Table/{Turned(item)}/{item.name}.jpg",
        _ => $"Res/{item.mode}/{item.name}.png",
    };

    public static string Remote(ThemeManager.LoadItem item)
    {
        var escaped = item with { name = Uri.EscapeDataString(item.name) };
        var path = item switch
        {
            { IsThumb: true, mode: Res.Table } => $"ThemeThumb/Table/{Turned(item)}/{escaped.name}.png",
            { isAsset: true } => $"Res/Android/{item.mode}/{escaped.name}.ab",
            _ => Cache(escaped),
        };
        return $"{Config.ThemeResourcesUrl}/{path}";
    }

    static string Turned(ThemeManager.LoadItem item) => item.isVerticle ? "Verticle" : "Horizon";
}
