using Nuvaro.Engine.Hosting;
using QRCoder;
using SkiaSharp;

namespace Nuvaro.Accounts.Tests.QR;

/// <summary>Camera pictures of a grey desk, with or without a printed card on it.</summary>
internal static class FotosDeCartillas
{
    const int Ancho = 640, Alto = 480;

    /// <summary>The desk with a card whose QR code holds <paramref name="texto"/>, a little off centre.</summary>
    public static CameraFrame Con(string texto)
    {
        using var datos = QRCodeGenerator.GenerateQrCode(texto, QRCodeGenerator.ECCLevel.M);
        using var codigo = SKBitmap.Decode(new PngByteQRCode(datos).GetGraphic(6));
        return Foto(canvas => canvas.DrawImage(SKImage.FromBitmap(codigo), 150, 70, SKSamplingOptions.Default));
    }

    public static CameraFrame Vacia() => Foto(_ => { });

    static CameraFrame Foto(Action<SKCanvas> dibujar)
    {
        using var foto = new SKBitmap(new SKImageInfo(Ancho, Alto, SKColorType.Bgra8888, SKAlphaType.Opaque));
        using (var canvas = new SKCanvas(foto))
        {
            canvas.Clear(new SKColor(0x8A, 0x84, 0x7C));
            dibujar(canvas);
        }

        var bgra = foto.Bytes;
        var luminancia = new byte[Ancho * Alto];
        for (var i = 0; i < luminancia.Length; i++)
        {
            luminancia[i] = (byte)((29 * bgra[i * 4] + 150 * bgra[(i * 4) + 1] + 77 * bgra[(i * 4) + 2] + 128) >> 8);
        }

        return new CameraFrame(Ancho, Alto, luminancia, bgra);
    }
}
