using Nuvaro.Content;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Boards;

/// <summary>What a board game asks of its mission's tutor, whichever mission: the learner, whether rounds remain, and the round's statistic.</summary>
public interface ITutorRonda
{
    ITutorAlumno Alumno { get; }

    bool HayMas { get; }

    void Practica(UnidadEscritura unidad, bool acierto);
}
