/*
 * Renders one full game screen for each pair of theme and overlay and hands it to the shared
 * showcase check. The screen is put together from the theme's backdrop, exit button, score box and
 * a row of answer cards, with either a dialog or the tutor on top; then the overlay is shown,
 * coins are sent off and the picture is taken at a fixed time on the virtual clock.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Prompts;
using Nuvaro.Widgets.Score;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Tests.Dialogs;

/// <summary>
/// A game screen in each theme under the dialog of the shortest line, the one with two buttons,
/// the longest line the game shows, and under the tutor, with coins flying over it.
/// </summary>
public sealed class PantallasTests
{
    // The main menu's notice, the longest line any dialog of the game carries.
    static readonly TipoDialogo MasLargo = new(
        "VentanaMultiplayerTest", "¡Tu maestra te espera! Toca el botón que brilla.", SignoDialogo.Aviso, BotonesDialogo.Ninguno, null);

    public static TheoryData<bool, string> Pantallas => new()
    {
        { false, "ModalGana" }, { false, "ModalCargarEnergia" }, { false, "VentanaMultiplayerTest" }, { false, "Tutora" },
        { true, "ModalGana" }, { true, "ModalCargarEnergia" }, { true, "VentanaMultiplayerTest" }, { true, "Tutora" },
    };

    [Theory, MemberData(nameof(Pantallas))]
    public void A_game_screen_with_its_dialog_renders_whole(bool nuvaroV2, string pantalla)
    {
        var theme = Theme.For(nuvaroV2);
        // MasLargo is appended so that it can be found by name like the game's own dialogs. A name
        // that no type carries, such as Tutora, gives null, and null selects the tutor both when
        // the screen is built and when the overlay is shown.
        var tipo = DialogosJuego.Todos.Append(MasLargo).FirstOrDefault(t => t.Nombre == pantalla);
        using var game = ThemeGames.With(() => new Node("PageJuego")
        {
            Anchor = Anchor.Fill,
            Size = new(0, 0),
            Children =
            {
                theme.Backdrop(Misiones.Mision3),
                theme.ExitButton(),
                CuadroPuntajeVista.Crear(theme),
                Respuestas(theme),
                tipo is null ? TutoraVista.Crear(theme) : DialogoVista.Crear(theme, tipo),
            },
        });
        var cuadro = game.World.Find("CuadroPuntaje")!.Get<CuadroPuntajeControlador>()!;
        cuadro.EstablecerDatosIniciales(1234, 60, "1");
        game.Run(0.5);
        if (tipo is null)
            game.World.Find("TutoraJuegos")!.Get<TutoraJuegos>()!.VentanaTutora.Mostrar(true);
        else
            game.World.Find(tipo.Nombre)!.Get<ModalCuadroDialogo>()!.Mostrar(0);
        cuadro.AgregarMonedas(3, game.World.Find("Respuesta2")!.WorldCentre);
        // Mostrar(0) sets no time limit, so a dialog is still open when the picture is taken.
        game.Run(1.2);

        ThemeGames.Showcase(game, "dialogo-" + pantalla, nuvaroV2);
    }

    static Node Respuestas(Theme theme)
    {
        var palabras = CatalogoDePrueba.Unidades.RepositorioUAM3.TodasPalabras.Take(5).ToList();
        var fila = new Node("Respuestas") { Size = new(1120, 210), Position = new(0, -170) };
        for (var i = 0; i < palabras.Count; i++)
        {
            var carta = theme.PictureCard("Media/Figuras/FigurasM3/" + palabras[i].NombreFuente, new(200, 200), "Respuesta" + i);
            // Centres are 230 apart around the third card: -460, -230, 0, 230, 460. With cards 200
            // wide the row runs from -560 to 560, the 1120 of its size. The fixed 2 centres the
            // row only for five cards.
            carta.Position = new Vector2((i - 2) * 230, 0);
            fila.Add(carta);
        }
        return fila;
    }
}
