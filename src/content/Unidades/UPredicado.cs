namespace Nuvaro.Content;

/// <summary>The predicate: the words after the subject.</summary>
public sealed class UPredicado(IReadOnlyList<UPalabra> uPalabras, int indicePrimeraPalabra) : UFrase(uPalabras)
{
    /// <summary>The voice that names the part.</summary>
    public static IdSonido Sonido => IdSonido.Voz_M7_Predicado;

    public int IndicePrimeraPalabraPredicado { get; } = indicePrimeraPalabra;

    public int CantidadPalabrasPredicado => UPalabras.Count;
}
