using System.Numerics;

namespace Nuvaro.Engine.Audio;

/// <summary>
/// One sound under way in the mixer: a clip or a piece of music, its place, its own volume and
/// fade. Only touched under the mixer's lock, but for <see cref="Prefetch"/>, which only the
/// audio thread calls, and the worker that may decode a pass of its music whole.
/// </summary>
/// <remarks>
/// Music plays from its decoder, a block ahead, for ten seconds and until a worker has decoded one pass whole; from
/// then on, pass after pass, from those samples, the same ones, with no decoding at all. The pass
/// is let go (<see cref="LetGoOfPass"/>) when asked, and the decoder takes over where it was.
/// </remarks>
sealed class Voice
{
    readonly AudioClip? clip;
    readonly MusicTrack? track;
    StereoResampler? stream;
    float[]? pass;
    volatile float[]? passDecoded;
    volatile bool passLetGo;
    Action<Action>? decodePassOn;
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

    /// <param name="decodePassOn">Runs the decoding of one pass whole off the audio thread; null to decode only as it plays.</param>
    public Voice(MusicTrack track, SoundGroup group, float volume, bool loop, Action<Action>? decodePassOn)
    {
        this.track = track;
        stream = track.OpenStream(loop);
        Group = group;
        Volume = volume;
        Loop = loop;
        LengthFrames = track.Frames;
        if (loop && track.CanDecodePass)
            this.decodePassOn = decodePassOn;
    }

    /// <summary>
    /// Frames the decoder plays itself before a pass is decoded whole: ten seconds. The runtime
    /// compiles code optimised once it keeps being called; a pass decoded whole at once as the
    /// game starts left the decoder unoptimised for the first clips that taps play, and the
    /// first tap's sound came 58 to 80 ms after it, not under 50.
    /// </summary>
    internal const int PassAfterFrames = 10 * Hosting.AudioFormat.SampleRate;

    public string Name => clip?.Name ?? track!.Name;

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

    public bool IsStream => track is not null;

    /// <summary>Whether it plays from a pass decoded whole.</summary>
    public bool PlaysFromPass => pass is not null;

    /// <summary>Decodes ahead, if the next <paramref name="frames"/> frames need it; the audio thread's call, outside the mixer's lock.</summary>
    public void Prefetch(int frames)
    {
        if (decodePassOn is { } decodeOn && Played >= PassAfterFrames && !passLetGo)
        {
            decodePassOn = null;
            decodeOn(() => passDecoded = track!.DecodePass(() => passLetGo || Ended));
        }
        if (pass is null && (passDecoded is null || passLetGo))
            stream?.Prefetch(frames);
    }

    /// <summary>Plays on from the decoder, where the pass had got to, and lets go of the pass, or of its decoding.</summary>
    public void LetGoOfPass()
    {
        passLetGo = true;
        passDecoded = null;
        if (pass is null)
            return;
        stream = track!.OpenStream(Loop, Played % (pass.Length / 2));
        pass = null;
    }

    /// <summary>Adds the next <paramref name="frames"/> frames into <paramref name="mix"/> at <paramref name="groupVolume"/>.</summary>
    public void MixInto(Span<float> mix, int frames, float groupVolume)
    {
        if (passDecoded is { } decoded)
        {
            // The worker is done: the pass takes over from the decoder at the same frame, unless
            // it was let go of while the worker was on it.
            passDecoded = null;
            if (!passLetGo)
                (pass, stream) = (decoded, null);
        }
        if (pass is not null && gain == gainTarget)
        {
            // Straight from the pass into the mix.
            var added = FromPass(mix[..(2 * frames)], gain * Volume * groupVolume);
            Played += added;
            return;
        }
        if (scratch.Length < frames * 2)
            scratch = new float[frames * 2];
        var got = clip is not null ? CopyClip(scratch.AsSpan(0, frames * 2))
            : pass is not null ? FromPass(scratch.AsSpan(0, frames * 2), null)
            : stream!.Read(scratch.AsSpan(0, frames * 2));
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

    // Adds the next frames of the looping pass into the mix at that level, or copies them without one.
    int FromPass(Span<float> into, float? level)
    {
        var length = pass!.Length / 2;
        var at = (int)(Played % length);
        var frames = into.Length / 2;
        var written = 0;
        while (written < frames)
        {
            var count = Math.Min(frames - written, length - at);
            var from = pass.AsSpan(2 * at, 2 * count);
            var to = into.Slice(2 * written, 2 * count);
            if (level is { } l)
                AddScaled(from, to, l);
            else
                from.CopyTo(to);
            written += count;
            at = (at + count) % length;
        }
        return written;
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
