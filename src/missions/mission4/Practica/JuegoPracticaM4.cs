using Nuvaro.Content;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission4;

/// <summary>
/// What mission 4's practice games share on top of the practice skeleton: the mission's tutor,
/// no tutor figure (the presentation voice always plays), the round's answer unit with its
/// statistic; the win dialog says it before the win voice.
/// </summary>
public abstract class JuegoPracticaM4(Juegos juego) : JuegoPractica(Misiones.Mision4, juego)
{
    public ITutorM4 aTutor { get; private set; } = null!;

    protected override ITutorAlumno TutorAlumno => aTutor;

    protected override IdSonido? VozTutora => null;

    protected override bool HayMasMiniJuegos => aTutor.HayMasMiniJuegos;

    protected override UnidadEscritura? UnidadGanadora => Respuesta;

    /// <summary>The unit the round asks for: a syllable, or a word in game 5.</summary>
    protected abstract UnidadEscritura Respuesta { get; }

    protected override void CrearTutor(int cantidadDeJugadas)
    {
        aTutor = Gestor.AgenteTutor.ObtenerATutorM4(mision, etapa, juego);
        aTutor.InicializarJuego(etapa, juego, cantidadDeJugadas);
    }

    protected override void RegistrarEstadistica(bool acierto)
    {
        if (Respuesta is UPalabra palabra)
            aTutor.AgregarEstadisticaPractica(palabra, acierto);
        else
            aTutor.AgregarEstadisticaPractica((USilaba)Respuesta, acierto);
    }
}
