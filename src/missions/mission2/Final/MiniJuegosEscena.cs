/*
 * Builds the nodes of the final mini-games lazily: Crear is an iterator, so a controller and its
 * board are made as the caller enumerates, and enumerating again makes a new set. Games 1 and 2
 * put a model card over three options, 3 and 4 use the board of M2Juego4Escena, and 5 puts a
 * bubble holding the main box over three options.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission2;

/// <summary>
/// The five mini-games of the final map, each a node with its window over the map: a veil that
/// keeps the steps out of reach while a round runs, and the mini-game's board.
/// </summary>
public static class MiniJuegosEscena
{
    public const string NombreModelo = "CartillaPrincipal";

    public static IEnumerable<Node> Crear(Theme theme)
    {
        yield return MiniJuego("M2JuegoFMJ1", new M2JuegoFMJ1Controlador(), theme,
            [Modelo(theme, new Cartilla { CuantosClicksVoltear = 0 }), .. Opciones(theme, cajaTocable: true)]);
        yield return MiniJuego("M2JuegoFMJ2", new M2JuegoFMJ2Controlador(), theme,
            [Modelo(theme, new Cartilla { CuantosClicksVoltear = 0 }), .. Opciones(theme, cajaTocable: false)]);
        // The controller is made first because the board takes its ReproducirSonido as an
        // argument.
        var mj3 = new M2JuegoFMJ3Controlador();
        yield return MiniJuego("M2JuegoFMJ3", mj3, theme, M2Juego4Escena.Tablero(theme, mj3.ReproducirSonido));
        var mj4 = new M2JuegoFMJ4Controlador();
        yield return MiniJuego("M2JuegoFMJ4", mj4, theme, M2Juego4Escena.Tablero(theme, mj4.ReproducirSonido));
        var principal = theme.CajaLetra(M2Juego1Escena.NombreCajaPrincipal, new(150, 120), new CajaLetra());
        // The box lies inside the bubble and takes no hits itself, which leaves taps to the
        // bubble's Button.
        principal.HitTarget = false;
        yield return MiniJuego("M2JuegoFMJ5", new M2JuegoFMJ5Controlador(), theme,
            [PiezasMision2.Burbuja(Theme.Tesoro, M2Juego2Escena.NombreBurbuja, new(0, 150), principal), .. Opciones(theme, cajaTocable: true)]);
    }

    static Node Modelo(Theme theme, Cartilla cartilla)
    {
        // Larger than the default 190 by 170 card, under the name by which MiniJuegoM2ConModelo
        // finds it.
        var modelo = PiezasMision2.Carta(theme, NombreModelo, cartilla, cajaTocable: false, tamano: new(230, 180));
        modelo.Position = new(0, 160);
        return modelo;
    }

    static IEnumerable<Node> Opciones(Theme theme, bool cajaTocable) =>
        Fila.Centrada([.. Enumerable.Range(0, 3).Select(i => PiezasMision2.Carta(theme, "Carta" + i, new Cartilla { CuantosClicksVoltear = 0 }, cajaTocable))], -150, 260);

    static Node MiniJuego(string nombre, MiniJuegoM2 controlador, Theme theme, IEnumerable<Node> tablero) =>
        EscenaMiniJuego.Crear(theme, nombre, controlador, Misiones.Mision2, tablero);
}
