/*
 * Splits one packed item when constructed and parses a field, by its zero-based index, only when
 * asked. The typed readers go through Field, so a record that is too short fails like a malformed
 * one, while surplus fields go unnoticed. Join writes the matching form, with '_' as its fixed
 * separator.
 */
using System.Globalization;

namespace Tamberlyn.Game;

/// <summary>The fields of one item of a packed list. A missing or malformed one throws <see cref="FormatException"/>.</summary>
readonly struct PackedFields(string text, char separator = '_')
{
    readonly string[] fields = text.Split(separator);

    /// <summary>
    /// Values are not escaped: a text "a_b" reads back as two fields.
    /// </summary>
    public static string Join(params object[] values) =>
        string.Join('_', values.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture)));

    public int Int(int index) =>
        int.TryParse(Field(index), CultureInfo.InvariantCulture, out var number) ? number : throw Malformed();

    public bool Bool(int index) => bool.TryParse(Field(index), out var value) ? value : throw Malformed();

    /// <summary>
    /// An overflowing number such as 1e99 parses as infinity, so the finite check rejects it.
    /// </summary>
    public float Float(int index) =>
        float.TryParse(Field(index), CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw Malformed();

    /// <summary>A suit by name or by number.</summary>
    public Suit Suit(int index) =>
        Enum.TryParse(typeof(Suit), Field(index), out var suit) && Enum.IsDefined(typeof(Suit), suit!)
            ? (Suit)suit!
            : throw Malformed();

    string Field(int index) => index < fields.Length ? fields[index] : throw Malformed();

    FormatException Malformed() => new($"\"{text}\" is malformed.");
}
