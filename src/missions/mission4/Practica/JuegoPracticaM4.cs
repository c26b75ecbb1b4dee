using Nuvaro.Content;
using Nuvaro.Missions.Boards;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission4;

/// <summary>
/// What mission 4's practice games share on top of the board games' base: the mission's tutor;
/// the win dialog says the round's unit, with no picture, before the win voice.
/// </summary>
public abstract class JuegoPracticaM4(Juegos juego) : JuegoTutorado(Misiones.Mision4, juego)
{
    TutorRondaM4 tutor = null!;

    public ITutorM4 aTutor => tutor.aTutor;

    /// <summary>The unit the round asks for: a syllable, or a word in game 5.</summary>
    protected abstract override UnidadEscritura Respuesta { get; }

    protected override ITutorRonda CrearTutorRonda(int cantidadDeJugadas) => tutor = TutorRondaM4.Crear(Gestor, etapa, juego, cantidadDeJugadas);
}
