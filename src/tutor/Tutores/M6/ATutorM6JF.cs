/*
 * Keeps a visit's to-learn lists of words and syllables and has more rounds until both are empty,
 * whatever number of rounds was asked for. InicializarJuego must run first: it loads the units,
 * sets each base consonant's count and restarts the visit's tally. The inherited generators then
 * draw from the lists. Each answer passes through Contar, which records it, and a right one also
 * through Agotar, which lowers the count that the consonant's words and syllables share.
 * TerminoJuegoActual hands the tally to the learner's mission-6 record.
 */
using System.Globalization;
using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>
/// Mission 6's final game: every word and syllable of the mission; a cluster leaves after three
/// right answers on its units, GU and GÜ after six. Every answer reaches the statistics.
/// </summary>
public sealed class ATutorM6JF(ContextoTutor contexto, Alumno alumno) : ATutorM6Base(contexto, alumno), ITutorM6
{
    private const int numPracticasPorConsonanteBaseTrabadas = 3;
    private const int numPracticasPorConsonanteBaseEspeciales = 6;

    private readonly VisitaFinal visita = new();
    /// <summary>
    /// Right answers each base consonant still needs; its words and syllables draw on the same
    /// entry, and a used-up consonant has none.
    /// </summary>
    private readonly Dictionary<ULetra, int> NumSilabaPorConsonanteFonemaBase = [];

    // Right answers over every visit, for the log only.
    private int numeroJuegos;

    public int NPracticas => visita.NPracticas;

    public int NAciertos => visita.NAciertos;

    public override bool HayMasMiniJuegos
    {
        get
        {
            contexto.Log(string.Create(CultureInfo.InvariantCulture, $"Num Juego: {numeroJuegos} - palabrasPorAprender: {palabrasPorAprender.Count} - silabaspor Aprender: {silabasPorAprender.Count}"));
            if (palabrasPorAprender.Count <= 9)
            {
                contexto.Log("**** Palabras restantes: " + Textos(palabrasPorAprender));
                contexto.Log("**** Silabas restantes: " + Textos(silabasPorAprender));
            }

            return palabrasPorAprender.Count > 0 || silabasPorAprender.Count > 0;
        }
    }

