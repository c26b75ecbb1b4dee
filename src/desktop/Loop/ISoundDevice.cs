namespace Nuvaro.Desktop.Loop;

/// <summary>The sound device as the frame loop paces it: it can be stopped while the game is silent.</summary>
internal interface ISoundDevice
{
    /// <summary>Whether closing the device in a silence loses nothing.</summary>
    bool CanStop { get; }

    /// <summary>Whether the device is asking for samples.</summary>
    bool Running { get; }

    /// <summary>Starts or stops asking the game for samples; a stopped device costs nothing.</summary>
    void Run(bool running);

    /// <summary>When a sound's first samples were last handed to the device; on the frame loop's clock.</summary>
    TimeSpan? LastOnset { get; }
}
