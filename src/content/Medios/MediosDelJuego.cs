using Nuvaro.Assets;
using Nuvaro.Engine.Assets;
using Nuvaro.Engine.Pictures;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Text;
using Nuvaro.Engine.Video;
using Nuvaro.Framework.Sound;

namespace Nuvaro.Content.Medios;

/// <summary>
/// The game's own media as the build embeds them: Andika, our drawings composed with their stock
/// pieces, the clips and music named by the sound list, and the films. Every host and test gives a
/// game its media through <see cref="Instalar"/>, so all of them find a key's file the same way.
/// </summary>
public sealed class MediosDelJuego
{
    private static readonly Lazy<MediosDelJuego> Unicos = new(() => new MediosDelJuego());

    private readonly HashSet<string> archivos = new(EmbeddedAssets.List(""), StringComparer.Ordinal);
    private readonly PictureComposer compositor;

    private MediosDelJuego()
    {
        Fuentes = Fonts.Load(EmbeddedAssets.Open, "fonts/andika-regular.woff", "fonts/andika-bold.woff");
        Figuras = new PictureTable(Leer("pictures/pictures.tsv") ?? throw new InvalidDataException("The picture table is not embedded."));
        var letras = new GlyphPieces(Fuentes.Bold);
        compositor = new PictureComposer(ruta => letras.Read(ruta) ?? Leer(ruta));
    }

    /// <summary>The embedded media; they never change while the program runs.</summary>
    public static MediosDelJuego Embebidos => Unicos.Value;

    public Fonts Fuentes { get; }

    /// <summary>The game's picture keys and the drawing each one shows.</summary>
    public PictureTable Figuras { get; }

    /// <summary>Gives a game its fonts, asset store, mixer, sound player and sound catalogue (<see cref="CatalogoClips"/>, among its services).</summary>
    /// <param name="audioDevice">False when no device plays the sound (tests, the headless host): clips then run by the clock.</param>
    public GameMedia Instalar(Game game, bool audioDevice)
    {
        game.Services.Set(Fuentes);
        var catalogo = CatalogoSonidos.Crear(clave => archivos.Contains(CatalogoClips.Archivo(clave)));
        return catalogo.Instalar(game, new MappedAssetFiles(ArchivoDe, EmbeddedAssets.Open), audioDevice, SvgDe);
    }

    /// <summary>The embedded file of a key: a film for a video path, a drawing for a picture key, else a clip.</summary>
    public string? ArchivoDe(string clave)
    {
        if (FilmPaths.FileOf(clave) is { } pelicula)
            return pelicula;
        if (Figuras.DrawingFor(clave) is { } dibujo)
            return "pictures/" + dibujo + ".svg";
        var clip = CatalogoClips.Archivo(clave);
        return archivos.Contains(clip) ? clip : null;
    }

    /// <summary>The composed SVG of a picture key, or null when no drawing shows it. Safe on worker threads.</summary>
    public string? SvgDe(string clave) => Figuras.DrawingFor(clave) is { } dibujo ? compositor.Compose(dibujo) : null;

    /// <summary>The composed SVG of a drawing below "pictures/", such as "words/mesa".</summary>
    public string ComponerDibujo(string dibujo) => compositor.Compose(dibujo);

    /// <summary>The text of an embedded file, or null when there is none.</summary>
    public static string? Leer(string ruta)
    {
        using var stream = EmbeddedAssets.Open(ruta);
        if (stream is null)
            return null;
        using var lector = new StreamReader(stream);
        return lector.ReadToEnd();
    }
}
