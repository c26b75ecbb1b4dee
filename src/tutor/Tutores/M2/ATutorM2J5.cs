using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 2, game 5: memory pairs; every pair found counts a round.</summary>
public sealed class ATutorM2J5(ContextoTutor contexto, Alumno alumno) : ATutorM2Aprender(contexto, alumno), ITutorM2
{
    private const int opciones = 4;

    public override void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas, bool esPrimeraVez)
    {
        base.InicializarJuego(etapa, juego, cantidadJugadas, esPrimeraVez);
        CantidadJugadas = cantidadJugadas * opciones;
    }

    /// <summary>
    /// No answer: eight cards, four syllables unlike each other twice, mixed. They come from the
    /// syllables to learn; when those hold no further fitting one, from every syllable up to the stage.
    /// </summary>
    public (USilaba? Respuesta, USilaba[]? Opciones) GenerarDatosMiniJuego()
    {
        if (silabasPorAprender.Count == 0)
        {
            silabasPorAprender = SilabasAAprender();
        }

        var silabas = new List<USilaba>();
        while (silabas.Count < opciones)
        {
            bool Admisible(USilaba s) => s.Etapa <= etapaActual && !silabas.Any(o => s.EsSemejante(o));
            silabas.Add(randomizer.UnoDonde(silabasPorAprender, Admisible)
                ?? randomizer.UnoDonde(repositorioUAM2.TodasSilabas, Admisible)
                ?? throw new InvalidOperationException("The stage holds too few syllables unlike each other."));
        }

        USilaba[] cartas = [.. silabas, .. silabas];
        Aleatorio.desordenarAleatorio(cartas, randomizer);
        return (null, cartas);
    }
}
