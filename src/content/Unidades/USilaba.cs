using Nuvaro.Framework.Utilities;

namespace Nuvaro.Content;

public sealed partial class USilaba : UnidadEscritura
{
    // Mission-2 syllables are coloured by their vowel.
    private static readonly Dictionary<Letra, ColorSilaba> ColoresPorVocal = new()
    {
        [Letra.O] = new(0, 82, 233, 255),
        [Letra.A] = new(223, 9, 0, 255),
        [Letra.I] = new(71, 89, 19, 255),
        [Letra.U] = new(243, 102, 0, 255),
        [Letra.E] = new(107, 0, 252, 255),
    };

    /// <summary>The colour a mission-2 syllable is written in, by its vowel.</summary>
    public static IReadOnlyDictionary<Letra, ColorSilaba> ColoresVocales => ColoresPorVocal;

    public USilaba(
        string silaba,
        string escritura,
        ULetra? consonanteGrafemaBase,
        IReadOnlyList<ULetra> uLetras,
        IReadOnlyList<USilaba>? uSubSilabas,
        Misiones mision,
        Etapas etapa,
        TipoUSilaba tipoSilaba)
        : base(escritura, NombreFuenteDe(silaba), "SIL_" + ClaveDeRecurso(silaba), mision, etapa, uLetras.ToArray())
    {
        Silaba = silaba.ToEnum<Silaba>();
        ULetraBase = consonanteGrafemaBase;
        TipoSilaba = tipoSilaba;
        ULetras = uLetras.ToArray();
        USubSilabas = uSubSilabas;
        if (mision == Misiones.Mision2 && ColoresPorVocal.TryGetValue(uLetras[1].Letra, out var color))
        {
            ColorSilaba = color;
        }
    }

    /// <summary>The base consonant the syllable is filed under.</summary>
    public ULetra? ULetraBase { get; }

    public TipoUSilaba TipoSilaba { get; }

    public IReadOnlyList<ULetra> ULetras { get; }

    public ColorSilaba ColorSilaba { get; }

    public Silaba Silaba { get; }

    /// <summary>The parts of a compound syllable (CI and N for CIN); null for other syllables.</summary>
    public IReadOnlyList<USilaba>? USubSilabas { get; }

    public IReadOnlyList<IUnidadEscritura>? UnidadESubSilabas => USubSilabas;

    /// <summary>The first of the letters that is a vowel; null when none is.</summary>
    public ULetra? ULetraVocal => ULetras.FirstOrDefault(l => l.EsVocal);

    public override TipoUEscrituraId Tipo => TipoUEscrituraId.S;

    public override int ValorClave => (int)Silaba;

    // Syllable keys carry no accented vowels, only Ü and Ñ.
    private static string ClaveDeRecurso(string silaba) => silaba.Replace("Ü", "U2", StringComparison.Ordinal).Replace("Ñ", "N3", StringComparison.Ordinal);

    // "CON" is stored as "__CON" once the clip is bound; the clip stays SIL_CON.
    internal static string NombreFuenteDe(string clave)
    {
        var fuente = ClaveDeRecurso(clave);
        return fuente == "CON" ? "__CON" : fuente;
    }
}
