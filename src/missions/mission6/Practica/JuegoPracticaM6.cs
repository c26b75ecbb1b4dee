using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission6;

/// <summary>
/// What mission 6's practice games share on top of the practice skeleton: the mission's tutor
/// (always told it is a first visit), no tutor figure, and the round's answer, whose syllable or
/// word statistic the tutor keeps and whose own voice comes before the win voice.
/// </summary>
public abstract class JuegoPracticaM6(Juegos juego) : JuegoPractica(Misiones.Mision6, juego)
{
    public ITutorM6 aTutor { get; private set; } = null!;

    protected override ITutorAlumno TutorAlumno => aTutor;

    protected override IdSonido? VozTutora => null;

    protected override bool HayMasMiniJuegos => aTutor.HayMasMiniJuegos;

    /// <summary>The unit the round asks for: a syllable in games 1 and 2, a word in games 3 to 5.</summary>
    protected abstract UnidadEscritura Respuesta { get; }

    protected override void CrearTutor(int cantidadDeJugadas)
    {
        aTutor = Gestor.AgenteTutor.ObtenerATutorM6(mision, etapa, juego);
        aTutor.InicializarJuego(etapa, juego, cantidadDeJugadas, true);
    }

    protected override void RegistrarEstadistica(bool acierto)
    {
        if (Respuesta is UPalabra palabra)
            aTutor.AgregarEstadisticaPracticaPalabra(palabra, acierto);
        else
            aTutor.AgregarEstadisticaPracticaSilaba((USilaba)Respuesta, acierto);
    }
}
