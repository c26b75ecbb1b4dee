/*
 * Runs the main card of game 1 through three routines: placing a unit, celebrating a hit and
 * showing a miss. Two boxes hold units: CajaLetraPrincipalVista on the card, and
 * CajaLetraPrincipal over it, which is shown and hidden through its alpha. Outside mission 7 the
 * upper box rests at alpha 0 and appears for feedback; in mission 7 it fades in with the unit and
 * the card itself turns on a hit. UnidadEscrituraSiguiente must be set before a unit is placed.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>
/// Game 1's board: the feedback box over the main card shows the matched or the wrongly
/// dropped unit during the animations, and in mission 7 the main unit between them too.
/// </summary>
public sealed class MPJ1PanelPizarra(PiezasPizarra piezas, CajaLetra cajaLetraPrincipal) : MPPanelPizarra(piezas)
{
    /// <summary>The feedback box over the main card.</summary>
    public CajaLetra CajaLetraPrincipal { get; } = cajaLetraPrincipal;

    protected override Juegos Juego => Juegos.Juego1;

    bool EsMision7 => Mision == Misiones.Mision7;

    public override void Inicializar(bool usaParlante_, Misiones mi, int cantJugadas, int cantidadVidasParaJugar)
    {
        Game.Log.Message("*ENTRO MPJ1PanelPizarra.Inicializar");
        Game.Log.Message("Cantidad de Jugadas " + cantJugadas);
        base.Inicializar(usaParlante_, mi, cantJugadas, cantidadVidasParaJugar);
    }

    public override IEnumerable<Wait> EstablecerUnidadECartillaPrincipal(bool sacarPila)
    {
        // When a card is drawn, the wait lets it travel before the face changes; without a draw
        // the unit is replaced at once.
        if (sacarPila)
        {
            var destino = cartillaPrincipalVista.Cara.WorldCentre;
            PilaCartillas.ExtraerCartilla(destino.X, destino.Y);
            yield return Wait.Seconds(tiempoMovimiento);
        }

        UnidadEscrituraActual = UnidadEscrituraSiguiente;
        CajaLetraPrincipal.UnidadEscritura = UnidadEscrituraActual;
        CajaLetraPrincipalVista.UnidadEscritura = UnidadEscrituraActual;
        cartillaPrincipalVista.EstablecerCara(!usaParlante);
        // The fade is not waited for, so PrimeraCartaPuesta becomes true while the box is still
        // appearing.
        if (EsMision7)
            CajaLetraPrincipal.Node.FadeTo(1, 0.5f);
        PrimeraCartaPuesta = true;
    }

    public override IEnumerable<Wait> AnimarAcierto(UnidadEscritura? unidadESiguiente)
    {
        PreCargarCartilla(unidadESiguiente);
        Game.Log.Message("Voltenado - " + Mision);
        if (EsMision7)
        {
            Game.Log.Message("Voltenado " + Mision);
            cartillaPrincipalVista.VoltearGirando(true);
        }
        else
        {
            // The box already holds the current unit from when the card was placed, so raising the
            // alpha is enough to reveal it.
            CajaLetraPrincipal.Node.Alpha = 1;
        }

        if (UnidadEscrituraActual is { } actual)
            yield return StartRoutine(Escuchar(actual, acierto: true));
        yield return StartRoutine(Celebrar());
        CajaLetraPrincipal.Node.FadeTo(0, 0.5f);
        // Outlasts the 0.5 s fade by 0.1 s, so the box is gone before the card turns back or
        // Siguiente starts.
        yield return Wait.Seconds(0.6);
        if (EsMision7)
            cartillaPrincipalVista.VoltearGirando(false);
        yield return StartRoutine(Siguiente());
    }

    public override IEnumerable<Wait> AnimarFallo(UnidadEscritura unidadEscritura)
    {
        // Lends the box to the wrongly dropped unit; it must get the current unit back below,
        // because ClickParlante plays whatever this box holds.
        CajaLetraPrincipal.UnidadEscritura = unidadEscritura;
        if (!EsMision7)
            CajaLetraPrincipal.Node.Alpha = 1;
        yield return StartRoutine(Escuchar(unidadEscritura, acierto: false));
        yield return StartRoutine(Penalizar());
        // Hidden before the current unit returns to the box; in the opposite order the answer
        // could show. Mission 7 keeps the box visible, so there the content just swaps.
        if (!EsMision7)
            CajaLetraPrincipal.Node.Alpha = 0;
        CajaLetraPrincipal.UnidadEscritura = UnidadEscrituraActual;
        yield return StartRoutine(OtraVez());
    }

    /// <summary>A tap on the main card plays the hidden unit in speaker mode, except in mission 7.</summary>
    public void ClickParlante(Cartilla cartilla)
    {
        // The pattern also covers a box without a unit yet, when a tap does nothing.
        if (!usaParlante || EsMision7 || CajaLetraPrincipal.UnidadEscritura is not { } unidad)
            return;
        // Stops what is playing first, so repeated taps restart the sound and do not overlap.
        this.PararSonidos();
        unidad.ReproducirUnidadE(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Keeps the upper box invisible until the first feedback or, in mission 7, the first
        // fade-in.
        CajaLetraPrincipal.Node.Alpha = 0;
    }

    protected override void OnEnable() => cartillaPrincipalVista.OnSingleClick += ClickParlante;

    protected override void OnDisable() => cartillaPrincipalVista.OnSingleClick -= ClickParlante;
}
