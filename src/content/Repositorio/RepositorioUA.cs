using System.Globalization;
using Nuvaro.Content.Carga;

namespace Nuvaro.Content;

/// <summary>
/// The catalogue: owns every learning unit and hands out, per mission, the lists of units that
/// mission teaches. Only the letters are built at creation; every other table and view is built
/// at its first read, and a table that failed to load fails again at every later read.
/// Callers only read what it hands out. A repository belongs to one running game and is read on
/// its main thread: building mission 7's view adds words to the shared word dictionary.
/// </summary>
public sealed partial class RepositorioUA
{
    private readonly Action<string> log;
    private readonly OrderedDictionary<Letra, ULetra> letras = [];
    private readonly Lazy<TablaContenido> tablaPalabras = new(() => TablaContenido.Incrustada("palabras.txt"));
    private readonly Lazy<OrderedDictionary<Silaba, USilaba>> silabas;
    private readonly Lazy<OrderedDictionary<Palabra, UPalabra>> palabras;
    private readonly Lazy<PalabrasM7> palabrasM7;
    private readonly Lazy<OrderedDictionary<Oracion, UOracion>> oraciones;
    private readonly Lazy<RepositorioM2> m2;
    private readonly Lazy<RepositorioM3> m3;
    private readonly Lazy<RepositorioM4> m4;
    private readonly Lazy<RepositorioM5> m5;
    private readonly Lazy<RepositorioM6> m6;
    private readonly Lazy<RepositorioM7> m7;

    /// <param name="log">Where the loaders' debug lines go.</param>
    public RepositorioUA(Action<string>? log = null)
    {
        this.log = log ?? (_ => { });
        var todas = new List<ULetra>();
        var porEtapas = new Dictionary<Etapas, List<ULetra>>();
        var vocales = new List<ULetra>();
        this.log("---- Inicializando letras");
        CargaULetras.InicializarLetras(todas, porEtapas, letras, vocales);
        ListaVocales = vocales;
        RepositorioUAM1 = new RepositorioM1(Congelar(porEtapas), todas);

        silabas = Diferido(CrearSilabas);
        palabras = Diferido(CrearPalabras);
        palabrasM7 = Diferido(CrearPalabrasM7);
        oraciones = Diferido(CrearOraciones);
        m2 = Diferido(CrearM2);
        m3 = Diferido(() => CrearM3oM5(Misiones.Mision3));
        m4 = Diferido(CrearM4);
        m5 = Diferido(() => (RepositorioM5)CrearM3oM5(Misiones.Mision5));
        m6 = Diferido(CrearM6);
        m7 = Diferido(CrearM7);
    }

    /// <summary>The five vowels in teaching order: O, I, A, U, E.</summary>
    public IReadOnlyList<ULetra> ListaVocales { get; }

    public IReadOnlyDictionary<Letra, ULetra> DiccionarioULetras => letras;

    public IReadOnlyDictionary<Silaba, USilaba> DiccionarioUSilabas => silabas.Value;

    /// <summary>The words of missions 3 to 6; the words of no mission and of mission 7 join it once mission 7's view is built.</summary>
    public IReadOnlyDictionary<Palabra, UPalabra> DiccionarioUPalabras => palabras.Value;

    /// <summary>The sentences; reading them first loads every word they use.</summary>
    public IReadOnlyDictionary<Oracion, UOracion> DiccionarioUOraciones => oraciones.Value;

    public RepositorioM1 RepositorioUAM1 { get; }

    public RepositorioM2 RepositorioUAM2 => m2.Value;

    public RepositorioM3 RepositorioUAM3 => m3.Value;

    public RepositorioM4 RepositorioUAM4 => m4.Value;

    public RepositorioM5 RepositorioUAM5 => m5.Value;

    public RepositorioM6 RepositorioUAM6 => m6.Value;

    public RepositorioM7 RepositorioUAM7 => m7.Value;

    public bool SonSemejantesFoneticamente(ULetra letra1, ULetra letra2) => Semejanzas.Letras(letra1.Letra, letra2.Letra, fonetica: true);

    public bool SonSemejantesGramaticalmente(ULetra letra1, ULetra letra2) => Semejanzas.Letras(letra1.Letra, letra2.Letra, fonetica: false);

    public bool SonSemejantesFoneticamente(USilaba silaba1, USilaba silaba2) => Semejanzas.Silabas(silaba1.Silaba, silaba2.Silaba, fonetica: true);

