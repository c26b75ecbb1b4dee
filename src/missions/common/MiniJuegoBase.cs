using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Framework.Windows;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Score;

namespace Nuvaro.Missions.Common;

/// <summary>
/// A final mini-game: exactly one round per start, inside its final map's scene. It opens its own
/// window, presents the answer among the options, takes the first choice only, scores it through
/// the tutor the map handed over, shows the map's win or lose dialog and reports; it never
/// navigates. Its window lies over the map, so no step can be pressed while a round runs.
/// </summary>
public abstract class MiniJuegoBase : JuegoBase
{
    public const string RutinaFlujo = "FlujoDelJuego";
    public const string NombreVentana = "VentanaMinijuego";

    ITutorAlumno? tutor;
    bool ganada;
    bool premioPendiente;
    bool penalizacionPendiente;
    JuegoBase? mapa;

    public Ventana VentanaMinijuego { get; set; } = null!;

    /// <summary>The round waits for the child's choice.</summary>
    public bool estaJugando { get; protected set; }

    public bool exitoJuego { get; protected set; }

    /// <summary>From the start of a round until it has reported its result.</summary>
    public bool EnRonda { get; private set; }

    public int agregarMonedas { get; protected set; }

    public int quitarEnergia { get; protected set; }

    protected override ITutorAlumno TutorAlumno => tutor ?? throw new InvalidOperationException($"{GetType().Name} was started before its map handed it a tutor.");

    protected abstract IdSonido VozInstruccion { get; }

    /// <summary>Seconds between the board being shown and the choice being taken; taps in them are ignored.</summary>
    protected virtual double AnticipoRonda => 0;

    /// <summary>Seconds from a right choice to the window closing.</summary>
    protected virtual double PausaAcierto => 1.5;

    /// <summary>Seconds from a wrong choice to the window closing.</summary>
    protected virtual double PausaError => 1;

    protected override void OnCreate()
    {
        VentanaMinijuego = Node.Find(NombreVentana)!.Require<Ventana>();
        ModalGana = Dialogo(RaizEscena, DialogosJuego.ModalGana);
        ModalPierde = Dialogo(RaizEscena, DialogosJuego.ModalPierde);
    }

    /// <summary>What the map hands over once: the tutor, the score box and the round's coins and energy.</summary>
    protected void Inicializar(ITutorAlumno tutorMapa, CuadroPuntajeControlador cuadro, int monedas, int energia)
    {
        tutor = tutorMapa;
        cuadroPuntaje = cuadro;
        agregarMonedas = monedas;
        quitarEnergia = energia;
    }

    /// <summary>Starts the round on data the caller has stored.</summary>
    protected void IniciarRonda()
    {
        // Coins fly on the layer above every window: this window closes before they land.
        cuadroPuntaje.CanvasParaAnimaciones = null;
        EnRonda = true;
        estaJugando = false;
        exitoJuego = false;
        ganada = false;
        premioPendiente = false;
        penalizacionPendiente = false;
        StopRoutine(RutinaFlujo);
        StartRoutine(FlujoDelJuego(), RutinaFlujo);
    }

    /// <summary>Fills the option boxes in the order of the options.</summary>
    protected abstract void LlenarOpciones();

    /// <summary>Presents the units once the window is up; the choice is taken after it.</summary>
    protected virtual IEnumerable<Wait> Presentar()
    {
        yield break;
    }

    /// <summary>Locks or frees the board's taps: free only while the round waits for the choice.</summary>
    protected virtual void BloquearTablero(bool bloquear)
    {
    }

    /// <summary>Runs between a right choice and its reward (a pause, a reveal).</summary>
    protected virtual IEnumerable<Wait> AntesDePremiar()
    {
        yield break;
    }

    /// <summary>Takes the board away as the window closes, so the next round deals it afresh.</summary>
    protected virtual IEnumerable<Wait> RetirarTablero()
    {
        yield break;
    }

    /// <summary>Shows the answer in the win box before the reward.</summary>
    protected abstract void MostrarGanador();

