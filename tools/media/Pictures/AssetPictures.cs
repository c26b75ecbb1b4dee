using Nuvaro.Assets;
using Nuvaro.Engine.Pictures;
using SkiaSharp;

namespace Nuvaro.Media.Pictures;

/// <summary>
/// The game's pictures as the build embedded them: the key table, our drawings, the stock pieces
/// and the letters of Andika.
/// </summary>
public sealed class AssetPictures : IDisposable
{
    readonly SKTypeface font = ContactSheet.Andika();
    readonly PictureComposer composer;

    public AssetPictures()
    {
        var glyphs = new GlyphPieces(font);
        composer = new PictureComposer(path => glyphs.Read(path) ?? Read(path));
        Table = new PictureTable(Read("pictures/pictures.tsv") ?? "");
    }

    public PictureTable Table { get; }

    /// <summary>The composed SVG text of a picture key; a key the table lacks is a <see cref="PictureException"/>.</summary>
    public string ComposeKey(string key) =>
        composer.Compose(Table.DrawingFor(key) ?? throw new PictureException($"No drawing shows the picture key \"{key}\"."));

    public string Compose(string drawing) => composer.Compose(drawing);

    /// <summary>The names of every drawing under "pictures/", such as "words/mesa" (parts excluded).</summary>
    public static IEnumerable<string> Drawings() =>
        EmbeddedAssets.List("pictures/")
            .Where(n => n.EndsWith(".svg", StringComparison.Ordinal) && !n.StartsWith("pictures/parts/", StringComparison.Ordinal))
            .Select(n => n["pictures/".Length..^".svg".Length]);

    public static string? Read(string path)
    {
        using var stream = EmbeddedAssets.Open(path);
        if (stream is null)
            return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public void Dispose() => font.Dispose();
}
