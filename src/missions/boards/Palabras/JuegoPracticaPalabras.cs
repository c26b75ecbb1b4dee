using Nuvaro.Content;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// What the word practice games of missions 3, 5 and 6 share on top of the board games' base: the
/// mission's tutor (always told it is a first visit) and its pictures in the win dialog. Games of
/// the same shape in several missions are one class, given the mission.
/// </summary>
public abstract class JuegoPracticaPalabras(Misiones mision, Juegos juego) : JuegoTutorado(mision, juego)
{
    public TutorPalabras Tutor { get; private set; } = null!;

    protected override string Figura(UPalabra palabra) => Tutor.Figura(palabra);

    protected override ITutorRonda CrearTutorRonda(int cantidadDeJugadas) => Tutor = TutorPalabras.DeJuego(Gestor, mision, etapa, juego, cantidadDeJugadas);
}
