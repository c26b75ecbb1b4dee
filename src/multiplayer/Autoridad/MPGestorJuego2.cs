using Nuvaro.Content;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Multiplayer.Autoridad;

/// <summary>Card game 2: the board's unit is composed part by part from the cards.</summary>
public sealed class MPGestorJuego2(EntornoAutoridad entorno) : MPGestorJuego(entorno)
{
    public override Juegos Juego => Juegos.Juego2;

    /// <summary>
    /// A random deck of the pile plus half of all hands plus one, leaving out a unit with a part
    /// that sounds like, without being, one of the parts in play; a short catalogue repeats it.
    /// </summary>
    protected override List<IUnidadEscritura> GenerarPrincipalJuego()
    {
        var h = CartillasEnManos(CantidadJugadores);
        var tamano = CantidadCartillasParaJugar + h / 2 + 1;
        var mazo = new List<IUnidadEscritura>();
        var partes = new List<IUnidadEscritura>();
        foreach (var candidata in Aleatorio.arrayAleatorio(RepositorioUnidades.Count, Entorno.Generador).Select(i => RepositorioUnidades[i]))
        {
            if (mazo.Count == tamano)
                break;
            var recientes = partes.TakeLast(h).ToList();
            var suyas = candidata.UnidadesE ?? [];
            if (suyas.Any(p => recientes.Any(r => !ReferenceEquals(p, r) && p.EsSemejanteFoneticamente(r))))
                continue;
            mazo.Add(candidata);
            partes.AddRange(suyas);
        }

        for (var i = 0; mazo.Count > 0 && mazo.Count < tamano; i++)
            mazo.Add(mazo[i]);
        return mazo;
    }

    /// <summary>The parts of the deck's units from the start on, in windows of all hands' size, each shuffled.</summary>
    protected override List<IUnidadEscritura> GenerarOpcionesJuego(IReadOnlyList<IUnidadEscritura> array, int indiceInicial, int cantidadJugadores)
    {
        var partes = new List<IUnidadEscritura>();
        for (var j = indiceInicial; j < Math.Max(array.Count, indiceInicial + 1) && array.Count > 0; j++)
            partes.AddRange(Partes(array[j % array.Count]));
        var h = Math.Max(1, CartillasEnManos(cantidadJugadores));
        var opciones = new List<IUnidadEscritura>();
        var indice = 0;
        for (; indice + h < partes.Count; indice += h)
            opciones.AddRange(Barajadas(partes.GetRange(indice, h)));
        opciones.AddRange(Barajadas(partes.GetRange(indice, partes.Count - indice)));
        return opciones;
    }

    List<IUnidadEscritura> Barajadas(List<IUnidadEscritura> partes)
    {
        Aleatorio.desordenarAleatorioLista(partes, Entorno.Generador);
        return partes;
    }
}
