using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 4, games 1 to 3: find the named syllable among four. One object serves all three games.</summary>
public sealed class ATutorM4J123(ContextoTutor contexto, Alumno alumno) : ATutorM4Base(contexto, alumno), ITutorM4
{
    private const int cantidadOpcionesSilaba = 4;

    private List<USilaba> silabasPorAprender = [];

    public override void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas)
    {
        base.InicializarJuego(etapa, juego, cantidadJugadas);
        contexto.Log("****Inicializado ETAPA: " + etapa);
        silabasPorAprender = DeEtapa(SilabasPorEtapas, etapa);
        CantidadJugadas = Math.Min(CantidadJugadas, silabasPorAprender.Count);
    }

    /// <summary>The answer, two syllables with its base letter and one more of its stage.</summary>
    public override (USilaba? Respuesta, USilaba[]? Opciones) GenerarDatosMiniJuego()
    {
        if (silabasPorAprender.Count == 0)
        {
            silabasPorAprender = DeEtapa(SilabasPorEtapas, etapaActual);
        }

        return GenerarDatosSilabaOpcionesSilabas(randomizer.Uno(silabasPorAprender), cantidadOpcionesSilaba);
    }

    public override void AgregarEstadisticaPractica(USilaba silaba, bool acierto)
    {
        AgregarEstadisticaPractica(silaba.ULetraBase!.Letra, acierto, silaba.Etapa);
        if (acierto)
        {
            silabasPorAprender.Remove(silaba);
        }
    }
}
