using Nuvaro.Content.Carga;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Content;

public partial class UPalabra : UnidadEscritura, ICOUPalabra
{
    /// <param name="palabra">The word as the record writes it; its upper case is the key.</param>
    /// <param name="escritura">What the child sees when it differs from <paramref name="palabra"/>.</param>
    public UPalabra(
        string palabra,
        string figura,
        ULetra? consonanteBase,
        IReadOnlyList<USilaba> uSilabas,
        Misiones mision,
        Etapas etapa,
        TipoGramaticalPalabra? tipo,
        string? escritura = null)
        : base(escritura ?? palabra, NombreFuenteDe(palabra), "PAL_" + CargaUOraciones.ConvertirCaracteres(palabra), mision, etapa, uSilabas)
    {
        Palabra = palabra.ToUpperInvariant().ToEnum<Palabra>();
        USilabas = uSilabas;
        Figura = figura;
        ULetraBase = consonanteBase;
        TipoGramaticalPalabra = tipo;
    }

    public Palabra Palabra { get; }

    public IReadOnlyList<USilaba> USilabas { get; }

    /// <summary>The picture key: the word in upper case when it has a picture, else empty.</summary>
    public string Figura { get; }

    /// <summary>The base consonant missions 3 to 6 file the word under.</summary>
    public ULetra? ULetraBase { get; }

    public TipoGramaticalPalabra? TipoGramaticalPalabra { get; }

    public bool TieneFigura => Palabra.ToString() == Figura;

    public virtual string EscrituraExtendida => Escritura;

    public override TipoUEscrituraId Tipo => TipoUEscrituraId.P;

    public override int ValorClave => (int)Palabra;

    private static string NombreFuenteDe(string palabra)
    {
        var fuente = CargaUOraciones.ConvertirCaracteres(palabra);
        return fuente == "CON" ? "__CON" : fuente;
    }
}
