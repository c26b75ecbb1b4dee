using System.Globalization;
using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>
/// Mission 6's tutors: consonant clusters and the GU and GÜ syllables. Statistics go to the
/// unit's base consonant under its own stage. Rounds offer units that resemble the answer:
/// its cluster with another vowel, or its vowel with another cluster.
/// </summary>
public abstract class ATutorM6Base : ATutor
{
    protected List<UPalabra> RepositorioPalabras = [];
    protected List<USilaba> RepositorioSilabas = [];
    protected int cantidadOpciones = 4;
    protected int cantidadOpcionesSilaba = 4;
    protected bool opcionesPorConsonanteBase;
    protected List<UPalabra> palabrasPorAprender = [];
    protected List<USilaba> silabasPorAprender = [];

    protected ATutorM6Base(ContextoTutor contexto, Alumno alumno)
        : base(contexto, alumno, Misiones.Mision6) => repositorioUAM6 = contexto.Repositorio.RepositorioUAM6;

    protected RepositorioUA.RepositorioM6 repositorioUAM6 { get; }

    public override bool HayMasMiniJuegos
    {
        get
        {
            contexto.Log(string.Create(CultureInfo.InvariantCulture, $"## BASE {numJugada}${CantidadJugadas}"));
            return base.HayMasMiniJuegos;
        }
    }

    protected override Aprendizaje RegistroAprendizaje => alumno.GetAprendizajeM6();

    public abstract void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas, bool esPrimeraVez);

    /// <summary>A teaching of the word's cluster; no round counted, the first-visit flag stays.</summary>
    public void AgregarEstadisticaEnsenanza(UPalabra palabra)
    {
        alumno.GetAprendizajeM6().AgregarEstadisticaEnsenanza(palabra.ULetraBase!.Letra, palabra.Etapa);
        ReservarTiempo();
    }

    public virtual void AgregarEstadisticaPracticaSilaba(USilaba silaba, bool acierto)
    {
    }

    public virtual void AgregarEstadisticaPracticaPalabra(UPalabra palabra, bool acierto)
    {
    }

    /// <summary>The answer, and options from the pool: in the GU stage any, elsewhere at most one of its cluster and two of its vowel.</summary>
    public (USilaba? Respuesta, USilaba[]? Opciones) GenerarDatosMiniJuegoSilaba()
    {
        var respuesta = Siguiente(ref silabasPorAprender, SilabasFuente);
        var opciones = new List<USilaba> { respuesta };
        Parecidas(opciones, respuesta, cantidadOpciones, etapaActual == Etapas.Etapa4);
        return (respuesta, Barajadas(opciones));
    }

    /// <summary>The answer and other words of the pool; under the preference only words of its cluster.</summary>
    public (UPalabra? Respuesta, UPalabra[]? Opciones) GenerarDatosMiniJuegoPalabra()
    {
        var respuesta = Siguiente(ref palabrasPorAprender, PalabrasFuente);
        var opciones = new List<UPalabra> { respuesta };
        var candidatos = Aleatorio.arrayAleatorio(RepositorioPalabras.Count, randomizer).Select(i => RepositorioPalabras[i]).Where(p => p != respuesta).ToList();
        var preferidos = opcionesPorConsonanteBase ? candidatos.Where(p => p.ULetraBase == respuesta.ULetraBase) : candidatos;
        foreach (var candidato in preferidos.Concat(candidatos))
        {
            if (opciones.Count < cantidadOpciones && !opciones.Any(o => Homofonos.Suenan(o, candidato)))
            {
                opciones.Add(candidato);
            }
        }

        return (respuesta, Barajadas(opciones));
    }

    /// <summary>The word's syllables, then syllables that resemble its cluster syllable.</summary>
    public virtual (UPalabra? Palabra, USilaba[]? Silabas) GenerarDatosMiniJuegoPalabraSilaba()
    {
        var palabra = Siguiente(ref palabrasPorAprender, PalabrasFuente);
        var silabas = palabra.USilabas.Take(cantidadOpcionesSilaba).ToList();
        var clave = silabas.LastOrDefault(s => s.ULetraBase == palabra.ULetraBase) ?? silabas[^1];
        Parecidas(silabas, clave, cantidadOpcionesSilaba, cualquiera: false);
        return (palabra, Barajadas(silabas));
    }

    protected void AgregarEstadisticaPractica(Letra letra, bool acierto, Etapas etapa)
    {
        alumno.EsPrimeraVezJuego = false;
        alumno.GetAprendizajeM6().AgregarEstadisticaPractica(letra, acierto, etapa);
        ContarJugada(acierto);
        ReservarTiempo();
    }

    /// <summary>A practice of the word's cluster; a right answer takes the word out of the game.</summary>
    protected void PracticarPalabra(UPalabra palabra, bool acierto)
    {
        AgregarEstadisticaPractica(palabra.ULetraBase!.Letra, acierto, palabra.Etapa);
        if (acierto)
        {
            palabrasPorAprender.Remove(palabra);
        }
    }

    /// <summary>Sets the pools and the to-learn lists to the stage's units.</summary>
    protected void Preparar(Etapas etapa, Juegos juego, int cantidadJugadas)
    {
        Comenzar(etapa, juego, cantidadJugadas);
        RepositorioPalabras = [.. repositorioUAM6.PalabrasPorEtapas[etapa]];
        RepositorioSilabas = [.. repositorioUAM6.SilabasPorEtapas[etapa]];
        palabrasPorAprender = PalabrasFuente();
        silabasPorAprender = SilabasFuente();
    }

    protected virtual List<UPalabra> PalabrasFuente() => [.. repositorioUAM6.PalabrasPorEtapas[etapaActual]];

    /// <summary>The stage's syllables; the GU stage's four stand twice.</summary>
    protected virtual List<USilaba> SilabasFuente()
    {
        var silabas = repositorioUAM6.SilabasPorEtapas[etapaActual];
        return etapaActual == Etapas.Etapa4 ? [.. silabas, .. silabas] : [.. silabas];
    }

    private T Siguiente<T>(ref List<T> porAprender, Func<List<T>> fuente)
        where T : UnidadEscritura
    {
        if (porAprender.Count == 0)
        {
            porAprender = fuente();
        }

        return randomizer.Uno(porAprender);
    }

    // At most one option of the key's cluster and two of its vowel; open slots then take any unused pool syllable.
    private void Parecidas(List<USilaba> fichas, USilaba clave, int cantidad, bool cualquiera)
    {
        var (consonante, vocal) = (0, 0);
        var candidatos = Aleatorio.arrayAleatorio(RepositorioSilabas.Count, randomizer).Select(i => RepositorioSilabas[i]).Where(s => s != clave).ToList();
        foreach (var candidato in candidatos)
        {
            if (fichas.Count >= cantidad || fichas.Contains(candidato))
            {
                continue;
            }

            if (cualquiera || (candidato.ULetraBase == clave.ULetraBase && consonante++ < 1) || (candidato.ULetraVocal == clave.ULetraVocal && vocal++ < 2))
            {
                fichas.Add(candidato);
            }
        }

        foreach (var candidato in candidatos.Concat(repositorioUAM6.SilabasPorEtapas.Values.SelectMany(s => s)))
        {
            if (fichas.Count < cantidad && !fichas.Any(f => Homofonos.Suenan(f, candidato)))
            {
                fichas.Add(candidato);
            }
        }
    }

    private T[] Barajadas<T>(List<T> opciones)
    {
        var resultado = opciones.ToArray();
        Aleatorio.desordenarAleatorio(resultado, randomizer);
        return resultado;
    }
}
