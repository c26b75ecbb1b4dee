using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Video;
using Nuvaro.Widgets.Video;

namespace Nuvaro.App.Menus;

/// <summary>
/// One intro film of the game's own media, named by its path (<see cref="URLLocal"/>): it says
/// when the film has ended, rewinds to the first frame without playing, and lets go of the
/// film's pictures. The first enabling leaves the player's source as the scene gave it; every
/// later one fills an empty source from <see cref="URLLocal"/> and prepares it.
/// </summary>
public sealed class VideoPlayerURL : Component
{
    bool cargarDespuesStart;

    /// <summary>The view the film plays in.</summary>
    public required FilmView Vista { get; init; }

    /// <summary>The film's path among the game's media, such as "Videos/IntroMision1.mp4".</summary>
    public string URLLocal { get; set; } = "";

    public IVideoPlayer VideoPlayer => Vista.Player;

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

    protected override void OnDisable() => VideoPlayer.Finished -= EventoVideoFin;

    public void Play() => VideoPlayer.Play();

    public void Pausa() => VideoPlayer.Pause();

    public void Stop() => VideoPlayer.Stop();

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
