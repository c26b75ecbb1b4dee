using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Running;

namespace Nuvaro.Classroom.Actividades.Mision2;

/// <summary>One voice of the blending: a clip, a volume and the play under way, which a freeze pauses.</summary>
public sealed class FuenteAudio(Game game)
{
    SoundHandle? sonando;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1; a play under way follows it.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            if (sonando is not null)
                sonando.Volume = field;
        }
    } = 1;

    public bool IsPlaying => sonando?.IsPlaying ?? false;

    public void Play()
    {
        sonando?.Stop();
        if (Clip is not null && game.Services.Find<Mixer>() is { } mixer)
            sonando = mixer.Play(Clip, SoundGroup.Effects, Volume);
    }

    public void Pausar(bool pausar)
    {
        if (pausar)
            sonando?.Pause();
        else
            sonando?.Resume();
    }

    public void Stop() => sonando?.Stop();
}
