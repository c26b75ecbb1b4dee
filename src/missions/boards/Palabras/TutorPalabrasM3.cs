using Nuvaro.Content;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Boards;

/// <summary>Mission 3's tutor seen by the word mini-games: its pictures by generation, and a response time of 1 with each answer.</summary>
public sealed class TutorPalabrasM3(ITutorM3 aTutor, bool nuvaroV2) : TutorPalabrasComunes(aTutor)
{
    public ITutorM3 aTutor { get; } = aTutor;

    public override ITutorAlumno Alumno => aTutor;

    protected override string CarpetaFiguras => FiguraPalabra.CarpetaM3(nuvaroV2);

    public override void Ensenanza(UPalabra palabra) => aTutor.AgregarEstadisticaEnsenanza(palabra);

    public override void Practica(UnidadEscritura unidad, bool acierto) => aTutor.AgregarEstadisticaPractica((UPalabra)unidad, acierto, 1);
}
