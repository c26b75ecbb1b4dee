/*
 * Adapts mission 5's tutor to the word games, taking its rounds from the base class and recording
 * each statistic against a word.
 */
using Nuvaro.Content;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Boards;

/// <summary>Mission 5's tutor seen by its word games.</summary>
public sealed class TutorPalabrasM5(ITutorM5 aTutor) : TutorPalabrasComunes(aTutor)
{
    /// <summary>
    /// Figura appends the word's NombreFuente directly, so the closing slash is needed.
    /// </summary>
    public const string Carpeta = "Media/Figuras/FigurasM5/";

    public ITutorM5 aTutor { get; } = aTutor;

    public override ITutorAlumno Alumno => aTutor;

    protected override string CarpetaFiguras => Carpeta;

    public override void Ensenanza(UPalabra palabra) => aTutor.AgregarEstadisticaEnsenanza(palabra);

    /// <summary>
    /// A unit that is not a UPalabra makes this cast throw.
    /// </summary>
    public override void Practica(UnidadEscritura unidad, bool acierto) => aTutor.AgregarEstadisticaPractica((UPalabra)unidad, acierto);
}
