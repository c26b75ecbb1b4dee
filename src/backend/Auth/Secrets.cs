using System.Security.Cryptography;
using System.Text;

namespace Nuvaro.Backend.Auth;

/// <summary>Random texts and the one-way digest under which bearer secrets are stored.</summary>
public static class Secrets
{
    /// <summary>No blanks and no look-alike letters, so a code can be printed and typed.</summary>
    const string CodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static string Token() => Base64Url(RandomNumberGenerator.GetBytes(32));

    public static string Code(int length) => RandomNumberGenerator.GetString(CodeAlphabet, length);

    public static string UserId() => RandomNumberGenerator.GetString("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789", 28);

    /// <summary>Digest of a high-entropy secret (session token, card code): stored instead of the secret.</summary>
    public static string Digest(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
