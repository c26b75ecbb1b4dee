using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Missions.Mission6;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission5;

/// <summary>
/// What the word games of missions 5 and 6 ask of their mission's tutor, which names the same
/// rounds differently: a word among words, a word and the syllables to build it from, and the
/// statistic of the round's unit. It also knows the mission's picture folder.
/// </summary>
public abstract class TutorPalabras : Boards.ITutorRonda
{
    public abstract ITutorAlumno Alumno { get; }

    public abstract bool HayMas { get; }

    /// <summary>The picture folder, the same in both generations.</summary>
    protected abstract string CarpetaFiguras { get; }

    public string Figura(UPalabra palabra) => CarpetaFiguras + palabra.NombreFuente;

    public abstract void Inicializar(Etapas etapa, Juegos juego, int cantidadJugadas, bool primeraVez = true);

    /// <summary>The tutor of a practice game of mission 5 or 6, told how many rounds it plays (always as a first visit).</summary>
    public static TutorPalabras DeJuego(GestorJuego gestor, Misiones mision, Etapas etapa, Juegos juego, int cantidadJugadas)
    {
        TutorPalabras tutor = mision == Misiones.Mision5
            ? new TutorPalabrasM5(gestor.AgenteTutor.ObtenerATutorM5(mision, etapa, juego))
            : new TutorPalabrasM6(gestor.AgenteTutor.ObtenerATutorM6(mision, etapa, juego));
        tutor.Inicializar(etapa, juego, cantidadJugadas);
        return tutor;
    }

    /// <summary>Records that a recharge taught <paramref name="palabra"/>.</summary>
    public abstract void Ensenanza(UPalabra palabra);

    /// <summary>The answer and its options (the drag game: no answer and four words).</summary>
    public abstract (UPalabra? Respuesta, UPalabra[] Opciones) Palabras();

    public abstract (UPalabra Palabra, USilaba[] Silabas) Silabas();

    public abstract void Practica(UnidadEscritura unidad, bool acierto);
}
