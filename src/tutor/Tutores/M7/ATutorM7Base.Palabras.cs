using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

public sealed partial class ATutorM7Base
{
    /// <summary>The game's words still to learn; a list never built, or run out, starts again from the game's source.</summary>
    private List<ICOUPalabra> Palabras => palabrasAAprender is { Count: > 0 } lista ? lista : palabrasAAprender = fuentePalabras();

    /// <summary>
    /// The recharge game's words. Stage 1 gives, type by type, a share of common and proper nouns
    /// (the count of words follows from the shares, not from the game's count); other stages that
    /// many words still to learn, in a random order.
    /// </summary>
    public List<ICOUPalabra> GenerarDatosMiniJuegoIComponente()
    {
        if (etapaActual != Etapas.Etapa1)
        {
            return Tomar(CantidadJugadas);
        }

        var comunes = (int)MathF.Round(PorcentajeSustantivosComunesRecarga * CantidadJugadas * 0.25f, MidpointRounding.ToEven);
        var propios = (int)MathF.Round(PorcentajeSustantivosPropiosRecarga * CantidadJugadas / 3, MidpointRounding.ToEven);
        var resultado = new List<ICOUPalabra>();
        foreach (var lista in DiccionarioTiposSustantivos.Values.Where(l => l.Count > 0))
        {
            var k = lista[0].TipoGramaticalSustantivo!.ClaseDeSustantivo == TipoGramaticalSustantivo.ClaseDSustantivo.Propio ? propios : comunes;
            resultado.AddRange(Aleatorio.arrayAleatorio(lista.Count, randomizer).Take(k).Select(i => lista[i]));
        }

        return resultado;
    }

    /// <summary>A noun still to learn and the noun types of its class (the tutor's own lists, the same object every time).</summary>
    public (USustantivo Sustantivo, IReadOnlyList<TipoGramaticalSustantivo> Tipos) GenerarDatosMiniJuegoE1J1()
    {
        var sustantivo = randomizer.UnoDonde(Palabras.OfType<USustantivo>(), s => s.TipoGramaticalSustantivo is not null)
            ?? randomizer.UnoDonde(repositorioUAM7.PalabrasPorEtapas[Etapas.Etapa1].OfType<USustantivo>(), s => s.TipoGramaticalSustantivo is not null)!;
        var propio = sustantivo.TipoGramaticalSustantivo!.ClaseDeSustantivo == TipoGramaticalSustantivo.ClaseDSustantivo.Propio;
        return (sustantivo, propio ? listaTipoGramaticaSustantivoPropios : listaTipoGramaticaSustantivoComunes);
    }

    /// <summary>A word still to learn and other words of its class, shuffled.</summary>
    public (ICOUPalabra Respuesta, List<ICOUPalabra> Opciones) GenerarDatosMiniJuegoIComponenteListaIComponente(int cantOpciones)
    {
        var respuesta = randomizer.Uno(Palabras);
        var opciones = new List<ICOUPalabra> { respuesta };
        Completar(opciones, cantOpciones, w => w.TipoGramaticalPalabra == respuesta.TipoGramaticalPalabra);
        Aleatorio.desordenarAleatorioLista(opciones, randomizer);
        return (respuesta, opciones);
    }

    /// <summary>Words still to learn, in a random order; nothing leaves the list.</summary>
    public List<ICOUPalabra> GenerarDatosMiniJuegoListaIComponente(int cantOpciones) => Tomar(cantOpciones);

    /// <summary>
    /// Lottery: the first words of the shuffled list to find, shown among the next ones. A list
    /// too short for the board is topped up with the stage's other words, in a random order.
    /// </summary>
    public (List<ICOUPalabra> Respuestas, List<ICOUPalabra> Mostradas) GenerarDatosMiniJuegoDobleListaIComponente(int cantOpciones, int cantidadOpcionesExtra)
    {
        var palabras = Palabras;
        Aleatorio.desordenarAleatorioLista(palabras, randomizer);
        if (palabras.Count < cantidadOpcionesExtra)
        {
            var etapa = repositorioUAM7.PalabrasPorEtapas.TryGetValue(etapaActual, out var l) && l.Count > 0 ? l : repositorioUAM7.TodasPalabras;
            palabras.AddRange(Aleatorio.arrayAleatorio(etapa.Count, randomizer).Select(i => etapa[i]).Where(w => !palabras.Contains(w)));
        }

        var mostradas = palabras.Take(cantidadOpcionesExtra).ToList();
        var respuestas = mostradas.Take(cantOpciones).ToList();
        Aleatorio.desordenarAleatorioLista(mostradas, randomizer);
        return (respuestas, mostradas);
    }

    /// <summary>Words still to learn in a random order; where too few are left, other words of the game's source follow them.</summary>
    private List<ICOUPalabra> Tomar(int cantidad)
    {
        var palabras = Palabras;
        var elegidas = Aleatorio.arrayAleatorio(palabras.Count, randomizer).Take(cantidad).Select(i => palabras[i]).ToList();
        if (elegidas.Count < cantidad)
        {
            var otras = fuentePalabras().Where(w => !elegidas.Contains(w)).ToList();
            elegidas.AddRange(Aleatorio.arrayAleatorio(otras.Count, randomizer).Take(cantidad - elegidas.Count).Select(i => otras[i]));
        }

        return elegidas;
    }

    /// <summary>Fills the options from a random walk over every mission word that fits, none sounding like another.</summary>
    private void Completar(List<ICOUPalabra> opciones, int cantidad, Func<ICOUPalabra, bool> admisible)
    {
        var todas = repositorioUAM7.TodasPalabras;
        foreach (var i in Aleatorio.arrayAleatorio(todas.Count, randomizer))
        {
            var palabra = todas[i];
            if (opciones.Count < cantidad && admisible(palabra) && !opciones.Any(o => SuenaIgual(o, palabra)))
            {
                opciones.Add(palabra);
            }
        }
    }

    private static bool SuenaIgual(ICOUPalabra a, ICOUPalabra b) =>
        a == b || (a is UnidadEscritura x && b is UnidadEscritura y && Homofonos.Suenan(x, y));
}
