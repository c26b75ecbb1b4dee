using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Nuvaro.Backend.Network;

/// <summary>Which certificates of a school server are believed: the system's choice, and the one the school handed out.</summary>
static class ServerTrust
{
    /// <summary>Null when only the system's trust counts.</summary>
    public static RemoteCertificateValidationCallback? Check(X509Certificate2? trusted)
    {
        if (trusted is null)
        {
            return null;
        }

        var expected = trusted.RawData;
        // The very certificate the school gave is its own proof; any other must satisfy the system.
        return (_, presented, _, errors) =>
            errors == SslPolicyErrors.None || (presented is not null && presented.GetRawCertData().AsSpan().SequenceEqual(expected));
    }
}
