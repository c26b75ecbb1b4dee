using QRCoder;
using SkiaSharp;

namespace Nuvaro.Accounts.Staff;

/// <summary>The QR picture of a text, drawn black on white with its quiet zone, centred in a square.</summary>
public static class CodigoQR
{
    /// <summary>The picture's pixels, row by row from the top; the code fills as much as whole modules allow.</summary>
    public static SKColor[] Pixeles(string texto, int ancho, int alto)
    {
        using var datos = QRCodeGenerator.GenerateQrCode(texto, QRCodeGenerator.ECCLevel.M);
        var modulos = datos.ModuleMatrix;
        var lado = modulos.Count;
        var escala = Math.Max(1, Math.Min(ancho, alto) / lado);
        var x0 = (ancho - (lado * escala)) / 2;
        var y0 = (alto - (lado * escala)) / 2;
        var pixeles = new SKColor[ancho * alto];
        for (var y = 0; y < alto; y++)
        {
            for (var x = 0; x < ancho; x++)
            {
                var (mx, my) = (x - x0, y - y0);
                var negro = mx >= 0 && my >= 0 && mx < lado * escala && my < lado * escala && modulos[my / escala][mx / escala];
                pixeles[(y * ancho) + x] = negro ? SKColors.Black : SKColors.White;
            }
        }

        return pixeles;
    }

    public static SKImage Imagen(SKColor[] pixeles, int ancho, int alto)
    {
        using var mapa = new SKBitmap(new SKImageInfo(ancho, alto, SKColorType.Bgra8888, SKAlphaType.Opaque)) { Pixels = pixeles };
        return SKImage.FromBitmap(mapa);
    }
}
