using Nuvaro.Content;

namespace Nuvaro.Widgets.Themes;

/// <summary>The picture key of every backdrop of each theme, by mission and place.</summary>
public static class BackdropKeys
{
    static readonly string[] FirstFinalMaps =
    [
        "Media/ZK/Fondos grandes/M1 mapa final", "Media/ZK/Fondos grandes/M2 mapa final",
        "Media/ZK/Fondos grandes/M3 mapa final", "Media/ZK/Fondos grandes/M4 mapa final",
        "Media/ZK/Fondos grandes/5 mapa final", "Media/ZK/Fondos grandes/M6 mapa final",
        "Media/ZK/Fondos grandes/M7 mapa final",
    ];

    // Mission 3's voyage has no bonus map of its own; its final game flies over its stages' planet.
    static readonly string[] SecondFinalMaps =
    [
        "Media/RNuvaro2/N2M1/BonusMision1", "Media/RNuvaro2/N2M2/BonusMision2",
        "Media/Nuvaro2/Fondos/FondoEtapas3", "Media/RNuvaro2/N2M4/BonusMision4",
        "Media/RNuvaro2/N2M5/BonusMision5.png", "Media/RNuvaro2/N2M6/BonusMision6.jpg",
        "Media/RNuvaro2/N2M7/BonusMision7.png",
    ];

    /// <summary>The missions that have backdrops: 1 to 7.</summary>
    public static readonly IReadOnlyList<Misiones> Missions =
        [Misiones.Mision1, Misiones.Mision2, Misiones.Mision3, Misiones.Mision4, Misiones.Mision5, Misiones.Mision6, Misiones.Mision7];

    /// <summary>The key of a backdrop; the main menus (<see cref="Misiones.Ninguno"/>) stand in mission 1's country.</summary>
    public static string For(bool nuvaroV2, Misiones mision, Place place)
    {
        var m = mision == Misiones.Ninguno ? 1 : (int)mision;
        if (m is < 1 or > 7)
            throw new ArgumentOutOfRangeException(nameof(mision), mision, "Only missions 1 to 7 have backdrops.");
        return (nuvaroV2, place) switch
        {
            (false, Place.Menu) => $"Media/ZK/Fondos grandes/M{m} fondo",
            (false, Place.Stages) => $"Media/ZK/Fondos grandes/M{m} fondo cuaderno",
            (false, Place.Game) => $"Temas/Fondos/m{m}-game",
            (false, _) => FirstFinalMaps[m - 1],
            (true, Place.Menu) => $"Temas/Fondos/n2-m{m}-menu",
            (true, Place.Stages) => $"Media/Nuvaro2/Fondos/FondoEtapas{m}",
            (true, Place.Game) => $"Temas/Fondos/n2-m{m}-game",
            (true, _) => SecondFinalMaps[m - 1],
        };
    }

    /// <summary>Every backdrop key of one theme.</summary>
    public static IEnumerable<string> All(bool nuvaroV2) =>
        from mision in Missions
        from place in Enum.GetValues<Place>()
        select For(nuvaroV2, mision, place);
}
