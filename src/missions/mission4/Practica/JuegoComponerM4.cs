using Nuvaro.Content;
using Nuvaro.Missions.Boards;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission4;

/// <summary>
/// Games 4 and 5, twins on the composer game with mission 4's tutor: a lost round's loss is shown
/// on the box once more, so it shows four losses while the record loses one.
/// </summary>
public abstract class JuegoComponerM4(Juegos juego) : JuegoComponer(Misiones.Mision4, juego)
{
    TutorRondaM4 tutor = null!;

    public ITutorM4 aTutor => tutor.aTutor;

    protected abstract override UnidadEscritura Respuesta { get; }

    protected override bool MostrarPerdidaDeRonda => true;

    protected override ITutorRonda CrearTutorRonda(int cantidadDeJugadas) => tutor = TutorRondaM4.Crear(Gestor, etapa, juego, cantidadDeJugadas);
}
