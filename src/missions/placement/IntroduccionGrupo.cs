using Nuvaro.Content;

namespace Nuvaro.Missions.Placement;

/// <summary>
/// How the exam introduces a question group: the mission whose voices it preloads, the caption
/// on the overlay, the two accent marks (null leaves a mark as it was) and the voice of each
/// generation.
/// </summary>
public sealed record IntroduccionGrupo(Misiones? Precarga, string? Subtitulo, bool? Tilde, bool? Tilde2, IdSonido Voz, IdSonido VozN2)
{
    /// <summary>The start of the test, which introduces group 0 with the scene's own caption.</summary>
    public static readonly IntroduccionGrupo Inicio = new(null, null, null, null, IdSonido.Voz_pruebahabilidadessonido, IdSonido.N2_Voz_pruebahabilidadessonido);

    /// <summary>The end of the test.</summary>
    public static readonly IntroduccionGrupo Final = new(null, null, null, null, IdSonido.Voz_Final_Test, IdSonido.N2_Voz_Final_Test);

    /// <summary>Groups 1 to 7, at index group - 1.</summary>
    public static readonly IReadOnlyList<IntroduccionGrupo> Grupos =
    [
        new(Misiones.Mision2, "Las Silabas directas", true, null, IdSonido.Voz_pruebahabilidadessilabasdirectas, IdSonido.N2_Voz_pruebahabilidadessilabasdirectas),
        new(Misiones.Mision3, "Las Palabras de 2 silabas", false, true, IdSonido.Voz_pruebahabilidadespalabras2silabas, IdSonido.N2_Voz_pruebahabilidadespalabras2silabas),
        new(Misiones.Mision4, "Las silabas con extension", true, false, IdSonido.Voz_pruebahabilidadessilabasextension, IdSonido.N2_Voz_pruebahabilidadessilabasextension),
        new(null, "Las Silabas inversas", null, null, IdSonido.Voz_pruebahabilidadessilabasinversas, IdSonido.N2_Voz_pruebahabilidadessilabasinversas),
        new(null, "Las Palabras con inicio", false, null, IdSonido.Voz_pruebahabilidadespalabrasinicio, IdSonido.N2_Voz_pruebahabilidadespalabrasinicio),
        new(Misiones.Mision5, "Las Palabras de 3 silabas", null, true, IdSonido.Voz_pruebahabilidadespalabras3silabas, IdSonido.N2_Voz_pruebahabilidadespalabras3silabas),
        new(Misiones.Mision6, "Las Silabas trabadas", true, false, IdSonido.Voz_pruebahabilidadessilabastrabadas, IdSonido.N2_Voz_pruebahabilidadessilabastrabadas),
    ];

    public IdSonido VozDe(bool nuvaroV2) => nuvaroV2 ? VozN2 : Voz;
}
