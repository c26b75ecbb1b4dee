using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;
using Nuvaro.Engine.Video;
using Nuvaro.Widgets.Video;

namespace Nuvaro.App.Menus;

/// <summary>
/// One intro film of the game's own media, named by its path (<see cref="URLLocal"/>): it says
/// when the film has ended, rewinds to the first frame without playing, and lets go of the
/// film's pictures. The first enabling leaves the player's source as the scene gave it; every
/// later one fills an empty source from <see cref="URLLocal"/> and prepares it. A film that is
/// missing or cannot be loaded is logged and, after a short still, ends all the same, so that
/// what waits for its end goes on.
/// </summary>
public sealed class VideoPlayerURL : Component
{
    bool cargarDespuesStart;
    bool reproduccionPedida;
    double? sinPelicula;

    /// <summary>The view the film plays in.</summary>
    public required FilmView Vista { get; init; }

    /// <summary>The film's path among the game's media, such as "Videos/IntroMision1.mp4".</summary>
    public string URLLocal { get; set; } = "";

    public IVideoPlayer VideoPlayer => Vista.Player;

    /// <summary>Seconds that a film which cannot play stands still before it is taken as ended.</summary>
    public double EsperaSinPelicula { get; init; } = 3;

    public event EventoFinReproduccion? FinReproduccion;

    protected override void OnEnable()
    {
        VideoPlayer.Finished += EventoVideoFin;
        if (cargarDespuesStart)
        {
            if (string.IsNullOrEmpty(VideoPlayer.Source))
                VideoPlayer.Source = URLLocal;
            VideoPlayer.Prepare();
        }

        cargarDespuesStart = true;
    }

    protected override void OnStart() => cargarDespuesStart = true;

    protected override void OnDisable()
    {
        VideoPlayer.Finished -= EventoVideoFin;
        // A page left before its film ended waits for nothing when it comes back.
        reproduccionPedida = false;
    }

    public void Play()
    {
        reproduccionPedida = true;
        sinPelicula = null;
        VideoPlayer.Play();
    }

    public void Pausa()
    {
        reproduccionPedida = false;
        VideoPlayer.Pause();
    }

    public void Stop()
    {
        reproduccionPedida = false;
        VideoPlayer.Stop();
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (!reproduccionPedida)
            return;
        if (VideoPlayer.IsPlaying)
        {
            reproduccionPedida = false;
            return;
        }
        if (!string.IsNullOrEmpty(VideoPlayer.Source) && !VideoPlayer.Failed)
            return;
        if (sinPelicula is null)
            Game.Log.Warning("No se puede reproducir la película \"" + (VideoPlayer.Source ?? URLLocal) + "\": se sigue sin ella.");
        sinPelicula = (sinPelicula ?? 0) + time.Delta;
        if (sinPelicula < EsperaSinPelicula)
            return;
        reproduccionPedida = false;
        FinReproduccion?.Invoke();
    }

    public void Prepare() => VideoPlayer.Prepare();

    /// <summary>Shows the first frame, without playing.</summary>
    public void Reload()
    {
        VideoPlayer.Time = 0;
        VideoPlayer.StepForward();
    }

    /// <summary>Lets go of the loaded film; the next play loads it again.</summary>
    public void TargetTextureRelease()
    {
        var fuente = VideoPlayer.Source;
        VideoPlayer.Source = null;
        VideoPlayer.Source = fuente;
    }

    public void EventoVideoFin(IVideoPlayer reproductor) => FinReproduccion?.Invoke();
}
