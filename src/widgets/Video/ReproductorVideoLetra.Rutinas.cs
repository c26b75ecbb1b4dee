using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Routines;

namespace Nuvaro.Widgets.Video;

// The two play routines: the same steps, one keyed by letter and cut, the other by path.
public sealed partial class ReproductorVideoLetra
{
    IEnumerable<Wait> PlayVideoLetra()
    {
        var letra = letraAReproducir!;
        var tipo = tipoAReproducir;
        return Reproducir(
            cambiaDeClip: letra != letraEnReproduccion,
            cargado: letra == letraEnReproduccion && tipo == tipoEnReproducion,
            ruta: RutaLetra(letra, tipo),
            registrar: cargado => (letraEnReproduccion, tipoEnReproducion) = cargado ? (letra, tipo) : (null, 0));
    }

    IEnumerable<Wait> PlayVideoRuta()
    {
        var url = urlVideo!;
        return Reproducir(
            cambiaDeClip: url != urlVideoEnReproduccion,
            cargado: url == urlVideoEnReproduccion,
            ruta: url,
            registrar: cargado => urlVideoEnReproduccion = cargado ? url : null);
    }

    IEnumerable<Wait> Reproducir(bool cambiaDeClip, bool cargado, string? ruta, Action<bool> registrar)
    {
        FalloCarga = false;
        if (rawImageCanvas.Alpha > 0 && cambiaDeClip)
        {
            videoPlayer.Stop();
            rawImageCanvas.FadeTo(0, TiempoAparicion);
            yield return Wait.Seconds(TiempoAparicion);
        }
        if (cargado && videoPlayer.IsPrepared)
        {
            videoPlayer.Play();
            yield return Wait.Frame;
            videoPlayer.Pause();
            foreach (var paso in Descubrir())
                yield return paso;
            if (!pausaPedida)
                videoPlayer.Play();
            yield break;
        }

        registrar(true);
        var fallo = false;
        if (ruta is null)
            fallo = true;
        else
        {
            videoPlayer.Source = ruta;
            videoPlayer.Prepare();
            Sondear(ruta, () => fallo = true);
        }
        yield return Wait.Until(() => fallo || videoPlayer.IsPrepared);
        if (fallo)
        {
            // A clip that cannot play would hold the caller for ever: say so and let it go on.
            registrar(false);
            FalloCarga = true;
            Game.Log.Error("No se pudo cargar el video " + (ruta ?? "(sin archivo)"));
            FinReproduccion?.Invoke();
            yield break;
        }
        // A new clip always holds its first frame for the fade time, even on a visible panel.
        videoPlayer.Time = 0;
        videoPlayer.Play();
        videoPlayer.Pause();
        rawImageCanvas.FadeTo(1, TiempoAparicion);
        yield return Wait.Seconds(TiempoAparicion);
        if (!pausaPedida)
            videoPlayer.Play();
    }

    IEnumerable<Wait> Descubrir()
    {
        if (rawImageCanvas.Alpha >= 1)
            yield break;
        rawImageCanvas.FadeTo(1, TiempoAparicion);
        yield return Wait.Seconds(TiempoAparicion);
    }

    // The player cannot say that its film failed, so the store is asked for the same film once:
    // it shares the load, and the hold is given back at once.
    void Sondear(string ruta, Action alFallar)
    {
        var almacen = Game.Services.Get<AssetStore>();
        almacen.LoadFilm(ruta, film =>
        {
            if (film is null)
                alFallar();
            else
                almacen.Release(ruta);
        });
    }
}
