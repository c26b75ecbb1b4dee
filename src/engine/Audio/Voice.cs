using System.Numerics;

namespace Nuvaro.Engine.Audio;

/// <summary>
/// One sound under way in the mixer: a clip or a decoding stream, its place, its own volume and
/// fade. Only touched under the mixer's lock, but for <see cref="Prefetch"/>, which only the
/// audio thread calls.
/// </summary>
sealed class Voice
{
    readonly AudioClip? clip;
    readonly StereoResampler? stream;
    float[] scratch = [];
    float gain = 1;
    float gainTarget = 1;
    float gainStep;
    bool stopWhenFaded;

    public Voice(AudioClip clip, SoundGroup group, float volume, bool loop)
    {
        this.clip = clip;
        Group = group;
        Volume = volume;
        Loop = loop;
        LengthFrames = clip.Frames;
    }

    public Voice(MusicTrack track, SoundGroup group, float volume, bool loop)
    {
        stream = track.OpenStream(loop);
        Group = group;
        Volume = volume;
        Loop = loop;
        LengthFrames = track.Frames;
    }

    public SoundGroup Group { get; }

    public bool Loop { get; }

    public long LengthFrames { get; }

    public float Volume { get; set; }

    public bool Paused { get; set; }

    public bool Ended { get; set; }

    /// <summary>Frames played since the start, loops included.</summary>
    public long Played { get; private set; }

    public void FadeTo(float target, double seconds, bool stopWhenDone)
    {
        gainTarget = Math.Clamp(target, 0, 1);
        stopWhenFaded = stopWhenDone;
        var frames = seconds * Hosting.AudioFormat.SampleRate;
        gainStep = frames < 1 ? float.PositiveInfinity : (float)(Math.Abs(gainTarget - gain) / frames);
        if (float.IsPositiveInfinity(gainStep) || gain == gainTarget)
            Settle();
    }

    /// <summary>Starts silent; the caller fades it in.</summary>
    public void Mute() => gain = gainTarget = 0;

    public bool IsStream => stream is not null;

    /// <summary>Decodes ahead, if the next <paramref name="frames"/> frames need it; the audio thread's call, outside the mixer's lock.</summary>
    public void Prefetch(int frames) => stream?.Prefetch(frames);

    /// <summary>Adds the next <paramref name="frames"/> frames into <paramref name="mix"/> at <paramref name="groupVolume"/>.</summary>
    public void MixInto(Span<float> mix, int frames, float groupVolume)
    {
        if (scratch.Length < frames * 2)
            scratch = new float[frames * 2];
        var got = clip is not null ? CopyClip(scratch.AsSpan(0, frames * 2)) : stream!.Read(scratch.AsSpan(0, frames * 2));
        if (gain == gainTarget)
        {
            // No fade under way: one level for every frame.
            AddScaled(scratch.AsSpan(0, 2 * got), mix, gain * Volume * groupVolume);
            Played += got;
            if (got < frames || !Loop && Played >= LengthFrames)
                Ended = true;
            return;
        }
        for (var i = 0; i < got; i++)
        {
            var level = gain * Volume * groupVolume;
            mix[2 * i] += scratch[2 * i] * level;
            mix[2 * i + 1] += scratch[2 * i + 1] * level;
            StepGain(1);
            if (Ended)
            {
                Played += i + 1;
                return;
            }
        }
        Played += got;
        if (got < frames || !Loop && Played >= LengthFrames)
            Ended = true;
    }

    static void AddScaled(ReadOnlySpan<float> from, Span<float> into, float level)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var scale = new Vector<float>(level);
            for (; i <= from.Length - Vector<float>.Count; i += Vector<float>.Count)
                (new Vector<float>(into[i..]) + new Vector<float>(from[i..]) * scale).CopyTo(into[i..]);
        }
        for (; i < from.Length; i++)
            into[i] += from[i] * level;
    }

    /// <summary>Moves on by <paramref name="frames"/> without sound, as when the game clock drives playback.</summary>
    public void Skip(long frames)
    {
        if (!Loop && Played + frames >= LengthFrames)
        {
            Played = LengthFrames;
            Ended = true;
            return;
        }
        Played += frames;
        StepGain(frames);
    }

    int CopyClip(Span<float> into)
    {
        var length = clip!.Frames;
        var frames = into.Length / 2;
        var at = Loop && length > 0 ? Played % length : Played;
        var written = 0;
        while (written < frames)
        {
            if (at >= length)
            {
                if (!Loop || length == 0)
                    break;
                at = 0;
            }
            var count = (int)Math.Min(frames - written, length - at);
            clip.CopyStereo(at, count, into[(written * 2)..]);
            written += count;
            at += count;
        }
        return written;
    }

    void StepGain(long frames)
    {
        if (gain == gainTarget)
            return;
        var move = gainStep * frames;
        gain = gain < gainTarget ? Math.Min(gainTarget, gain + move) : Math.Max(gainTarget, gain - move);
        if (gain == gainTarget)
            Settle();
    }

    void Settle()
    {
        gain = gainTarget;
        if (stopWhenFaded)
            Ended = true;
    }
}
