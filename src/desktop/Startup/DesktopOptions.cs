namespace Nuvaro.Desktop.Startup;

/// <summary>What the command line asked for.</summary>
/// <param name="ProfileDirectory">The folder chosen with <c>--profile</c>, or null for the default one.</param>
/// <param name="Fullscreen">Start in full screen, whatever the settings say.</param>
/// <param name="DeepLink">A link the program was opened with, handed to the game once it runs.</param>
internal sealed record DesktopOptions(string? ProfileDirectory, bool Fullscreen, Uri? DeepLink)
{
    /// <summary>Play without an account (<c>--offline</c>).</summary>
    public bool Offline { get; init; }

    /// <summary>The school server to use (<c>--server</c>); null for the accounts kept on this computer.</summary>
    public Uri? Server { get; init; }

    /// <summary>Open the classroom edition (<c>--classroom</c>); <see cref="DeepLink"/> is then the teacher's link.</summary>
    public bool Classroom { get; init; }

    /// <summary>The staff tool asked for (<c>--staff</c>), or null for the game.</summary>
    public string? Staff { get; init; }
}
