/*
 * Deals listening rounds in which one pictured word is the answer and the others are distractors
 * that do not sound like it or like each other. Inicializar fixes the number of options and the
 * consonant preference, and Palabras fills the options in three widening passes: preferred stage
 * words, other stage words, then the whole mission.
 */
using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>
/// Games 1 to 3: find the named word among pictured words of the stage. Game 1 offers five,
/// games 2 and 3 four; game 2 prefers words of the answer's base consonant.
/// </summary>
internal sealed class EleccionPalabras : JuegoPalabras
{
    private int cantidadOpcionesPalabra = 5;
    private bool opcionesPorConsonanteBase;

    internal override bool HayMas
    {
        get
        {
            // Only the round count ends the game; an empty word list does not, since
            // SiguientePalabra refills it.
            Tutor.LogRonda();
            return Tutor.Jugadas < Tutor.CantidadJugadas;
        }
    }

    internal override void Inicializar(Juegos juego, int cantidadJugadas, bool esPrimeraVez)
    {
        Tutor.Log("INICIALIZANDO JUEGO  ");
        (cantidadOpcionesPalabra, opcionesPorConsonanteBase) = juego switch
        {
            Juegos.Juego1 => (5, false),
            Juegos.Juego2 => (4, true),
            Juegos.Juego3 or Juegos.Juego4 => (4, false),
            _ => (cantidadOpcionesPalabra, opcionesPorConsonanteBase),
        };
        base.Inicializar(juego, cantidadJugadas, esPrimeraVez);
    }

    internal override (UPalabra?, UPalabra[]?) Palabras()
    {
        var respuesta = SiguientePalabra();
        var opciones = new List<UPalabra> { respuesta };
        // Works on a copy, as the shuffle and removals would otherwise alter the stage's own list.
        var candidatos = PalabrasEtapa.ToList();
        Aleatorio.desordenarAleatorio(candidatos, Generador);
        candidatos.RemoveAll(c => !c.TieneFigura);

        // From the end of the shuffled list; under the preference a word of another consonant waits for the fill below.
        for (var i = candidatos.Count - 1; i >= 0 && opciones.Count < cantidadOpcionesPalabra; i--)
        {
            var candidato = candidatos[i];
            // Also drops the answer itself, and "caza" when "casa" is already offered. Going
            // backwards keeps RemoveAt from shifting words not yet visited.
            if (opciones.Any(o => Homofonos.Suenan(o, candidato)))
            {
                candidatos.RemoveAt(i);
            }
            else if (!opcionesPorConsonanteBase || candidato.ULetraBase == respuesta.ULetraBase)
            {
                opciones.Add(candidato);
                candidatos.RemoveAt(i);
            }
        }

        // Has work only under the preference. The count is read again for each candidate, so
        // adding stops at the limit.
        foreach (var candidato in candidatos.Where(c => opciones.Count < cantidadOpcionesPalabra))
        {
            if (!opciones.Any(o => Homofonos.Suenan(o, candidato)))
            {
                opciones.Add(candidato);
            }
        }

        // UnoDonde gives null when nothing fits, so the loop throws instead of running forever.
        while (opciones.Count < cantidadOpcionesPalabra)
        {
            opciones.Add(Generador.UnoDonde(Tutor.Vista.TodasPalabras, p => p.TieneFigura && !opciones.Any(o => Homofonos.Suenan(o, p)))
                ?? throw new InvalidOperationException("Too few pictured words to offer beside " + respuesta.Escritura + "."));
        }

        var resultado = opciones.ToArray();
        Aleatorio.desordenarAleatorio(resultado, Generador);
        return (respuesta, resultado);
    }

    private protected override List<UPalabra> Fuente() => [.. PalabrasEtapa.Where(p => p.TieneFigura)];
}
