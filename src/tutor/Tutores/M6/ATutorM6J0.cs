using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 6's recharge game: words of the stage, one a round.</summary>
public sealed class ATutorM6J0(ContextoTutor contexto, Alumno alumno) : ATutorM6Base(contexto, alumno), ITutorM6
{
    private int indicePalabraActual;
    private List<int> indicePalabrasSilabasPorAprender = [];
    private List<UPalabra> listaPalabras = [];

    public override bool HayMasMiniJuegos => indicePalabraActual < indicePalabrasSilabasPorAprender.Count;

    /// <summary>
    /// As many words of the stage (of the whole mission in the final stage) as the game shows, in
    /// table order on a first visit, else, and always in the final stage, in a random order.
    /// </summary>
    public override void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas, bool esPrimeraVez)
    {
        Comenzar(etapa, juego, cantidadJugadas);
        listaPalabras = etapa <= Etapas.Etapa4 ? [.. repositorioUAM6.PalabrasPorEtapas[etapa]] : [.. repositorioUAM6.TodasPalabras];
        indicePalabrasSilabasPorAprender = [.. Enumerable.Range(0, listaPalabras.Count)];
        while (indicePalabrasSilabasPorAprender.Count > cantidadJugadas)
        {
            indicePalabrasSilabasPorAprender.RemoveAt(randomizer.Next(indicePalabrasSilabasPorAprender.Count));
        }

        contexto.Log("Palabras Totales: " + indicePalabrasSilabasPorAprender.Count);
        indicePalabraActual = 0;
        if (!esPrimeraVez || etapa > Etapas.Etapa4)
        {
            Aleatorio.desordenarAleatorioLista(indicePalabrasSilabasPorAprender, randomizer);
        }
    }

    /// <summary>The next word, no syllables; past the end the list starts again.</summary>
    public override (UPalabra? Palabra, USilaba[]? Silabas) GenerarDatosMiniJuegoPalabraSilaba() =>
        (listaPalabras[indicePalabrasSilabasPorAprender[indicePalabraActual++ % indicePalabrasSilabasPorAprender.Count]], null);
}