    /// <summary>The answer's own voice, as the win dialog opens.</summary>
    protected abstract void ReproducirRespuesta();

    protected abstract void RegistrarEstadistica(bool acierto);

    /// <summary>Where the coins fly from (the answer's card) or the energy splashes (the box chosen).</summary>
    protected abstract Vector2 Ancla(bool acierto);

    /// <summary>Raises the mission's completion event.</summary>
    protected abstract void Reportar(bool exito);

    /// <summary>The map that started this mini-game, on its scene's root.</summary>
    JuegoBase? Mapa => mapa ??= RaizEscena.Get<JuegoBase>();

    /// <summary>The map has taken a way out: nothing of the round is scored after it.</summary>
    bool MapaSalio => Mapa is { Finalizado: true };

    /// <summary>The child's choice: taken only while the round waits and the map is still in play, and the first is final.</summary>
    protected bool Elegir(bool acierto)
    {
        if (!estaJugando || !EventosHabilitados || MapaSalio)
            return false;
        exitoJuego = acierto;
        estaJugando = false;
        EventosHabilitados = false;
        BloquearTablero(true);
        if (acierto && !ganada)
            AnunciarAcierto();
        // A wrong choice is owed as it is judged, until the round charges it or the map's way out does.
        else if (!acierto)
            penalizacionPendiente = true;
        return true;
    }

    /// <summary>The round is judged right: its reward is owed until the round pays it, or the map's way out does.</summary>
    protected void AnunciarAcierto()
    {
        ganada = true;
        premioPendiente = true;
    }

    /// <summary>
    /// The map is left while this round runs, by its exit, its energy question or the close of the
    /// program: a right answer whose reward has not come yet is paid now, its coins and its
    /// statistic, a wrong one not yet charged is charged, its energy and its statistic, each once.
    /// A map that has left takes no choice after; one that stays up (the session reopening after a
    /// long absence) scores the choice still to come as any other. Returns whether the round is won.
    /// </summary>
    public bool AsentarRonda()
    {
        if (!EnRonda)
            return false;
        if (premioPendiente)
        {
            premioPendiente = false;
            SaldarMonedas(agregarMonedas);
            RegistrarEstadistica(true);
        }
        if (penalizacionPendiente)
        {
            penalizacionPendiente = false;
            SaldarEnergia(quitarEnergia);
            RegistrarEstadistica(false);
        }
        return ganada;
    }

    IEnumerable<Wait> FlujoDelJuego()
    {
        BloquearTablero(true);
        VentanaMinijuego.Mostrar(true);
        LlenarOpciones();
        PararSonidos();
        Voz(VozInstruccion);
        yield return Wait.Until(() => VentanaMinijuego.isOn);
        yield return StartRoutine(Presentar());
        if (AnticipoRonda > 0)
            yield return Wait.Seconds(AnticipoRonda);
        estaJugando = true;
        EventosHabilitados = true;
        BloquearTablero(false);
        yield return Wait.While(() => estaJugando);

        if (exitoJuego)
        {
            MostrarGanador();
            yield return StartRoutine(AntesDePremiar());
            if (premioPendiente)
            {
                premioPendiente = false;
                Premiar(agregarMonedas, Ancla(true));
                RegistrarEstadistica(true);
            }
            yield return Wait.Seconds(PausaAcierto);
            StartRoutine(RetirarTablero());
            VentanaMinijuego.Mostrar(false);
            ReproducirRespuesta();
            if (ModalGana is not null)
                yield return StartRoutine(ModalGana.MostrarCorutina(2.5f));
        }
        else
        {
            if (penalizacionPendiente)
            {
                penalizacionPendiente = false;
                Penalizar(quitarEnergia, Ancla(false));
                RegistrarEstadistica(false);
            }
            yield return Wait.Seconds(PausaError);
            StartRoutine(RetirarTablero());
            VentanaMinijuego.Mostrar(false);
            if (ModalPierde is not null)
                yield return StartRoutine(ModalPierde.MostrarCorutina(2.5f));
        }
        EnRonda = false;
        Reportar(exitoJuego);
    }
}
