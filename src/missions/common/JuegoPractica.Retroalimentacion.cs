using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;

namespace Nuvaro.Missions.Common;

// The feedback of an answer, and the exit accepted or declined.
public abstract partial class JuegoPractica
{
    /// <summary>
    /// The feedback of an answer and its dialog. Scored by round: the pause, the reward or penalty,
    /// the statistic, the board taken away and the dialog. Scored by move: the board and the win dialog.
    /// </summary>
    protected virtual IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        if (Puntuacion == Puntuacion.PorJugada)
        {
            yield return Wait.Seconds(1);
            yield return StartRoutine(OcultarTablero());
            if (ModalGana is not null)
                yield return StartRoutine(ModalGana.MostrarCorutina(2.5f));
            yield break;
        }

        yield return Wait.Seconds(0.5);
        if (acierto)
        {
            yield return Wait.Seconds(PausaAntesDePremio);
            PremiarRonda(Ancla(true));
            yield return Wait.Seconds(1.5);
        }
        else
        {
            PenalizarRonda(Ancla(false));
            yield return Wait.Seconds(1);
        }
        yield return StartRoutine(OcultarTablero());
        if ((acierto ? ModalGana : ModalPierde) is { } modal)
            yield return StartRoutine(modal.MostrarCorutina(2.5f));
    }

    /// <summary>The win dialog says the answer first, when the round has one, then the win voice.</summary>
    protected override void ModalGanaVozAlMostrar()
    {
        if (UnidadGanadora is not { } unidad)
        {
            base.ModalGanaVozAlMostrar();
            return;
        }
        StopRoutine(RutinaVozGana);
        StartRoutine(VozGanaTrasRespuesta(unidad), RutinaVozGana);
    }

    const string RutinaVozGana = "ModalGanaAlmostrar";

    IEnumerable<Wait> VozGanaTrasRespuesta(UnidadEscritura unidad)
    {
        unidad.ReproducirUnidadE(this);
        yield return Wait.While(() => unidad.EstaReproduciendoSonido);
        VozGana();
    }

    protected override void ModalSalirAceptar()
    {
        isSalirJuego = true;
        if (!SalidaPorRutina)
        {
            base.ModalSalirAceptar();
            return;
        }
        // The routine closes the window and keeps a win the closed round already made.
        isJugando = false;
    }

    bool victoriaGuardada;
    int premiosPendientes;
    int penalizacionesPendientes;

    /// <summary>A right answer is judged: its reward is owed until its feedback, or a way out taken first, pays it.</summary>
    protected void AnunciarPremio() => premiosPendientes++;

    /// <summary>
    /// Takes an owed reward for the feedback to pay now; false when none is owed: a way out has
    /// paid it already, or the game has left, after which nothing is paid.
    /// </summary>
    protected bool TomarPremio() => Tomar(ref premiosPendientes);

    /// <summary>The reward of the round's right answer, once: the cue, coins through the tutor, the flight, then the statistic.</summary>
    protected void PremiarRonda(System.Numerics.Vector2 desde, bool pararSonidos = true)
    {
        if (!TomarPremio())
            return;
        Premiar(agregarMonedas, desde, pararSonidos);
        RegistrarEstadistica(true);
    }

    /// <summary>What a way out pays for a right answer whose feedback has not rewarded it yet: its coins through the tutor, and its statistic.</summary>
    protected virtual void SaldarPremio()
    {
        SaldarMonedas(agregarMonedas);
        RegistrarEstadistica(true);
    }

    /// <summary>A wrong answer is judged: its penalty is owed until its feedback, or a way out taken first, charges it.</summary>
    protected void AnunciarPenalizacion() => penalizacionesPendientes++;

    /// <summary>
    /// Takes an owed penalty for the feedback to charge now; false when none is owed: a way out has
    /// charged it already, or the game has left, after which nothing is charged.
    /// </summary>
    protected bool TomarPenalizacion() => Tomar(ref penalizacionesPendientes);

    bool Tomar(ref int pendientes)
    {
        if (pendientes == 0 || Finalizado)
            return false;
        pendientes--;
        return true;
    }

    /// <summary>The penalty of the round's wrong answer, once: the cue, energy through the tutor, the splash, then the statistic.</summary>
    protected void PenalizarRonda(System.Numerics.Vector2 desde)
    {
        if (!TomarPenalizacion())
            return;
        Penalizar(quitarEnergia, desde);
        RegistrarEstadistica(false);
    }

    /// <summary>What a way out charges for a wrong answer whose feedback has not charged it yet: its energy through the tutor and off the bar, and its statistic.</summary>
    protected virtual void SaldarPenalizacion()
    {
        SaldarEnergia(quitarEnergia);
        RegistrarEstadistica(false);
    }

    /// <summary>
    /// Whatever way out the child takes, the close of the program included, an answer already
    /// judged is kept whole, a right one's coins or a wrong one's energy with its statistic, paid
    /// once, before the way out's save; and leaving after the round that met the game's target
    /// keeps that win, once.
    /// </summary>
    protected override void AsentarSalida()
    {
        while (premiosPendientes > 0)
        {
            premiosPendientes--;
            SaldarPremio();
        }
        while (penalizacionesPendientes > 0)
        {
            penalizacionesPendientes--;
            SaldarPenalizacion();
        }
        GuardarVictoria();
    }

    void GuardarVictoria()
    {
        if (victoriaGuardada || !RondaGanada || HayMasMiniJuegos)
            return;
        victoriaGuardada = true;
        TutorAlumno.TerminoJuegoActual(mision, etapa, juego);
    }

    protected override void ModalSalirCancelar()
    {
        isSalirJuego = false;
        base.ModalSalirCancelar();
    }
}
