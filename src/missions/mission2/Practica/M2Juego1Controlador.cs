/*
 * Runs a round in which the main box is dragged onto one of five option boxes. InicializarCajas
 * fills the board from the tutor and notes the answer card, MostrarTablero reveals it, DropCaja
 * passes the drop to Responder, and Retroalimentacion plays the outcome and clears the board. The
 * syllables in silabasArray share their index with the cards, which lets a tapped box say its own
 * syllable.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Drag;

namespace Nuvaro.Missions.Mission2;

/// <summary>Mission 2, game 1: the child drags the syllable onto the card that shows it.</summary>
public sealed class M2Juego1Controlador() : JuegoEleccionSilaba(Juegos.Juego1)
{
    CajaDDConObjetivo drag = null!;

    public Cartilla? cajaRespuesta { get; private set; }

    /// <summary>
    /// The card of the last accepted drop, read by Ancla to place the feedback of a wrong answer.
    /// </summary>
    public Cartilla? cartillaSeleccionada { get; private set; }

    public USilaba[] silabasArray { get; private set; } = [];

    protected override IdSonido VozPresentacion => IdSonido.Voz_M2J1_Presentacion;

    protected override void OnCreate()
    {
        base.OnCreate();
        drag = cajaPrincipal.Node.Require<CajaDDConObjetivo>();
        // The targets are the letter boxes on the cards, not the cards, so DropCaja has to map a
        // box back to its card.
        drag.cajaObjetivos = [.. cartillaOpciones.Select(PiezasMision2.CajaDe)];
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        drag.OnDropCaja += DropCaja;
        drag.OnPointerDown += OnPointerDownCajaPrincipal;
        cajaPrincipal.DeshabilitarClick = false;
        foreach (var caja in cartillaOpciones.Select(PiezasMision2.CajaDe))
        {
            caja.OnSingleClick += OnClickCajaLetra;
            caja.DeshabilitarClick = false;
        }
    }

    /// <summary>
    /// Removes the same handlers that AgregarEventos adds; a handler missed here would run twice
    /// per event after the next subscription.
    /// </summary>
    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        drag.OnDropCaja -= DropCaja;
        drag.OnPointerDown -= OnPointerDownCajaPrincipal;
        foreach (var caja in cartillaOpciones.Select(PiezasMision2.CajaDe))
            caja.OnSingleClick -= OnClickCajaLetra;
    }

    protected override void InicializarCajas()
    {
        silabasArray = LlenarRonda(cajaPrincipal, cartillaOpciones);
        // LlenarRonda must run first, since it writes the texts compared here. First throws if no
        // option carries the round's syllable.
        cajaRespuesta = cartillaOpciones.First(c => PiezasMision2.CajaDe(c).Silaba == silabaPrincipal.Escritura);
    }

    protected override IEnumerable<Wait> MostrarTablero()
    {
        MostrarCartillasCara(true);
        yield return Wait.Until(() => ventanaCajaPrincipal.isOn);
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        ventanaCajaPrincipal.Mostrar(false);
        yield break;
    }

    /// <summary>
    /// Switches just the drag; the click setting of the option boxes is left as it is.
    /// </summary>
    protected override void BloquearTablero(bool bloquear) => drag.HabilitarEventos = !bloquear;

    protected override Vector2 Ancla(bool acierto) => (acierto ? cajaRespuesta : cartillaSeleccionada)?.Node.WorldCentre ?? Vector2.Zero;

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        // The wrong move takes the first card that is not the answer: with the answer on Carta0 it
        // is Carta1, otherwise Carta0.
        var carta = correcta ? cajaRespuesta : cartillaOpciones.FirstOrDefault(c => c != cajaRespuesta);
        return carta is null ? null : Jugada.Arrastrar(cajaPrincipal.Node, PiezasMision2.CajaDe(carta).Node);
    }

    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        if (acierto)
        {
            // Turns the other cards away so that the answer alone stays face up while its letters
            // and syllable sound.
            ConTexto(cartillaOpciones.Where(c => c != cajaRespuesta), c => c.Voltear(false));
            PararSonidos();
            silabaPrincipal.ReproducirLetrasYSilaba(this);
            yield return Wait.Seconds(2);
            PremiarRonda(Ancla(true));
            yield return Wait.Seconds(2.5);
            yield return StartRoutine(OcultarTablero());
            // OcultarTablero closes only the main box's window in this game, so the cards are
            // hidden here, whichever side each one shows after the turn above.
            ConTexto(cartillaOpciones, PiezasMision2.Ocultar);
            yield return StartRoutine(Dialogo(ModalGana, 3));
            yield break;
        }
        yield return StartRoutine(Fallar());
        // After a wrong answer no card has been turned, so hiding the faces is enough.
        MostrarCartillasCara(false);
        VozPierde();
        yield return StartRoutine(Dialogo(ModalPierde, 3));
    }

    protected override void ModalGanaVozAlMostrar() => StartRoutine(VozGanaConSilaba());

    /// <summary>
    /// Adds no voice, because Retroalimentacion calls VozPierde just before it opens the dialog.
    /// </summary>
    protected override void ModalPierdeVozAlMostrar()
    {
    }

    /// <summary>True shows the main box's window and the face of every card with a text; false hides the faces.</summary>
    public void MostrarCartillasCara(bool mostrar)
    {
        if (mostrar)
            ventanaCajaPrincipal.Mostrar(true);
        ConTexto(cartillaOpciones, c => c.MostrarCara(mostrar));
    }

    void DropCaja(CajaLetra? caja)
    {
        // A drop that hit no target arrives as null and does not count as an answer.
        if (caja is null)
            return;
        var carta = cartillaOpciones.FirstOrDefault(c => PiezasMision2.CajaDe(c) == caja);
        // The choice is stored only if Responder accepts the answer, so a refused drop keeps the
        // earlier one.
        if (Responder(carta == cajaRespuesta))
            cartillaSeleccionada = carta;
    }

    void OnPointerDownCajaPrincipal()
    {
        PararSonidos();
        silabaPrincipal.ReproducirLetras(this);
    }

    void OnClickCajaLetra(CajaLetra caja)
    {
        PararSonidos();
        // PiezasMision2.Escribir gave the box this index when the round was filled, so it points
        // at the syllable the box shows.
        silabasArray[caja.indexArray].ReproducirSilaba(this);
    }

    IEnumerable<Wait> VozGanaConSilaba()
    {
        silabaPrincipal.ReproducirSilaba(this);
        yield return Wait.Seconds(1);
        VozGana();
    }
}
