using Nuvaro.Content;

namespace Nuvaro.Multiplayer.Autoridad;

/// <summary>
/// The authority of a card game, on the host: keeps the deck of main units and the option cards,
/// judges drops, deals hands and answers every request with replies meant for every device. It
/// knows no scene and no network: requests come in with their sender, replies go out as values.
/// Each game's subclass builds its deck and its options.
/// </summary>
public abstract partial class MPGestorJuego(EntornoAutoridad entorno)
{
    readonly Lock procesamientoDropLock = new();
    readonly Lock procesamientoOpcionesInicialLock = new();
    // Each dealt player's hand as card ids, in slot order, copies counted: a drop is judged only
    // for a card its sender holds.
    readonly Dictionary<string, List<string>> manos = [];
    List<IUnidadEscritura> listaUnidadesEPrincipal = [];
    List<IUnidadEscritura> listaUnidadesEOpciones = [];
    int indiceSigListaUnidadesEOpciones;
    int indiceSigListaUEPrincipal;
    int indiceSigSubUEDeUEPrincipalActual;
    IUnidadEscritura? unidadEDestinoActual;
    IUnidadEscritura? unidadEPrincipalActual;
    TipoMPJuegoUEPrincipal tipoMPJuegoUEPrincipal = TipoMPJuegoUEPrincipal.UnidadECompleto;
    double tiempoLimiteDeshabilitadoDropAcierto;
    double tiempoInicioDeshabilitadoDrop = double.NegativeInfinity;
    // The units completed and the misses judged: the match is decided, on every device, at the
    // pile's last hit or at the last heart.
    int unidadesCompletadas;
    int fallos;

    /// <summary>The game this subclass serves.</summary>
    public abstract Juegos Juego { get; }

    public Misiones Mision { get; private set; }

    public Etapas Etapa { get; private set; }

    public int CantidadVidasParaJugar { get; private set; }

    /// <summary>Cards in the board's pile: the hits that win the match.</summary>
    public int CantidadCartillasParaJugar { get; private set; }

    public int CantidadCartillasPorJugador { get; private set; }

    public int CantidadJugadores { get; private set; }

    public TiemposMedalla Tiempos { get; private set; } = new(0, 0, 0, 0);

    /// <summary>The deck is built; on the network this is the authority's one synchronised field.</summary>
    public bool ServerInicializado { get; private set; }

    /// <summary>The mission's candidate main units, in the view's order.</summary>
    protected IReadOnlyList<UnidadEscritura> RepositorioUnidades { get; private set; } = [];

    protected EntornoAutoridad Entorno => entorno;

    /// <summary>All hands together: the hand size times the players dealt for.</summary>
    protected int CartillasEnManos(int jugadores) => CantidadCartillasPorJugador * jugadores;

    /// <summary>The main unit on the board; null only when the mission has no units.</summary>
    public IUnidadEscritura? UnidadEPrincipalActual => unidadEPrincipalActual;

    /// <summary>The part (or whole unit) that the next right card must match.</summary>
    public IUnidadEscritura? UnidadEDestinoActual => unidadEDestinoActual;

    bool esUltimoSubUE => indiceSigSubUEDeUEPrincipalActual == 0;

    /// <summary>
    /// Sets the match up: the numbers of the rules table, the hand size and players handed over
    /// by the host, the deck, the options and the first target.
    /// </summary>
    public void IniciarServidor(Misiones mision, Etapas etapa, int cartillasPorJugador, int cantidadJugadores, bool truco)
    {
        entorno.Log.Message("Inciando Servidor");
        if (!ReglasJuego.SeJuega(Juego, mision))
            throw new ArgumentOutOfRangeException(nameof(mision), mision, $"{Juego} is not played in {mision}.");
        Tiempos = ReglasJuego.Tiempos(Juego, mision);
        CantidadVidasParaJugar = ReglasJuego.Vidas(truco);
        CantidadCartillasParaJugar = ReglasJuego.Cartillas(Juego, mision, truco);
        CantidadCartillasPorJugador = cartillasPorJugador;
        CantidadJugadores = cantidadJugadores;
        Inicializar(mision, etapa, Juego);
        ServerInicializado = true;
        tiempoLimiteDeshabilitadoDropAcierto = ReglasJuego.TiempoLimiteDeshabilitadoDropAcierto;
    }

    /// <summary>Builds the deck of main units.</summary>
    protected abstract List<IUnidadEscritura> GenerarPrincipalJuego();

    /// <summary>The option cards for <paramref name="array"/>, from deck position <paramref name="indiceInicial"/>, for that many players.</summary>
    protected abstract List<IUnidadEscritura> GenerarOpcionesJuego(IReadOnlyList<IUnidadEscritura> array, int indiceInicial, int cantidadJugadores);

    void Inicializar(Misiones mision, Etapas etapa, Juegos juego)
    {
        Mision = mision;
        Etapa = etapa;
        tipoMPJuegoUEPrincipal = juego == Juegos.Juego2 ? TipoMPJuegoUEPrincipal.UnidadESubUnidades : TipoMPJuegoUEPrincipal.UnidadECompleto;
        if (juego == Juegos.Juego2 && mision == Misiones.Mision4)
            tipoMPJuegoUEPrincipal = TipoMPJuegoUEPrincipal.UnidadESubSilabas;
        RepositorioUnidades = CandidatosMPJuego.De(entorno.Repositorio, mision, etapa);
        listaUnidadesEPrincipal = GenerarPrincipalJuego();
        listaUnidadesEOpciones = GenerarOpcionesJuego(listaUnidadesEPrincipal, 0, CantidadJugadores);
        SiguienteUE();
    }

    /// <summary>The parts that are targets of a main unit, by the game's rule.</summary>
    protected IReadOnlyList<IUnidadEscritura> Partes(IUnidadEscritura unidad) => tipoMPJuegoUEPrincipal switch
    {
        TipoMPJuegoUEPrincipal.UnidadECompleto => [unidad],
        TipoMPJuegoUEPrincipal.UnidadESubSilabas => (unidad as USilaba)?.USubSilabas ?? [],
        _ => unidad.UnidadesE ?? [],
    };

    // Main units are taken modulo the deck, so a deck shorter than the match repeats itself
    // instead of running out.
    void SiguienteUE()
    {
        unidadEDestinoActual = null;
        unidadEPrincipalActual = null;
        if (listaUnidadesEPrincipal.Count == 0)
            return;
        unidadEPrincipalActual = listaUnidadesEPrincipal[indiceSigListaUEPrincipal % listaUnidadesEPrincipal.Count];
        var partes = Partes(unidadEPrincipalActual);
        unidadEDestinoActual = partes[indiceSigSubUEDeUEPrincipalActual];
        indiceSigSubUEDeUEPrincipalActual++;
        if (indiceSigSubUEDeUEPrincipalActual >= partes.Count)
        {
            indiceSigSubUEDeUEPrincipalActual = 0;
            indiceSigListaUEPrincipal++;
        }
    }

    // Null once the option list is used up: the hand then keeps the card it played.
    IUnidadEscritura? SiguienteUEOpcion() =>
        indiceSigListaUnidadesEOpciones < listaUnidadesEOpciones.Count ? listaUnidadesEOpciones[indiceSigListaUnidadesEOpciones++] : null;

    // The running index of the main unit on the board: the deck index has already moved past it
    // when its last part is the target.
    int IndiceUEPrincipalActual => esUltimoSubUE ? indiceSigListaUEPrincipal - 1 : indiceSigListaUEPrincipal;
}
