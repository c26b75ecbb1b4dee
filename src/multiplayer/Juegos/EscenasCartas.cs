using System.Globalization;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Multiplayer.Autoridad;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>
/// The card games' scenes: "MPM" + mission + "Juego" + game ("MPM4Juego" + game for mission 4),
/// with "N2" in front in the second generation; one builder a game serves all its names.
/// </summary>
public static class EscenasCartas
{
    static readonly Juegos[] JuegosDeCartas = [Juegos.Juego1, Juegos.Juego2];

    /// <summary>Every game scene of the first generation, for the missions that have it.</summary>
    public static IReadOnlyList<string> Nombres { get; } =
    [
        .. JuegosDeCartas.SelectMany(j => Enum.GetValues<Misiones>().Where(m => ReglasJuego.SeJuega(j, m)).Select(m => Nombre(m, j))),
    ];

    public static string Nombre(Misiones mision, Juegos juego) =>
        "MPM" + ((int)mision).ToString(CultureInfo.InvariantCulture) + "Juego" + ((int)juego).ToString(CultureInfo.InvariantCulture);

    public static SceneCatalog Registrar(SceneCatalog catalogo)
    {
        foreach (var juego in JuegosDeCartas)
        {
            foreach (var nombre in Enum.GetValues<Misiones>().Where(m => ReglasJuego.SeJuega(juego, m)).Select(m => Nombre(m, juego)))
                catalogo.Add(nombre, c => EscenaCartas.Crear(c, juego)).Add(NombresEscena.PrefijoN2 + nombre, c => EscenaCartas.Crear(c, juego));
        }

        return catalogo;
    }
}
