using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// What the word games of missions 3, 5 and 6 ask of their mission's tutor, which names the same
/// rounds differently: a word among words, a word and the syllables to build it from, and the
/// statistic of the round's unit. It also knows the mission's picture folder.
/// </summary>
public abstract class TutorPalabras : ITutorRonda
{
    public abstract ITutorAlumno Alumno { get; }

    public abstract bool HayMas { get; }

    /// <summary>The picture folder (mission 3 has one per generation).</summary>
    protected abstract string CarpetaFiguras { get; }

    public string Figura(UPalabra palabra) => CarpetaFiguras + palabra.NombreFuente;

    public abstract void Inicializar(Etapas etapa, Juegos juego, int cantidadJugadas, bool primeraVez = true);

    /// <summary>The tutor of a word practice game of mission 3, 5 or 6, told how many rounds it plays (always as a first visit).</summary>
    public static TutorPalabras DeJuego(GestorJuego gestor, Misiones mision, Etapas etapa, Juegos juego, int cantidadJugadas)
    {
        var agente = gestor.AgenteTutor;
        TutorPalabras tutor = mision switch
        {
            Misiones.Mision3 => new TutorPalabrasM3(agente.ObtenerATutorM3(mision, etapa, juego), gestor.NuvaroV2),
            Misiones.Mision5 => new TutorPalabrasM5(agente.ObtenerATutorM5(mision, etapa, juego)),
            Misiones.Mision6 => new TutorPalabrasM6(agente.ObtenerATutorM6(mision, etapa, juego)),
            _ => throw new ArgumentOutOfRangeException(nameof(mision), mision, "Only missions 3, 5 and 6 play the word games."),
        };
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
