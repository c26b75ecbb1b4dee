using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission4;

/// <summary>Mission 4's tutor seen by its board games: the statistic of a syllable or of a word.</summary>
public sealed class TutorRondaM4(ITutorM4 aTutor) : Boards.ITutorRonda
{
    public ITutorM4 aTutor { get; } = aTutor;

    public ITutorAlumno Alumno => aTutor;

    public bool HayMas => aTutor.HayMasMiniJuegos;

    /// <summary>The tutor of a game of the stage, told how many rounds it plays.</summary>
    public static TutorRondaM4 Crear(GestorJuego gestor, Etapas etapa, Juegos juego, int cantidadDeJugadas)
    {
        var tutor = gestor.AgenteTutor.ObtenerATutorM4(Misiones.Mision4, etapa, juego);
        tutor.InicializarJuego(etapa, juego, cantidadDeJugadas);
        return new(tutor);
    }

    public void Practica(UnidadEscritura unidad, bool acierto)
    {
        if (unidad is UPalabra palabra)
            aTutor.AgregarEstadisticaPractica(palabra, acierto);
        else
            aTutor.AgregarEstadisticaPractica((USilaba)unidad, acierto);
    }
}
