using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Nuvaro.Engine.Hosting;
using SDL;
using static SDL.SDL3;

namespace Nuvaro.Desktop.Audio;

/// <summary>
/// A 44,100 Hz float stereo stream that SDL's audio thread fills from the game's mixer. With no
/// sound card SDL starts but cannot open a device: the stream is then reopened on the "dummy"
/// driver, which consumes samples at the real rate, so the game runs the same either way.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    readonly GuardedMixer mixer;
    readonly SDL_AudioStream* stream;
    GCHandle self;

    AudioOutput(IHostedGame game, TextWriter log, SDL_AudioStream* stream)
    {
        mixer = new GuardedMixer(game, log);
        this.stream = stream;
    }

    /// <summary>The SDL driver in use ("pulseaudio", "dummy", "disk"...).</summary>
    public string Driver => SDL_GetCurrentAudioDriver() ?? "none";

    /// <summary>Starts sound for <paramref name="game"/>; null, after logging why, when there is none at all.</summary>
    public static AudioOutput? Start(IHostedGame game, TextWriter log)
    {
        var stream = TryOpen();
        if (stream == null && ReopenOnDummy(log))
        {
            stream = TryOpen();
        }

        if (stream != null)
        {
            var output = new AudioOutput(game, log, stream);
            output.self = GCHandle.Alloc(output);
            SDL_SetAudioStreamGetCallback(stream, &Fill, GCHandle.ToIntPtr(output.self));
            SDL_ResumeAudioStreamDevice(stream);
            return output;
        }

        log.WriteLine($"[Audio] no sound: {SDL_GetError()}");
        return null;
    }

    static SDL_AudioStream* TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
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

        var buffer = ArrayPool<float>.Shared.Rent(samples);
        try
        {
            var span = buffer.AsSpan(0, samples);
            mixer.Fill(span);
            fixed (float* data = span)
            {
                SDL_PutAudioStreamData(into, (nint)data, samples * sizeof(float));
            }
        }
        finally
        {
            ArrayPool<float>.Shared.Return(buffer);
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        self.Free();
    }
}
