/*
 * Turns an asset's file or drawing text into a finished object within one call, or throws.
 * AssetStore passes these calls to its loads, then logs a failure's message and completes the
 * request with null. Under AssetLoading.NextFrame they run on the frame loop instead of a worker.
 */
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Drawing;
using SkiaSharp;

namespace Nuvaro.Engine.Assets;

/// <summary>Turns files into assets. Runs on worker threads: nothing here touches shared state.</summary>
static class AssetDecoders
{
    public static ImageSource Picture(string key, string? svgText, AssetFile? file, Rasteriser? rasteriser, DrawingUses uses)
    {
        // Drawing text wins over any file, so a composed drawing needs no file under its key.
        if (svgText is not null)
            return Drawing(key, svgText, rasteriser, uses);
        if (file is null)
            throw new FileNotFoundException($"no picture has the key '{key}'");
        // An ".svg" file is refused here too: it is drawn only through svgText.
        if (!file.HasExtension(".png", ".jpg", ".jpeg"))
            throw new InvalidDataException($"'{file.Name}' is not a picture file");
        using var stream = file.Open();
        using var data = SKData.Create(stream);
        using var encoded = SKImage.FromEncodedData(data) ?? throw new InvalidDataException($"'{file.Name}' is not a readable picture");
        // Decoded here, off the frame loop, rather than at its first draw.
        return new BitmapImage(encoded.ToRasterImage(ensurePixelData: true));
    }

    static SvgImage Drawing(string key, string text, Rasteriser? rasteriser, DrawingUses uses)
    {
        try
        {
            return SvgImage.FromText(text, rasteriser, uses);
        }
        catch (Exception e)
        {
            // Rewrapped so the logged message names the key; the cause stays as inner exception.
            throw new InvalidDataException($"the drawing of '{key}' is not readable SVG: {e.Message}", e);
        }
    }

    public static AudioClip Clip(string key, AssetFile file)
    {
        using var stream = file.Open();
        return OggVorbis.DecodeClip(key, stream);
    }

    public static MusicTrack Music(string key, AssetFile file)
    {
        using var stream = file.Open();
        // The stream closes on return, so ReadMusic must take what later playback needs before
        // then.
        return OggVorbis.ReadMusic(key, stream);
    }

    public static Video.Film Film(string key, AssetFile file)
    {
        using var reader = new StreamReader(file.Open());
        return Video.Film.Parse(key, reader.ReadToEnd());
    }
}
