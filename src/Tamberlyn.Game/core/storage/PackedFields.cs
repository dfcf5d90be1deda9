using System.Globalization;

namespace Tamberlyn.Game;

/// <summary>The fields of one item of a packed list. A missing or malformed one throws <see cref="FormatException"/>.</summary>
readonly struct PackedFields(string text, char separator = '_')
{
    readonly string[] fields = text.Split(separator);

    public static string Join(params object[] values) =>
        string.Join('_', values.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture)));

    public int Int(int index) => Parse<int>(index);

    public bool Bool(int index) => Parse<bool>(index);

    public float Float(int index) => Parse<float>(index) is var number && float.IsFinite(number) ? number : throw Malformed();

    /// <summary>A suit by name or by number.</summary>
    public Suit Suit(int index) =>
        Enum.TryParse<Suit>(Parse<string>(index), out var suit) && Enum.IsDefined(suit) ? suit : throw Malformed();

    T Parse<T>(int index) where T : IParsable<T> =>
        index < fields.Length && T.TryParse(fields[index], CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Malformed();

    FormatException Malformed() => new($"\"{text}\" is malformed.");
}
