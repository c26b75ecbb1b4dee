using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>
/// Mission 4's final game: any syllable or word of the mission, again and again; its answers
/// feed the per-letter statistics as well as the final score.
/// </summary>
public sealed class ATutorM4JF(ContextoTutor contexto, Alumno alumno) : ATutorM4Base(contexto, alumno), ITutorM4
{
    private const int cantidadOpcionesSilabas = 3;
    private const int cantidadOpcionesPalabra = 3;

    private readonly VisitaFinal visita = new();
    private List<UPalabra> palabrasPorAprender = [];
    private List<USilaba> silabasPorAprender = [];

    public int NPracticas => visita.NPracticas;

    public int NAciertos => visita.NAciertos;

    public override bool HayMasMiniJuegos => palabrasPorAprender.Count > 0 || silabasPorAprender.Count > 0;

    public override void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas)
    {
        base.InicializarJuego(etapa, juego, cantidadJugadas);
        palabrasPorAprender = DeEtapa(PalabrasPorEtapas, Etapas.Etapa5);
        silabasPorAprender = DeEtapa(SilabasPorEtapas, Etapas.Etapa5);
        visita.Reiniciar();
    }

    /// <summary>Mini-games 1, 2 and 5: a syllable and two of its stage with its base letter.</summary>
    public (USilaba? Respuesta, USilaba[]? Opciones) GenerarDatosMJ125() =>
        silabasPorAprender.Count == 0 ? (null, null) : GenerarDatosSilabaOpcionesSilabas(randomizer.Uno(silabasPorAprender), cantidadOpcionesSilabas);

    /// <summary>Mini-game 3: a syllable and tiles to build it from its parts.</summary>
    public (USilaba? Respuesta, USilaba[]? Opciones) GenerarDatosMJ3Silabas()
    {
        if (silabasPorAprender.Count == 0)
        {
            return (null, null);
        }

        var silaba = randomizer.Uno(silabasPorAprender);
        return (silaba, GenerarDatosOpcionesDePartes(silaba.USubSilabas!));
    }

    /// <summary>A word and tiles to build it from its syllables.</summary>
    public (UPalabra? Palabra, USilaba[]? Silabas) GenerarDatosMJ3PalabraSilaba()
    {
        if (palabrasPorAprender.Count == 0)
        {
            return (null, null);
        }

        var palabra = randomizer.Uno(palabrasPorAprender);
        return (palabra, GenerarDatosOpcionesDePartes(palabra.USilabas));
    }

    /// <summary>Mini-game 4: a word and two other words of its stage, none sounding like another.</summary>
    public (UPalabra? Palabra, UPalabra[]? Opciones) GenerarDatosMJ4()
    {
        if (palabrasPorAprender.Count == 0)
        {
            return (null, null);
        }

        var palabra = randomizer.Uno(palabrasPorAprender);
        var etapa = PalabrasPorEtapas[palabra.Etapa];
        var opciones = new List<UPalabra> { palabra };
        foreach (var i in Aleatorio.arrayAleatorio(etapa.Count, randomizer))
        {
            if (opciones.Count < cantidadOpcionesPalabra && !opciones.Any(o => Homofonos.Suenan(o, etapa[i])))
            {
                opciones.Add(etapa[i]);
            }
        }

        var resultado = opciones.ToArray();
        Aleatorio.desordenarAleatorio(resultado, randomizer);
        return (palabra, resultado);
    }

    public override void AgregarEstadisticaPractica(USilaba silaba, bool acierto) => Contar(silaba.ULetraBase!.Letra, acierto, silaba.Etapa);

    public override void AgregarEstadisticaPractica(UPalabra palabra, bool acierto) => Contar(palabra.ULetraBase!.Letra, acierto, palabra.Etapa);

    public override void TerminoJuegoActual(Misiones mision, Etapas etapa, Juegos juego)
    {
        base.TerminoJuegoActual(mision, etapa, juego);
        visita.GuardarPuntaje(alumno.GetAprendizajeM4());
    }

    // Nothing leaves the lists: a unit answered right can be asked again.
    private void Contar(Letra letra, bool acierto, Etapas etapa)
    {
        AgregarEstadisticaPractica(letra, acierto, etapa);
        visita.Contar(acierto);
        if (acierto)
        {
            contexto.Log("Numero de Juego: " + visita.NAciertos);
        }
    }
}