    public override void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas, bool esPrimeraVez)
    {
        // Preparar would load a single stage, so the pools and lists are filled here from all
        // four.
        Comenzar(etapa, juego, cantidadJugadas);
        (cantidadOpciones, cantidadOpcionesSilaba, opcionesPorConsonanteBase) = (3, 4, false);
        RepositorioPalabras = [.. repositorioUAM6.TodasPalabras];
        RepositorioSilabas = [.. EtapasDeContenido().SelectMany(e => repositorioUAM6.SilabasPorEtapas[e])];
        palabrasPorAprender = PalabrasFuente();
        silabasPorAprender = SilabasFuente();
        NumSilabaPorConsonanteFonemaBase.Clear();
        foreach (var e in EtapasDeContenido())
        {
            foreach (var consonante in repositorioUAM6.ConsonantesBasePorEtapa[e])
            {
                NumSilabaPorConsonanteFonemaBase[consonante] = e == Etapas.Etapa4 ? numPracticasPorConsonanteBaseEspeciales : numPracticasPorConsonanteBaseTrabadas;
            }
        }

        contexto.Log(string.Create(CultureInfo.InvariantCulture, $"NumSilabaPorConsonanteFonemaBase : {NumSilabaPorConsonanteFonemaBase.Count}"));
        contexto.Log(string.Create(CultureInfo.InvariantCulture, $"silabasPorAprender : {silabasPorAprender.Count}"));
        contexto.Log(string.Create(CultureInfo.InvariantCulture, $"palabrasPorAprender : {palabrasPorAprender.Count}"));
        contexto.Log("TOdas palabras " + Textos(palabrasPorAprender));
        contexto.Log("TOdas silabas " + Textos(silabasPorAprender));
        visita.Reiniciar();
    }

    public override void AgregarEstadisticaPracticaSilaba(USilaba silaba, bool acierto)
    {
        Contar(silaba.ULetraBase!, acierto, silaba.Etapa);
        // The short-circuit keeps wrong answers from lowering the count. While the consonant needs
        // more answers, only this syllable leaves; on the last one Agotar has already removed it
        // with the rest.
        if (acierto && !Agotar(silaba.ULetraBase!, "SIL"))
        {
            // One copy goes, so a GU-stage syllable, listed twice, can come up again.
            silabasPorAprender.Remove(silaba);
        }
    }

    public override void AgregarEstadisticaPracticaPalabra(UPalabra palabra, bool acierto)
    {
        Contar(palabra.ULetraBase!, acierto, palabra.Etapa);
        if (acierto && !Agotar(palabra.ULetraBase!, "PAL"))
        {
            palabrasPorAprender.Remove(palabra);
        }
    }

    public override void TerminoJuegoActual(Misiones mision, Etapas etapa, Juegos juego)
    {
        base.TerminoJuegoActual(mision, etapa, juego);
        visita.GuardarPuntaje(alumno.GetAprendizajeM6());
    }

    /// <summary>
    /// The base's draw also calls this when the word list is empty, so a word round asked for while
    /// only syllables remain brings back every word, those of used-up consonants included.
    /// </summary>
    protected override List<UPalabra> PalabrasFuente()
    {
        List<UPalabra> palabras = [.. repositorioUAM6.TodasPalabras];
        Aleatorio.desordenarAleatorioLista(palabras, randomizer);
        return palabras;
    }

    /// <summary>Every syllable of the mission, the GU stage's twice, shuffled.</summary>
    protected override List<USilaba> SilabasFuente()
    {
        List<USilaba> silabas = [.. EtapasDeContenido().SelectMany(e => repositorioUAM6.SilabasPorEtapas[e]), .. repositorioUAM6.SilabasPorEtapas[Etapas.Etapa4]];
        Aleatorio.desordenarAleatorioLista(silabas, randomizer);
        return silabas;
    }

    // Each unit's text and a blank, as the log lists them.
    private static string Textos(IEnumerable<UnidadEscritura?> unidades) => string.Concat(unidades.Select(u => (u?.Escritura ?? "nulo") + " "));

    private static Etapas[] EtapasDeContenido() => [Etapas.Etapa1, Etapas.Etapa2, Etapas.Etapa3, Etapas.Etapa4];

    private void Contar(ULetra consonante, bool acierto, Etapas etapa)
    {
        // The unit's own stage is recorded, since this game mixes units of four stages.
        AgregarEstadisticaPractica(consonante.Letra, acierto, etapa);
        visita.Contar(acierto);
        if (acierto)
        {
            numeroJuegos++;
            contexto.Log(string.Create(CultureInfo.InvariantCulture, $"Numero de Juego: {numeroJuegos}"));
        }
    }

    // Whether this right answer used up the consonant's count, taking all its words and syllables out.
    private bool Agotar(ULetra consonante, string tipo)
    {
        // Three right answers on a cluster, say two words and a syllable, take its count from 3 to
        // 2, to 1, then to 0, which uses it up. A consonant with no entry counts as 1, so a single
        // right answer clears units that a refill brought back.
        var restante = NumSilabaPorConsonanteFonemaBase.GetValueOrDefault(consonante, 1) - 1;
        if (restante > 0)
        {
            NumSilabaPorConsonanteFonemaBase[consonante] = restante;
            return false;
        }

        contexto.Log($"Eliminando todos {tipo}: {consonante.Escritura}");
        NumSilabaPorConsonanteFonemaBase.Remove(consonante);
        // Both lists are purged whichever kind of unit was answered; tipo only labels the log.
        palabrasPorAprender.RemoveAll(p => p.ULetraBase == consonante);
        silabasPorAprender.RemoveAll(s => s.ULetraBase == consonante);
        return true;
    }
}
