using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Game 4: four pictured words of the stage a round; every word matched counts a round.</summary>
internal sealed class FigurasPalabras : JuegoPalabras
{
    private const int cantidadOpciones = 4;

    internal override bool HayMas
    {
        get
        {
            Tutor.LogRonda();
            return Tutor.Jugadas < Tutor.CantidadJugadas && palabrasPorAprender.Count >= cantidadOpciones;
        }
    }

    internal override void Inicializar(Juegos juego, int cantidadJugadas, bool esPrimeraVez)
    {
        Tutor.FijarJugadas(cantidadJugadas * cantidadOpciones);
        base.Inicializar(juego, cantidadJugadas, esPrimeraVez);
    }

    /// <summary>No answer: four different words still to learn (the list starts again when fewer are left).</summary>
    internal override (UPalabra?, UPalabra[]?) Palabras()
    {
        Tutor.Log("Entro ATutorM" + (int)Tutor.Mision + "J4");
        SiguientePalabra(cantidadOpciones);
        var orden = Aleatorio.arrayAleatorio(palabrasPorAprender.Count, Generador);
        var palabras = orden.Take(cantidadOpciones).Select(i => palabrasPorAprender[i]).ToArray();
        Aleatorio.desordenarAleatorio(palabras, Generador);
        return (null, palabras);
    }

    private protected override List<UPalabra> Fuente() => [.. PalabrasEtapa.Where(p => p.TieneFigura)];
}
