namespace Nuvaro.Multiplayer.Red;

/// <summary>
/// How a session talks: the port a host listens on (announced with its address unless it is the
/// usual one), the biggest frame either side accepts, and the keep-alive that notices a vanished peer.
/// A game takes the one among its services, else <see cref="Default"/>.
/// </summary>
public sealed record NetworkSettings
{
    public static readonly NetworkSettings Default = new();

    /// <summary>0 lets the system choose a free port (tests); the host's <c>ListeningPort</c> says which.</summary>
    public int Port { get; init; } = 47_740;

    /// <summary>The address a host announces to the room; null finds this device's own.</summary>
    public string? AnnouncedAddress { get; init; }

    public int MaxFrameBytes { get; init; } = 64 * 1024;

    public int MaxConnections { get; init; } = 4;

    /// <summary>
    /// The most bytes of frames that may wait for one peer to take them: a peer that lets more pile
    /// up is not reading, and is let go like a broken link.
    /// </summary>
    public int MaxQueuedBytes { get; init; } = 1024 * 1024;

    /// <summary>A peer that has sent nothing for this long has written its last frame once more.</summary>
    public TimeSpan KeepAliveInterval { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>A peer heard nothing from for this long is taken for gone.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(6);

    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Where the keep-alive reads the time; tests hand in one they move themselves.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;
}
