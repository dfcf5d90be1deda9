using System.Globalization;

namespace Tamberlyn.Game;

/// <summary>What the bar's badge says about the game under way.</summary>
/// <param name="Picture">The badge's picture, whose colour tells the kind of deal.</param>
/// <param name="Text">The word on the badge.</param>
/// <param name="Detail">The line that a tap on the badge shows; null for a game without modes.</param>
public sealed record ModeBadge(string Picture, string Text, string? Detail)
{
    public static ModeBadge Of(string picture, string textKey, params string[] detailKeys) =>
        new(picture, Ui.Localized(textKey), string.Join(' ', detailKeys.Select(key => Ui.Localized(key))));

    public static ModeBadge Daily(DateTime date, string? modeKey = null)
    {
        var day = date.ToString("MMMM d", CultureInfo.InvariantCulture);
        return new("ModeDaily", day, modeKey is null ? null : $"{day} {Ui.Localized(modeKey)} {Ui.Localized("Main.Challenge")}");
    }
}
