using Nuvaro.Engine.Hosting;

namespace Nuvaro.Desktop.Platform;

/// <summary>Turns a camera picture's BGRA rows into the frame the game reads.</summary>
internal static class FrameConversion
{
    /// <summary>
    /// Copies <paramref name="height"/> rows of <paramref name="width"/> BGRA pixels, each row
    /// <paramref name="pitch"/> bytes apart, and adds their luminance (Rec. 601 weights).
    /// </summary>
    public static CameraFrame FromBgra(ReadOnlySpan<byte> rows, int width, int height, int pitch)
    {
        var bgra = new byte[width * height * 4];
        var luminance = new byte[width * height];
        for (var y = 0; y < height; y++)
        {
            var row = rows.Slice(y * pitch, width * 4);
            row.CopyTo(bgra.AsSpan(y * width * 4));
            for (var x = 0; x < width; x++)
            {
                var pixel = row.Slice(x * 4, 3);
                luminance[y * width + x] = (byte)((29 * pixel[0] + 150 * pixel[1] + 77 * pixel[2] + 128) >> 8);
            }
        }

        return new CameraFrame(width, height, luminance, bgra);
    }
}
