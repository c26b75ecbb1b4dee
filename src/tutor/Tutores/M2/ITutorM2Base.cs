using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>What a mission-2 game asks of its tutor about the learner.</summary>
public interface ITutorM2Base
{
    int AlumnoMonedas { get; set; }

    /// <summary>Values above 100 are stored as 100.</summary>
    int AlumnoEnergia { get; set; }

    string? AlumnoAvatarID { get; set; }

    bool AlumnoEsPrimeraVezJuego();

    bool AlumnoEsPrimeraRecarga(Etapas etapa);

    void AgregarEstadisticaEnsenanza(USilaba silaba);

    /// <param name="tiempoRespuesta">Accepted and not used.</param>
    void AgregarEstadisticaPractica(USilaba silaba, bool acierto, float tiempoRespuesta);

    void TerminoJuegoActual(Misiones mision, Etapas etapa, Juegos juego);
}
