using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Video;
using Nuvaro.Widgets.Video;

namespace Nuvaro.Missions.Video;

/// <summary>
/// A pool of video boxes that play one letter at a time. A letter prepared ahead in a free box
/// (<see cref="PrepararLetra"/>) starts at once, on its first decoded frame, when it is played;
/// starting a letter stops whatever else the pool was playing. Build it with
/// <see cref="CajaVideoVista.Serie"/>.
/// </summary>
public sealed partial class CajaVideoEnSerie : Engine.Scene.Component
{
    Routine? corutinaActualReproducir;

    /// <summary>The pool, in the order in which boxes are searched and taken; at least one box.</summary>
    public List<CajaVideoPlayer> ListaCajaVideoPlayer { get; init; } = [];

    public event EventoInicioReproduccion? InicioReproduccion;

    /// <summary>A playing clip reached its end, or a custom play's time is up.</summary>
    public event EventoFinReproduccion? FinReproduccion;

    /// <summary>Every box free, with no letter, its window hidden.</summary>
    public void Inicializar()
    {
        foreach (var caja in ListaCajaVideoPlayer)
            caja.Liberar();
    }

    /// <summary>Makes sure a box holds <paramref name="letra"/>, in preparation or prepared, and returns it.</summary>
    public CajaVideoPlayer PrepararLetra(string letra)
    {
        var lista = ListaCajaVideoPlayer.FirstOrDefault(c => c.letra == letra && c.estado is EstadoCajaVideo.EnPreparacion or EstadoCajaVideo.Preparado);
        if (lista is not null)
            return lista;
        var caja = TomarCaja();
        caja.letra = letra;
        caja.estado = EstadoCajaVideo.EnPreparacion;
        caja.videoPlayer.Stop();
        caja.videoPlayer.Source = CajaVideoPlayer.RutaLetra(letra);
        caja.videoPlayer.Prepare();
        StartRoutine(Preparando(caja));
        return caja;
    }

    /// <summary>Plays <paramref name="letra"/> as soon as its box is prepared; a letter playing now starts again from its first frame.</summary>
    public void Play(string letra)
    {
        if (ListaCajaVideoPlayer.FirstOrDefault(c => c.letra == letra) is { } caja)
            Reemplazar(Reproducir(caja));
        else
            CambiarLetraPlay(letra);
    }

    public void CambiarLetraPlay(string letra) => Reemplazar(Reproducir(PrepararLetra(letra)));

    /// <summary>Plays only the clip's last <paramref name="tiempo"/> seconds (0: from the start for 5.3 s) and then frees the box.</summary>
    public void PlayPersonalizado(string letra, double tiempo)
    {
        if (ListaCajaVideoPlayer.FirstOrDefault(c => c.letra == letra) is { } caja)
            Reemplazar(ReproducirPersonalizado(caja, tiempo));
        else
            CambiarLetraPlayPersonalizado(letra, tiempo);
    }

    public void CambiarLetraPlayPersonalizado(string letra, double tiempoCorte)
    {
        foreach (var enUso in ListaCajaVideoPlayer.Where(c => c.estado == EstadoCajaVideo.EnUso))
            enUso.Liberar();
        Game.Log.Message("Preparando letra: " + letra);
        var caja = PrepararLetra(letra);
        Reemplazar(ReproducirPersonalizado(caja, tiempoCorte));
    }

    /// <summary>Every playing box back to its first frame, paused and still prepared.</summary>
    public void StopAll()
    {
        foreach (var caja in ListaCajaVideoPlayer.Where(c => c.estado == EstadoCajaVideo.EnUso))
        {
            caja.videoPlayer.Pause();
            caja.videoPlayer.Time = 0;
            caja.estado = EstadoCajaVideo.Preparado;
            caja.Ocultar();
        }
    }

    /// <summary>Every playing box stopped and freed.</summary>
    public void StopAllZP()
    {
        foreach (var caja in ListaCajaVideoPlayer.Where(c => c.estado == EstadoCajaVideo.EnUso))
        {
            caja.videoPlayer.Stop();
            caja.Liberar();
        }
    }

    protected override void OnEnable()
    {
        foreach (var caja in ListaCajaVideoPlayer)
            caja.videoPlayer.Finished += FinVideo;
    }

    protected override void OnDisable()
    {
        foreach (var caja in ListaCajaVideoPlayer)
            caja.videoPlayer.Finished -= FinVideo;
    }

    protected override void OnStart() => Inicializar();

    void FinVideo(IVideoPlayer player)
    {
        FinReproduccion?.Invoke();
        ListaCajaVideoPlayer.FirstOrDefault(c => c.videoPlayer == player)?.Liberar();
    }

    // A free box first; else one that is not playing, which loses its letter; else the first box.
    CajaVideoPlayer TomarCaja() =>
        ListaCajaVideoPlayer.FirstOrDefault(c => c.estado == EstadoCajaVideo.Libre)
        ?? ListaCajaVideoPlayer.FirstOrDefault(c => c.estado != EstadoCajaVideo.EnUso)
        ?? ListaCajaVideoPlayer[0];

    void Reemplazar(IEnumerable<Wait> rutina)
    {
        corutinaActualReproducir?.Stop();
        corutinaActualReproducir = null;
        var nueva = StartRoutine(rutina);
        if (nueva.IsRunning)
            corutinaActualReproducir = nueva;
    }
}
