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
            Premiar(agregarMonedas, Ancla(true));
            RegistrarEstadistica(true);
            yield return Wait.Seconds(1.5);
        }
        else
        {
            Penalizar(quitarEnergia, Ancla(false));
            RegistrarEstadistica(false);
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
        if (!SalidaPorRutina)
        {
            isSalirJuego = true;
            AsentarSalida();
            FinalizarJuego(OpcionFinJuego.TerminoJuego);
            return;
        }
        // The routine closes the window and keeps a win the closed round already made.
        isSalirJuego = true;
        isJugando = false;
    }

    protected override void ModalCargarEnergiaAceptar()
    {
        AsentarSalida();
        base.ModalCargarEnergiaAceptar();
    }

    bool victoriaGuardada;

    /// <summary>
    /// Leaving after the round that met the game's target keeps that win, whichever way out the
    /// child takes, the close of the program included: the game was done. The win is kept once.
    /// </summary>
    protected override void AsentarSalida() => GuardarVictoria();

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
