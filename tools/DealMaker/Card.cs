/*
 * Models a playing card as a small value and converts it to and from the number-and-suit text of a
 * deal. Parse and ToString must keep to one format, because deals written with one are read with
 * the other.
 */
using System.Globalization;

namespace DealMaker;

public enum Suit : byte { Spade, Heart, Club, Diamond }

public readonly record struct Card(byte Number, Suit Suit)
{
    public const byte Ace = 1;
    public const byte King = 13;

    public bool IsRed => Suit is Suit.Heart or Suit.Diamond;

    /// <summary>Reads one item of a deal text, such as "12|Heart".</summary>
    public static Card Parse(string text) =>
        text.Split('|') is [var number, var suit] && Enum.TryParse<Suit>(suit, out var parsed)
            ? new Card(byte.Parse(number, CultureInfo.InvariantCulture), parsed)
            : throw new FormatException($"\"{text}\" is not a card.");

    public override string ToString() => $"{Number}|{Suit}";
}
