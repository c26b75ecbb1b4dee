using Nuvaro.Framework.Utilities;

namespace Nuvaro.Content;

public sealed partial class ULetra : UnidadEscritura
{
    /// <param name="nombreFuente">The asset key; empty for the consonant clusters, which have no clip.</param>
    public ULetra(string letra, string nombreFuente, string escritura, Etapas etapa)
        : base(escritura, nombreFuente, nombreFuente.Length == 0 ? null : "LET_" + nombreFuente, Misiones.Ninguno, etapa, null)
    {
        Letra = letra.ToEnum<Letra>();
    }

    public Letra Letra { get; }

    /// <summary>The five vowels are the first five keys.</summary>
    public bool EsVocal => (int)Letra < 5;

    public override TipoUEscrituraId Tipo => TipoUEscrituraId.L;

    public override int ValorClave => (int)Letra;
}
