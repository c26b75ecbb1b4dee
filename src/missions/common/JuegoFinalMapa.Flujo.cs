using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Routines;

namespace Nuvaro.Missions.Common;

public abstract partial class JuegoFinalMapa
{
    /// <summary>Stops the closing film's voices wait this long after the last one, then go back three pages.</summary>
    public const double EsperaTrasVoces = 7.8;

    IEnumerable<Wait> FlujoDelJuego()
    {
        yield return Wait.Until(() => PageJuego.IsOn);
        VentanaJuego.Mostrar(true);
        yield return Wait.Until(() => VentanaJuego.isOn);
        if (Pasos.Length > 0)
            Pasos[0].Select();
        isJugando = true;
        PararSonidos();
        Voz(VozPresentacion);
        EventosHabilitados = true;

        // The energy check runs for the scene's whole life, also while a mini-game plays.
        while (!Finalizado && !enFin)
        {
            yield return StartRoutine(RevisarEnergia());
            yield return Wait.Frame;
        }
    }

    IEnumerable<Wait> FinJuego()
    {
        // A close during the last round's win dialog has kept the map won already.
        if (!victoriaAsentada)
            TutorAlumno.TerminoJuegoActual(mision, etapa, juego);
        victoriaAsentada = true;
        PararSonidos();
        Voz(IdSonido.Voz_M1JF_Cumpliste_Mision);
        if (ModalGanoTodo is not null)
            yield return StartRoutine(ModalGanoTodo.MostrarCorutina(3));
        Game.Services.Find<SoundPlayer>()?.FadeOutMusic(1);
        if (NuvaroV2)
        {
            FinalizarJuego(OpcionFinJuego.TerminoEtapa5JuegoIrAnimacion);
            yield break;
        }

        FinalizarJuego(OpcionFinJuego.TerminoEtapa5Juego);
        if (PageVideoFinal is { } pagina && ReproductorVideo is { } video)
        {
            yield return Wait.Until(() => pagina.IsOn);
            video.MostrarCortinaFinal = false;
            video.PlayVideo(RutaVideoFinal);
            // A film that cannot be loaded reports it, so the voices and the way back still follow.
            yield return Wait.Until(() => video.IsReady || video.FalloCarga);
        }
        foreach (var (espera, voz) in VocesVideoFinal)
        {
            yield return Wait.Seconds(espera);
            if (voz is { } v)
                Voz(v);
        }
        yield return Wait.Seconds(EsperaTrasVoces);
        FinalizarJuego(OpcionFinJuego.TerminoEtapa5VideoFinal);
    }

    /// <summary>A step's look and reach: open steps react, closed ones are faded, won ones show their tick and no longer react.</summary>
    protected void EstadoPaso(int indice, EstadoPasoMapa estado)
    {
        var nodo = Pasos[indice].Node;
        nodo.Interactable = estado == EstadoPasoMapa.Abierto;
        nodo.Alpha = estado == EstadoPasoMapa.Cerrado ? 0.55f : 1;
        if (nodo.Find(MapaFinal.NombreGanado) is { } tick)
            tick.Active = estado == EstadoPasoMapa.Ganado;
    }
}
