namespace Nuvaro.Engine.Hosting;

/// <summary>
/// What the machine offers a running game beyond drawing, input and sound. The desktop host
/// implements it on the window system; the headless host records the calls instead.
/// </summary>
public interface IPlatform
{
    /// <summary>Asks the system to open a web address; false when it could not.</summary>
    bool OpenUrl(string url);

    /// <summary>Ends the program after the current frame.</summary>
    void Quit();

    bool Fullscreen { get; set; }

    /// <summary>Starts delivering <see cref="TextInput"/> events (and shows a screen keyboard where there is one).</summary>
    void StartTextInput();

    void StopTextInput();

    /// <summary>The clipboard's text, or null when it holds none.</summary>
    string? ClipboardText { get; set; }

    /// <summary>The cameras of the device; empty when it has none.</summary>
    IReadOnlyList<ICamera> Cameras { get; }

    /// <summary>A stable text that names this device in sign-in logs.</summary>
    string DeviceId { get; }
}
