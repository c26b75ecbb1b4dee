using System.Globalization;
using Nuvaro.Content;

namespace Nuvaro.App.Gestor;

/// <summary>
/// The names every menu and game scene must bear: the contract between the scenes. Scene names
/// take "N2" in front in the second generation; page names never do.
/// </summary>
public static class NombresEscena
{
    public const string PrefijoN2 = "N2";
    public const string Logo = "Logo";
    public const string Auth = "Auth";
    public const string MenuZK = "MenuZK";
    public const string AnimacionFinal = "N2AnimacionFinal";

    public const string PageMainMenu = "PageMainMenu";
    public const string PageMenuSelecMision = "PageMenuSelecMision";
    public const string PageInicioPadre = "PageInicioPadre";
    public const string PageMensajeLogin = "PageMensajeLogin";
    public const string PageDatosDanados = "PageDatosDanados";
    public const string PageJuego = "PageJuego";
    public const string PageVideoFinal = "PageVideoFinal";
    public const string PagePremiacion = "PagePremiacion";
    public const string PageMenuOpciones = "PageMenuOpciones";
    public const string PageMenuOpcionesSonido = "PageMenuOpcionesSonido";
    public const string PageMenuAvatar = "PageMenuAvatar";
    public const string PagePanelTienda = "PagePanelTienda";
    public const string PagePanelPremios = "PagePanelPremios";
    public const string PageLogo = "PageLogo";
    public const string PageLogin = "PageLogin";
    public const string PageLoginQR = "PageLoginQR";
    public const string PageInicioEstudiante = "PageInicioEstudiante";
    public const string Examen = "Examen";

    // Mission 7's game scenes by game, for stages 1 to 4, and the scene of any other stage (null: none).
    static readonly Dictionary<Juegos, (string[] PorEtapa, string? OtraEtapa)> EscenasM7 = new()
    {
        [Juegos.Juego0] = (["M7E123Juego0", "M7E123Juego0", "M7E123Juego0", "M7E4Juego0"], "M7E123Juego0"),
        [Juegos.Juego1] = (["M7E1Juego1", "M7E23Juego1", "M7E23Juego1", "M7E4Juego1"], null),
        [Juegos.Juego2] = (["M7E123Juego2", "M7E123Juego2", "M7E123Juego2", "M7E4Juego2"], "M7E123Juego2"),
        [Juegos.Juego3] = (["M7E1Juego3", "M7E2Juego3", "M7E3Juego3", "M7E4Juego3"], null),
        [Juegos.Juego4] = (["M7E123Juego4", "M7E123Juego4", "M7E123Juego4", "M7E4Juego4"], "M7E123Juego4"),
        [Juegos.Juego5] = (["M7E1234Juego5", "M7E1234Juego5", "M7E1234Juego5", "M7E1234Juego5"], "M7E1234Juego5"),
    };

    public static string ConGeneracion(string escena, bool nuvaroV2) => nuvaroV2 ? PrefijoN2 + escena : escena;

    public static string MenuMision(Misiones mision) => "MenuZKM" + Numero(mision);

    public static string PageMenuMision(Misiones mision) => "PageMenuMision" + Numero(mision);

    public static string PageMenuIntroMision(Misiones mision) => "PageMenuIntroMision" + Numero(mision);

    public static string PageMenuEtapa(Misiones mision, Etapas etapa) => "PageMenuM" + Numero(mision) + "Etapa" + Numero(etapa);

    public static string JuegoFinal(Misiones mision) => "M" + Numero(mision) + "JuegoFinal";

    /// <summary>
    /// The first-generation scene of a stage game; missions above 6 read mission 7's table, where
    /// games 1 and 3 have no scene outside stages 1 to 4 (null).
    /// </summary>
    public static string? Juego(Misiones mision, Etapas etapa, Juegos juego)
    {
        if (mision < Misiones.Mision7)
            return "M" + Numero(mision) + "Juego" + Numero(juego);
        if (!EscenasM7.TryGetValue(juego, out var fila))
            return null;
        return etapa is >= Etapas.Etapa1 and <= Etapas.Etapa4 ? fila.PorEtapa[(int)etapa - 1] : fila.OtraEtapa;
    }

    /// <summary>Whether a scene is a first-generation mission menu or game, which a teacher's change leaves.</summary>
    public static bool EsMenuOJuegoPrimeraGeneracion(string escena) =>
        escena.Length >= 7
        && (escena.StartsWith("MenuZKM", StringComparison.Ordinal)
            || (escena[0] == 'M' && string.CompareOrdinal(escena, 2, "Juego", 0, 5) == 0)
            || escena.StartsWith("M7E", StringComparison.Ordinal));

    static string Numero<T>(T valor)
        where T : Enum => Convert.ToInt32(valor, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
}
