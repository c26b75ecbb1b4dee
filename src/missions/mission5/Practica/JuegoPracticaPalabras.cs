using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission5;

/// <summary>
/// What the practice games of missions 5 and 6 share on top of the board games' base: the
/// mission's tutor (always told it is a first visit) and its pictures in the win dialog. Games of
/// the same shape in both missions are one class, given the mission.
/// </summary>
public abstract class JuegoPracticaPalabras(Misiones mision, Juegos juego) : JuegoTutorado(mision, juego)
{
    public TutorPalabras Tutor { get; private set; } = null!;

    protected override string Figura(UPalabra palabra) => Tutor.Figura(palabra);

    protected override ITutorRonda CrearTutorRonda(int cantidadDeJugadas) => Tutor = TutorPalabras.DeJuego(Gestor, mision, etapa, juego, cantidadDeJugadas);
}
