using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Sound;
using Nuvaro.Framework.Windows;
using Nuvaro.Multiplayer.Autoridad;
using Nuvaro.Multiplayer.Red;
using Nuvaro.Multiplayer.Sala;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>
/// The screen of a card game on one device: waits for every present player and the initial
/// data, opens the game, plays until the board says the match is over, then shows the award
/// page or the lives-over notice; it also runs the exit and reacts when a player leaves. The
/// authority on the host decides every move; the panels and the board play them.
/// </summary>
public abstract partial class MPJuegoControlador : Component
{
    int cantidadVidasParaJugar;
    int cantidadCartillasParaJugar;
    bool cargoUnidadEInicial;

    protected MPJuegoControlador(PiezasJuego piezas)
    {
        PageJuego = piezas.PageJuego;
        VentanaJuego = piezas.VentanaJuego;
        ModalSalir = piezas.ModalSalir;
        ModalVidasTerminadas = piezas.ModalVidasTerminadas;
        ModalTiempoMPTerminado = piezas.ModalTiempoMPTerminado;
        ModalFalloConexion = piezas.ModalFalloConexion;
        MPPremiacion = piezas.MPPremiacion;
        PanelesJugador = piezas.PanelesJugador;
        PanelJugadorPrincipal = piezas.PanelJugadorPrincipal;
        PanelPizarra = piezas.PanelPizarra;
        PanelTimerMultiplayer = piezas.PanelTimerMultiplayer;
        ContenedorPanelesJugador = piezas.ContenedorPanelesJugador;
        RellenoLogo = piezas.RellenoLogo;
    }

    public Page PageJuego { get; }

    public Ventana VentanaJuego { get; }

    public ModalCuadroDialogo ModalSalir { get; }

    public ModalCuadroDialogo ModalVidasTerminadas { get; }

    public ModalCuadroDialogo ModalTiempoMPTerminado { get; }

    public ModalCuadroDialogo ModalFalloConexion { get; }

    public MPPremiacion MPPremiacion { get; }

    /// <summary>The panels of the other players, in display order.</summary>
    public MPPanelJugador[] PanelesJugador { get; }

    public MPPanelJugador PanelJugadorPrincipal { get; }

    public MPPanelPizarra PanelPizarra { get; }

    /// <summary>The match timer of the generation.</summary>
    public RelojPartida PanelTimerMultiplayer { get; }

    public Node ContenedorPanelesJugador { get; }

    public Node? RellenoLogo { get; }

    public Misiones Mision { get; private set; }

    public Etapas Etapa { get; private set; }

    public EstadoJuego EstadoDeTodoElJuego { get; private set; }

    /// <summary>The main unit is heard from the speaker, not read.</summary>
    public bool usaParlante { get; private set; }

    public float TiempoMedalla1 { get; private set; }

    public float TiempoMedalla2 { get; private set; }

    public float TiempoMedalla3 { get; private set; }

    public float TiempoTotal { get; private set; }

    /// <summary>Seconds the start-up may take before the device gives up on the room.</summary>
    public float tiempoEsperaSinConexion { get; init; } = 17;

    protected abstract Juegos Juego { get; }

    MiNetworkRoomManager Sala => MiNetworkRoomManager.Instance(Game);

    GestorJuego Gestor => GestorJuego.Instance(Game);

    protected override void OnStart()
    {
        Game.Log.Message("Inciando Start");
        Mision = Sala.MisionActual;
        Etapa = Sala.EtapaActual;
        PanelJugadorPrincipal.Mision = Mision;
        EstadoDeTodoElJuego = EstadoJuego.Inicializando;
        Game.Single<LoadSoundsManager>().CargarMisionNuevo(Mision, Game.Services.GetOrAdd(() => new RepositorioUA()));
        usaParlante = ReglasJuego.UsaParlante(Juego, Mision, Gestor.NuvaroV2);
        foreach (var panel in PanelesJugador.Append(PanelJugadorPrincipal))
        {
            Game.Log.Message(" InicializarRecepcionRespuestas  ");
            StartRoutine(panel.InicializarRecepcionRespuestas());
        }

        StartRoutine(FlujoDelJuego(), nameof(FlujoDelJuego));
        StartRoutine(VigilarInicio(), nameof(VigilarInicio));
        if (Sala.Mode != NetworkMode.Offline)
            StartRoutine(VigilarSesionAntesDeJugadores());
    }

    protected override void OnEnable() => AgregarEventos();

    protected override void OnDisable() => QuitarEventos();

