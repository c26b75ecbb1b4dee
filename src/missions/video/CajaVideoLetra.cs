using Nuvaro.Engine.Video;
using Nuvaro.Widgets.Video;

namespace Nuvaro.Missions.Video;

/// <summary>
/// A box around one video player: it is given a letter (or another clip of "Videos/"), prepares
/// and plays it when asked, and says when the clip has reached its end. Nothing is prepared or
/// played until asked. Build it with <see cref="CajaVideoVista.Letra"/>.
/// </summary>
public sealed class CajaVideoLetra : Engine.Scene.Component
{
    bool suscrito;

    /// <summary>The view the player renders into.</summary>
    public FilmView Vista { get; init; } = null!;

    public IVideoPlayer videoPlayerLetra => Vista.Player;

    public event EventoFinReproduccion? FinReproduccion;

    /// <summary>The letter last set.</summary>
    public string Letra { get; private set; } = "";

    public bool IsPrepared => videoPlayerLetra.IsPrepared;

    public bool IsPlaying => videoPlayerLetra.IsPlaying;

    public void EstablecerLetra(string _letra)
    {
        videoPlayerLetra.Stop();
        Letra = _letra;
        videoPlayerLetra.Source = CajaVideoPlayer.RutaLetra(_letra);
    }

    /// <summary>Takes the clip "Videos/" + <paramref name="nombre"/> + ".mp4"; the letter stays as it was.</summary>
    public void EstablecerVideoPersonalizado(string nombre)
    {
        videoPlayerLetra.Stop();
        videoPlayerLetra.Source = "Videos/" + nombre + ".mp4";
    }

    public void Prepare() => videoPlayerLetra.Prepare();

    public void Play() => videoPlayerLetra.Play();

    public void Pausa() => videoPlayerLetra.Pause();

    /// <summary>Stops the player and lets go of its clip.</summary>
    public void Stop()
    {
        videoPlayerLetra.Stop();
        videoPlayerLetra.Source = null;
    }

    /// <summary>Gives back what the player holds to draw its clip.</summary>
    public void TargetTextureRelease() => Vista.Dispose();

    protected override void OnStart()
    {
        if (suscrito)
            return;
        suscrito = true;
        videoPlayerLetra.Finished += _ => FinReproduccion?.Invoke();
    }
}
