/*
 * Turns a text into a QR code and returns it as PNG bytes, in one of two independent ways. The
 * bare picture is built by hand: the QR matrix becomes grey pixel rows, which are compressed and
 * wrapped in checksummed PNG chunks. The printed card is drawn on a Skia surface, pixel by pixel
 * for the code and then two centred lines of text, and Skia encodes it. The two share only the QR
 * writer; the fonts are loaded once, when the first card needs them.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Nuvaro.Assets;
using Nuvaro.Engine.Text;
using SkiaSharp;
using ZXing;
using ZXing.QrCode;

namespace Nuvaro.School;

/// <summary>
/// A student card's QR code: bare, as a 256 by 256 black-and-white PNG, or as the printed card,
/// with the student's name and the typed code under it.
/// </summary>
public static class QrPicture
{
    public const int Size = 256;

    /// <summary>The printed card's width: 7 cm at 300 dots an inch, as a school printer prints it.</summary>
    public const int CardWidth = 827;

    const int CardQr = 700;

    static readonly Lazy<Fonts> CardFonts = new(() => Fonts.Load(EmbeddedAssets.Open, "fonts/andika-regular.woff", "fonts/andika-bold.woff"));

    /// <summary>
    /// The card to print: the code's QR picture, and under it the student's name and the code as
    /// the child types it, both shrunk only as far as they must to fit the card's width.
    /// </summary>
    public static byte[] Card(string code, string name)
    {
        const int margin = 40;
        const float nameSize = 64;
        const float codeSize = 56;
        var matrix = new QRCodeWriter().encode(code, BarcodeFormat.QR_CODE, CardQr, CardQr);
        var height = margin + CardQr + (int)(nameSize * Fonts.LineHeight) + (int)(codeSize * Fonts.LineHeight) + margin;
        using var surface = SKSurface.Create(new SKImageInfo(CardWidth, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = false };
        // Centres the code: (827 - 700) / 2 gives 63 pixels on the left and, as the division drops
        // the half, 64 on the right.
        var left = (CardWidth - CardQr) / 2;
        for (var y = 0; y < CardQr; y++)
        {
            for (var x = 0; x < CardQr; x++)
            {
                if (matrix[x, y])
                {
                    canvas.DrawRect(left + x, margin + y, 1, 1, ink);
                }
            }
        }

        // Smoothing is off for the code, so its squares keep hard edges, and on from here for the
        // letters.
        ink.IsAntialias = true;
        var baseline = margin + CardQr + (nameSize * 0.95f);
        Line(canvas, name, nameSize, bold: true, baseline, ink);
        Line(canvas, code, codeSize, bold: false, baseline + (codeSize * Fonts.LineHeight), ink);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Draws one centred line. Text wider than 787 pixels, the card less 20 a side, is scaled by
    /// room / width: at size 64, a width of 1574 gives size 32. It is measured again because
    /// centring needs the new width.
    /// </summary>
    static void Line(SKCanvas canvas, string text, float size, bool bold, float baseline, SKPaint ink)
    {
        using var font = CardFonts.Value.Font(size, bold);
        var width = font.MeasureText(text);
        var room = CardWidth - 40f;
        if (width > room)
        {
            font.Size = size * room / width;
            width = font.MeasureText(text);
        }

        canvas.DrawText(text, (CardWidth - width) / 2, baseline, SKTextAlign.Left, font, ink);
    }

    public static byte[] Png(string text)
    {
        var matrix = new QRCodeWriter().encode(text, BarcodeFormat.QR_CODE, Size, Size);
        // Each row takes 257 bytes: a filter byte, 0 for unfiltered, then one grey byte per pixel.
        var rows = new byte[Size * (Size + 1)];
        for (var y = 0; y < Size; y++)
        {
            rows[y * (Size + 1)] = 0;
            for (var x = 0; x < Size; x++)
            {
                rows[(y * (Size + 1)) + 1 + x] = matrix[x, y] ? (byte)0 : (byte)255;
            }
        }

        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Size);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Size);
        // Eight bits a sample; the four bytes after it stay 0, which means greyscale, standard
        // compression and filtering, and no interlacing.
        header[8] = 8;
        Chunk(png, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            // The compressor must be closed before the packed bytes are read, since closing writes
            // its last block and checksum; leaveOpen keeps the memory stream usable.
            using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            {
                zlib.Write(rows);
            }

            Chunk(png, "IDAT", packed.ToArray());
        }

        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the type and the data; both are
    /// big-endian.
    /// </summary>
    static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        png.Write(crc);
    }

    static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }

        return ~crc;
    }
}