    void AgregarEventos()
    {
        ModalSalir.OnClickAceptar += SalirJuegoPararConexion;
        ModalSalir.AlMostrar += ModalSalirAlMostrar;
        PanelPizarra.FinJuego += TerminoJuego;
        ModalTiempoMPTerminado.OnClickAceptar += ClientStoppedIrMenuPrincipal;
        ModalFalloConexion.OnClickAceptar += ClientStoppedIrMenuPrincipal;
        ModalVidasTerminadas.OnClickAceptar += SalirJuegoPararConexion;
        MPPremiacion.Salir += PararConexion;
    }

    void QuitarEventos()
    {
        ModalSalir.OnClickAceptar -= SalirJuegoPararConexion;
        ModalSalir.AlMostrar -= ModalSalirAlMostrar;
        PanelPizarra.FinJuego -= TerminoJuego;
        ModalTiempoMPTerminado.OnClickAceptar -= ClientStoppedIrMenuPrincipal;
        ModalFalloConexion.OnClickAceptar -= ClientStoppedIrMenuPrincipal;
        ModalVidasTerminadas.OnClickAceptar -= SalirJuegoPararConexion;
        MPPremiacion.Salir -= PararConexion;
    }

    /// <summary>The board's end of the match: the award when the pile is used up, the lives-over notice otherwise.</summary>
    public void TerminoJuego(bool exitoJuego) =>
        EstadoDeTodoElJuego = exitoJuego ? EstadoJuego.PuntajesFinales : EstadoJuego.TerminoJuegoPerdio;

    /// <summary>Every hand shows its faces, the other players' first.</summary>
    public void MostrarTodasCartillas(bool mostrar)
    {
        foreach (var panel in PanelesJugador.Where(p => p.Node.ActiveInHierarchy))
            panel.MostrarCartillas(mostrar);
        PanelJugadorPrincipal.MostrarCartillas(mostrar);
    }

    /// <summary>Gives each present player a panel: the local one the big hand, the others the small ones in order.</summary>
    public void InicializarPlayers(bool inicializarEventos)
    {
        var otros = 0;
        foreach (var jugador in MPPlayer.ListaPlayers(Game))
        {
            MPPanelJugador panel;
            if (jugador == MPPlayer.LocalPlayer(Game))
            {
                panel = PanelJugadorPrincipal;
            }
            else
            {
                panel = PanelesJugador[otros++];
                panel.Node.Active = true;
            }

            jugador.PanelJugador = panel;
            panel.MPPlayer = jugador;
            panel.PanelPizarra = PanelPizarra;
            if (inicializarEventos)
                jugador.SalioJugador += SalioUnJugador;
        }

        ContenedorPanelesJugador.Active = otros > 0;
        if (RellenoLogo is not null)
            RellenoLogo.Active = otros == 1;
        foreach (var sobrante in PanelesJugador.Skip(otros))
            sobrante.Node.Active = false;
        if (inicializarEventos)
            EstadoDeTodoElJuego = EstadoJuego.CargadoJugadores;
    }

    /// <summary>Reads the numbers of the initial data this device asked for, and sets the board up.</summary>
    public IEnumerable<Engine.Routines.Wait> RecibirRespuestaUEPrincipalInicial(TipoRespuestaMPJuego tipo, string respuesta)
    {
        if (tipo == TipoRespuestaMPJuego.RespuestaDatosIniciales)
            DatosIniciales(respuesta);
        else if (tipo == TipoRespuestaMPJuego.RespuestaUEPrincipalReinicio)
            Reinicio(respuesta);
        yield break;
    }

    void DatosIniciales(string respuesta)
    {
        var datos = DatosMPJuego.Leer(respuesta);
        if (datos.Texto(0) != MPPlayer.LocalPlayer(Game)?.UserUID)
            return;
        cantidadCartillasParaJugar = datos.Entero(1);
        cantidadVidasParaJugar = datos.Entero(2);
        (TiempoMedalla1, TiempoMedalla2, TiempoMedalla3, TiempoTotal) = (datos.Entero(3), datos.Entero(4), datos.Entero(5), datos.Entero(6));
        var primera = (UnidadEscritura?)Game.Services.GetOrAdd(() => new RepositorioUA()).GetUnidadEscritura(datos.Texto(7));
        PanelPizarra.Inicializar(usaParlante, Mision, cantidadCartillasParaJugar, cantidadVidasParaJugar);
        PanelPizarra.PreCargarCartilla(primera);
        cargoUnidadEInicial = true;
    }

    // A player left: the host has dealt every remaining hand again just before this reply.
    void Reinicio(string salio)
    {
        foreach (var panel in PanelesJugador.Where(p => p.MPPlayer is null || p.MPPlayer.Node is null || p.MPPlayer.Node.IsDestroyed || p.MPPlayer.UserUID == salio))
            panel.Node.Active = false;
        StartRoutine(PanelPizarra.EstablecerUnidadECartillaPrincipal(false));
    }
}
