using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 2, games 1 to 3: find the named syllable among five. One object serves all three games.</summary>
public sealed class ATutorM2J123(ContextoTutor contexto, Alumno alumno) : ATutorM2Aprender(contexto, alumno), ITutorM2
{
    private const int Opciones = 5;

    /// <summary>
    /// A syllable to learn, its sister syllables of the same consonant and, where these are too
    /// few (que, qui), syllables of its stage unlike every option already chosen; shuffled.
    /// </summary>
    public (USilaba? Respuesta, USilaba[]? Opciones) GenerarDatosMiniJuego()
    {
        var respuesta = SiguienteRespuesta();
        var etapa = repositorioUAM2.SilabasPorEtapas[respuesta.Etapa];
        var opciones = new List<USilaba> { respuesta };
        opciones.AddRange(etapa.Where(s => s != respuesta && s.ULetraBase == respuesta.ULetraBase).Take(Opciones - 1));
        foreach (var i in Aleatorio.arrayAleatorio(etapa.Count, randomizer))
        {
            if (opciones.Count == Opciones)
            {
                break;
            }

            if (!opciones.Any(o => o.EsSemejante(etapa[i])))
            {
                opciones.Add(etapa[i]);
            }
        }

        // A stage too small for dissimilar options widens to every syllable of the mission.
        while (opciones.Count < Opciones)
        {
            opciones.Add(randomizer.UnoDonde(repositorioUAM2.TodasSilabas, s => !opciones.Any(o => o.EsSemejante(s)))
                ?? throw new InvalidOperationException("Too few syllables unlike " + respuesta.Escritura + "."));
        }

        var resultado = opciones.ToArray();
        Aleatorio.desordenarAleatorio(resultado, randomizer);
        return (respuesta, resultado);
    }
}
