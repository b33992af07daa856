using System.Security.Cryptography;
using System.Text;

namespace Corvane.DuelService;

/// <summary>
/// Keeps a player's access code as a salted hash, "salt:hash" in Base64, and tells whether a code is the one kept. The
/// codes are long random texts given out by the game services, so one round of SHA-256 is enough to hide them.
/// </summary>
public static class AccessCode
{
    public const int MaxLength = 512;

    public static string Hash(string code) => Hash(code, RandomNumberGenerator.GetBytes(16));

    public static bool Matches(string code, string kept)
    {
        var parts = kept.Split(':');
        if (parts.Length != 2)
        {
            return false;
        }

        try
        {
            var salt = Convert.FromBase64String(parts[0]);
            return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Hash(code, salt)), Encoding.ASCII.GetBytes(kept));
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static string Hash(string code, byte[] salt) =>
        $"{Convert.ToBase64String(salt)}:{Convert.ToBase64String(SHA256.HashData([.. salt, .. Encoding.UTF8.GetBytes(code)]))}";
}
