using System.Collections.Concurrent;
using System.Numerics;
using Nuvaro.Engine.Hosting;
using Nuvaro.Engine.Running;

namespace Nuvaro.Engine.Audio;

/// <summary>
/// Mixes every sound under way into the host's float stereo stream. Safe to use from the main
/// thread while the audio thread calls <see cref="Mix"/>. With no audio device, or on the
/// headless host, the game clock drives it instead (<see cref="Advance"/>): a clip then plays
/// for exactly its length in game time and nothing is heard. A sound whose samples cannot be read
/// (a damaged file, a decoder that throws) is stopped where it throws, and the frame loop logs it
/// once (<see cref="TakeFailures"/>); the others play on.
/// </summary>
/// <remarks>
/// Looping music plays from its decoder for its first ten seconds; then a pass of it is decoded
/// whole off the audio thread (<paramref name="decodeMusicOn"/>, by default on a worker of the
/// thread pool) and it plays on from those samples, with no decoding on the audio thread, until
/// <see cref="LetGoOfMusicPasses"/>. A pass takes 10.6 MB a minute of music (float stereo at the
/// mixer's rate). Nothing is decoded ahead while the game clock drives the mixer.
/// </remarks>
public sealed class Mixer(bool byGameClock, Action<Action>? decodeMusicOn = null) : IAudioSource
{
    readonly Lock gate = new();
    readonly List<Voice> voices = [];
    readonly float[] volumes = [1, 1, 1];
    readonly bool[] paused = new bool[3];
    readonly bool[] held = new bool[3];
    readonly List<Voice> decoding = [];
    // What failed off the frame loop, or in a sound that had to be stopped, for the frame loop to log.
    readonly ConcurrentQueue<string> failures = new();
    long begun;
    long clockTicks;
    long clockFrames;

    /// <summary>Playback follows the game clock, not the device.</summary>
    public bool ByGameClock { get; } = byGameClock;

    public SoundHandle Play(AudioClip clip, SoundGroup group, float volume = 1, bool loop = false) =>
        Start(new Voice(clip, group, volume, loop), 0);

    /// <summary>Plays a track, decoding as it goes; <paramref name="fadeIn"/> seconds from silence.</summary>
    public SoundHandle Play(MusicTrack track, SoundGroup group, float volume = 1, bool loop = true, double fadeIn = 0) =>
        Start(new Voice(track, group, volume, loop, ByGameClock ? null : DecodeGuarded), fadeIn);

    // A pass that could not be decoded is not played: its music plays on from its decoder, and
    // the frame loop logs why (TakeFailures).
    void DecodeGuarded(Action decode) => (decodeMusicOn ?? DecodeOnWorker)(() =>
    {
        try
        {
            decode();
        }
        catch (Exception error)
        {
            failures.Enqueue($"A pass of music could not be decoded ahead, so it is decoded as it plays: {error.Message}");
        }
    });

    static void DecodeOnWorker(Action decode) => Task.Run(decode);

    /// <summary>The frame loop's call: hands what failed off the audio thread since the last call to <paramref name="warn"/>.</summary>
    public void TakeFailures(Action<string> warn)
    {
        while (failures.TryDequeue(out var failure))
            warn(failure);
    }

