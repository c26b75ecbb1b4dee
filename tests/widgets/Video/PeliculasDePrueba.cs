/*
 * Starts a headless game whose page holds the video panel and answers its requests for films with
 * one tiny film kept in memory. Iniciar prepares the scene, the files and a silent sound catalogue
 * and loads the page; Panel then finds the player in it.
 */
using System.Text;
using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;
using Nuvaro.Widgets.Video;

namespace Nuvaro.Widgets.Tests.Video;

/// <summary>A headless game showing the video panel, with one-second films of our own under the letter and closing paths.</summary>
internal static class PeliculasDePrueba
{
    /// <summary>
    /// In seconds, and must stay equal to the "length" written in Pelicula.
    /// </summary>
    public const double Duracion = 1;

    const string Pelicula = """
        { "length": 1, "frameRate": 10, "width": 160, "height": 90, "background": "#1E90FF", "shots": [], "cues": [] }
        """;

    /// <summary>
    /// A path missing from this list maps to null, so a test that plays another film has to add it
    /// here.
    /// </summary>
    static readonly string[] Rutas =
    [
        "LetrasVideos360/largo/a.mp4", "LetrasVideos360/largo/e.mp4", "LetrasVideos360/largo/i.mp4",
        "LetrasVideos360/corto/3a.mp4", "LetrasVideos360/corto/1a.mp4", "Videos/Mision1VideoFinal.mp4",
    ];

    public static HeadlessGame Iniciar()
    {
        var escenas = new SceneCatalog().Add("Video", _ => new Node("Pagina")
        {
            Anchor = Anchor.Fill,
            Children = { VideoLetraVista.Crear(Theme.Tesoro, new(640, 360)) },
        });
        var game = new HeadlessGame(escenas, seed: 1);
        // The new ending turns "a.mp4" into "a.film.json", and each listed path opens the same
        // film.
        var archivos = new MappedAssetFiles(
            clave => Rutas.Contains(clave) ? clave.Replace(".mp4", ".film.json", StringComparison.Ordinal) : null,
            _ => new MemoryStream(Encoding.UTF8.GetBytes(Pelicula)));
        GameMedia.Install(game.Game, archivos, new SinSonidos(), audioDevice: false);
        game.Game.LoadScene("Video");
        game.Step(2);
        return game;
    }

    public static ReproductorVideoLetra Panel(this HeadlessGame game) =>
        game.World.Find("ReproductorVideoLetra")!.Get<ReproductorVideoLetra>()!;

    sealed class SinSonidos : ISoundCatalog
    {
        public string? ClipKey(int id) => null;

        public string? MusicKey(int track) => null;
    }
}
