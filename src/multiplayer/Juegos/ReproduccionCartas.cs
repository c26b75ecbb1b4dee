using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using static Nuvaro.Content.UEReproduccionSonidoSettings;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>
/// How a unit is heard on the board when it is matched or dropped wrongly, by its kind. Game 2
/// plays a wrong tile by its own clip alone, and a matched word of mission 7 likewise.
/// </summary>
internal static class ReproduccionCartas
{
    static readonly UEReproduccionSonidoSettings SubSilabasYSilabas = new(
        TipoReproduccionSetting.NoReproducir, TipoReproduccionSetting.Reproducir, TipoReproduccionSetting.Reproducir, TipoReproduccionSetting.NoReproducir,
        TipoReproduccionSetting.NoReproducir, TipoReproduccionSetting.NoReproducir, TipoReproduccionSetting.NoReproducir, TipoReproduccionSetting.NoReproducir);

    static readonly UEReproduccionSonidoSettings SilabasYPalabras = UEReproduccionSonidoSettings.Solo(silabas: true, palabras: true);

    /// <summary>Starts the unit's sound on <paramref name="anfitrion"/>; false when its kind plays nothing.</summary>
    public static bool Reproducir(Component anfitrion, UnidadEscritura unidad, Misiones mision, Juegos juego, bool acierto)
    {
        var juego2 = juego == Juegos.Juego2;
        switch (unidad)
        {
            case ULetra letra:
                letra.ReproducirLetra(anfitrion);
                return true;
            case USilaba silaba when mision == Misiones.Mision4:
                silaba.ReproducirSonido(anfitrion, SubSilabasYSilabas);
                return true;
            case USilaba silaba when juego2 && !acierto:
                silaba.ReproducirUnidadE(anfitrion);
                return true;
            case USilaba silaba:
                silaba.ReproducirLetrasYSilaba(anfitrion);
                return true;
            case UPalabra palabra when juego2 && (!acierto || mision == Misiones.Mision7):
                palabra.ReproducirUnidadE(anfitrion);
                return true;
            case UPalabra palabra:
                palabra.ReproducirSonido(anfitrion, SilabasYPalabras);
                return true;
            case UOracion oracion when juego2:
                oracion.ReproducirSonido(anfitrion, UEReproduccionSonidoSettings.Solo(oraciones: true));
                return true;
            case UOracion oracion:
                oracion.ReproducirUnidadE(anfitrion);
                return true;
            default:
                return false;
        }
    }
}
