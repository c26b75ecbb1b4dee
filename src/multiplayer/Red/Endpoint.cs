using System.Globalization;

namespace Nuvaro.Multiplayer.Red;

/// <summary>A host and port read from "address" or "address:port", so that two rooms can share one machine.</summary>
public readonly record struct Endpoint(string Host, int Port)
{
    public static Endpoint Parse(string text, int defaultPort)
    {
        var colon = text.LastIndexOf(':');
        if (colon > 0 && text.IndexOf(':') == colon
            && int.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var port)
            && port is > 0 and < 65536)
            return new Endpoint(text[..colon], port);
        return new Endpoint(text, defaultPort);
    }

    public override string ToString() => Host + ":" + Port.ToString(CultureInfo.InvariantCulture);
}
