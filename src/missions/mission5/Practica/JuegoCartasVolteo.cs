using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission5;

/// <summary>
/// The word over flip cards (mission 5's game 3, mission 6's game 4): the word is written above
/// four cards lying face down, each with an option's picture on its face; a tap on a card says
/// its word, a double tap turns it over, and the card that has finished turning is the answer.
/// The coins fly from the answer card, the energy is lost at the card turned.
/// </summary>
public abstract class JuegoCartasVolteo(Misiones mision, Juegos juego) : JuegoPracticaPalabras(mision, juego)
{
    public const int Cartas = 4;

    public TableroCartas Tablero { get; private set; } = null!;

    public Ventana VentanaPalabraPrincipal { get; private set; } = null!;

    public UPalabra? palabraPrincipal { get; private set; }

    public UPalabra[] palabraOpciones { get; private set; } = [];

    public int indicePalabraOpcionesRespuesta { get; private set; }

    public int? indiceSeleccionado { get; private set; }

    protected override IdSonido VozPresentacion => IdSonido.Voz_M3J3_Presentacion;

    protected override double PausaAntesDePremio => 0.3;

    protected override UnidadEscritura? Respuesta => palabraPrincipal;

    protected override void OnCreate()
    {
        base.OnCreate();
        Tablero = Node.GetInChildren<TableroCartas>()!;
        VentanaPalabraPrincipal = Node.Find(EscenaMision5.NombreVentanaPalabra)!.Require<Ventana>();
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        Tablero.Tocada += OnSingleClick;
        Tablero.EmpezoVolteo += OnDoubleClick;
        Tablero.Volteada += TerminaVoltear;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        Tablero.Tocada -= OnSingleClick;
        Tablero.EmpezoVolteo -= OnDoubleClick;
        Tablero.Volteada -= TerminaVoltear;
    }

    protected override void InicializarCajas()
    {
        var (respuesta, opciones) = Tutor.Palabras();
        (palabraPrincipal, palabraOpciones) = (respuesta!, opciones);
        EscribirGanadora(palabraPrincipal);
        EscenaMision5.TextoDe(VentanaPalabraPrincipal).Text = palabraPrincipal.Escritura;
        Tablero.Llenar(palabraOpciones, Figura);
        indicePalabraOpcionesRespuesta = Array.IndexOf(palabraOpciones, palabraPrincipal);
        indiceSeleccionado = null;
    }

    protected override IEnumerable<Wait> MostrarTablero()
    {
        VentanaPalabraPrincipal.Mostrar(true);
        yield return StartRoutine(Tablero.Repartir());
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        VentanaPalabraPrincipal.Mostrar(false);
        yield return StartRoutine(Tablero.Retirar());
    }

    protected override void BloquearTablero(bool bloquear) => Tablero.Bloquear(bloquear);

    protected override Vector2 Ancla(bool acierto) =>
        Tablero.Cartillas[acierto ? indicePalabraOpcionesRespuesta : indiceSeleccionado ?? 0].Node.WorldCentre;

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!Tablero.Repartido || Tablero.Girando)
            return null;
        var i = correcta ? indicePalabraOpcionesRespuesta : Enumerable.Range(0, palabraOpciones.Length).First(j => j != indicePalabraOpcionesRespuesta);
        return Tablero.Jugada(i, doble: true);
    }

    void OnSingleClick(int indice)
    {
        PararSonidos();
        Game.Log.Message("Palabra:" + palabraOpciones[indice].Escritura);
        palabraOpciones[indice].ReproducirPalabra(this);
    }

    /// <summary>The card that has finished turning answers the round; the answer card is found by identity.</summary>
    /// <summary>The exit and energy buttons are dead while the card turns itself over.</summary>
    void OnDoubleClick(int indice) => HabilitarEventosJuego(false);

    void TerminaVoltear(int indice)
    {
        HabilitarEventosJuego(true);
        if (Responder(indice == indicePalabraOpcionesRespuesta))
            indiceSeleccionado = indice;
    }
}
