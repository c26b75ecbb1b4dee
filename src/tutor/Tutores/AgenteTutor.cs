using System.Diagnostics.CodeAnalysis;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>
/// Where learner and tutors meet: holds the current learner record, the one generator every
/// tutor draws from, and each mission's tutors, built on the first request for any of its
/// games and dropped whenever the learner record is replaced.
/// </summary>
public sealed class AgenteTutor
{
    private readonly IGestorJuegoTutor gestorJuego;
    private readonly ContextoTutor contexto;
    private Alumno? alumno;
    private TutoresMision<ATutorM1Base>? agenteTutorM1Juegos;
    private TutoresMision<ITutorM2>? agenteTutorM2Juegos;
    private TutoresMision<ITutorM3>? agenteTutorM3Juegos;
    private TutoresMision<ITutorM4>? agenteTutorM4Juegos;
    private TutoresMision<ITutorM5>? agenteTutorM5Juegos;
    private TutoresMision<ITutorM6>? agenteTutorM6Juegos;
    private ITutorM7? agenteTutorM7;

    /// <param name="generador">Seeded by the platform, differently on every run.</param>
    /// <param name="segundos">The engine clock: seconds since the game started.</param>
    public AgenteTutor(IGestorJuegoTutor gestorJuego, ContextoAprendizaje aprendizaje, Random generador, Func<float> segundos)
    {
        this.gestorJuego = gestorJuego;
        contexto = new ContextoTutor(aprendizaje, generador, segundos, gestorJuego);
    }

    /// <summary>
    /// The current learner record; reading with none held makes one and keeps it. Assigning
    /// binds the record to the catalogue and drops every tutor, so later tutors write to it.
    /// </summary>
    [AllowNull]
    public Alumno Alumno
    {
        get => alumno ??= CrearNuevoAlumno();
        set
        {
            value?.Vincular(contexto.Aprendizaje);
            alumno = value;
            agenteTutorM1Juegos = null;
            agenteTutorM2Juegos = null;
            agenteTutorM3Juegos = null;
            agenteTutorM4Juegos = null;
            agenteTutorM5Juegos = null;
            agenteTutorM6Juegos = null;
            agenteTutorM7 = null;
        }
    }

    public bool EstaCreadoAlumno => alumno is not null;

    /// <summary>
    /// A new learner record, not kept. It starts at the game manager's initial values, or at the
    /// mission and stage a teacher assigned to the signed-in student, each consumed once.
    /// </summary>
    public Alumno CrearNuevoAlumno()
    {
        contexto.Log("***Construyendo nuevo alumno");
        var mision = gestorJuego.MisionInicialAlumno;
        var etapa = gestorJuego.EtapaInicialAlumno;
        if (gestorJuego.StudentActual is { } estudiante)
        {
            if (estudiante.MisionPredefinida > 0)
            {
                mision = (Misiones)estudiante.MisionPredefinida;
                estudiante.MisionPredefinida = -1;
            }

            if (estudiante.EtapaPredefinida > 0)
            {
                etapa = (Etapas)estudiante.EtapaPredefinida;
                estudiante.EtapaPredefinida = -1;
            }
        }

        var nuevo = AlumnoFactory.contruirAlumnoNuevo(
            "", gestorJuego.EnergiaInicialAlumno, gestorJuego.MonedasInicialesAlumno, mision, etapa, gestorJuego.JuegoInicialAlumno);
        nuevo.Vincular(contexto.Aprendizaje);
        return nuevo;
    }

    /// <summary>Mission 1's tutor of the game; null for another mission.</summary>
    public ATutorM1Base? ObtenerATutorJuego(Misiones mision, Etapas etapa, Juegos juego)
    {
        if (mision != Misiones.Mision1)
        {
            return null;
        }

        agenteTutorM1Juegos ??= Fabrica.M1();
        return agenteTutorM1Juegos.Obtener(etapa, juego);
    }

    /// <summary>Mission 2's tutor of the game; null (logging "NULO") for another mission.</summary>
    public ITutorM2? ObtenerATutorJuegoNuevo(Misiones mision, Etapas etapa, Juegos juego)
    {
        if (mision != Misiones.Mision2)
        {
            contexto.Log("NULO");
            return null;
        }

        contexto.Log(etapa == Etapas.Etapa5 && juego != Juegos.Juego0 ? "M2J6" : "M2J" + juego);
        agenteTutorM2Juegos ??= Fabrica.M2();
        return agenteTutorM2Juegos.Obtener(etapa, juego);
    }

    /// <summary>Mission 3's tutor of the game, whatever mission is named.</summary>
    public ITutorM3 ObtenerATutorM3(Misiones mision, Etapas etapa, Juegos juego)
    {
        _ = mision;
        agenteTutorM3Juegos ??= Fabrica.M3();
        return agenteTutorM3Juegos.Obtener(etapa, juego);
    }

    /// <summary>Mission 4's tutor of the game, whatever mission is named; games 4 and 5 have one each.</summary>
    public ITutorM4 ObtenerATutorM4(Misiones mision, Etapas etapa, Juegos juego)
    {
        _ = mision;
        agenteTutorM4Juegos ??= Fabrica.M4();
        return agenteTutorM4Juegos.Obtener(etapa, juego);
    }

    /// <summary>Mission 5's tutor of the game, whatever mission is named.</summary>
    public ITutorM5 ObtenerATutorM5(Misiones mision, Etapas etapa, Juegos juego)
    {
        _ = mision;
        agenteTutorM5Juegos ??= Fabrica.M5();
        return agenteTutorM5Juegos.Obtener(etapa, juego);
    }

    /// <summary>Mission 6's tutor of the game, whatever mission is named; games 1 and 2 share one, as do games 3 and 4.</summary>
    public ITutorM6 ObtenerATutorM6(Misiones mision, Etapas etapa, Juegos juego)
    {
        _ = mision;
        agenteTutorM6Juegos ??= Fabrica.M6();
        return agenteTutorM6Juegos.Obtener(etapa, juego);
    }

    /// <summary>Mission 7's one tutor, for every stage and game.</summary>
    public ITutorM7 ObtenerATutorM7(Misiones mision, Etapas etapa, Juegos juego)
    {
        _ = (mision, etapa, juego);
        return agenteTutorM7 ??= new ATutorM7Base(contexto, Alumno);
    }

    /// <summary>A new placement-test tutor on every call; the agent keeps no reference to it.</summary>
    public ATutorEvaluacion ObtenerATutorEvaluacion()
    {
        _ = Alumno;
        var guardado = gestorJuego.GuardadoEvaluacion
            ?? throw new InvalidOperationException("A placement test needs the cloud client to store its result.");
        return new ATutorEvaluacion(contexto.Generador, guardado, contexto.Aprendizaje);
    }

    private FabricaTutores Fabrica => new(contexto, Alumno);
}
