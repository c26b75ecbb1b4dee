namespace Nuvaro.Engine.Drawing;

/// <summary>A count of the draws of a set of drawings (one asset store's): which of them was shown longest ago.</summary>
public sealed class DrawingUses
{
    long count;

    /// <summary>The uses so far.</summary>
    public long Count => Interlocked.Read(ref count);

    internal long Next() => Interlocked.Increment(ref count);
}
