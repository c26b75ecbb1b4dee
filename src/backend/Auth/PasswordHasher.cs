/*
 * Turns a password into one self-describing text and checks passwords against such texts; Verify
 * reads salt and rounds from the text, not from an instance, so it can be static.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Nuvaro.Backend.Auth;

/// <summary>PBKDF2 with SHA-256; the round count is stored with each hash, so it can be raised later.</summary>
public sealed class PasswordHasher(int iterations)
{
    public const int RecommendedIterations = 600_000;
    const string Scheme = "pbkdf2-sha256";

    public string Hash(string password)
    {
        // A fresh salt makes two hashes of one password differ, so they cannot be compared as
        // texts.
        var salt = RandomNumberGenerator.GetBytes(16);
        var hash = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, 32);
        // Base64 never contains '$', so Verify's split gives exactly four parts.
        return string.Join('$', Scheme, iterations.ToString(CultureInfo.InvariantCulture), Convert.ToBase64String(salt), Convert.ToBase64String(hash));
    }

    public static bool Verify(string password, string stored)
    {
        var parts = stored.Split('$');
        if (parts.Length != 4 || parts[0] != Scheme || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var rounds))
        {
            return false;
        }

        var expected = Convert.FromBase64String(parts[3]);
        var actual = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(password), Convert.FromBase64String(parts[2]), rounds, HashAlgorithmName.SHA256, expected.Length);
        // The time taken does not tell where the first differing byte is.
        return CryptographicOperations.FixedTimeEquals(actual, expected);
    }
}
