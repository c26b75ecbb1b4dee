using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission5;

/// <summary>
/// What mission 5's practice games share on top of the practice skeleton: the mission's tutor
/// (always told it is a first visit), no tutor figure, and the round's word, whose statistic the
/// tutor keeps. Mission 5 has one picture set for both generations.
/// </summary>
public abstract class JuegoPracticaM5(Juegos juego) : JuegoPractica(Misiones.Mision5, juego)
{
    public const string CarpetaFiguras = "Media/Figuras/FigurasM5/";

    public ITutorM5 aTutor { get; private set; } = null!;

    /// <summary>The word the round asks for; null in the drag game, whose rounds have four.</summary>
    public UPalabra? palabraPrincipal { get; protected set; }

    protected override ITutorAlumno TutorAlumno => aTutor;

    protected override IdSonido? VozTutora => null;

    protected override bool HayMasMiniJuegos => aTutor.HayMasMiniJuegos;

    public static string Figura(UPalabra palabra) => CarpetaFiguras + palabra.NombreFuente;

    protected override void CrearTutor(int cantidadDeJugadas)
    {
        aTutor = Gestor.AgenteTutor.ObtenerATutorM5(mision, etapa, juego);
        aTutor.InicializarJuego(etapa, juego, cantidadDeJugadas, true);
    }

    protected override void RegistrarEstadistica(bool acierto)
    {
        if (palabraPrincipal is { } palabra)
            aTutor.AgregarEstadisticaPractica(palabra, acierto);
    }
}
