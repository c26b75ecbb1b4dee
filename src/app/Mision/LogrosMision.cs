namespace Nuvaro.App.Mision;

/// <summary>What the end animation says of each mission: the trophy voice, the voice of what was learnt (if any) and its text.</summary>
public sealed record LogrosMision(string VozLograsteTrofeo, string? VozAprendiste, string TextAprendiste)
{
    /// <summary>The voice that closes every end animation.</summary>
    public const string VozProximaMision = "N2_Voz_M1JF_Listo_proxima_mision";

    const string Trofeo = "N2_Voz_Lograste_un_trofeo_universal";
    const string FormarPalabras = "N2_Voz_M3JF_Aprendiste_formar_Palabras";
    const string JuntarSilabas = "Aprendiste a juntar sílabas para formar palabras";

    static readonly LogrosMision[] Misiones =
    [
        new("N2_Voz_M1JF_Encontraste_Tesoro", null, "Aprendiste los sonidos de las letras"),
        new("N2_Voz_M2JF_Aprendiste_formar_silabas", null, "Aprendiste a formar sílabas"),
        new(Trofeo, FormarPalabras, JuntarSilabas),
        new(Trofeo, "N2_Voz_M4JF_Aprendiste_silabas_extensiones", "Aprendiste las extensiones, sílabas inversas y sílabas de una letra"),
        new(Trofeo, FormarPalabras, JuntarSilabas),
        new(Trofeo, "N2_Voz_M6JF_Aprendiste_sil_trabadas", "Aprendiste las sílabas trabadas"),
        new(Trofeo, "N2_Voz_M7_Aprendiste_leer_oraciones", "Aprendiste a leer Oraciones"),
    ];

    /// <summary>Mission 1 to 7's; null for any other.</summary>
    public static LogrosMision? De(int mision) => mision is >= 1 and <= 7 ? Misiones[mision - 1] : null;
}
