/*
 * Checks how the tutor agent hands out tutors and looks after the learner record. The getters for
 * game tutors keep their objects, so several games may share one, and assigning another learner
 * record makes the agent build new ones. The placement test is the exception: it gets a new tutor
 * per request and needs a result sink first. The last tests cover how a record is made, either on
 * request or by reading it when none is held.
 */
using Nuvaro.Content;

namespace Nuvaro.Tutor.Tests;

public class AgenteTutorTests
{
    /// <summary>
    /// xUnit builds the class anew for each test, so no tutor, log line or learner record carries
    /// over to the next.
    /// </summary>
    private readonly Mundo mundo = new();

    private AgenteTutor Agente => mundo.Agente;

    [Fact]
    public void Games_that_share_a_tutor_get_one_object_and_stage_5_gets_the_final_games()
    {
        Assert.Same(Agente.ObtenerATutorJuego(Misiones.Mision1, Etapas.Etapa2, Juegos.Juego2), Agente.ObtenerATutorJuego(Misiones.Mision1, Etapas.Etapa3, Juegos.Juego4));
        Assert.IsType<ATutorM1J0>(Agente.ObtenerATutorJuego(Misiones.Mision1, Etapas.Etapa5, Juegos.Juego0));
        Assert.IsType<ATutorM1JF>(Agente.ObtenerATutorJuego(Misiones.Mision1, Etapas.Etapa5, Juegos.Juego3));
        Assert.Same(Agente.ObtenerATutorJuegoNuevo(Misiones.Mision2, Etapas.Etapa1, Juegos.Juego1), Agente.ObtenerATutorJuegoNuevo(Misiones.Mision2, Etapas.Etapa1, Juegos.Juego3));
        Assert.IsType<ATutorM2J0>(Agente.ObtenerATutorJuegoNuevo(Misiones.Mision2, Etapas.Etapa5, Juegos.Juego0));
        Assert.IsType<ATutorM2JF>(Agente.ObtenerATutorJuegoNuevo(Misiones.Mision2, Etapas.Etapa5, Juegos.Juego3));
        // The log gets a line per request, not per tutor built: games 1 and 3 share one object
        // above but both appear. The expected order is the order of the calls.
        Assert.Equal(["M2JJuego1", "M2JJuego3", "M2JJuego0", "M2J6"], mundo.Lineas.Where(l => l.StartsWith("M2J", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_placement_test_gets_a_new_tutor()
    {
        // The sink must be set before the tutor is requested, because the getter throws without
        // one.
        mundo.GuardadoEvaluacion = new Evaluacion.GuardadoFalso();

        var primero = Agente.ObtenerATutorEvaluacion();

        Assert.NotSame(primero, Agente.ObtenerATutorEvaluacion());
        primero.InicializarEvaluacion();
        Assert.True(primero.HayMasMiniJuegos);
    }

    [Fact]
    public void A_placement_test_without_the_cloud_client_is_refused_plainly()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Agente.ObtenerATutorEvaluacion());
        Assert.Contains("cloud client", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_getter_asked_for_another_mission_answers_none()
    {
        Assert.Null(Agente.ObtenerATutorJuego(Misiones.Mision2, Etapas.Etapa1, Juegos.Juego1));
        Assert.Null(Agente.ObtenerATutorJuegoNuevo(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego1));
        // The refusal is also logged, so a null result leaves a trace.
        Assert.Contains("NULO", mundo.Lineas);
    }

    [Fact]
    public void The_word_missions_getters_serve_their_own_mission_whatever_is_named()
    {
        // The mission argument is ignored here: naming mission 5 still yields a mission 3 tutor.
        Assert.IsType<ATutorM3J123>(Agente.ObtenerATutorM3(Misiones.Mision5, Etapas.Etapa1, Juegos.Juego1));
        Assert.IsType<ATutorM5JF>(Agente.ObtenerATutorM5(Misiones.Mision3, Etapas.Etapa5, Juegos.Juego4));
        Assert.Same(Agente.ObtenerATutorM5(Misiones.Mision5, Etapas.Etapa2, Juegos.Juego1), Agente.ObtenerATutorM5(Misiones.Mision5, Etapas.Etapa2, Juegos.Juego3));
        Assert.NotSame(Agente.ObtenerATutorM3(Misiones.Mision3, Etapas.Etapa2, Juegos.Juego4), Agente.ObtenerATutorM3(Misiones.Mision3, Etapas.Etapa2, Juegos.Juego5));
    }

    [Fact]
    public void Mission_4s_games_4_and_5_get_two_tutors_mission_6_pairs_its_games_and_mission_7_has_one()
    {
        Assert.IsType<ATutorM4J45>(Agente.ObtenerATutorM4(Misiones.Mision4, Etapas.Etapa1, Juegos.Juego4));
        Assert.NotSame(Agente.ObtenerATutorM4(Misiones.Mision4, Etapas.Etapa1, Juegos.Juego4), Agente.ObtenerATutorM4(Misiones.Mision4, Etapas.Etapa1, Juegos.Juego5));
        Assert.IsType<ATutorM4JF>(Agente.ObtenerATutorM4(Misiones.Mision4, Etapas.Etapa5, Juegos.Juego2));
        Assert.Same(Agente.ObtenerATutorM6(Misiones.Mision6, Etapas.Etapa1, Juegos.Juego1), Agente.ObtenerATutorM6(Misiones.Mision6, Etapas.Etapa3, Juegos.Juego2));
        Assert.IsType<ATutorM6J34>(Agente.ObtenerATutorM6(Misiones.Mision6, Etapas.Etapa1, Juegos.Juego4));
        Assert.IsType<ATutorM6J0>(Agente.ObtenerATutorM6(Misiones.Mision6, Etapas.Etapa5, Juegos.Juego0));
        // Mission 7 ignores stage and game when it looks up its tutor, so stage 1 game 0 and stage
        // 5 game 3 give the same object.
        var m7 = Agente.ObtenerATutorM7(Misiones.Mision7, Etapas.Etapa1, Juegos.Juego0);
        Assert.Same(m7, Agente.ObtenerATutorM7(Misiones.Mision7, Etapas.Etapa5, Juegos.Juego3));

        // Assigning the record is what drops the kept tutors; creating one alone does not assign
        // it.
        Agente.Alumno = Agente.CrearNuevoAlumno();

        Assert.NotSame(m7, Agente.ObtenerATutorM7(Misiones.Mision7, Etapas.Etapa1, Juegos.Juego0));
    }

    [Fact]
    public void Replacing_the_learner_record_gives_new_tutors_that_write_to_the_new_one()
    {
        // Both tutors are fetched before the swap so that there are old objects to compare with.
        var antes = Agente.ObtenerATutorJuego(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego2)!;
        var finalAntes = Agente.ObtenerATutorJuego(Misiones.Mision1, Etapas.Etapa5, Juegos.Juego1);

        // A record read from storage: the agent binds it to the catalogue.
        var nuevo = new Alumno { AprendizajeM1v2 = new AprendizajeM1 { UnidadesAAprendizaje = [] } };
        Agente.Alumno = nuevo;
        var despues = Agente.ObtenerATutorJuego(Misiones.Mision1, Etapas.Etapa1, Juegos.Juego2)!;

        Assert.NotSame(antes, despues);
        Assert.NotSame(finalAntes, Agente.ObtenerATutorJuego(Misiones.Mision1, Etapas.Etapa5, Juegos.Juego1));
        despues.InicializarJuego(Etapas.Etapa1, Juegos.Juego2, 10);
        despues.AgregarEstadisticaPractica(mundo.Letra(Letra.O), true, 1);
        // A count of 1 on the new record shows that the new tutor writes there and not to the
        // record it replaced.
        Assert.Equal(1, nuevo.GetAprendizajeM1().NPracticasT);
    }

    [Fact]
    public void A_new_record_takes_the_teachers_assignment_once()
    {
        // Stage 0 stands for no stage chosen: the new record starts mission 4 at stage 1, game 1.
        var estudiante = new Mundo.Estudiante { MisionPredefinida = 4, EtapaPredefinida = 0 };
        mundo.StudentActual = estudiante;
        mundo.EnergiaInicialAlumno = 100;

        var alumno = Agente.CrearNuevoAlumno();

        Assert.Equal((4, 1, 1), (alumno.MisionActual, alumno.EtapaActual, alumno.JuegoActual));
        // Creating the record uses up the assignment by resetting it on the student, so the second
        // record below starts at the manager's initial mission 1.
        Assert.Equal((-1, 0), (estudiante.MisionPredefinida, estudiante.EtapaPredefinida));
        Assert.Equal((100, 0, "", "-1"), (alumno.Energia, alumno.Monedas, alumno.UserId, alumno.AvatarID));
        // The created record is only returned, not held by the agent.
        Assert.False(Agente.EstaCreadoAlumno);
        Assert.Equal(1, Agente.CrearNuevoAlumno().MisionActual);
    }

    [Fact]
    public void Reading_the_record_with_none_held_makes_and_keeps_one()
    {
        // This must come before the first read of the record, since that read creates one.
        Assert.False(Agente.EstaCreadoAlumno);

        var alumno = Agente.Alumno;

        Assert.True(Agente.EstaCreadoAlumno);
        Assert.Same(alumno, Agente.Alumno);
        Assert.Contains("***Construyendo nuevo alumno", mundo.Lineas);
    }
}
