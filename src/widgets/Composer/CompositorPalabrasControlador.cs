using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Composer;

/// <summary>
/// A board on which the child builds a unit by dragging tiles into a row of slots, left to
/// right. The game writes the options on the tiles and hands over the unit; the board gives each
/// slot its part, lets only the current slot take a tile, and judges each drop at once or the
/// whole row once it is full (<see cref="Verificacion"/>). It reports through events: the game
/// owns the score and the voices.
/// </summary>
public sealed partial class CompositorPalabrasControlador : Component
{
    public delegate void EventoAcierto(GoGrafiaIUSilaba goAcierto);

    public delegate void EventoAciertoTodo();

    public delegate void EventoFallo(GoGrafiaIUSilaba goFallo);

    public delegate void EventoFalloTodo();

    public delegate void EventoOnDropSilaba();

    public delegate void EventoFinDragNinguno(GrafiaDDConObjetivo origen);

    public delegate void EventoFinDragAcierto(GrafiaDDConObjetivo origen, GoGrafiaIUSilaba destino, bool completoPalabra);

    public delegate void EventoFinDragFallo(GrafiaDDConObjetivo origen, GoGrafiaIUSilaba destino);

    public delegate void EventoPointerDown(GrafiaDDConObjetivo origen);

    public delegate void EventoStartDrag(GrafiaDDConObjetivo origen);

    public enum VerificacionOpcion
    {
        VerificarCadaSilaba,
        VerificarAlFinal,
    }

    GoGrafiaIUSilaba[] goGrafiasIUSilaba = [];
    int cantGoGrafiasIUSilabaHabiles;
    int indiceGoGrafiaUsoActual;
    float anchoPizarraInicial;
    UnidadEscritura? unidadEPrincipal;

    /// <summary>The whole unit, shown once it has been built right.</summary>
    public required Label TextPalabra { get; init; }

    public required Node ContenedorGoGrafiaIUSilaba { get; init; }

    public required Node ContenedorGrafiaDDConObjetivo { get; init; }

    /// <summary>
    /// Judges the whole row when it is full by default; practice games, which judge each part as
    /// it arrives, say <c>Verificacion = VerificacionOpcion.VerificarCadaSilaba</c> where they build the board.
    /// </summary>
    public VerificacionOpcion Verificacion { get; set; } = VerificacionOpcion.VerificarAlFinal;

    /// <summary>The tiles, in hierarchy order; games write the options into them.</summary>
    public GrafiaDDConObjetivo[] grafiaDDConObjetivos { get; set; } = [];

    public IReadOnlyList<GoGrafiaIUSilaba> GoGrafiasIUSilaba => goGrafiasIUSilaba;

    /// <summary>While off, every release counts as a release over no slot.</summary>
    public bool EventosDropHabilitados { get; set; } = true;

    /// <summary>The slot that takes the next tile; none once every slot of the row has been used.</summary>
    public GoGrafiaIUSilaba? GoGrafiaIUSilabaEnUsoActual =>
        indiceGoGrafiaUsoActual < cantGoGrafiasIUSilabaHabiles ? goGrafiasIUSilaba[indiceGoGrafiaUsoActual] : null;

    public UnidadEscritura? UnidadEPrincipal => unidadEPrincipal;

    public event EventoAcierto? Acierto;

    public event EventoAciertoTodo? AciertoTodo;

    public event EventoFallo? Fallo;

    public event EventoFalloTodo? FalloTodo;

    public event EventoOnDropSilaba? OnDropIUSilaba;

    public event EventoFinDragNinguno? FinDragNinguno;

    public event EventoFinDragAcierto? FinDragAcierto;

    public event EventoFinDragFallo? FinDragFallo;

    public event EventoPointerDown? OnPointerDown;

    public event EventoStartDrag? OnStartDrag;

    /// <summary>Prepares the row for the unit's parts: a word's syllables, a sentence's words.</summary>
    public void Inicializar(UnidadEscritura unidadE)
    {
        Game.Log.Message("Inicializar Compositor con: " + unidadE.Escritura);
        Preparar(unidadE, [.. (unidadE.UnidadesE ?? []).Cast<UnidadEscritura>()]);
    }

