using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>What a mission-2 game asks of its tutor about the learner; energy above 100 is stored as 100.</summary>
public interface ITutorM2Base : ITutorAlumno
{
    void AgregarEstadisticaEnsenanza(USilaba silaba);

    /// <param name="tiempoRespuesta">Accepted and not used.</param>
    void AgregarEstadisticaPractica(USilaba silaba, bool acierto, float tiempoRespuesta);
}
