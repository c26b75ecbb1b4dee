using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Players;

namespace Nuvaro.Missions.Mission5;

/// <summary>
/// Mission 5, game 1: the word is written on the blackboard and five picture cards lie face up;
/// a tap on a card says its word, a double tap chooses it, and the speaker reads the word on
/// the blackboard syllable by syllable. A right choice pays 5 coins and a wrong one costs 2
/// energy, whatever the tuning row says.
/// </summary>
public sealed class M5Juego1Controlador() : JuegoPracticaPalabras(Misiones.Mision5, Juegos.Juego1)
{
    public const int Cartas = 5;
    public const int numMonedasPorJuego = 5;
    public const int cantEnergiaPorJuego = 2;
    const string RutinaPizarra = "IniciarReproductorPizarra", RutinaTerminar = "TerminarReproductorPizarra";

    PizarraConCartas.Piezas piezas = null!;

    public TableroCartas Tablero { get; private set; } = null!;

    public ReproductorPizarra reproductorPizarra => piezas.Pizarra;

    public Button Parlante => piezas.Parlante;

    public UPalabra? palabraPrincipal { get; private set; }

    public UPalabra[] palabraOpciones { get; private set; } = [];

    /// <summary>The blackboard's reading that the speaker started is running.</summary>
    public bool estaReproduciendoPizarra { get; private set; }

    protected override IdSonido VozPresentacion => IdSonido.Voz_M5J1_Presentacion;

    protected override bool PresentacionAlIniciar => true;

    protected override UnidadEscritura? Respuesta => palabraPrincipal;

    protected override void OnCreate()
    {
        base.OnCreate();
        // This game pays its own amounts; the tuning row's are read and set aside.
        (agregarMonedas, quitarEnergia) = (numMonedasPorJuego, cantEnergiaPorJuego);
        piezas = PizarraConCartas.En(Node, 0);
        Tablero = Node.GetInChildren<TableroCartas>()!;
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        Tablero.Tocada += OnSingleClick;
        Tablero.DobleTocada += OnDoubleClick;
        Parlante.Clicked.Add(AlTocarParlante);
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        Tablero.Tocada -= OnSingleClick;
        Tablero.DobleTocada -= OnDoubleClick;
        Parlante.Clicked.Remove(AlTocarParlante);
    }

    protected override void InicializarCajas()
    {
        var (respuesta, opciones) = Tutor.Palabras();
        (palabraPrincipal, palabraOpciones) = (respuesta!, opciones);
        EscribirGanadora(palabraPrincipal);
        reproductorPizarra.InicializarPizarra(palabraPrincipal, false);
        Game.Log.Message(palabraPrincipal.Escritura);
        Tablero.Llenar(palabraOpciones, Figura);
    }

    protected override IEnumerable<Wait> MostrarTablero()
    {
        piezas.VentanaPizarra.Mostrar(true);
        reproductorPizarra.MostrarTextoPrincipal(true);
        yield return StartRoutine(Tablero.Repartir());
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        piezas.VentanaPizarra.Mostrar(false);
        reproductorPizarra.MostrarTextoPrincipal(false);
        yield return StartRoutine(Tablero.Retirar());
    }

    protected override void BloquearTablero(bool bloquear) => Tablero.Bloquear(bloquear);

    protected override Vector2 Ancla(bool acierto) => reproductorPizarra.Node.WorldCentre;

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!Tablero.Repartido)
            return null;
        var i = Array.FindIndex(palabraOpciones, p => (p.Escritura == palabraPrincipal!.Escritura) == correcta);
        return i < 0 ? null : Tablero.Jugada(i, doble: true);
    }

    /// <summary>The exit also stops the blackboard's reading, and its text comes back when the board has stopped.</summary>
    protected override void ClickSalir()
    {
        if (EventosHabilitados && estaReproduciendoPizarra)
        {
            reproductorPizarra.StopReproduccion();
            StopRoutine(RutinaTerminar);
            StartRoutine(TerminarReproductorPizarra(), RutinaTerminar);
        }
        base.ClickSalir();
    }

    /// <summary>The speaker: works between rounds too, but never starts a second reading over the first.</summary>
    public void ReproducirPalabraPrincipal()
    {
        if (estaReproduciendoPizarra || palabraPrincipal is null || Finalizado)
            return;
        Game.Log.Message("reproducir letra");
        PararSonidos();
        StopRoutine(RutinaPizarra);
        StartRoutine(IniciarReproductorPizarra(), RutinaPizarra);
    }

    IEnumerable<Wait> IniciarReproductorPizarra()
    {
        yield return Wait.While(() => estaReproduciendoPizarra);
        estaReproduciendoPizarra = true;
        reproductorPizarra.MostrarTextoPrincipal(false);
        yield return Wait.Until(() => !reproductorPizarra.EstaMostradoTextoPrincipal);
        reproductorPizarra.RPizarraCommand.SetCantReprodSilabasAcumuladas(1).IniciarReproductorPizarra();
        yield return Wait.Frame;
        StopRoutine(RutinaTerminar);
        StartRoutine(TerminarReproductorPizarra(), RutinaTerminar);
    }

    IEnumerable<Wait> TerminarReproductorPizarra()
    {
        yield return Wait.While(() => reproductorPizarra.EstaEnReproduccion);
        reproductorPizarra.MostrarTextoPrincipal(true);
        estaReproduciendoPizarra = false;
    }

    void AlTocarParlante(Button _) => ReproducirPalabraPrincipal();

    void OnSingleClick(int indice)
    {
        PararSonidos();
        palabraOpciones[indice].ReproducirPalabra(this);
    }

    /// <summary>The answer: the written forms are compared; a right one turns the other cards to their backs.</summary>
    void OnDoubleClick(int indice)
    {
        var acierto = palabraOpciones[indice].Escritura == palabraPrincipal!.Escritura;
        if (!Responder(acierto))
            return;
        PararSonidos();
        if (acierto)
            Tablero.VoltearOtrasAlDorso(indice);
    }
}
