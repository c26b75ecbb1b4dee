using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>
/// Mission 2's final game: answers drawn consonant by consonant; a consonant leaves the pool
/// after three right answers on it. The answers feed only the mission's final score.
/// </summary>
public sealed class ATutorM2JF(ContextoTutor contexto, Alumno alumno) : ATutorM2Base(contexto, alumno), ITutorM2
{
    private const int RestantesParaSalir = 2;

    private readonly VisitaFinal visita = new();
    private OrderedDictionary<Letra, List<USilaba>> grafemaUSilabas = [];

    public int NPracticas => visita.NPracticas;

    public int NAciertos => visita.NAciertos;

    public override bool HayMasMiniJuegos
    {
        get
        {
            contexto.Log("## munero graf" + grafemaUSilabas.Count);
            return grafemaUSilabas.Count > 0;
        }
    }

    public void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas, bool esPrimeraVez)
    {
        Comenzar(etapa, juego, cantidadJugadas);
        grafemaUSilabas = Pozo();
        visita.Reiniciar();
    }

    /// <summary>
    /// The answer, a syllable with its first letter and one with its vowel unlike both, in the
    /// order of one random walk over all syllables; shuffled.
    /// </summary>
    public (USilaba? Respuesta, USilaba[]? Opciones) GenerarDatosMiniJuego()
    {
        var respuesta = SiguienteRespuesta();
        var todas = repositorioUAM2.TodasSilabas;
        var orden = Aleatorio.arrayAleatorio(todas.Count, randomizer).Select(i => todas[i]).ToList();
        var hermana = orden.FirstOrDefault(s => s != respuesta && s.ULetras[0] == respuesta.ULetras[0])
            ?? orden.First(s => !s.EsSemejante(respuesta));
        var opciones = new[] { respuesta, hermana, null! };
        opciones[2] = orden.FirstOrDefault(s => s.ULetras[1] == respuesta.ULetras[1] && !s.EsSemejante(respuesta) && !s.EsSemejante(hermana))
            ?? orden.First(s => !s.EsSemejante(respuesta) && !s.EsSemejante(hermana));
        Aleatorio.desordenarAleatorio(opciones, randomizer);
        return (respuesta, opciones);
    }

    public override (USilaba? Respuesta, ULetra[]? Letras) GenerarDatosMiniJuegoSilabaLetras()
    {
        var respuesta = SiguienteRespuesta();
        return (respuesta, LetrasPara(respuesta));
    }

    public override void AgregarEstadisticaPractica(USilaba silaba, bool acierto, float tiempoRespuesta)
    {
        visita.Contar(acierto);
        if (acierto && silaba.ULetraBase is { } baseLetra && grafemaUSilabas.TryGetValue(baseLetra.Letra, out var lista))
        {
            lista.Remove(silaba);
            if (lista.Count <= RestantesParaSalir)
            {
                grafemaUSilabas.Remove(baseLetra.Letra);
            }
        }

        ReservarTiempo();
    }

    public override void TerminoJuegoActual(Misiones mision, Etapas etapa, Juegos juego)
    {
        base.TerminoJuegoActual(mision, etapa, juego);
        visita.GuardarPuntaje(alumno.GetAprendizajeM2());
    }

    /// <summary>A consonant drawn from those left (all of them again once none is), then one of its syllables.</summary>
    private USilaba SiguienteRespuesta()
    {
        if (grafemaUSilabas.Count == 0)
        {
            grafemaUSilabas = Pozo();
        }

        var lista = grafemaUSilabas.GetAt(randomizer.Next(grafemaUSilabas.Count)).Value;
        return randomizer.Uno(lista);
    }

    // One list per consonant, in stage order; QU's two syllables are repeated to five entries like the others.
    private OrderedDictionary<Letra, List<USilaba>> Pozo()
    {
        var pozo = new OrderedDictionary<Letra, List<USilaba>>();
        for (var e = Etapas.Etapa1; e <= Etapas.Etapa4; e++)
        {
            foreach (var consonante in repositorioUAM2.ConsonantesGrafemaPorEtapa[e])
            {
                pozo[consonante] = [];
            }
        }

        foreach (var silaba in SilabasAAprender())
        {
            if (silaba.ULetraBase is { } baseLetra && pozo.TryGetValue(baseLetra.Letra, out var lista))
            {
                lista.Add(silaba);
            }
        }

        if (pozo.TryGetValue(Letra.QU, out var qu) && qu.Count == 2)
        {
            qu.AddRange([qu[0], qu[1], qu[0]]);
        }

        // A stage below 5 leaves later consonants empty; an empty list can never give an answer.
        foreach (var vacia in pozo.Where(p => p.Value.Count == 0).Select(p => p.Key).ToList())
        {
            pozo.Remove(vacia);
        }

        return pozo;
    }
}
