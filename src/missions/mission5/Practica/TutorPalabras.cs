using Nuvaro.Content;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission5;

/// <summary>
/// What the word games of missions 5 and 6 ask of their mission's tutor, which names the same
/// rounds differently: a word among words, a word and the syllables to build it from, and the
/// statistic of the round's unit. It also knows the mission's picture folder.
/// </summary>
public abstract class TutorPalabras
{
    public abstract ITutorAlumno Alumno { get; }

    public abstract bool HayMas { get; }

    /// <summary>The picture folder, the same in both generations.</summary>
    protected abstract string CarpetaFiguras { get; }

    public string Figura(UPalabra palabra) => CarpetaFiguras + palabra.NombreFuente;

    public abstract void Inicializar(Etapas etapa, Juegos juego, int cantidadJugadas, bool primeraVez = true);

    /// <summary>Records that a recharge taught <paramref name="palabra"/>.</summary>
    public abstract void Ensenanza(UPalabra palabra);

    /// <summary>The answer and its options (the drag game: no answer and four words).</summary>
    public abstract (UPalabra? Respuesta, UPalabra[] Opciones) Palabras();

    public abstract (UPalabra Palabra, USilaba[] Silabas) Silabas();

    public abstract void Practica(UnidadEscritura unidad, bool acierto);
}
