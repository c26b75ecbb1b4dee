using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Nuvaro.Desktop.Loop;
using Nuvaro.Engine.Hosting;
using SDL;
using static SDL.SDL3;

namespace Nuvaro.Desktop.Audio;

/// <summary>
/// A 44,100 Hz float stereo stream that SDL's audio thread fills from the game's mixer. With no
/// sound card SDL starts but cannot open a device: the stream is then reopened on the "dummy"
/// driver, which consumes samples at the real rate, so the game runs the same either way.
/// </summary>
internal sealed unsafe class AudioOutput : ISoundDevice, IDisposable
{
    /// <summary>
    /// Frames the device asks for at a time (11.6 ms): a sound started on the frame loop reaches
    /// it within one such period, so a tap's answer waits at most this long for the audio thread.
    /// SDL's own choice is often twice as long.
    /// </summary>
    public const int DeviceFrames = 512;

    readonly IHostedGame game;
    readonly GuardedMixer mixer;
    readonly TextWriter log;
    readonly Func<TimeSpan> clock;
    SDL_AudioStream* stream;
    GCHandle self;

    // Only the audio thread touches it, one callback at a time.
    float[] samplesOut = [];
    long onsetTicks = -1;

    AudioOutput(IHostedGame game, TextWriter log, Func<TimeSpan> clock)
    {
        this.game = game;
        mixer = new GuardedMixer(game, log);
        this.log = log;
        this.clock = clock;
    }

    public TimeSpan? LastOnset => Interlocked.Read(ref onsetTicks) is >= 0 and var ticks ? TimeSpan.FromTicks(ticks) : null;

    /// <summary>The device is open and asking for samples.</summary>
    public bool Running => stream != null;

    /// <summary>
    /// Closes the device, or opens it again, on no device when the card is gone. A closed device
    /// has no audio thread at all (a paused one would still mix silence), so a silent game costs
    /// nothing; opening takes a few milliseconds.
    /// </summary>
    public void Run(bool running)
    {
        if (running == Running)
        {
            return;
        }

        if (!running)
        {
            SDL_DestroyAudioStream(stream);
            stream = null;
        }
        else if (!OpenOrPlayToNoDevice())
        {
            log.WriteLine($"[Audio] the sound device did not open again: {SDL_GetError()}");
        }
    }

    /// <summary>The SDL driver in use ("pulseaudio", "dummy", "disk"...); read as the device opens, as the frame loop asks for it every round.</summary>
    public string Driver { get; private set; } = "none";

    /// <summary>The rate and period the device runs at, as SDL tells them: at the mixer's rate SDL converts nothing.</summary>
    public string Device { get; private set; } = "";

    /// <summary>Whether closing the device in a silence loses nothing: the disk driver would start its file again.</summary>
    public bool CanStop => Driver != "disk";

    /// <summary>
    /// Starts sound for <paramref name="game"/>; null, after logging why, when there is none at all.
    /// <paramref name="clock"/> is the frame loop's, which <see cref="LastOnset"/> is read on.
    /// </summary>
    public static AudioOutput? Start(IHostedGame game, TextWriter log, Func<TimeSpan> clock)
    {
        var output = new AudioOutput(game, log, clock);
        output.self = GCHandle.Alloc(output);
        if (output.OpenOrPlayToNoDevice())
        {
            return output;
        }

        log.WriteLine($"[Audio] no sound: {SDL_GetError()}");
        output.self.Free();
        return null;
    }

    // With no card (or the only one gone while the device was closed, as a headset unplugged)
    // the game plays to no device: something must still pull its sounds to their end.
    bool OpenOrPlayToNoDevice()
    {
        if (!Open() && !(ReopenOnDummy(log) && Open()))
        {
            return false;
        }

        Driver = SDL_GetCurrentAudioDriver() ?? "none";
        Device = DeviceFormat();
        return true;
    }

    string DeviceFormat()
    {
        SDL_AudioSpec device;
        int frames;
        return SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &device, &frames)
            ? $"{device.freq} Hz, {(int)device.channels} channels, {frames} frames a period"
            : $"format unknown: {SDL_GetError()}";
    }

    bool Open()
    {
        stream = TryOpen();
        if (stream == null)
        {
            return false;
        }

        SDL_SetAudioStreamGetCallback(stream, &Fill, GCHandle.ToIntPtr(self));
        SDL_ResumeAudioStreamDevice(stream);
        return true;
    }

    static SDL_AudioStream* TryOpen()
    {
        // A size set in the environment is the player's own choice and stays.
        if (Environment.GetEnvironmentVariable("SDL_AUDIO_DEVICE_SAMPLE_FRAMES") is null)
        {
            SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{DeviceFrames}");
        }

        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) == 0 && !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return null;
        }

        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = AudioFormat.Channels,
            freq = AudioFormat.SampleRate,
        };
        return SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
    }

    static bool ReopenOnDummy(TextWriter log)
    {
        log.WriteLine($"[Audio] no sound device ({SDL_GetError()}); playing to no device");
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(nint userdata, SDL_AudioStream* stream, int additionalBytes, int _)
    {
        var output = (AudioOutput)GCHandle.FromIntPtr(userdata).Target!;
        output.Mix(stream, additionalBytes);
    }

    void Mix(SDL_AudioStream* into, int bytes)
    {
        // Whole stereo frames only.
        var samples = bytes / sizeof(float) / AudioFormat.Channels * AudioFormat.Channels;
        if (samples <= 0)
        {
            return;
        }

        if (samplesOut.Length < samples)
        {
            samplesOut = new float[samples];
        }

        var span = samplesOut.AsSpan(0, samples);
        var begun = game.SoundsBegun;
        mixer.Fill(span);
        if (game.SoundsBegun != begun)
        {
            Interlocked.Exchange(ref onsetTicks, clock().Ticks);
        }

        fixed (float* data = span)
        {
            SDL_PutAudioStreamData(into, (nint)data, samples * sizeof(float));
        }
    }

    public void Dispose()
    {
        if (stream != null)
        {
            SDL_DestroyAudioStream(stream);
        }

        self.Free();
    }
}
