/*
 * Takes a box of the pool from loading to playing, in routines that wait across frames. Preparando
 * marks the box Preparado once its player has a decoded frame. Both play routines wait for that
 * mark through EsperarPreparado, then call Empezar, which stops whatever is playing and starts the
 * box. Each clears corutinaActualReproducir when it runs to its end.
 */
using Nuvaro.Engine.Routines;

namespace Nuvaro.Missions.Video;

// The preparation of a box and the two play routines.
public sealed partial class CajaVideoEnSerie
{
    const double CorteSinTiempo = 5.3;

    IEnumerable<Wait> Preparando(CajaVideoPlayer caja)
    {
        // The box can be freed or given another letter during the wait; comparing with this copy
        // ends the routine before it marks a newer clip as prepared.
        var letra = caja.letra;
        yield return Wait.Until(() => caja.videoPlayer.IsPrepared || caja.letra != letra);
        if (caja.letra != letra)
            yield break;
        caja.videoPlayer.StepForward();
        while (caja.videoPlayer.Frame < 0)
        {
            yield return Wait.Frame;
            caja.videoPlayer.StepForward();
        }
        caja.estado = EstadoCajaVideo.Preparado;
    }

    IEnumerable<Wait> Reproducir(CajaVideoPlayer caja)
    {
        foreach (var paso in EsperarPreparado(caja))
            yield return paso;
        Empezar(caja, null);
        corutinaActualReproducir = null;
    }

    IEnumerable<Wait> ReproducirPersonalizado(CajaVideoPlayer caja, double tiempoCorte)
    {
        foreach (var paso in EsperarPreparado(caja))
            yield return paso;
        // For a 12 s clip and a tiempoCorte of 3, play starts at 9 s and the box is freed 3 s
        // later.
        Empezar(caja, tiempoCorte == 0 ? 0 : caja.videoPlayer.Length - tiempoCorte);
        var letra = caja.letra;
        yield return Wait.Seconds(tiempoCorte == 0 ? CorteSinTiempo : tiempoCorte);
        // When the clip's own end has already freed the box through FinVideo, leaving here keeps
        // FinReproduccion from being raised twice.
        if (caja.estado == EstadoCajaVideo.Libre || caja.letra != letra)
        {
            corutinaActualReproducir = null;
            yield break;
        }
        Game.Log.Message("Letra: " + caja.letra + " LIBERANDO ");
        // The box is freed with its player stopped, so no clip sounds on behind a hidden window.
        caja.videoPlayer.Stop();
        caja.Liberar();
        FinReproduccion?.Invoke();
        corutinaActualReproducir = null;
    }

    IEnumerable<Wait> EsperarPreparado(CajaVideoPlayer caja)
    {
        if (caja.estado == EstadoCajaVideo.Libre)
            Game.Log.Warning("Error de EstadoCajaVideo.Libre, no esta Preparado");
        else if (caja.estado == EstadoCajaVideo.EnUso)
        {
            // The letter playing now is asked for again: it starts over from its first frame.
            caja.videoPlayer.Pause();
            caja.videoPlayer.Time = 0;
            caja.estado = EstadoCajaVideo.Preparado;
        }
        yield return Wait.Until(() => caja.estado == EstadoCajaVideo.Preparado);
    }

    void Empezar(CajaVideoPlayer caja, double? tiempo)
    {
        foreach (var otra in ListaCajaVideoPlayer.Where(c => c.videoPlayer.IsPlaying))
        {
            otra.videoPlayer.Stop();
            otra.Liberar();
        }
        caja.Ventana.Mostrar(true);
        // Null leaves the player where preparation or the rewind put it.
        if (tiempo is { } t)
            caja.videoPlayer.Time = t;
        caja.videoPlayer.Play();
        caja.estado = EstadoCajaVideo.EnUso;
        InicioReproduccion?.Invoke();
    }
}
