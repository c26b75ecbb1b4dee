using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Video;
using Nuvaro.Testing;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Tests.Video;

/// <summary>A headless game showing a pool of three video boxes and a single box, with six-second films under four letters' paths.</summary>
internal static class PeliculasDePrueba
{
    public const double Duracion = 6;

    static readonly string[] Letras = ["a", "e", "i", "o"];

    public static HeadlessGame Iniciar()
    {
        var escenas = new SceneCatalog().Add("Video", _ => new Node("Pagina")
        {
            Anchor = Anchor.Fill,
            Children = { CajaVideoVista.Serie(Theme.Tesoro, new(480, 270)), CajaVideoVista.Letra(Theme.Espacio, new(320, 180)) },
        });
        var game = new HeadlessGame(escenas, seed: 1);
        string[] rutas = [.. Letras.Select(CajaVideoPlayer.RutaLetra), "Videos/Mision2VideoFinal.mp4"];
        PeliculasFalsas.Instalar(game.Game, rutas, Duracion);
        game.Game.LoadScene("Video");
        game.Step(2);
        return game;
    }
}
