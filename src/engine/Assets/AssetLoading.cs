namespace Nuvaro.Engine.Assets;

/// <summary>How the store reads files.</summary>
public enum AssetLoading
{
    /// <summary>On worker threads; a load completes at the first frame after it is read.</summary>
    Background,

    /// <summary>On the frame loop, in the frame after the request: the same frames on every run, for virtual time.</summary>
    NextFrame,
}
