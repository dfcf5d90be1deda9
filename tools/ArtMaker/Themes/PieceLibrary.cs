using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace ArtMaker.Themes;

/// <summary>
/// The hand-drawn pieces of one theme: every top-level element, by id, of the SVG files in its folders.
/// A later folder's piece replaces an earlier one of the same id. See art/Themes/README.md.
/// </summary>
sealed partial class PieceLibrary
{
    readonly Dictionary<string, string> pieces = [];

    public PieceLibrary(IEnumerable<string> folders)
    {
        foreach (var file in folders.SelectMany(folder => Directory.GetFiles(folder, "*.svg").Order(StringComparer.Ordinal)))
        {
            var sheet = XElement.Load(file);
            ExpandRepeats(sheet);
            foreach (var piece in sheet.Elements())
            {
                var id = (string?)piece.Attribute("id") ?? throw new InvalidDataException($"A piece in {file} has no id.");
                pieces[id] = piece.ToString(SaveOptions.DisableFormatting);
            }
        }
    }

    /// <summary>
    /// The markup with its placeholders filled, preceded by every piece it needs. Ids are prefixed with
    /// <paramref name="scope"/>, so that cards of different colours can share one picture.
    /// </summary>
    public string Compose(string markup, Palette palette, string scope = "")
    {
        var body = palette.Fill(markup);
        var definitions = new StringBuilder();
        var included = new HashSet<string>();
        IncludePiecesOf(body);
        return IdOrReference().Replace($"<defs>{definitions}</defs>{body}", match => match.Value + scope);

        void IncludePiecesOf(string user)
        {
            foreach (var id in Reference().Matches(user).Select(match => match.Groups[1].Value).Where(included.Add))
            {
                var piece = palette.Fill(pieces.GetValueOrDefault(id) ?? throw new InvalidDataException($"No piece '{id}'."));
                definitions.Append(piece);
                IncludePiecesOf(piece);
            }
        }
    }

    /// <summary>Turns an element with data-repeat into that many copies, each one data-step further than the last.</summary>
    static void ExpandRepeats(XElement sheet)
    {
        // Innermost first, so that a repeated row can hold a repeated cell.
        foreach (var element in sheet.Descendants().Where(each => each.Attribute("data-repeat") != null).Reverse().ToList())
        {
            var count = (int)element.Attribute("data-repeat")!;
            var step = (string?)element.Attribute("data-step") ?? FormattableString.Invariant($"rotate({360f / count})");
            element.SetAttributeValue("data-repeat", null);
            element.SetAttributeValue("data-step", null);
            element.ReplaceWith(Enumerable.Range(0, count).Select(steps => new XElement(
                sheet.Name.Namespace + "g",
                steps == 0 ? null : new XAttribute("transform", string.Join(' ', Enumerable.Repeat(step, steps))),
                new XElement(element))));
        }
    }

    [GeneratedRegex("""(?:href="|url\()#([\w-]+)""")]
    private static partial Regex Reference();

    [GeneratedRegex(""" id="|href="#|url\(#""")]
    private static partial Regex IdOrReference();
}
