using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Prompts;
using Nuvaro.Widgets.Score;
using Nuvaro.Widgets.Themes;
using Nuvaro.Widgets.Video;

namespace Nuvaro.Widgets.Tests.Dialogs;

/// <summary>
/// A game screen in each theme with the dialog of the shortest and of the longest line, the
/// tutor, the countdown and the video panel, rendered whole; NUVARO_SHOTS names a folder to keep them in.
/// </summary>
public sealed class PantallasTests
{
    public static TheoryData<bool, string> Pantallas =>
        new() { { false, "ModalGana" }, { false, "ModalCargarEnergia" }, { false, "Tutora" }, { true, "ModalGana" }, { true, "ModalCargarEnergia" }, { true, "Tutora" } };

    [Theory, MemberData(nameof(Pantallas))]
    public void A_game_screen_with_its_dialog_renders_whole(bool nuvaroV2, string pantalla)
    {
        var theme = Theme.For(nuvaroV2);
        var tipo = DialogosJuego.Todos.FirstOrDefault(t => t.Nombre == pantalla);
        using var game = ThemeGames.With(() => new Node("PageJuego")
        {
            Anchor = Anchor.Fill,
            Size = new(0, 0),
            Children =
            {
                theme.Backdrop(Misiones.Mision1),
                theme.ExitButton(),
                CuadroPuntajeVista.Crear(theme),
                Colocar(VideoLetraVista.Crear(theme, new(480, 270)), -300, -120),
                Colocar(TimerMultiplayer.Crear(), 420, 120),
                tipo is null ? TutoraVista.Crear(theme) : DialogoVista.Crear(theme, tipo),
            },
        });
        var cuadro = game.World.Find("CuadroPuntaje")!.Get<CuadroPuntajeControlador>()!;
        cuadro.EstablecerDatosIniciales(1234, 15, "1");
        game.World.Find("TimerMultiplayer")!.Get<TimerMultiplayer>()!.SetDuration(10).Begin();
        game.Run(3.5);
        if (tipo is null)
            game.World.Find("TutoraJuegos")!.Get<TutoraJuegos>()!.VentanaTutora.Mostrar(true);
        else
            game.World.Find(tipo.Nombre)!.Get<ModalCuadroDialogo>()!.Mostrar(0);
        cuadro.AgregarMonedas(3, new(-300, -120));
        game.Run(1.2);

        Assert.Equal(0, game.Game.Log.WarningCount + game.Game.Log.ErrorCount);
        using var shot = game.Screenshot();
        var colores = shot.Pixels.Select(p => (p.Red >> 4, p.Green >> 4, p.Blue >> 4)).Distinct().Count();
        Assert.True(colores > 200, $"{pantalla} shows only {colores} colours");
        if (Environment.GetEnvironmentVariable("NUVARO_SHOTS") is { } carpeta)
            game.SaveScreenshot(Path.Combine(carpeta, $"{(nuvaroV2 ? "espacio" : "tesoro")}-{pantalla}.png"));
    }

    static Node Colocar(Node nodo, float x, float y)
    {
        nodo.Position = new(x, y);
        return nodo;
    }
}