    /// <summary>Prepares the row for the syllable's sub-syllables.</summary>
    public void InicializarComoSilabaSubSilaba(USilaba uSilaba)
    {
        Game.Log.Message("InicializarComoSilabaSubSilaba Compositor con: " + uSilaba.Escritura);
        Preparar(uSilaba, [.. uSilaba.USubSilabas ?? []]);
    }

    /// <summary>Every slot of the row has a written part (true for a row of none).</summary>
    public bool SeCompletoPalabra() => Activas.All(s => s.UnidadEEscrito is not null);

    protected override void OnCreate()
    {
        goGrafiasIUSilaba = [.. Hijos<GoGrafiaIUSilaba>(ContenedorGoGrafiaIUSilaba)];
        cantGoGrafiasIUSilabaHabiles = goGrafiasIUSilaba.Length;
        grafiaDDConObjetivos = [.. Hijos<GrafiaDDConObjetivo>(ContenedorGrafiaDDConObjetivo)];
    }

    protected override void OnEnable()
    {
        foreach (var grafia in grafiaDDConObjetivos)
        {
            Game.Log.Message("grafiaDDObjetivo: " + grafia.Node.Name);
            grafia.OnDropCaja += OnDropObjetivo;
            grafia.OnPointerDown += ReenviarPointerDown;
            grafia.OnStartDrag += ReenviarStartDrag;
        }
    }

    protected override void OnDisable()
    {
        foreach (var grafia in grafiaDDConObjetivos)
        {
            grafia.OnDropCaja -= OnDropObjetivo;
            grafia.OnPointerDown -= ReenviarPointerDown;
            grafia.OnStartDrag -= ReenviarStartDrag;
        }
    }

    // A game that starts a question before the board's first run keeps that question's targets.
    protected override void OnStart()
    {
        if (unidadEPrincipal is not null)
            return;
        foreach (var grafia in grafiaDDConObjetivos)
            grafia.grafiaObjetivos = goGrafiasIUSilaba;
    }

    IEnumerable<GoGrafiaIUSilaba> Activas => goGrafiasIUSilaba.Take(cantGoGrafiasIUSilabaHabiles);

    void Preparar(UnidadEscritura unidad, IReadOnlyList<UnidadEscritura> partes)
    {
        if (partes.Count > goGrafiasIUSilaba.Length)
            throw new ArgumentException($"\"{unidad.Escritura}\" has {partes.Count} parts but the composer has only {goGrafiasIUSilaba.Length} slots.", nameof(unidad));
        unidadEPrincipal = unidad;
        TextPalabra.Text = unidad.Escritura;
        TextPalabra.Node.Active = false;
        anchoPizarraInicial = 0;
        cantGoGrafiasIUSilabaHabiles = partes.Count;
        for (var i = 0; i < goGrafiasIUSilaba.Length; i++)
        {
            var casilla = goGrafiasIUSilaba[i];
            if (i < partes.Count)
            {
                casilla.InicializarUnidad(partes[i]);
                casilla.MostrarLineaDerecha(i < partes.Count - 1);
            }
            else
            {
                casilla.Habilitado = false;
                casilla.MostrarLineaDerecha(false);
            }
            casilla.HabilitadoParaDrop = i == 0 && partes.Count > 0;
        }
        ActualizarDimensiones();
        indiceGoGrafiaUsoActual = 0;
        foreach (var grafia in grafiaDDConObjetivos)
            grafia.grafiaObjetivos = [.. Activas];
    }

    void ReenviarPointerDown(GrafiaDDConObjetivo origen) => OnPointerDown?.Invoke(origen);

    void ReenviarStartDrag(GrafiaDDConObjetivo origen) => OnStartDrag?.Invoke(origen);

    static IEnumerable<T> Hijos<T>(Node contenedor)
        where T : Component =>
        contenedor.Descendants().Where(n => n.Active).Select(n => n.Get<T>()).OfType<T>();
}
