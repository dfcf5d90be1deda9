using System.Collections.Immutable;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace ArtMaker.Themes;

/// <summary>The values of the {placeholders} in a theme's pieces: colours, and the names of interchangeable pieces.</summary>
sealed partial class Palette
{
    const string SharedSection = "all";

    readonly ILookup<string, Dictionary<string, string>> sections;
    readonly ImmutableDictionary<string, string> values;

    Palette(ILookup<string, Dictionary<string, string>> sections, ImmutableDictionary<string, string> values) =>
        (this.sections, this.values) = (sections, values);

    /// <summary>Reads each folder's Palette.json. Within a section, a later folder's value wins.</summary>
    public static Palette Load(IEnumerable<string> folders)
    {
        var sections = folders
            .Select(folder => File.ReadAllText(Path.Combine(folder, "Palette.json")))
            .SelectMany(json => JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(json)!)
            .ToLookup(section => section.Key, section => section.Value);
        return new Palette(sections, []).WithSection(SharedSection);
    }

    public Palette For(Card card) =>
        With("suit", $"{card.Suit}").With("rank", card.Rank)
            .WithSection($"{card.Suit}").WithSection(card.Rank).WithSection(card.Rank + card.Suit);

    public Palette With(string name, string value) => new(sections, values.SetItem(name, value));

    /// <summary>Replaces every placeholder. A value may itself hold placeholders.</summary>
    public string Fill(string markup) => Placeholder().Replace(markup, match =>
        Fill(values.GetValueOrDefault(match.Groups[1].Value) ?? throw new InvalidDataException($"No value for {match}.")));

    Palette WithSection(string name) => new(sections, values.SetItems(sections[name].SelectMany(section => section)));

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Placeholder();
}
