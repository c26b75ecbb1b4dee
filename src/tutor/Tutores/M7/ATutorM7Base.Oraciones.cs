using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

public sealed partial class ATutorM7Base
{
    /// <summary>The sentences still to learn; a list never built, or run out, starts again with all of them.</summary>
    private List<UOracion> Oraciones => oracionesAAprender is { Count: > 0 } lista ? lista : oracionesAAprender = [.. repositorioUAM7.TodasOraciones];

    /// <summary>Lottery with sentences: the ones to find, shown among others; a short list starts again with all.</summary>
    public (List<UOracion> Respuestas, List<UOracion> Mostradas) GenerarDatosMiniJuegoDobleListaUOracion(int cantOpciones, int cantidadOpcionesExtra)
    {
        if (Oraciones.Count < cantidadOpcionesExtra)
        {
            oracionesAAprender = [.. repositorioUAM7.TodasOraciones];
        }

        var orden = Aleatorio.arrayAleatorio(Oraciones.Count, randomizer).Select(i => Oraciones[i]).ToList();
        var mostradas = orden.Take(cantidadOpcionesExtra).ToList();
        var respuestas = orden.Take(cantOpciones).ToList();
        Aleatorio.desordenarAleatorioLista(mostradas, randomizer);
        return (respuestas, mostradas);
    }

    public UOracion GenerarDatosMiniJuegoUOracion() => randomizer.Uno(Oraciones);

    /// <summary>A sentence and other sentences still to learn (topped up with the rest where too few are left), shuffled.</summary>
    public (UOracion Respuesta, List<UOracion> Opciones) GenerarDatosMiniJuegoUOracionOpciones(int cantOpciones)
    {
        var orden = Aleatorio.arrayAleatorio(Oraciones.Count, randomizer).Select(i => Oraciones[i]).ToList();
        var respuesta = orden[0];
        var resto = repositorioUAM7.TodasOraciones.Where(o => !orden.Contains(o));
        var opciones = orden.Concat(resto).Take(cantOpciones).ToList();
        Aleatorio.desordenarAleatorioLista(opciones, randomizer);
        return (respuesta, opciones);
    }

    /// <summary>
    /// A sentence and its written options: its own text and variants that each alter one word,
    /// most of them also running two words together.
    /// </summary>
    public (UOracion Oracion, List<string> Opciones) GenerarDatosMiniJuegoUOracionOpciones2(int cantOpciones)
    {
        var oracion = randomizer.Uno(Oraciones);
        var variantes = Erratas.Variantes(oracion, repositorioUA, randomizer);
        Aleatorio.desordenarAleatorioLista(variantes, randomizer);
        var opciones = variantes.Take(Math.Max(0, cantOpciones - 1)).ToList();
        opciones.Add(oracion.Escritura);
        Aleatorio.desordenarAleatorioLista(opciones, randomizer);
        return (oracion, opciones);
    }

    /// <summary>A sentence, one of its nouns, verbs or adjectives, and words of the other classes.</summary>
    public (UOracion Oracion, ICOUPalabra Respuesta, List<ICOUPalabra> Opciones) GenerarDatosMiniJuegoUOracionUPalabras(int cantOpciones)
    {
        var oracion = randomizer.Uno(Oraciones);
        var respuesta = randomizer.UnoDonde(oracion.UPalabras, w => Unidad(w) is not null) ?? randomizer.Uno(oracion.UPalabras);
        var opciones = new List<ICOUPalabra> { respuesta };
        Completar(opciones, cantOpciones, w => w.TipoGramaticalPalabra != respuesta.TipoGramaticalPalabra);
        Aleatorio.desordenarAleatorioLista(opciones, randomizer);
        return (oracion, respuesta, opciones);
    }
}