    public bool SonSemejantesGramaticalmente(USilaba silaba1, USilaba silaba2) => Semejanzas.Silabas(silaba1.Silaba, silaba2.Silaba, fonetica: false);

    /// <summary>
    /// Reads a unit id back: null for an empty id or an unknown prefix; a
    /// <see cref="FormatException"/> when the number is malformed, a
    /// <see cref="KeyNotFoundException"/> when no unit has it. Word and sentence ids load every
    /// word table first, so they resolve whatever has been built before.
    /// </summary>
    public IUnidadEscritura? GetUnidadEscritura(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return null;
        }

        int valor;
        try
        {
            valor = int.Parse(id.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture);
        }
        catch (OverflowException e)
        {
            throw new FormatException($"The unit id \"{id}\" carries a number out of range.", e);
        }

        return id[0] switch
        {
            'L' => Buscar(letras, (Letra)valor, id),
            'S' => Buscar(DiccionarioUSilabas, (Silaba)valor, id),
            'P' => Buscar(TodasLasPalabras(), (Palabra)valor, id),
            'O' => Buscar(DiccionarioUOraciones, (Oracion)valor, id),
            _ => null,
        };
    }

    /// <summary>
    /// Every unit of the catalogue, kind by kind in table order: letters, syllables, words and
    /// nouns, sentences. Builds every table. A unit's clip to render is its
    /// <see cref="UnidadEscritura.NombreSonido"/> (null for the consonant clusters).
    /// </summary>
    public IEnumerable<UnidadEscritura> TodasLasUnidades() =>
        letras.Values.Cast<UnidadEscritura>()
            .Concat(DiccionarioUSilabas.Values)
            .Concat(TodasLasPalabras().Values)
            .Concat(DiccionarioUOraciones.Values);

    private static IUnidadEscritura Buscar<TClave, TUnidad>(IReadOnlyDictionary<TClave, TUnidad> diccionario, TClave clave, string id)
        where TUnidad : IUnidadEscritura =>
        diccionario.TryGetValue(clave, out var unidad) ? unidad : throw new KeyNotFoundException($"No unit has the id \"{id}\".");

    private static Lazy<T> Diferido<T>(Func<T> crear) => new(crear, LazyThreadSafetyMode.ExecutionAndPublication);

    private OrderedDictionary<Palabra, UPalabra> TodasLasPalabras()
    {
        _ = palabrasM7.Value;
        return palabras.Value;
    }

    private OrderedDictionary<Silaba, USilaba> CrearSilabas()
    {
        var diccionario = new OrderedDictionary<Silaba, USilaba>();
        log("---- Inicializando Silabas");
        CargaUSilabas.InicializarSilabas(diccionario, letras);
        return diccionario;
    }

    private OrderedDictionary<Palabra, UPalabra> CrearPalabras()
    {
        var diccionario = new OrderedDictionary<Palabra, UPalabra>();
        var silabasCargadas = DiccionarioUSilabas;
        log("---- Inicializando Palabras");
        CargaUPalabras.InicializarPalabras(diccionario, silabasCargadas, letras, tablaPalabras.Value);
        return diccionario;
    }

    // Adds the words of no mission and of mission 7 to the word dictionary.
    private PalabrasM7 CrearPalabrasM7()
    {
        var lista = new List<ICOUPalabra>();
        var porEtapa = Listas<ICOUPalabra>(Etapas.Etapa4);
        var diccionario = palabras.Value;
        var silabasCargadas = DiccionarioUSilabas;
        log("---- Inicializando Palabras M7");
        CargaUPalabras.InicializarPalabrasM7(lista, porEtapa, diccionario, silabasCargadas, letras, tablaPalabras.Value);
        return new PalabrasM7(lista, Congelar(porEtapa));
    }

    private OrderedDictionary<Oracion, UOracion> CrearOraciones()
    {
        var diccionario = new OrderedDictionary<Oracion, UOracion>();
        var todas = TodasLasPalabras();
        log("---- Inicializando Oraciones");
        CargaUOraciones.InicializarOraciones(diccionario, todas);
        return diccionario;
    }

    private sealed record PalabrasM7(List<ICOUPalabra> Todas, IReadOnlyDictionary<Etapas, IReadOnlyList<ICOUPalabra>> PorEtapa);
}
