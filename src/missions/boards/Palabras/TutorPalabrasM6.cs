/*
 * Serves three kinds of round from one tutor: a word among words, a word with syllables, and a
 * syllable with its options. The last is reached only through this type, since the base class does
 * not declare it. Practica then picks the statistic by the runtime type of the unit played.
 */
using Nuvaro.Content;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Boards;

/// <summary>Mission 6's tutor seen by its games: syllable rounds besides the word rounds, each unit with its own statistic.</summary>
public sealed class TutorPalabrasM6(ITutorM6 aTutor) : TutorPalabras
{
    public const string Carpeta = "Media/Figuras/FigurasM6/";

    public ITutorM6 aTutor { get; } = aTutor;

    public override ITutorAlumno Alumno => aTutor;

    public override bool HayMas => aTutor.HayMasMiniJuegos;

    protected override string CarpetaFiguras => Carpeta;

    public override void Inicializar(Etapas etapa, Juegos juego, int cantidadJugadas, bool primeraVez = true) => aTutor.InicializarJuego(etapa, juego, cantidadJugadas, primeraVez);

    public override void Ensenanza(UPalabra palabra) => aTutor.AgregarEstadisticaEnsenanza(palabra);

    public override (UPalabra? Respuesta, UPalabra[] Opciones) Palabras()
    {
        var (respuesta, opciones) = aTutor.GenerarDatosMiniJuegoPalabra();
        return (respuesta, opciones!);
    }

    public override (UPalabra Palabra, USilaba[] Silabas) Silabas()
    {
        var (palabra, silabas) = aTutor.GenerarDatosMiniJuegoPalabraSilaba();
        return (palabra!, silabas!);
    }

    public (USilaba Silaba, USilaba[] Opciones) SilabaConOpciones()
    {
        var (silaba, opciones) = aTutor.GenerarDatosMiniJuegoSilaba();
        return (silaba!, opciones!);
    }

    public override void Practica(UnidadEscritura unidad, bool acierto)
    {
        // In a mini-game, Respuesta prefers the syllable when one is set, so such a round is
        // counted here even if it also carries a word. Anything else must be a UPalabra, or the
        // cast below throws.
        if (unidad is USilaba silaba)
            aTutor.AgregarEstadisticaPracticaSilaba(silaba, acierto);
        else
            aTutor.AgregarEstadisticaPracticaPalabra((UPalabra)unidad, acierto);
    }
}
