using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Mision;

/// <summary>
/// Where the stops of a mission's trails stand, and each stage's picture and tag: the final
/// stage shows the treasure of the voyage, a chest in the first generation and a trophy in the
/// second. The games' stops show what each game is (<see cref="IconosJuego"/>).
/// </summary>
public static class ParadasMision
{
    static readonly string[] EtapasTesoro = ["Peliculas/mapa", "Peliculas/huellas", "Peliculas/globo", "Peliculas/estrella", "Peliculas/cofre"];
    static readonly string[] EtapasEspacio = ["Peliculas/planeta", "Peliculas/satelite", "Peliculas/cometa", "Peliculas/estrella-fugaz", "Peliculas/trofeo"];

    /// <summary>The tag of the recharge game's stop.</summary>
    public const string Recarga = "Recarga";

    /// <summary>Where the stops of a trail stand on the page, first to last: five stages, or six games.</summary>
    public static readonly IReadOnlyList<System.Numerics.Vector2> LugaresEtapas = [new(-470, -150), new(-235, 40), new(0, -150), new(235, 40), new(470, -150)];

    public static readonly IReadOnlyList<System.Numerics.Vector2> LugaresJuegos = [new(-500, -150), new(-300, 40), new(-100, -150), new(100, 40), new(300, -150), new(500, 40)];

    /// <summary>The picture of stage 1 to 5.</summary>
    public static string FiguraEtapa(Theme tema, int etapa) => (tema.NuvaroV2 ? EtapasEspacio : EtapasTesoro)[etapa - 1];
}
