/*
 * Sets up a headless game with the media system installed over in-memory files, for tests of
 * picture loading. Each existing key yields the same small SVG and its reads are counted in
 * Leidos, while the key Ausente has no file, so its load fails. The constructor leaves the scene
 * loaded and one step run, with the loader and the asset store ready to use.
 */
using System.Text;
using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Loading;

namespace Nuvaro.Framework.Tests.Loading;

/// <summary>A headless game whose pictures are small drawings held in memory, counting how often each file is read.</summary>
internal sealed class EscenarioImagenes : IDisposable
{
    public const string Mesa = "Media/Figuras/FigurasM3/MESA";
    public const string Avatar = "Media/Avatares/3";
    public const string Fondo = "Media/Fondos/Mapa1";
    public const string Ausente = "Media/Figuras/FigurasM3/NADA";

    private const string Cuadro = """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="#3a7"/></svg>""";

    public EscenarioImagenes(Func<Node>? escena = null)
    {
        Juego = new HeadlessGame(new SceneCatalog().Add("Prueba", _ => escena?.Invoke() ?? new Node("Prueba")));
        // The first function maps a key to a file name, null meaning there is no such file; the
        // second opens a file by that name.
        var archivos = new MappedAssetFiles(
            key => key == Ausente ? null : key + ".svg",
            nombre =>
            {
                // Cuts the four characters of ".svg" so that counts are kept by key:
                // "Media/Fondos/Mapa1.svg" is counted as "Media/Fondos/Mapa1". A key that was not
                // read has no entry, and indexing it throws.
                Leidos[nombre[..^4]] = Leidos.GetValueOrDefault(nombre[..^4]) + 1;
                return new MemoryStream(Encoding.UTF8.GetBytes(Cuadro));
            });
        // Comes before LoadScene so that pictures requested by the scene's own nodes already go
        // through the counting files.
        Assets = GameMedia.Install(Juego.Game, archivos, new SinSonidos(), audioDevice: false).Assets;
        Juego.Game.LoadScene("Prueba");
        Juego.Step();
        Cargador = Juego.Game.Single<LoadResourceManager>();
    }

    public HeadlessGame Juego { get; }

    public AssetStore Assets { get; }

    public LoadResourceManager Cargador { get; }

    /// <summary>How often each key's file was read.</summary>
    public Dictionary<string, int> Leidos { get; } = [];

    public void Dispose() => Juego.Dispose();

    /// <summary>
    /// A catalogue without sounds, as the media installation asks for one.
    /// </summary>
    private sealed class SinSonidos : ISoundCatalog
    {
        public string? ClipKey(int id) => null;

        public string? MusicKey(int track) => null;
    }
}