    /// <summary>
    /// Lets go of the passes of music decoded whole, and of those being decoded: the music under
    /// way plays on from its decoder, from where it was.
    /// </summary>
    public void LetGoOfMusicPasses()
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                // Its decoder may not find its place again in a damaged file.
                try
                {
                    voice.LetGoOfPass();
                }
                catch (Exception error)
                {
                    Drop(voice, error);
                }
            }
        }
    }

    /// <summary>Sounds under way that play from a pass decoded whole.</summary>
    public int PlayingFromPasses
    {
        get
        {
            lock (gate)
                return voices.Count(v => !v.Ended && v.PlaysFromPass);
        }
    }

    SoundHandle Start(Voice voice, double fadeIn)
    {
        if (fadeIn > 0)
        {
            voice.Mute();
            voice.FadeTo(1, fadeIn, false);
        }
        lock (gate)
            voices.Add(voice);
        return new SoundHandle(this, voice);
    }

    public float GetVolume(SoundGroup group)
    {
        lock (gate)
            return volumes[(int)group];
    }

    public void SetVolume(SoundGroup group, float volume)
    {
        lock (gate)
            volumes[(int)group] = Math.Clamp(volume, 0, 1);
    }

    /// <summary>Holds every sound of the group where it is; they still count as playing.</summary>
    public void Pause(SoundGroup group)
    {
        lock (gate)
            paused[(int)group] = true;
    }

    public void Resume(SoundGroup group)
    {
        lock (gate)
            paused[(int)group] = false;
    }

    public bool IsPaused(SoundGroup group)
    {
        lock (gate)
            return paused[(int)group];
    }

    /// <summary>
    /// The host's own pause of a group, as for music while nobody sees the window, apart from the
    /// game's: its sounds hold where they are and decode nothing until it is lifted.
    /// </summary>
    public void Hold(SoundGroup group, bool hold)
    {
        lock (gate)
            held[(int)group] = hold;
    }

    public void HoldMusic(bool hold) => Hold(SoundGroup.Music, hold);

    /// <summary>Ends every sound of the group at once.</summary>
    public void Stop(SoundGroup group)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Group == group)
                    voice.Ended = true;
            }
            voices.RemoveAll(v => v.Ended);
        }
    }

    /// <summary>Whether a sound is being heard: paused and held ones, which the device need not wait for, are not.</summary>
    public bool IsSounding
    {
        get
        {
            lock (gate)
                return voices.Exists(Audible);
        }
    }

    /// <summary>
    /// Seconds of sound left in <paramref name="voice"/> by the mixer's count, which runs ahead of
    /// what is heard by what the device holds: none once it has ended, and no end of them while
    /// it loops or is paused or held, which only a call from the game changes.
    /// </summary>
    internal double SecondsLeft(Voice voice)
    {
        lock (gate)
        {
            if (voice.Ended)
                return 0;
            if (voice.Loop || !Audible(voice))
                return double.PositiveInfinity;
            return Left(voice);
        }
    }

    /// <summary>Seconds before the first of the sounds heard now ends by itself; infinite when none will.</summary>
    public double SecondsToFirstEnd()
    {
        lock (gate)
        {
            var first = double.PositiveInfinity;
            foreach (var voice in voices)
            {
                if (!voice.Loop && Audible(voice))
                    first = Math.Min(first, Left(voice));
            }
            return first;
        }
    }

    // Up to the end of its last frame, so that moving on by this much always ends it.
    static double Left(Voice voice) => (double)Math.Max(0, voice.LengthFrames - voice.Played + 1) / AudioFormat.SampleRate;

    bool Audible(Voice voice) => !voice.Ended && !voice.Paused && !paused[(int)voice.Group] && !held[(int)voice.Group];

    /// <summary>Sounds whose first samples have been mixed; read without the lock, as the audio thread asks each period.</summary>
    public long SoundsBegun => Interlocked.Read(ref begun);

    /// <summary>Sounds under way, paused ones included.</summary>
    public int Playing
    {
        get
        {
            lock (gate)
                return voices.Count(v => !v.Ended);
        }
    }

    /// <summary>The audio thread's call: fills the buffer (interleaved stereo) with the next samples.</summary>
    public void Mix(Span<float> interleavedStereo)
    {
        var output = interleavedStereo;
        output.Clear();
        if (ByGameClock)
            return;
        var frames = output.Length / AudioFormat.Channels;

        // Music decodes a block ahead outside the lock, so that the game's calls never wait on it.
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.IsStream && Audible(voice))
                    decoding.Add(voice);
            }
        }
        foreach (var voice in decoding)
        {
            try
            {
                voice.Prefetch(frames);
            }
            catch (Exception error)
            {
                lock (gate)
                    Drop(voice, error);
            }
        }
        decoding.Clear();

        lock (gate)
        {
            var ended = false;
            foreach (var voice in voices)
            {
                // Stopped ones are dropped here too.
                ended |= voice.Ended;
                if (!Audible(voice))
                    continue;
                var first = voice.Played == 0;
                try
                {
                    voice.MixInto(output, frames, volumes[(int)voice.Group]);
                }
                catch (Exception error)
                {
                    // Nothing of it was added: its samples are read before they are mixed in.
                    Drop(voice, error);
                    ended = true;
                    continue;
                }
                if (first)
                    Interlocked.Increment(ref begun);
                ended |= voice.Ended;
            }
            if (ended)
                voices.RemoveAll(v => v.Ended);
        }
        Clamp(output);
    }

    // A voice that threw is ended, as one stopped is, so that whoever waits for it sees it end,
    // and the mix drops it from the list; it throws no more, so it is logged once. Under the lock.
    void Drop(Voice voice, Exception error)
    {
        voice.Ended = true;
        failures.Enqueue($"The sound '{voice.Name}' could not be played on and was stopped: {error.Message}");
    }

    static void Clamp(Span<float> samples)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var (low, high) = (new Vector<float>(-1f), new Vector<float>(1f));
            for (; i <= samples.Length - Vector<float>.Count; i += Vector<float>.Count)
                Vector.Min(Vector.Max(new Vector<float>(samples[i..]), low), high).CopyTo(samples[i..]);
        }
        for (; i < samples.Length; i++)
            samples[i] = Math.Clamp(samples[i], -1f, 1f);
    }

    /// <summary>The main thread's call once a frame; moves sounds on when the game clock drives them.</summary>
    public void Advance(TimeSpan elapsed)
    {
        if (!ByGameClock || elapsed <= TimeSpan.Zero)
            return;
        clockTicks += elapsed.Ticks;
        var frames = clockTicks * AudioFormat.SampleRate / TimeSpan.TicksPerSecond;
        var step = frames - clockFrames;
        clockFrames = frames;
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (Audible(voice))
                    voice.Skip(step);
            }
            voices.RemoveAll(v => v.Ended);
        }
    }

    internal T Locked<T>(Func<T> read)
    {
        lock (gate)
            return read();
    }

    internal void Locked(Action change)
    {
        lock (gate)
            change();
    }
}
