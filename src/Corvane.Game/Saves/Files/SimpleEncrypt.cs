using System.Security.Cryptography;
using System.Text;

namespace Corvane.Game.Saves;

/// <summary>
/// The cipher of the save files: AES-256 in CBC mode over UTF-8, written as Base64. It discourages casual editing;
/// the key is in the settings, so it keeps no secret from the player.
/// </summary>
public sealed class SimpleEncrypt
{
    private static readonly UTF8Encoding encoder = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// The game writes nothing but UTF-8, and a damaged stretch of ciphertext deciphers to a block of bytes at random,
    /// which is hardly ever UTF-8: read leniently, it became marks of unknown characters inside a text, such as an
    /// achievement's id, and the file was taken as sound.
    /// </summary>
    private static readonly UTF8Encoding decoder = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly byte[] key = Convert.FromHexString(GameSettings.Current.CipherKey);
    private readonly byte[] vector = Convert.FromHexString(GameSettings.Current.CipherVector);

    public string Encrypt(string text) => Convert.ToBase64String(Encrypt(encoder.GetBytes(text)));

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">It is damaged, or was enciphered with another key.</exception>
    public string Decrypt(string text)
    {
        byte[] bytes = Decrypt(Convert.FromBase64String(text));
        try
        {
            return decoder.GetString(bytes);
        }
        catch (DecoderFallbackException failure)
        {
            throw new CryptographicException("It deciphers to bytes that are not UTF-8: it is damaged.", failure);
        }
    }

    public byte[] Encrypt(byte[] bytes)
    {
        using var aes = Aes.Create();
        using ICryptoTransform encryptor = aes.CreateEncryptor(key, vector);
        return Transform(bytes, encryptor);
    }

    public byte[] Decrypt(byte[] bytes)
    {
        using var aes = Aes.Create();
        using ICryptoTransform decryptor = aes.CreateDecryptor(key, vector);
        return Transform(bytes, decryptor);
    }

    private static byte[] Transform(byte[] bytes, ICryptoTransform transform) => transform.TransformFinalBlock(bytes, 0, bytes.Length);
}
