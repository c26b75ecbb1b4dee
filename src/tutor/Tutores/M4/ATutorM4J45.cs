/*
 * Draws a random syllable or word still to be learned and adds tiles for its parts.
 * InicializarJuego fills the list for the game played, a right answer removes the unit from it,
 * and an empty list is refilled from the current stage, so rounds can outnumber units.
 */
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 4, game 4 (build the syllable from its parts) or game 5 (build the word from its syllables); one object a game.</summary>
public sealed class ATutorM4J45(ContextoTutor contexto, Alumno alumno) : ATutorM4Base(contexto, alumno), ITutorM4
{
    private List<USilaba> silabasPorAprender = [];
    private List<UPalabra> palabrasPorAprender = [];

    public override void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas)
    {
        base.InicializarJuego(etapa, juego, cantidadJugadas);
        contexto.Log("****Inicializado ETAPA: " + etapa);
        if (juego == Juegos.Juego5)
        {
            palabrasPorAprender = DeEtapa(PalabrasPorEtapas, etapa);
        }
        else
        {
            silabasPorAprender = DeEtapa(SilabasPorEtapas, etapa);
        }
    }

    public override (USilaba? Respuesta, USilaba[]? Opciones) GenerarDatosMiniJuego()
    {
        // With three syllables, three right answers empty the list and the fourth round starts
        // again from all three.
        if (silabasPorAprender.Count == 0)
        {
            silabasPorAprender = DeEtapa(SilabasPorEtapas, etapaActual);
        }

        var silaba = randomizer.Uno(silabasPorAprender);
        return (silaba, GenerarDatosOpcionesDePartes(silaba.USubSilabas!));
    }

    public override (UPalabra? Palabra, USilaba[]? Silabas) GenerarDatosMiniJuegoPalabraSilaba()
    {
        if (palabrasPorAprender.Count == 0)
        {
            palabrasPorAprender = DeEtapa(PalabrasPorEtapas, etapaActual);
        }

        var palabra = randomizer.Uno(palabrasPorAprender);
        return (palabra, GenerarDatosOpcionesDePartes(palabra.USilabas));
    }

    public override void AgregarEstadisticaPractica(USilaba silaba, bool acierto)
    {
        AgregarEstadisticaPractica(silaba.ULetraBase!.Letra, acierto, silaba.Etapa);
        // A wrong answer leaves the syllable in the list, so it can be drawn again.
        if (acierto)
        {
            silabasPorAprender.Remove(silaba);
        }
    }

    public override void AgregarEstadisticaPractica(UPalabra palabra, bool acierto)
    {
        // Booked under the word's own stage, not the current one, because review stage 4 mixes
        // words of stages 1 to 3.
        AgregarEstadisticaPractica(palabra.ULetraBase!.Letra, acierto, palabra.Etapa);
        if (acierto)
        {
            palabrasPorAprender.Remove(palabra);
        }
    }
}
