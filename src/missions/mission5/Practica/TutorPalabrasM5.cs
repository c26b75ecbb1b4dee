/*
 * Adapts mission 5's tutor to the calls the shared word games make, forwarding each to the wrapped
 * ITutorM5 and keeping no round state of its own.
 */
using Nuvaro.Content;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission5;

/// <summary>Mission 5's tutor seen by its word games.</summary>
public sealed class TutorPalabrasM5(ITutorM5 aTutor) : TutorPalabras
{
    public const string Carpeta = "Media/Figuras/FigurasM5/";

    public ITutorM5 aTutor { get; } = aTutor;

    public override ITutorAlumno Alumno => aTutor;

    public override bool HayMas => aTutor.HayMasMiniJuegos;

    protected override string CarpetaFiguras => Carpeta;

    public override void Inicializar(Etapas etapa, Juegos juego, int cantidadJugadas, bool primeraVez = true) => aTutor.InicializarJuego(etapa, juego, cantidadJugadas, primeraVez);

    public override void Ensenanza(UPalabra palabra) => aTutor.AgregarEstadisticaEnsenanza(palabra);

    public override (UPalabra? Respuesta, UPalabra[] Opciones) Palabras()
    {
        // The answer may be null, as in the drag game, so only the options are asserted to be
        // present.
        var (respuesta, opciones) = aTutor.GenerarDatosMiniJuego();
        return (respuesta, opciones!);
    }

    public override (UPalabra Palabra, USilaba[] Silabas) Silabas()
    {
        var (palabra, silabas) = aTutor.GenerarDatosMiniJuegoPalabraSilaba();
        return (palabra!, silabas!);
    }

    /// <summary>
    /// The cast makes a word the only unit accepted here: a syllable would throw instead of being
    /// recorded.
    /// </summary>
    public override void Practica(UnidadEscritura unidad, bool acierto) => aTutor.AgregarEstadisticaPractica((UPalabra)unidad, acierto);
}
