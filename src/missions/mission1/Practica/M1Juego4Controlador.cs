/*
 * Runs a round in which one of several face-down cards must match the letter shown above.
 * InicializarCajas deals the letters and remembers the matching card, and MostrarDorsoCartillas
 * brings the board in and out. A double tap goes through two steps: OnDoubleClick locks the game
 * while the card turns, and TerminaVoltear unlocks it and answers when the turn ends.
 * Retroalimentacion then pays or charges the round, hides the board and shows the dialog. Single
 * taps only say a letter and restart the idle wait through Escuchar.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Mission1.Practica;

/// <summary>
/// Mission 1, game 4: a letter above and four face-down cards below. A tap on a card says its
/// letter without turning it; a double tap turns it and answers.
/// </summary>
public sealed class M1Juego4Controlador(TableroM1Juego4 tablero) : PracticaM1<ATutorM1J234>(Juegos.Juego4)
{

    public CajaLetra cajaPrincipal => tablero.CajaPrincipal;

    public Cartilla[] cartillaOpciones => tablero.Cartillas;

    public Cartilla? cartillaRespuesta { get; private set; }

    public Cartilla? cartillaSeleccionada { get; private set; }

    public ULetra? uLetraRespuesta { get; private set; }

    protected override IdSonido? VozTutora => IdSonido.Voz_M1J4_Presentacion_Tutora;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M1J4_Presentacion;

    protected override bool SalidaPorRutina => true;

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        // BloquearTablero covers only the cards, so the main box has its clicks enabled here.
        cajaPrincipal.DeshabilitarClick = false;
        cajaPrincipal.OnSingleClick += OnClickCajaLetra;
        foreach (var carta in cartillaOpciones)
        {
            // Two clicks turn a card, and only from back to face, so a card cannot be turned back
            // by another double tap.
            carta.CuantosClicksVoltear = 2;
            carta.VoltearSiEsDorso = true;
            carta.VoltearSiEsCara = false;
            carta.OnSingleClick += OnSingleClick;
            carta.OnDoubleClick += OnDoubleClick;
            carta.Volteado += TerminaVoltear;
        }
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        cajaPrincipal.OnSingleClick -= OnClickCajaLetra;
        foreach (var carta in cartillaOpciones)
        {
            carta.OnSingleClick -= OnSingleClick;
            carta.OnDoubleClick -= OnDoubleClick;
            carta.Volteado -= TerminaVoltear;
        }
    }

    protected override void InicializarCajas()
    {
        var (respuesta, opciones) = Tutor.GenerarDatosMiniJuego();
        if (CajaLetraGana is not null)
            CajaLetraGana.ULetra = respuesta;
        uLetraRespuesta = respuesta;
        cajaPrincipal.ULetra = respuesta;
        for (var i = 0; i < cartillaOpciones.Length; i++)
        {
            // Each card is put face down before it takes its new letter, so the new answer is not
            // shown on a card left face up by the last round.
            cartillaOpciones[i].EstablecerCara(false);
            cartillaOpciones[i].Caja().ULetra = opciones[i];
        }
        // First throws if no card holds the answer, so the tutor's options must contain it within
        // the cards dealt.
        cartillaRespuesta = cartillaOpciones.First(c => c.Caja().ULetra == respuesta);
    }

    protected override IEnumerable<Wait> MostrarTablero() => MostrarDorsoCartillas(true);

    protected override IEnumerable<Wait> OcultarTablero() => MostrarDorsoCartillas(false);

    /// <summary>Shows the letter's window and the cards back up, or hides them all, each card from the side it shows.</summary>
    public IEnumerable<Wait> MostrarDorsoCartillas(bool mostrar)
    {
        // As an iterator, this does nothing until its routine runs. Hiding has no wait in it, so
        // it ends as soon as the window and cards have been told to go.
        tablero.VentanaPrincipal.Mostrar(mostrar);
        foreach (var carta in cartillaOpciones)
        {
            // While hiding, a turned card must go from its face and the rest from their backs.
            // After a wrong answer, for example, one card takes the first branch and three take
            // the second.
            if (!mostrar && carta.IsCara)
                carta.MostrarCara(false);
            else
                carta.MostrarDorso(mostrar);
        }
        if (mostrar)
            yield return Wait.Until(() => tablero.VentanaPrincipal.isOn);
    }

    protected override void RegistrarEstadistica(bool acierto) => Tutor.AgregarEstadisticaPractica(uLetraRespuesta!, acierto, 1);

    /// <summary>
    /// A miss is anchored on the card that was turned, which TerminaVoltear stores once Responder
    /// has accepted the answer.
    /// </summary>
    protected override Vector2 Ancla(bool acierto) => (acierto ? cartillaRespuesta! : cartillaSeleccionada!).Node.WorldCentre;

    protected override void BloquearTablero(bool bloquear)
    {
        foreach (var carta in cartillaOpciones)
            carta.DeshabilitarClick = bloquear;
    }

    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        // The board stays up 2.5 seconds in all after a hit (0.5 + 2) and 1.5 after a miss (0.5 +
        // 1), so the turned card can be seen before it goes.
        yield return Wait.Seconds(0.5);
        PararSonidos();
        if (acierto)
            PremiarRonda(Ancla(true));
        else
            PenalizarRonda(Ancla(false));
        yield return Wait.Seconds(acierto ? 2 : 1);
        yield return StartRoutine(OcultarTablero());
        // The letter is said after the cards have been told to hide and before the dialog, and
        // only for a hit.
        if (acierto)
            cartillaRespuesta!.Caja().ULetra!.ReproducirLetra(this);
        // Without a dialog for this result the feedback simply ends here.
        if ((acierto ? ModalGana : ModalPierde) is { } modal)
            yield return StartRoutine(modal.MostrarCorutina(2.5f));
    }

    void OnClickCajaLetra(CajaLetra caja) => Escuchar(caja.ULetra);

    void OnSingleClick(Cartilla carta) => Escuchar(carta.Caja().ULetra);

    // A double tap on a card that already shows its face starts no turn, so it must not lock the board.
    void OnDoubleClick(Cartilla carta)
    {
        if (carta.IsCara || !isJugando)
            return;
        // The idle wait stops and the game is locked until Volteado calls TerminaVoltear, so a
        // second card cannot be played during the turn.
        FinInactividadUsuario();
        HabilitarEventosJuego(false);
    }

    void TerminaVoltear(Cartilla carta)
    {
        // Volteado may also report a card that ended on its back, or a turn that ended outside
        // play; neither is an answer.
        if (!carta.IsCara || !isJugando)
            return;
        // Lifts the lock taken in OnDoubleClick before the answer is handed over.
        HabilitarEventosJuego(true);
        // The card is kept only if Responder accepts the answer. Ancla reads it in
        // Retroalimentacion after a half-second wait.
        if (Responder(carta.Caja().ULetra == cajaPrincipal.ULetra))
            cartillaSeleccionada = carta;
    }

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!isJugando || cartillaRespuesta is null)
            return null;
        var carta = correcta ? cartillaRespuesta : cartillaOpciones.First(c => c != cartillaRespuesta);
        // The move is a double tap because a single one would only say the letter.
        return Jugada.Tocar(carta.Node, doble: true);
    }
}
