namespace Nuvaro.Backend.Documents;

/// <summary>
/// A field value that the back end replaces with its own clock when the write is committed.
/// Readers see null until then.
/// </summary>
public sealed class ServerTime
{
    public static readonly ServerTime Marker = new();

    ServerTime()
    {
    }

    public override string ToString() => "(server time)";
}
