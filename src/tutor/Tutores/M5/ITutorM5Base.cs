using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>What a mission-5 game asks of its tutor about the learner; energy is stored as given.</summary>
public interface ITutorM5Base : ITutorAlumno
{
    void AgregarEstadisticaEnsenanza(UPalabra palabra);

    void AgregarEstadisticaPractica(UPalabra word, bool acierto);
}
