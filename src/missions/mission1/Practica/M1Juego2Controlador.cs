/*
 * Runs a matching round by drag and drop: InicializarCajas takes an answer and its options from
 * the tutor, fills the boxes and keeps the matching option in cajaRespuesta. DropCaja compares the
 * box under the drop with it and passes the result to Responder; Retroalimentacion then pays or
 * charges the round, hides the board and shows the win or lose dialog. InicializarCajas has to run
 * before an answer is scored, and each handler added in AgregarEventos is taken off in
 * QuitarEventos.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Boxes;

namespace Nuvaro.Missions.Mission1.Practica;

/// <summary>
/// Mission 1, game 2: the child drags the main letter onto the option that shows the same
/// letter. Touching the main letter or tapping an option plays it.
/// </summary>
public sealed class M1Juego2Controlador(TableroM1Juego2 tablero) : PracticaM1<ATutorM1J234>(Juegos.Juego2)
{

    public CajaLetra cajaPrincipal => tablero.CajaPrincipal;

    public CajaLetra[] cajaOpciones => tablero.CajaOpciones;

    public CajaLetra? cajaRespuesta { get; private set; }

    /// <summary>
    /// Changes only when Responder accepts a drop, and is not cleared when a new round is filled.
    /// </summary>
    public CajaLetra? cajaSeleccionada { get; private set; }

    public ULetra? letraRespuesta { get; private set; }

    protected override IdSonido? VozTutora => IdSonido.Voz_M1J2_Presentacion_tutora;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M1J2_Presentacion;

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        tablero.Arrastre.OnDropCaja += DropCaja;
        tablero.Arrastre.OnPointerDown += OnPointerDownCajaPrincipal;
        foreach (var opcion in cajaOpciones)
            opcion.OnSingleClick += OnClickCajaLetra;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        tablero.Arrastre.OnDropCaja -= DropCaja;
        tablero.Arrastre.OnPointerDown -= OnPointerDownCajaPrincipal;
        foreach (var opcion in cajaOpciones)
            opcion.OnSingleClick -= OnClickCajaLetra;
    }

    protected override void InicializarCajas()
    {
        var (respuesta, opciones) = Tutor.GenerarDatosMiniJuego();
        if (CajaLetraGana is not null)
            CajaLetraGana.ULetra = respuesta;
        letraRespuesta = respuesta;
        cajaRespuesta = Llenar(cajaPrincipal, cajaOpciones, respuesta, opciones);
    }

    protected override IEnumerable<Wait> MostrarTablero()
    {
        MostrarCajas(true);
        yield return Wait.Until(() => tablero.Ventana.isOn);
    }

    /// <summary>
    /// Ends at once after asking the window to hide, while MostrarTablero holds its caller until
    /// the window is on.
    /// </summary>
    protected override IEnumerable<Wait> OcultarTablero()
    {
        MostrarCajas(false);
        yield break;
    }

    /// <summary>Shows or hides the main box and the options together.</summary>
    public void MostrarCajas(bool mostrar) => tablero.Ventana.Mostrar(mostrar);

    protected override void RegistrarEstadistica(bool acierto) => Tutor.AgregarEstadisticaPractica(letraRespuesta!, acierto, 1);

    /// <summary>
    /// A wrong answer is anchored on the chosen box, so cajaSeleccionada must be set before this is
    /// asked for one.
    /// </summary>
    protected override Vector2 Ancla(bool acierto) => (acierto ? cajaRespuesta! : cajaSeleccionada!).Node.WorldCentre;

    /// <summary>
    /// Locks the drag alone; the options' tap handlers stay attached.
    /// </summary>
    protected override void BloquearTablero(bool bloquear) => tablero.Arrastre.HabilitarEventos = !bloquear;

    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        if (acierto)
            PremiarRonda(Ancla(true));
        else
        {
            PenalizarRonda(Ancla(false));
            Game.Log.Message("Energia:" + TutorAlumno.AlumnoEnergia);
        }
        yield return Wait.Seconds(acierto ? 2.5 : 1);
        yield return StartRoutine(OcultarTablero());
        if (acierto)
            cajaPrincipal.ULetra!.ReproducirLetra(this);
        else
            VozPierde();
        if ((acierto ? ModalGana : ModalPierde) is { } modal)
            yield return StartRoutine(modal.MostrarCorutina(3));
    }

    // The game says the lose voice itself, just before its dialog.
    protected override void ModalPierdeVozAlMostrar()
    {
    }

    void DropCaja(CajaLetra? caja)
    {
        // Runs for a null box too, since touching the main letter stopped the inactivity count and
        // a missed drop must start it again.
        IniciarInactividadUsuario();
        if (caja is not null && Responder(caja == cajaRespuesta))
            cajaSeleccionada = caja;
    }

    void OnPointerDownCajaPrincipal()
    {
        FinInactividadUsuario();
        PararSonidos();
        cajaPrincipal.ULetra?.ReproducirLetra(this);
    }

    void OnClickCajaLetra(CajaLetra caja) => Escuchar(caja.ULetra);

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!isJugando || cajaRespuesta is null)
            return null;
        // With options A, B and C and answer A, the right move drags to A and the wrong one to B,
        // the first that differs; First throws if the answer is the sole option.
        return Jugada.Arrastrar(cajaPrincipal.Node, correcta ? cajaRespuesta.Node : cajaOpciones.First(c => c != cajaRespuesta).Node);
    }
}
