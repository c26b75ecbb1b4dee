namespace Nuvaro.Engine.Audio;

/// <summary>One playback started on the <see cref="Mixer"/>. It stays valid after the sound ends.</summary>
public sealed class SoundHandle
{
    readonly Mixer mixer;
    readonly Voice voice;

    internal SoundHandle(Mixer mixer, Voice voice)
    {
        this.mixer = mixer;
        this.voice = voice;
    }

    /// <summary>True from the call that started it until it ends or is stopped, paused or not.</summary>
    public bool IsPlaying => mixer.Locked(() => !voice.Ended);

    public bool IsPaused => mixer.Locked(() => voice.Paused);

    /// <summary>Seconds played, loops included.</summary>
    public double Position => mixer.Locked(() => (double)voice.Played / Hosting.AudioFormat.SampleRate);

    public float Volume
    {
        get => mixer.Locked(() => voice.Volume);
        set => mixer.Locked(() => voice.Volume = Math.Max(0, value));
    }

    /// <summary>Seconds before it ends by itself: 0 once it has, infinite while it loops or is paused.</summary>
    public double SecondsLeft => mixer.SecondsLeft(voice);

    public void Stop() => mixer.Locked(() => voice.Ended = true);

    public void Pause() => mixer.Locked(() => voice.Paused = true);

    public void Resume() => mixer.Locked(() => voice.Paused = false);

    /// <summary>Fades to silence over <paramref name="seconds"/> and then ends.</summary>
    public void FadeOut(double seconds) => mixer.Locked(() => voice.FadeTo(0, seconds, true));
}
