using Nuvaro.Content;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// How mission 7 names and voices a word's class: a noun by its noun type ("Sustantivo común de
/// lugar"), any other word by its class ("Verbo"). Types and classes are shared objects.
/// </summary>
public static class ClasesPalabra
{
    public const string Figuras = "Media/Figuras/FigurasM7/";
    public const string FigurasOraciones = "Media/Figuras/FigurasM7/Oraciones/";

    public static TipoGramaticalSustantivo? TipoSustantivo(ICOUPalabra palabra) => (palabra as USustantivo)?.TipoGramaticalSustantivo;

    public static bool EsSustantivo(ICOUPalabra palabra) => palabra.TipoGramaticalPalabra == TipoGramaticalPalabra.Sustantivo;

    /// <summary>The label of a word: its noun type's name for a noun, else its class's name.</summary>
    public static string Etiqueta(ICOUPalabra palabra) =>
        EsSustantivo(palabra) && TipoSustantivo(palabra) is { } tipo ? tipo.Nombre : palabra.TipoGramaticalPalabra?.Nombre ?? "";

    /// <summary>The voice of a word's label: its noun type's for a noun, else its class's.</summary>
    public static IdSonido? Voz(ICOUPalabra palabra) =>
        EsSustantivo(palabra) && TipoSustantivo(palabra) is { } tipo ? tipo.Sonido : palabra.TipoGramaticalPalabra?.Sonido;

    public static string Figura(ICOUPalabra palabra) => Figuras + palabra.NombreFuente;

    public static string Figura(UOracion oracion) => FigurasOraciones + oracion.Figura;
}
