namespace Tamberlyn.Desktop;

/// <summary>Which links go to the desktop. Handed a file or a scheme of some program's own, it might run anything.</summary>
public static class LinkRules
{
    static readonly string[] Beginnings = ["http://", "https://", "mailto:", "market://details?"];

    public static bool MayOpen(string link) =>
        Beginnings.Any(beginning => link.StartsWith(beginning, StringComparison.OrdinalIgnoreCase))
        && !link.Any(character => char.IsControl(character) || character == '"')
        && Uri.TryCreate(link, UriKind.Absolute, out _);
}
