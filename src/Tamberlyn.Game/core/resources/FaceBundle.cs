using System.IO.Compression;

namespace Tamberlyn.Game;

/// <summary>A downloaded face set: a zip of PNG files named after its sprites. It is only ever unpacked in memory.</summary>
public static class FaceBundle
{
    const int MostEntries = 128;
    const int LargestPicture = 2 * 1024 * 1024;
    const string SuitLetters = "shcd";

    /// <summary>The name of a card's sprite: "spring_s13" is that set's king of spades.</summary>
    public static string SpriteName(string set, Suit suit, int number) =>
        FormattableString.Invariant($"{set}_{SuitLetters[(int)suit]}{number}");

    static string SpriteName(string set, PokerCardsForRestart card) => SpriteName(set, card.CardSuit, card.CardNumber);

    /// <summary>The set's 52 sprites by name; null unless every one of them is there and whole.</summary>
    public static Dictionary<string, Sprite>? Open(byte[] bundle, string set)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bundle));
            if (zip.Entries.Count > MostEntries)
                return null;
            var sprites = new Dictionary<string, Sprite>();
            foreach (var name in SpriteNames(set))
            {
                if (zip.Entries.FirstOrDefault(entry => entry.Name == name + ".png") is not { Length: <= LargestPicture } found
                    || Sprite.Decode(Unpack(found)) is not { } sprite)
                    return null;
                sprites[name] = sprite;
            }
            return sprites;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or ArgumentException or OverflowException)
        {
            return null;
        }
    }

    static IEnumerable<string> SpriteNames(string set) => CardRules.Suits(Pack.AllSuits()).Select(card => SpriteName(set, card));

    static byte[] Unpack(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }
}
