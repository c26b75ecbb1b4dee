using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Multiplayer.Autoridad;
using Nuvaro.Multiplayer.Red;
using Nuvaro.Multiplayer.Sala;

namespace Nuvaro.Multiplayer.Cartas;

public abstract partial class MPJuegoControlador
{
    /// <summary>The screen's one flow: start-up, the match, then its end on this device.</summary>
    public IEnumerable<Wait> FlujoDelJuego()
    {
        StartRoutine(CargarUnidadPrincipalInicial());
        Game.Log.Message("1. Cantidad de roomSlots : " + Sala.RoomSlots.Count + " - " + MPPlayer.ListaPlayers(Game).Count);
        yield return Wait.Until(() => MPPlayer.ListaPlayers(Game).Count >= Sala.RoomSlots.Count && MPPlayer.LocalPlayer(Game) is { Node.IsDestroyed: false });
        Game.Log.Message("2. Cantidad de roomSlots : " + Sala.RoomSlots.Count + " - " + MPPlayer.ListaPlayers(Game).Count);
        InicializarPlayers(true);
        Game.Log.Message("Termino de inic player");

        yield return Wait.Until(() => PageJuego.IsOn);
        Game.Log.Message("Fin PageJuego");
        this.PararSonidos();
        this.PararMusica();
        if (ReglasJuego.VozPresentacion(Juego, Mision) is { } voz)
            this.Voz(voz);

        VentanaJuego.Mostrar(true);
        yield return Wait.Seconds(0.2);
        yield return Wait.Until(() => VentanaJuego.isOn);
        MostrarTodasCartillas(true);
        yield return Wait.Seconds(0.5);

        yield return Wait.Until(() => cargoUnidadEInicial);
        StartRoutine(PanelPizarra.EstablecerUnidadECartillaPrincipal(true));
        EstadoDeTodoElJuego = EstadoJuego.JuegoCargadoYEnEspera;
        PanelTimerMultiplayer.InitializedTimers(TiempoTotal, TiempoMedalla1, TiempoMedalla2, TiempoMedalla3);
        EstadoDeTodoElJuego = EstadoJuego.TodosJugando;
        // A device lost while the screens set up went before anyone listened for departures: the
        // authority still deals its hand, so the host deals the remaining hands again, as for a later departure.
        if (Sala.Mode == NetworkMode.Host && MPGestorJuegoRed.Instancia(Game) is { Gestor: { } autoridad } red
            && MPPlayer.ListaPlayers(Game).Count < autoridad.CantidadJugadores)
            red.EnvioPeticion(TipoPeticionMPJuego.PeticionOpcionesReinicio, "");

        yield return Wait.While(() => EstadoDeTodoElJuego == EstadoJuego.TodosJugando);
        if (EstadoDeTodoElJuego == EstadoJuego.PuntajesFinales)
            yield return StartRoutine(Premiacion());
        else if (EstadoDeTodoElJuego == EstadoJuego.TerminoJuegoPerdio)
            ModalVidasTerminadas.Mostrar(0);
    }

    /// <summary>Asks once for the initial data, when the authority and this device's player exist.</summary>
    public IEnumerable<Wait> CargarUnidadPrincipalInicial()
    {
        yield return Wait.Until(() => MPGestorJuegoRed.Instancia(Game) is { ServerInicializado: true } && MPPlayer.LocalPlayer(Game) is { Node.IsDestroyed: false });
        var autoridad = MPGestorJuegoRed.Instancia(Game)!;
        autoridad.ReceptorRespuestas.ListaEjecucionRespuestas.Add(RecibirRespuestaUEPrincipalInicial);
        autoridad.EnvioPeticion(TipoPeticionMPJuego.PeticionDatosIniciales, MPPlayer.LocalPlayer(Game)!.UserUID);
    }

    IEnumerable<Wait> Premiacion()
    {
        VentanaJuego.Mostrar(false);
        yield return Wait.Until(() => !VentanaJuego.isOn);
        MPPremiacion.InicializarPremiacion(TiempoMedalla1, TiempoMedalla2, TiempoMedalla3, TiempoTotal);
        MPPremiacion.MostrarPremiacion(PanelTimerMultiplayer.TiempoJuegoActual, MPPlayer.ListaPlayers(Game).Select(p => (p.AvatarId, p.Nombre)));
        MPPremiacion.Node.Alpha = 0;
        Gestor.scenePageController.IrEscenaPagina(null, NombresEscena.PagePremiacion);
        yield return Wait.Seconds(0.9);
        this.Efecto(IdSonido.SFX_Victoria, IdSonido.SFX_N2Victoria);
        MPPremiacion.Node.FadeTo(1, 1);
        yield return Wait.Seconds(1.5);
        this.Efecto(IdSonido.Voz_J_Ganaste, IdSonido.N2_Voz_J_Ganaste);
        yield return Wait.Seconds(5);
        MPPremiacion.MostarBotonSalir(0);
    }

    // Until its players are set up this device hears no departure, its own neither: a session
    // that ends before then is told at once, as the close when the room closed.
    IEnumerable<Wait> VigilarSesionAntesDeJugadores()
    {
        yield return Wait.Until(() => EstadoDeTodoElJuego != EstadoJuego.Inicializando || Sala.Mode == NetworkMode.Offline);
        if (EstadoDeTodoElJuego != EstadoJuego.Inicializando || salioLocal)
            yield break;
        salioLocal = true;
        StopRoutine(nameof(FlujoDelJuego));
        StopRoutine(nameof(VigilarInicio));
        Sala.MoverAEscenaActiva();
        if (Sala.MPTiempoJuegoTerminado)
            ModalTiempoMPTerminado.Mostrar(0);
        else
            ModalFalloConexion.Mostrar(0);
    }

    // The start-up waits for players and replies that may never come: a device still starting
    // after the limit tells the child the connection failed.
    IEnumerable<Wait> VigilarInicio()
    {
        yield return Wait.Seconds(tiempoEsperaSinConexion);
        if (EstadoDeTodoElJuego >= EstadoJuego.TodosJugando)
            yield break;
        StopRoutine(nameof(FlujoDelJuego));
        Game.Log.Warning("El juego no pudo iniciar en " + tiempoEsperaSinConexion + " s.");
        ModalFalloConexion.Mostrar(0);
    }
}
