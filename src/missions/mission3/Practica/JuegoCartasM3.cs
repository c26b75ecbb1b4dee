/*
 * Runs the card side of a practice round: OnCreate finds the controls, InicializarCajas draws a
 * round from the tutor and fills them, and MostrarTablero and OcultarTablero bring them in and
 * out. The index a card reports is used directly on palabraOpciones, so that array must keep the
 * order given to Cartas. Derived games read the same state to judge an answer.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Boards;
using Nuvaro.Widgets.Boxes;

namespace Nuvaro.Missions.Mission3;

/// <summary>
/// Games 1 and 3: the round's word written in its window above a row of picture cards, option i
/// on card i. A tap on a card says its word; the game says what its double tap does.
/// </summary>
public abstract class JuegoCartasM3(Juegos juego) : JuegoPracticaM3(juego)
{
    public TableroCartas Cartas { get; private set; } = null!;

    public Ventana VentanaPalabraPrincipal { get; private set; } = null!;

    public CajaLetra CajaPrincipal { get; private set; } = null!;

    public UPalabra[] palabraOpciones { get; private set; } = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        Cartas = Node.GetInChildren<TableroCartas>()!;
        VentanaPalabraPrincipal = Node.Find("VentanaPalabraPrincipal")!.Require<Ventana>();
        CajaPrincipal = Node.Find("PalabraPrincipal")!.Require<CajaLetra>();
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        Cartas.Tocada += OnSingleClick;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        // Removes the same handler that AgregarEventos added; without the pair, a repeated
        // subscription would run the handler twice for one tap.
        Cartas.Tocada -= OnSingleClick;
    }

    protected override void InicializarCajas()
    {
        var (respuesta, opciones) = aTutor.GenerarDatosMiniJuego();
        (palabraPrincipal, palabraOpciones) = (respuesta!, opciones!);
        EscribirGanadora(palabraPrincipal);
        CajaPrincipal.UPalabra = palabraPrincipal;
        Cartas.Llenar(palabraOpciones, Clave);
    }

    protected override IEnumerable<Wait> MostrarTablero()
    {
        VentanaPalabraPrincipal.Mostrar(true);
        yield return StartRoutine(Cartas.Repartir());
        // The deal may end before the window is open, so the routine waits for both.
        yield return Wait.Until(() => VentanaPalabraPrincipal.isOn);
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        // Starts closing the window without waiting for it; only the cards' withdrawal holds the
        // routine.
        VentanaPalabraPrincipal.Mostrar(false);
        yield return StartRoutine(Cartas.Retirar());
    }

    protected override void BloquearTablero(bool bloquear) => Cartas.Bloquear(bloquear);

    void OnSingleClick(int indice)
    {
        // Cuts off the previous voice so that quick taps do not overlap.
        PararSonidos();
        palabraOpciones[indice].ReproducirPalabra(this);
    }
}
