using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>What every mission's game asks of its tutor about the learner, whatever the mission's units.</summary>
public interface ITutorAlumno
{
    int AlumnoMonedas { get; set; }

    /// <summary>Each mission bounds the stored value in its own way.</summary>
    int AlumnoEnergia { get; set; }

    string? AlumnoAvatarID { get; set; }

    /// <summary>The current game is the learner's newest and has not been played yet.</summary>
    bool AlumnoEsPrimeraVezJuego();

    bool AlumnoEsPrimeraRecarga(Etapas etapa);

    /// <summary>The named game was won: when it is the learner's newest game, the next one opens.</summary>
    void TerminoJuegoActual(Misiones mision, Etapas etapa, Juegos juego);
}
