using Nuvaro.Content;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Multiplayer.Autoridad;

/// <summary>Card game 1: each card must match the board's whole unit.</summary>
public sealed class MPGestorJuego1(EntornoAutoridad entorno) : MPGestorJuego(entorno)
{
    public override Juegos Juego => Juegos.Juego1;

    /// <summary>
    /// A random deck of the pile plus every hand plus one; mission 2 leaves out syllables that
    /// sound like one already taken, so its deck can come out shorter.
    /// </summary>
    protected override List<IUnidadEscritura> GenerarPrincipalJuego()
    {
        var tamano = CantidadCartillasParaJugar + CartillasEnManos(CantidadJugadores) + 1;
        var orden = Aleatorio.arrayAleatorio(RepositorioUnidades.Count, Entorno.Generador);
        var mazo = new List<IUnidadEscritura>();
        foreach (var candidata in orden.Select(i => RepositorioUnidades[i]))
        {
            if (mazo.Count == tamano)
                break;
            if (Mision != Misiones.Mision2 || !mazo.Any(candidata.EsSemejanteFoneticamente))
                mazo.Add(candidata);
        }

        return mazo;
    }

    /// <summary>
    /// Windows of all hands' size over the deck (taken modulo its length), each shuffled, so the
    /// next main units are always in somebody's hand; then two cards a player, in order.
    /// </summary>
    protected override List<IUnidadEscritura> GenerarOpcionesJuego(IReadOnlyList<IUnidadEscritura> array, int indiceInicial, int cantidadJugadores)
    {
        var opciones = new List<IUnidadEscritura>();
        if (array.Count == 0)
            return opciones;
        var h = Math.Max(1, CartillasEnManos(cantidadJugadores));
        var ultimo = CantidadCartillasParaJugar + h - 1;
        var inicio = indiceInicial;
        for (; inicio + h < ultimo; inicio += h)
            opciones.AddRange(Ventana(array, inicio, inicio + h));
        opciones.AddRange(Ventana(array, inicio, ultimo));
        for (var k = 0; k < 2 * cantidadJugadores; k++)
            opciones.Add(array[(ultimo + k) % array.Count]);
        return opciones;
    }

    List<IUnidadEscritura> Ventana(IReadOnlyList<IUnidadEscritura> array, int desde, int hasta)
    {
        var ventana = Enumerable.Range(desde, Math.Max(0, hasta - desde)).Select(j => array[j % array.Count]).ToList();
        Aleatorio.desordenarAleatorioLista(ventana, Entorno.Generador);
        return ventana;
    }
}
