using Nuvaro.Assets;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Pictures;

namespace Nuvaro.Media.Pictures;

/// <summary>The game's pictures as the build embedded them, seen as drawings: the key table and our SVGs composed.</summary>
public sealed class AssetPictures
{
    static MediosDelJuego Medios => MediosDelJuego.Embebidos;

    public PictureTable Table => Medios.Figuras;

    /// <summary>The composed SVG text of a picture key; a key the table lacks is a <see cref="PictureException"/>.</summary>
    public string ComposeKey(string key) =>
        Compose(Table.DrawingFor(key) ?? throw new PictureException($"No drawing shows the picture key \"{key}\"."));

    public string Compose(string drawing) => Medios.ComponerDibujo(drawing);

    /// <summary>The names of every drawing under "pictures/", such as "words/mesa" (parts excluded).</summary>
    public static IEnumerable<string> Drawings() =>
        EmbeddedAssets.List("pictures/")
            .Where(n => n.EndsWith(".svg", StringComparison.Ordinal) && !n.StartsWith("pictures/parts/", StringComparison.Ordinal))
            .Select(n => n["pictures/".Length..^".svg".Length]);

    public static string? Read(string path) => MediosDelJuego.Leer(path);
}
