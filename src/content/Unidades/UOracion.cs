namespace Nuvaro.Content;

public sealed partial class UOracion : UnidadEscritura
{
    /// <param name="nombreFuente">The key in asset form; also the sentence's picture key.</param>
    public UOracion(
        Oracion oracion,
        string escritura,
        string nombreFuente,
        IReadOnlyList<UPalabra> palabrasSujeto,
        IReadOnlyList<UPalabra> palabrasPredicado,
        Misiones mision,
        Etapas etapa,
        TipoOracion tipo)
        : base(escritura, nombreFuente, "ORA_" + nombreFuente, mision, etapa, palabrasSujeto.Concat(palabrasPredicado).ToArray())
    {
        Oracion = oracion;
        UPalabras = [.. palabrasSujeto, .. palabrasPredicado];
        Sujeto = new USujeto(palabrasSujeto);
        Predicado = new UPredicado(palabrasPredicado, palabrasSujeto.Count);
        TipoOracion = tipo;
    }

    /// <summary>All words, subject first; a word used twice is the same object twice.</summary>
    public IReadOnlyList<UPalabra> UPalabras { get; }

    public USujeto Sujeto { get; }

    public UPredicado Predicado { get; }

    public Oracion Oracion { get; }

    public string Figura => NombreFuente;

    public TipoOracion TipoOracion { get; }

    public override TipoUEscrituraId Tipo => TipoUEscrituraId.O;

    public override int ValorClave => (int)Oracion;
}
