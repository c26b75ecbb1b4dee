using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 2's recharge game: the syllables of one consonant a round, at most one round per consonant.</summary>
public sealed class ATutorM2J0(ContextoTutor contexto, Alumno alumno) : ATutorM2Base(contexto, alumno), ITutorM2
{
    private List<Letra> ConsonantesGrafema = [];
    private int indiceLetraActual;
    private int[] indicesAleatoriosConsonantesGrafema = [];
    private int indiceIAleatorios;
    private bool esPrimeraVez;

    public override bool HayMasMiniJuegos => esPrimeraVez
        ? indiceLetraActual < ConsonantesGrafema.Count && indiceLetraActual < CantidadJugadas
        : indiceIAleatorios < indicesAleatoriosConsonantesGrafema.Length && indiceIAleatorios < CantidadJugadas;

    /// <summary>
    /// Stages 1 to 4 show their six consonants; the final stage two different ones of each stage.
    /// A first visit goes in list order, any other in a random order.
    /// </summary>
    public void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas, bool esPrimeraVez)
    {
        Comenzar(etapa, juego, cantidadJugadas);
        ConsonantesGrafema = etapa <= Etapas.Etapa4 ? [.. repositorioUAM2.ConsonantesGrafemaPorEtapa[etapa]] : DosPorEtapa();
        this.esPrimeraVez = esPrimeraVez;
        if (esPrimeraVez)
        {
            indiceLetraActual = 0;
        }
        else
        {
            indicesAleatoriosConsonantesGrafema = Aleatorio.arrayAleatorio(ConsonantesGrafema.Count, randomizer);
            indiceIAleatorios = 0;
        }
    }

    /// <summary>No answer: the next consonant's syllables, in table order on a first visit, else shuffled.</summary>
    public (USilaba? Respuesta, USilaba[]? Opciones) GenerarDatosMiniJuego()
    {
        var consonante = esPrimeraVez
            ? ConsonantesGrafema[indiceLetraActual++]
            : ConsonantesGrafema[indicesAleatoriosConsonantesGrafema[indiceIAleatorios++]];
        contexto.Log("Consonante:" + consonante);
        var silabas = repositorioUAM2.TodasSilabas
            .Where(s => s.ULetraBase?.Letra == consonante)
            .Take(consonante == Letra.QU ? 2 : 5)
            .ToArray();
        foreach (var silaba in silabas)
        {
            contexto.Log("Silaba:" + silaba.Escritura);
        }

        if (!esPrimeraVez)
        {
            Aleatorio.desordenarAleatorio(silabas, randomizer);
        }

        return (null, silabas);
    }

    private List<Letra> DosPorEtapa()
    {
        var consonantes = new List<Letra>();
        for (var e = Etapas.Etapa1; e <= Etapas.Etapa4; e++)
        {
            var lista = repositorioUAM2.ConsonantesGrafemaPorEtapa[e];
            var orden = Aleatorio.arrayAleatorio(lista.Count, randomizer);
            consonantes.Add(lista[orden[0]]);
            consonantes.Add(lista[orden[1]]);
        }

        return consonantes;
    }
}
