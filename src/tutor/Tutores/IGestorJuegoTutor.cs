using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>The tutor's view of the game manager: the values a new learner record starts from, and the signed-in student.</summary>
public interface IGestorJuegoTutor
{
    int EnergiaInicialAlumno { get; }

    int MonedasInicialesAlumno { get; }

    Misiones MisionInicialAlumno { get; }

    Etapas EtapaInicialAlumno { get; }

    Juegos JuegoInicialAlumno { get; }

    /// <summary>The grade of the reduced pre-school course, "Pre-School".</summary>
    string GradoReducido { get; }

    /// <summary>The signed-in school student; null for a family account's child, nobody, or no cloud client.</summary>
    IEstudianteTutor? StudentActual { get; }

    /// <summary>Where a placement-test result is stored: the game manager's cloud client, or null without one.</summary>
    IGuardadoEvaluacion? GuardadoEvaluacion { get; }
}
