using Nuvaro.Engine.Hosting;
using QRCoder;
using SkiaSharp;

namespace Nuvaro.Accounts.Tests.QR;

/// <summary>Camera pictures of a grey desk, with or without a printed card on it.</summary>
internal static class FotosDeCartillas
{
    const int Ancho = 640, Alto = 480;
    static readonly SKColor Mesa = new(0x8A, 0x84, 0x7C);

    /// <summary>The desk with a card whose QR code holds <paramref name="texto"/>, a little off centre.</summary>
    public static CameraFrame Con(string texto)
    {
        using var datos = QRCodeGenerator.GenerateQrCode(texto, QRCodeGenerator.ECCLevel.M);
        using var codigo = SKBitmap.Decode(new PngByteQRCode(datos).GetGraphic(6));
        return Foto(Ancho, Alto, canvas => canvas.DrawImage(SKImage.FromBitmap(codigo), 150, 70, SKSamplingOptions.Default));
    }

    public static CameraFrame Vacia() => Foto(Ancho, Alto, _ => { });

    /// <summary>
    /// A printed card (its PNG file) held up to a camera: on a grey desk, taking
    /// <see cref="Toma.Parte"/> of the picture's width, moved from the centre, turned, leaning back, blurred,
    /// under the given light and, when the camera flips its pictures, mirrored.
    /// </summary>
    public static CameraFrame Sostenida(byte[] png, Toma toma)
    {
        using var cartilla = SKImage.FromEncodedData(png);
        using var enfocada = new SKBitmap(new SKImageInfo(toma.AnchoFoto, toma.AltoFoto, SKColorType.Bgra8888, SKAlphaType.Opaque));
        using (var canvas = new SKCanvas(enfocada))
        {
            canvas.Clear(Mesa);
            if (toma.Espejo)
            {
                canvas.Scale(-1, 1, toma.AnchoFoto / 2f, 0);
            }

            var escala = toma.AnchoFoto * toma.Parte / cartilla.Width;
            canvas.Translate((toma.AnchoFoto / 2f) + toma.Dx, (toma.AltoFoto / 2f) + toma.Dy);
            canvas.RotateDegrees(toma.Grados);
            canvas.Scale(escala);
            var lejos = toma.Inclinacion / (cartilla.Width / 2f);
            canvas.Concat(new SKMatrix(1, 0, 0, 0, 1, 0, lejos, 0, 1));
            using var suave = new SKPaint { IsAntialias = true };
            canvas.DrawImage(cartilla, -cartilla.Width / 2f, -cartilla.Height / 2f, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), suave);
        }

        // The lens blurs the whole picture, by so many of the camera's pixels.
        using var desenfoque = toma.Desenfoque > 0 ? SKImageFilter.CreateBlur(toma.Desenfoque, toma.Desenfoque, SKShaderTileMode.Clamp) : null;
        using var pintura = new SKPaint { ImageFilter = desenfoque };
        using var imagen = SKImage.FromBitmap(enfocada);
        var foto = Foto(toma.AnchoFoto, toma.AltoFoto, canvas => canvas.DrawImage(imagen, 0, 0, SKSamplingOptions.Default, pintura));
        return Luz(foto, toma.Luz);
    }

    // Dim light: printed black is never quite black, everything darkens, and the sensor adds
    // noise (always the same, so that a failure repeats).
    static CameraFrame Luz(CameraFrame foto, float luz)
    {
        var ruido = new Random(7);
        var bgra = foto.Bgra;
        for (var i = 0; i < bgra.Length; i++)
        {
            if (i % 4 != 3)
            {
                var tinta = 24 + (bgra[i] * 0.85f);
                bgra[i] = (byte)Math.Clamp((tinta * luz) + ruido.Next(-6, 7), 0, 255);
            }
        }

        return ConLuminancia(foto.Width, foto.Height, bgra);
    }

    static CameraFrame Foto(int ancho, int alto, Action<SKCanvas> dibujar)
    {
        using var foto = new SKBitmap(new SKImageInfo(ancho, alto, SKColorType.Bgra8888, SKAlphaType.Opaque));
        using (var canvas = new SKCanvas(foto))
        {
            canvas.Clear(Mesa);
            dibujar(canvas);
        }

        return ConLuminancia(ancho, alto, foto.Bytes);
    }

    // The same weights as the desktop's camera frames.
    static CameraFrame ConLuminancia(int ancho, int alto, byte[] bgra)
    {
        var luminancia = new byte[ancho * alto];
        for (var i = 0; i < luminancia.Length; i++)
        {
            luminancia[i] = (byte)((29 * bgra[i * 4] + 150 * bgra[(i * 4) + 1] + 77 * bgra[(i * 4) + 2] + 128) >> 8);
        }

        return new CameraFrame(ancho, alto, luminancia, bgra);
    }
}
