using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission4;

/// <summary>
/// What mission 4's practice games share on top of the practice skeleton: the mission's tutor,
/// no tutor figure (the presentation voice always plays), the round's answer unit with its
/// statistic, and the win voice that follows the answer's own voice.
/// </summary>
public abstract class JuegoPracticaM4(Juegos juego) : JuegoPractica(Misiones.Mision4, juego)
{
    public ITutorM4 aTutor { get; private set; } = null!;

    protected override ITutorAlumno TutorAlumno => aTutor;

    protected override IdSonido? VozTutora => null;

    protected override bool HayMasMiniJuegos => aTutor.HayMasMiniJuegos;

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

    /// <summary>Plays the answer's own clip: a syllable's, or a word's.</summary>
    protected void ReproducirRespuesta()
    {
        if (Respuesta is UPalabra palabra)
            palabra.ReproducirPalabra(this);
        else
            ((USilaba)Respuesta).ReproducirSilaba(this);
    }

    protected override void ModalGanaVozAlMostrar() => StartRoutine(ModalGanaAlmostrar(), nameof(ModalGanaAlmostrar));

    /// <summary>The answer's voice to its end, then the win voice of the generation.</summary>
    IEnumerable<Wait> ModalGanaAlmostrar()
    {
        ReproducirRespuesta();
        yield return Wait.Until(() => !Respuesta.EstaReproduciendoSonido);
        VozGana();
    }
}
