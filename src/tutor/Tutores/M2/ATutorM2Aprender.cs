using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>
/// Mission 2's practice games 1 to 5: a list of syllables to learn, every syllable of the stage
/// and below, from which each right answer leaves for the rest of the game.
/// </summary>
public abstract class ATutorM2Aprender(ContextoTutor contexto, Alumno alumno) : ATutorM2Base(contexto, alumno)
{
    protected List<USilaba> silabasPorAprender = [];

    /// <param name="esPrimeraVez">Not used by the practice games.</param>
    public virtual void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas, bool esPrimeraVez)
    {
        Comenzar(etapa, juego, cantidadJugadas);
        silabasPorAprender = SilabasAAprender();
    }

    public override void AgregarEstadisticaPractica(USilaba silaba, bool acierto, float tiempoRespuesta)
    {
        base.AgregarEstadisticaPractica(silaba, acierto, tiempoRespuesta);
        if (acierto)
        {
            silabasPorAprender.Remove(silaba);
        }
    }

    /// <summary>A syllable drawn from those still to learn; a list that ran out starts again.</summary>
    protected USilaba SiguienteRespuesta()
    {
        if (silabasPorAprender.Count == 0)
        {
            silabasPorAprender = SilabasAAprender();
        }

        return randomizer.Uno(silabasPorAprender);
    }
}
