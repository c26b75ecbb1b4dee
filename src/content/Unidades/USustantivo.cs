using Nuvaro.Framework.Utilities;

namespace Nuvaro.Content;

public sealed class USustantivo : UPalabra
{
    /// <param name="articulo">"el", "la", or empty for none; an article must itself be a word key.</param>
    public USustantivo(
        string palabra,
        string figura,
        ULetra? consonanteBase,
        IReadOnlyList<USilaba> uSilabas,
        Misiones mision,
        Etapas etapa,
        TipoGramaticalSustantivo? tipo,
        string articulo,
        string? escritura = null)
        : base(palabra, figura, consonanteBase, uSilabas, mision, etapa, TipoGramaticalPalabra.Sustantivo, escritura)
    {
        TipoGramaticalSustantivo = tipo;
        if (articulo.Length > 0)
        {
            _ = articulo.ToUpperInvariant().ToEnum<Palabra>();
            EscrituraExtendidaPropia = articulo + " " + Escritura;
        }
    }

    /// <summary>The noun's type; null for a plain noun.</summary>
    public TipoGramaticalSustantivo? TipoGramaticalSustantivo { get; }

    /// <summary>The article, a blank and the noun; null for a noun without article.</summary>
    public string? EscrituraExtendidaPropia { get; }

    public override string EscrituraExtendida => EscrituraExtendidaPropia ?? Escritura;
}
