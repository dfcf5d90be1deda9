using System.Security.Cryptography;
using System.Text;

namespace Tamberlyn.Game;

/// <summary>
/// Seals a record's text against casual editing. The key travels inside the sealed text, so this keeps no secret.
/// </summary>
public static class Security
{
    public const string KeySeed = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";

    const int KeyLength = 16;

    public static string Encrypt(string input) => Seal(input, RandomKey());

    /// <summary>What <see cref="Encrypt"/> makes of the text with that key.</summary>
    internal static string Seal(string input, string key)
    {
        using var aes = Cipher(key);
        var body = Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(input), iv: aes.Key));
        return body.Insert(body.Length % KeyLength, key);
    }

    /// <summary>Opens what <see cref="Encrypt"/> sealed, and throws on any other text.</summary>
    public static string Decrypt(string input)
    {
        var keyAt = input.Length % KeyLength;
        using var aes = Cipher(input.Substring(keyAt, KeyLength));
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(input.Remove(keyAt, KeyLength)), iv: aes.Key));
    }

    public static string RandomKey()
    {
        var key = new char[KeyLength];
        for (var i = 0; i < key.Length; i++)
            key[i] = KeySeed[Host.Current.Random.Range(0, KeySeed.Length)];
        return new(key);
    }

    static Aes Cipher(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
