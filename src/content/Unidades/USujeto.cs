namespace Nuvaro.Content;

/// <summary>The subject: a sentence's first words.</summary>
public sealed class USujeto(IReadOnlyList<UPalabra> uPalabras) : UFrase(uPalabras)
{
    /// <summary>The voice that names the part.</summary>
    public static IdSonido Sonido => IdSonido.Voz_M7_Sujeto;

    public int IndicePrimeraPalabraSujeto => 0;

    public int CantidadPalabrasSujeto => UPalabras.Count;
}
