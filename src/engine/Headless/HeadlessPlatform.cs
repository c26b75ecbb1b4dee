/*
 * Requests from the game only change in-memory state, which a test can read back; fullscreen, the
 * clipboard and the cameras can also be set from outside.
 */
using Nuvaro.Engine.Hosting;

namespace Nuvaro.Engine.Headless;

/// <summary>The platform with no window: it records what the game asks of it.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public List<string> OpenedUrls { get; } = [];

    public bool QuitAsked { get; private set; }

    public bool TextInputOn { get; private set; }

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        // Succeeds for any text, so a game's handling of a failed open does not run here.
        return true;
    }

    public void Quit() => QuitAsked = true;

    public bool Fullscreen { get; set; }

    public void StartTextInput() => TextInputOn = true;

    public void StopTextInput() => TextInputOn = false;

    public string? ClipboardText { get; set; }

    public IReadOnlyList<ICamera> Cameras { get; set; } = [];

    public string DeviceId { get; init; } = "headless";
}
