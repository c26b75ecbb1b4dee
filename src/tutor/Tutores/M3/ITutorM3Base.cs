using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>What a mission-3 game asks of its tutor about the learner; energy is stored as given.</summary>
public interface ITutorM3Base : ITutorAlumno
{
    void AgregarEstadisticaEnsenanza(UPalabra palabra);

    /// <param name="tiempoRespuesta">Accepted and not used.</param>
    void AgregarEstadisticaPractica(UPalabra word, bool acierto, float tiempoRespuesta);
}
