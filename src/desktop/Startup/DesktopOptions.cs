namespace Nuvaro.Desktop.Startup;

/// <summary>What the command line asked for.</summary>
/// <param name="ProfileDirectory">The folder chosen with <c>--profile</c>, or null for the default one.</param>
/// <param name="Fullscreen">Start in full screen, whatever the settings say.</param>
/// <param name="DeepLink">A link the program was opened with, handed to the game once it runs.</param>
internal sealed record DesktopOptions(string? ProfileDirectory, bool Fullscreen, Uri? DeepLink);
