namespace Nuvaro.Content;

/// <summary>
/// What a playback run sounds, kind by kind. One run hands the same settings down to every
/// sub-unit it plays, except the spelling of a blend syllable, which always sounds its letters.
/// </summary>
public sealed class UEReproduccionSonidoSettings(
    UEReproduccionSonidoSettings.TipoReproduccionSetting uLetraReproduccion,
    UEReproduccionSonidoSettings.TipoReproduccionSetting uSubSilabaReproduccion,
    UEReproduccionSonidoSettings.TipoReproduccionSetting uSilabaReproduccion,
    UEReproduccionSonidoSettings.TipoReproduccionSetting uLetrasSilabaTrabadaReproduccion,
    UEReproduccionSonidoSettings.TipoReproduccionSetting uPalabraReproduccion,
    UEReproduccionSonidoSettings.TipoReproduccionSetting uOracionReproduccion,
    UEReproduccionSonidoSettings.TipoReproduccionSetting uParrafoReproduccion,
    UEReproduccionSonidoSettings.TipoReproduccionSetting uEscritoReproduccion)
{
    public enum TipoReproduccionSetting
    {
        /// <summary>The kind is gone through in silence.</summary>
        NoReproducir,

        /// <summary>The kind's own clip plays, and the run waits for it.</summary>
        Reproducir,

        /// <summary>As <see cref="Reproducir"/>, then a silence as long as the clip and one second more.</summary>
        ReproducirYPausar,
    }

    public TipoReproduccionSetting ULetraReproduccion { get; } = uLetraReproduccion;

    /// <summary>The parts of a compound syllable (CI and N for CIN).</summary>
    public TipoReproduccionSetting USubSilabaReproduccion { get; } = uSubSilabaReproduccion;

    public TipoReproduccionSetting USilabaReproduccion { get; } = uSilabaReproduccion;

    /// <summary>Spelling the letters of a blend syllable (BLA: b, l, a).</summary>
    public TipoReproduccionSetting ULetrasSilabaTrabadaReproduccion { get; } = uLetrasSilabaTrabadaReproduccion;

    public TipoReproduccionSetting UPalabraReproduccion { get; } = uPalabraReproduccion;

    public TipoReproduccionSetting UOracionReproduccion { get; } = uOracionReproduccion;

    /// <summary>Kept for the players that set it; no run reads it.</summary>
    public TipoReproduccionSetting UParrafoReproduccion { get; } = uParrafoReproduccion;

    /// <summary>Kept for the players that set it; no run reads it.</summary>
    public TipoReproduccionSetting UEscritoReproduccion { get; } = uEscritoReproduccion;

    /// <summary>Settings that sound only the kinds given as true, each once with no pause.</summary>
    public static UEReproduccionSonidoSettings Solo(
        bool letras = false,
        bool silabas = false,
        bool palabras = false,
        bool oraciones = false)
    {
        return new UEReproduccionSonidoSettings(
            De(letras),
            TipoReproduccionSetting.NoReproducir,
            De(silabas),
            TipoReproduccionSetting.NoReproducir,
            De(palabras),
            De(oraciones),
            TipoReproduccionSetting.NoReproducir,
            TipoReproduccionSetting.NoReproducir);
    }

    private static TipoReproduccionSetting De(bool suena) =>
        suena ? TipoReproduccionSetting.Reproducir : TipoReproduccionSetting.NoReproducir;
}
