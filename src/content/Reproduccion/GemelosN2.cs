namespace Nuvaro.Content;

/// <summary>
/// The sounds that have a second-generation twin of their own in the sound list. Every other
/// second-generation voice is found by name, its "N2_" clip standing in for the plain one.
/// </summary>
public static class GemelosN2
{
    private static readonly Dictionary<IdSonido, IdSonido> Gemelos = new()
    {
        [IdSonido.SFX_Logro] = IdSonido.SFX_N2Logro,
        [IdSonido.SFX_OtroIntento] = IdSonido.SFX_N2OtroIntento,
        [IdSonido.SFX_Seleccion] = IdSonido.SFX_N2Seleccion,
        [IdSonido.SFX_Victoria] = IdSonido.SFX_N2Victoria,
        [IdSonido.SFX_GanaMonedasCorto] = IdSonido.SFX_N2GanaMonedasCorto,
        [IdSonido.Voz_J_Ganaste] = IdSonido.N2_Voz_J_Ganaste,
        [IdSonido.Voz_J_Perdiste] = IdSonido.N2_Voz_J_Perdiste,
        [IdSonido.Voz_Final_Test] = IdSonido.N2_Voz_Final_Test,
        [IdSonido.Voz_pruebahabilidadespalabras2silabas] = IdSonido.N2_Voz_pruebahabilidadespalabras2silabas,
        [IdSonido.Voz_pruebahabilidadespalabras3silabas] = IdSonido.N2_Voz_pruebahabilidadespalabras3silabas,
        [IdSonido.Voz_pruebahabilidadespalabrasinicio] = IdSonido.N2_Voz_pruebahabilidadespalabrasinicio,
        [IdSonido.Voz_pruebahabilidadessilabasdirectas] = IdSonido.N2_Voz_pruebahabilidadessilabasdirectas,
        [IdSonido.Voz_pruebahabilidadessilabasextension] = IdSonido.N2_Voz_pruebahabilidadessilabasextension,
        [IdSonido.Voz_pruebahabilidadessilabasinversas] = IdSonido.N2_Voz_pruebahabilidadessilabasinversas,
        [IdSonido.Voz_pruebahabilidadessilabastrabadas] = IdSonido.N2_Voz_pruebahabilidadessilabastrabadas,
        [IdSonido.Voz_pruebahabilidadessonido] = IdSonido.N2_Voz_pruebahabilidadessonido,
    };

    /// <summary>The sound to play for <paramref name="sonido"/> in the given generation: its twin in the second, where it has one.</summary>
    public static IdSonido ParaGeneracion(this IdSonido sonido, bool nuvaroV2) =>
        nuvaroV2 && Gemelos.TryGetValue(sonido, out var gemelo) ? gemelo : sonido;
}
