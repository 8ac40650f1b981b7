using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace Kestrova.Spades;

/// <summary>
/// Scrambles stored records so they are not casually edited: AES-128-CBC under a fresh key per save, the key
/// itself hidden inside the Base64 text at (text length mod 16).
/// </summary>
public static class Security
{
    /// <summary>The alphabet the key is drawn from: the Base64 digits, so a hidden key looks like the text around it.</summary>
    public const string KeySeed = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";

    public const int KeyLength = 16;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <remarks>
    /// A save after each trick is a hundred kilobytes or more, so the plain and scrambled bytes are borrowed and the
    /// Base64 text is written once, key and all, instead of being copied to make room for the key.
    /// </remarks>
    public static string Encrypt(string input)
    {
        // Not the game's random port: drawing keys there would shift every seeded game by each save.
        var key = RandomNumberGenerator.GetString(KeySeed, KeyLength);
        Span<byte> keyBytes = stackalloc byte[KeyLength];
        Encoding.UTF8.GetBytes(key, keyBytes);
        using var aes = Aes.Create();
        aes.SetKey(keyBytes);
        var plainLength = Encoding.UTF8.GetByteCount(input);
        var plain = ArrayPool<byte>.Shared.Rent(plainLength);
        var cipher = ArrayPool<byte>.Shared.Rent(aes.GetCiphertextLengthCbc(plainLength, PaddingMode.PKCS7));
        try
        {
            Encoding.UTF8.GetBytes(input, plain);
            var cipherLength = aes.EncryptCbc(plain.AsSpan(0, plainLength), keyBytes, cipher, PaddingMode.PKCS7);
            var textLength = (cipherLength + 2) / 3 * 4;
            return string.Create(textLength + KeyLength, (Cipher: cipher, Length: cipherLength, Key: key), static (text, parts) =>
            {
                Convert.TryToBase64Chars(parts.Cipher.AsSpan(0, parts.Length), text, out var written);
                var position = written % KeyLength;
                text[position..written].CopyTo(text[(position + KeyLength)..]);
                parts.Key.CopyTo(text[position..]);
            });
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(plain);
            ArrayPool<byte>.Shared.Return(cipher);
        }
    }

    /// <summary>The text <see cref="Encrypt"/> scrambled.</summary>
    /// <exception cref="FormatException">No key where it belongs, or no Base64 around it.</exception>
    /// <exception cref="CryptographicException">The key does not fit the text (wrong key or bad padding).</exception>
    /// <exception cref="DecoderFallbackException">The unscrambled bytes are not UTF-8.</exception>
    public static string Decrypt(string input)
    {
        if (input.Length < KeyLength)
            throw new FormatException($"{input.Length} characters are too few to hold a key");
        var position = input.Length % KeyLength;
        var key = input.Substring(position, KeyLength);
        if (key.Any(c => !KeySeed.Contains(c)))
            throw new FormatException($"no key at position {position}");
        var keyBytes = Encoding.UTF8.GetBytes(key);
        var cipher = Convert.FromBase64String(input.Remove(position, KeyLength));
        using var aes = Aes.Create();
        aes.Key = keyBytes;
        return StrictUtf8.GetString(aes.DecryptCbc(cipher, keyBytes, PaddingMode.PKCS7));
    }
}
