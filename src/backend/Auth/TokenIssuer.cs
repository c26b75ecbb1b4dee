using System.Security.Claims;
using System.Security.Cryptography;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Nuvaro.Backend.Auth;

/// <summary>
/// Signs and checks this installation's tokens with its own key. Each token names its use, so a
/// teacher's link cannot sign a student in and an ID token is no custom token.
/// </summary>
public sealed class TokenIssuer(byte[] key, TimeProvider clock)
{
    public const string IdUse = "id";
    public const string SignInUse = "sign-in";
    public const string TeacherUse = "teacher";
    const string Issuer = "nuvaro-school";

    readonly SymmetricSecurityKey signingKey = new(key);

    public static byte[] NewKey() => RandomNumberGenerator.GetBytes(32);

    public string Issue(string use, string subject, TimeSpan lifetime, IDictionary<string, object>? claims = null)
    {
        var now = clock.GetUtcNow().UtcDateTime;
        // A token id of its own keeps two tokens issued in one second for one subject apart, so that spending one leaves the other.
        var all = new Dictionary<string, object>(claims ?? new Dictionary<string, object>()) { ["use"] = use, ["jti"] = Secrets.Code(16) };
        return new JsonWebTokenHandler().CreateToken(new SecurityTokenDescriptor
        {
            Issuer = Issuer,
            Subject = new ClaimsIdentity([new Claim("sub", subject)]),
            Claims = all,
            IssuedAt = now,
            NotBefore = now,
            Expires = now + lifetime,
            SigningCredentials = new SigningCredentials(signingKey, SecurityAlgorithms.HmacSha256),
        });
    }

    /// <summary>The token's claims when it is ours, unexpired and of the given use; else null.</summary>
    public async Task<JsonWebToken?> CheckAsync(string? token, string use)
    {
        if (string.IsNullOrEmpty(token) || token.Length > 8192)
        {
            return null;
        }

        var result = await new JsonWebTokenHandler().ValidateTokenAsync(token, new TokenValidationParameters
        {
            ValidIssuer = Issuer,
            ValidateAudience = false,
            IssuerSigningKey = signingKey,
            ValidAlgorithms = [SecurityAlgorithms.HmacSha256],
            LifetimeValidator = (notBefore, expires, _, _) =>
            {
                var now = clock.GetUtcNow().UtcDateTime;
                return expires is { } end && now < end && (notBefore is not { } start || start <= now.AddSeconds(5));
            },
        }).ConfigureAwait(false);
        return result.IsValid && result.SecurityToken is JsonWebToken jwt
            && jwt.TryGetPayloadValue<string>("use", out var actual) && actual == use
            ? jwt
            : null;
    }
}
