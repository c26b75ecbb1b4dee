using Nuvaro.Content;
using Nuvaro.Framework.Utilities;
using static Nuvaro.Tutor.PreguntaEvaluacion;

namespace Nuvaro.Tutor;

// Developer aids: each writes to the log a candidate table for one group, in the bank's own row
// form, with three random distractors for every answer of the group. The game never calls them.
public static partial class CargaPreguntasEvaluacion
{
    /// <summary>Group 0: other letters of mission 1.</summary>
    public static void GenerarM1(RepositorioUA repositorio, Random generador, Action<string> log) =>
        Generar(repositorio, MisionEtapaPreguntas.M1Sonidos, generador, log, (respuesta, u) => u != respuesta, repositorio.RepositorioUAM1.M1TodasLetras);

    /// <summary>Group 1: mission-2 syllables with the answer's consonant or its vowel.</summary>
    public static void GenerarM2(RepositorioUA repositorio, Random generador, Action<string> log) =>
        Generar(
            repositorio,
            MisionEtapaPreguntas.M2SilabasDirectas,
            generador,
            log,
            (respuesta, u) => u != respuesta && u is USilaba s && respuesta is USilaba r && (s.ULetraBase == r.ULetraBase || s.ULetraVocal == r.ULetraVocal),
            repositorio.RepositorioUAM2.TodasSilabas);

    /// <summary>Group 6: mission-5 words with the answer's base letter.</summary>
    public static void GenerarM3(RepositorioUA repositorio, Random generador, Action<string> log) =>
        Generar(repositorio, MisionEtapaPreguntas.M5Palabras3Silabas, generador, log, ConLaMismaBase, repositorio.RepositorioUAM5.TodasPalabras);

    /// <summary>Group 7: mission-6 words, or for a syllable answer mission-6 syllables, with the answer's base letter.</summary>
    public static void GenerarM4(RepositorioUA repositorio, Random generador, Action<string> log)
    {
        var m6 = repositorio.RepositorioUAM6;
        var candidatas = m6.TodasPalabras.Cast<IUnidadEscritura>().Concat(m6.SilabasPorEtapas.Values.SelectMany(s => s));
        Generar(repositorio, MisionEtapaPreguntas.M6Trabadas, generador, log, (r, u) => u.GetType() == r.GetType() && ConLaMismaBase(r, u), candidatas);
    }

    private static bool ConLaMismaBase(IUnidadEscritura respuesta, IUnidadEscritura u) =>
        u != respuesta && Base(u) is { } letra && letra == Base(respuesta);

    private static ULetra? Base(IUnidadEscritura unidad) => unidad switch
    {
        UPalabra p => p.ULetraBase,
        USilaba s => s.ULetraBase,
        _ => null,
    };

    private static void Generar(
        RepositorioUA repositorio,
        MisionEtapaPreguntas grupo,
        Random generador,
        Action<string> log,
        Func<IUnidadEscritura, IUnidadEscritura, bool> sirve,
        IEnumerable<IUnidadEscritura> candidatas)
    {
        foreach (var respuesta in CargarDatos(repositorio)[(int)grupo].Select(p => p.UERespuesta!))
        {
            var distractores = candidatas.Where(u => sirve(respuesta, u)).Distinct().ToList();
            Aleatorio.desordenarAleatorioLista(distractores, generador);
            var nombre = NombreClave(respuesta);
            log(string.Join(',', [nombre, nombre, .. distractores.Take(3).Select(NombreClave)]));
        }
    }

    private static string NombreClave(IUnidadEscritura unidad) => unidad switch
    {
        ULetra l => l.Letra.ToString(),
        USilaba s => s.Silaba.ToString(),
        UPalabra p => p.Palabra.ToString(),
        _ => throw new ArgumentException($"The bank holds letters, syllables and words, not {unidad.GetType().Name}.", nameof(unidad)),
    };
}
