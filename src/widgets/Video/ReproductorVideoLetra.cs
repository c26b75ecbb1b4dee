using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Video;

namespace Nuvaro.Widgets.Video;

/// <summary>
/// The video panel: a letter's articulation video in one of three cuts, or any clip by its path,
/// every change of clip hidden behind a curtain (the image's opacity: 0 covered, 1 visible).
/// A clip that cannot be loaded is logged, sets <see cref="FalloCarga"/> and raises
/// <see cref="FinReproduccion"/>, so a caller waiting for its end goes on.
/// Build it with <see cref="VideoLetraVista.Crear"/>.
/// </summary>
public sealed partial class ReproductorVideoLetra : Component
{
    const string RutinaLetra = "playVideoLetra", RutinaVideo = "playVideo", RutinaFin = "VideoFin";

    static readonly string[] Prefijos = ["LetrasVideos360/largo/", "LetrasVideos360/corto/3", "LetrasVideos360/corto/1"];

    bool suscrito;

    /// <summary>A pause asked for since the latest request: the routine that fades a clip in leaves it paused.</summary>
    bool pausaPedida;

    /// <summary>The end routine of a clip that has ended, while its closing curtain falls.</summary>
    Routine? fin;

    bool finPendiente;

    /// <summary>Shows the film; its node is the image whose opacity is the curtain.</summary>
    public FilmView Vista { get; set; } = null!;

    public IVideoPlayer videoPlayer => Vista.Player;

    public Node rawImageCanvas => Vista.Node;

    /// <summary>Cover the video when a clip ends, before announcing it; false leaves the last frame showing.</summary>
    public bool MostrarCortinaFinal { get; set; } = true;

    public event EventoFinReproduccion? FinReproduccion;

    public string? letraAReproducir { get; private set; }

    public int tipoAReproducir { get; private set; }

    public string? letraEnReproduccion { get; private set; }

    public int tipoEnReproducion { get; private set; }

    public string? urlVideo { get; private set; }

    public string? urlVideoEnReproduccion { get; private set; }

    /// <summary>Seconds of every curtain fade and of the wait after it.</summary>
    public float TiempoAparicion { get; set; } = 0.4f;

    /// <summary>The latest clip asked for could not be loaded; cleared by the next request.</summary>
    public bool FalloCarga { get; private set; }

    public bool IsReady => videoPlayer.IsPrepared;

    /// <summary>The file of a letter's cut (0 long, 1 short, 2 single articulation), or null for any other cut.</summary>
    public static string? RutaLetra(string letra, int tipo) =>
        tipo >= 0 && tipo < Prefijos.Length ? Prefijos[tipo] + letra + ".mp4" : null;

    public void PlayLetra(string letra, int tipo)
    {
        AnunciarFinPendiente();
        pausaPedida = false;
        StopRoutine(RutinaLetra);
        letraAReproducir = letra;
        tipoAReproducir = tipo;
        StartRoutine(PlayVideoLetra(), RutinaLetra);
    }

    public void PlayVideo(string url)
    {
        AnunciarFinPendiente();
        pausaPedida = false;
        StopRoutine(RutinaVideo);
        urlVideo = url;
        StartRoutine(PlayVideoRuta(), RutinaVideo);
    }

    /// <summary>
    /// Stops the clip at its start with the image uncovered, abandoning a request still loading or
    /// fading in, and the end of a clip whose closing curtain still falls: that end is not announced.
    /// </summary>
    public void Stop()
    {
        pausaPedida = false;
        finPendiente = false;
        StopRoutine(RutinaFin);
        StopRoutine(RutinaLetra);
        StopRoutine(RutinaVideo);
        videoPlayer.Stop();
        if (rawImageCanvas.Alpha < 1)
            rawImageCanvas.FadeTo(1, TiempoAparicion);
        videoPlayer.Time = 0;
    }

    /// <summary>Pauses the clip; one still loading or fading in stays paused on its first frame until the next request.</summary>
    public void Pausa()
    {
        Game.Log.Message("Pausa");
        pausaPedida = true;
        videoPlayer.Pause();
    }

    public void Volume(float value) => videoPlayer.Volume = value;

    public bool VideoMuted
    {
        get => videoPlayer.Volume == 0;
        set => videoPlayer.Volume = value ? 0 : 1;
    }

    /// <summary>True covers the video, false uncovers it, over <see cref="TiempoAparicion"/>; not awaited.</summary>
    public void MostrarCortinaVideo(bool mostrar)
    {
        if (mostrar && rawImageCanvas.Alpha > 0)
            rawImageCanvas.FadeTo(0, TiempoAparicion);
        else if (!mostrar && rawImageCanvas.Alpha < 1)
            rawImageCanvas.FadeTo(1, TiempoAparicion);
    }

    /// <summary>The player's end-of-clip notice.</summary>
    public void EventoVideoFin(IVideoPlayer source) => fin = StartRoutine(VideoFin(), RutinaFin);

    protected override void OnEnable()
    {
        if (suscrito)
            return;
        suscrito = true;
        videoPlayer.Finished += EventoVideoFin;
        rawImageCanvas.Alpha = 0;
    }

    protected override void OnDestroy() => videoPlayer.Finished -= EventoVideoFin;

    IEnumerable<Wait> VideoFin()
    {
        if (MostrarCortinaFinal)
        {
            if (rawImageCanvas.Alpha > 0)
                rawImageCanvas.FadeTo(0, TiempoAparicion);
            finPendiente = true;
            yield return Wait.Seconds(TiempoAparicion);
            finPendiente = false;
        }
        FinReproduccion?.Invoke();
    }

    // A request made while an ended clip's curtain falls announces that end first, at once, so that
    // it is never taken for the end of the clip asked for now.
    void AnunciarFinPendiente()
    {
        if (!finPendiente || fin is not { IsRunning: true })
            return;
        finPendiente = false;
        StopRoutine(RutinaFin);
        FinReproduccion?.Invoke();
    }
}
