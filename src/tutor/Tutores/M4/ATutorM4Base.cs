using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>
/// Mission 4's tutors: closed, inverse and vowel-initial syllables and their words. Statistics
/// are booked on the unit's base letter under its stage; teaching counts a round.
/// </summary>
public abstract class ATutorM4Base : ATutor
{
    private const int opcionesPorConsonanteBase = 2;

    protected ATutorM4Base(ContextoTutor contexto, Alumno alumno)
        : base(contexto, alumno, Misiones.Mision4)
    {
        var vista = contexto.Repositorio.RepositorioUAM4;
        repositorioUAM4 = vista;
        SilabasPorEtapas = vista.SilabasPorEtapas;
        PalabrasPorEtapas = vista.PalabrasPorEtapas;
    }

    public IReadOnlyDictionary<Etapas, IReadOnlyList<USilaba>> SilabasPorEtapas { get; }

    public IReadOnlyDictionary<Etapas, IReadOnlyList<UPalabra>> PalabrasPorEtapas { get; }

    protected RepositorioUA.RepositorioM4 repositorioUAM4 { get; }

    protected override Aprendizaje RegistroAprendizaje => alumno.GetAprendizajeM4();

    public virtual void InicializarJuego(Etapas etapa, Juegos juego, int cantidadJugadas) => Comenzar(etapa, juego, cantidadJugadas);

    public virtual void AgregarEstadisticaEnsenanza(USilaba silaba)
    {
    }

    public virtual void AgregarEstadisticaPractica(USilaba silaba, bool acierto)
    {
    }

    public virtual void AgregarEstadisticaPractica(UPalabra palabra, bool acierto)
    {
    }

    public virtual (USilaba? Respuesta, USilaba[]? Opciones) GenerarDatosMiniJuego() => (null, null);

    public virtual (UPalabra? Palabra, USilaba[]? Silabas) GenerarDatosMiniJuegoPalabraSilaba() => (null, null);

    /// <summary>Each unit taught counts a round; the first-visit flag stays.</summary>
    public void AgregarEstadisticaEnsenanza(Letra letra, Etapas etapa)
    {
        alumno.GetAprendizajeM4().AgregarEstadisticaEnsenanza(letra, etapa);
        numJugada++;
        ReservarTiempo();
    }

    public void AgregarEstadisticaPractica(Letra letra, bool acierto, Etapas etapa)
    {
        alumno.EsPrimeraVezJuego = false;
        alumno.GetAprendizajeM4().AgregarEstadisticaPractica(letra, acierto, etapa);
        ContarJugada(acierto);
        ReservarTiempo();
    }

    /// <summary>The units of the stage; the review stage and the final stage take stages 1 to 3 one after the other.</summary>
    protected static List<T> DeEtapa<T>(IReadOnlyDictionary<Etapas, IReadOnlyList<T>> porEtapa, Etapas etapa) =>
        etapa is Etapas.Etapa4 or Etapas.Etapa5
            ? [.. porEtapa[Etapas.Etapa1], .. porEtapa[Etapas.Etapa2], .. porEtapa[Etapas.Etapa3]]
            : porEtapa.TryGetValue(etapa, out var lista) ? [.. lista] : [];

    /// <summary>
    /// The answer, up to two syllables of the stage with its base letter, and the rest of any
    /// base letter; none sounds like another. Shuffled.
    /// </summary>
    protected (USilaba, USilaba[]) GenerarDatosSilabaOpcionesSilabas(USilaba respuesta, int n)
    {
        var candidatos = SilabasPorEtapas[respuesta.Etapa].Where(s => s != respuesta).ToList();
        Aleatorio.desordenarAleatorioLista(candidatos, randomizer);
        var opciones = new List<USilaba> { respuesta };
        bool Libre(USilaba s) => !opciones.Any(o => Homofonos.Suenan(o, s));
        var hermanas = Math.Min(n - 1, opcionesPorConsonanteBase);
        foreach (var hermana in candidatos.Where(c => c.ULetraBase == respuesta.ULetraBase).ToList())
        {
            if (opciones.Count <= hermanas && Libre(hermana))
            {
                opciones.Add(hermana);
                candidatos.Remove(hermana);
            }
        }

        foreach (var candidato in candidatos.Concat(DeEtapa(SilabasPorEtapas, Etapas.Etapa4)))
        {
            if (opciones.Count < n && Libre(candidato))
            {
                opciones.Add(candidato);
            }
        }

        var resultado = opciones.ToArray();
        Aleatorio.desordenarAleatorio(resultado, randomizer);
        return (respuesta, resultado);
    }

    /// <summary>
    /// The two parts and, for each part that has a pool by its kind, one syllable of that pool
    /// sounding like no tile already there. Shuffled.
    /// </summary>
    protected USilaba[] GenerarDatosOpcionesDePartes(IReadOnlyList<USilaba> partes)
    {
        var fichas = partes.ToList();
        var todasM2 = repositorioUA.RepositorioUAM2.TodasSilabas;
        foreach (var parte in partes)
        {
            if (Pozo(parte, todasM2) is { } pozo)
            {
                GenerarOpcionesDePartes(fichas, pozo, todasM2);
            }
        }

        var resultado = fichas.ToArray();
        Aleatorio.desordenarAleatorio(resultado, randomizer);
        return resultado;
    }

    /// <summary>Appends one syllable of the pool whose writing differs from every tile already there; any direct syllable once the pool is used up.</summary>
    protected void GenerarOpcionesDePartes(List<USilaba> fichas, IReadOnlyList<USilaba> pozo, IReadOnlyList<USilaba> todasM2) =>
        OpcionesSilaba.Agregar(fichas, pozo, todasM2, randomizer);

    private List<USilaba>? Pozo(USilaba parte, IReadOnlyList<USilaba> todasM2) => parte.TipoSilaba switch
    {
        TipoUSilaba.SilabaVocal => [.. repositorioUAM4.ListaVocalesUSilaba],
        TipoUSilaba.SilabaConsonante => [.. repositorioUAM4.ListaConsonanteUSilaba],
        TipoUSilaba.SilabaConTerminacion => DeEtapa(SilabasPorEtapas, parte.Etapa),
        TipoUSilaba.SilabaInversa => [.. DeEtapa(SilabasPorEtapas, parte.Etapa).Where(s => s.ULetraBase == parte.ULetraBase)],
        TipoUSilaba.SilabaSimple or TipoUSilaba.SilabaSimpleEspecial => [.. todasM2.Where(s => s.ULetraBase == parte.ULetraBase)],
        _ => null,
    };
}
