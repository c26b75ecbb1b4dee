using Nuvaro.Engine.Audio;
using SkiaSharp;
using Svg.Skia;

namespace Nuvaro.Engine.Assets;

/// <summary>Turns files into assets. Runs on worker threads: nothing here touches shared state.</summary>
static class AssetDecoders
{
    public static Picture Picture(string key, string? svgText, AssetFile? file)
    {
        if (svgText is not null)
            return Drawing(key, svgText);
        if (file is null)
            throw new FileNotFoundException($"no picture has the key '{key}'");
        if (!file.HasExtension(".png", ".jpg", ".jpeg"))
            throw new InvalidDataException($"'{file.Name}' is not a picture file");
        using var stream = file.Open();
        using var data = SKData.Create(stream);
        var image = SKImage.FromEncodedData(data) ?? throw new InvalidDataException($"'{file.Name}' is not a readable picture");
        return Assets.Picture.FromBitmap(key, image.ToRasterImage(ensurePixelData: true));
    }

    static Picture Drawing(string key, string text)
    {
        using var svg = new SKSvg();
        SKPicture? drawing;
        try
        {
            drawing = svg.FromSvg(text);
        }
        catch (Exception e)
        {
            throw new InvalidDataException($"the drawing of '{key}' is not readable SVG: {e.Message}", e);
        }
        if (drawing is null)
            throw new InvalidDataException($"the drawing of '{key}' is not readable SVG");
        // The document owns its picture; record a copy that outlives it.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(drawing.CullRect);
        canvas.DrawPicture(drawing);
        return Assets.Picture.FromVector(key, recorder.EndRecording());
    }

    public static AudioClip Clip(string key, AssetFile file)
    {
        using var stream = file.Open();
        return OggVorbis.DecodeClip(key, stream);
    }

    public static MusicTrack Music(string key, AssetFile file)
    {
        using var stream = file.Open();
        return OggVorbis.ReadMusic(key, stream);
    }

    public static Video.Film Film(string key, AssetFile file)
    {
        using var reader = new StreamReader(file.Open());
        return Video.Film.Parse(key, reader.ReadToEnd());
    }
}
