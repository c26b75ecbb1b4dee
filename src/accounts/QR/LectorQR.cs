using Nuvaro.Engine.Hosting;
using ZXing;
using ZXing.Common;
using ZXing.QrCode.Internal;

namespace Nuvaro.Accounts.QR;

/// <summary>Finds a QR code in one camera picture.</summary>
public static class LectorQR
{
    static readonly IDictionary<DecodeHintType, object> Pistas = new Dictionary<DecodeHintType, object>
    {
        [DecodeHintType.TRY_HARDER] = true,
        [DecodeHintType.CHARACTER_SET] = "UTF-8",
    };

    // The binarizer judges each pixel against a neighbourhood of fixed size (about 40 pixels) and
    // the finder wants crisp edges: a card near the lens, or a camera of high resolution, gives
    // modules and blur wider than that. Halving the picture, down to no less than this height,
    // halves both; each half costs a quarter of the try before it.
    const int AltoMinimo = 240;

    /// <summary>The text of the code in <paramref name="cuadro"/>, or null when it shows none.</summary>
    public static string? Decodificar(CameraFrame cuadro)
    {
        var (luminancia, ancho, alto) = (cuadro.Luminance, cuadro.Width, cuadro.Height);
        while (true)
        {
            if (Leer(luminancia, ancho, alto) is { } texto)
            {
                return texto;
            }

            if (alto / 2 < AltoMinimo)
            {
                return null;
            }

            (luminancia, ancho, alto) = Mitad(luminancia, ancho, alto);
        }
    }

    static string? Leer(byte[] luminancia, int ancho, int alto)
    {
        var fuente = new RGBLuminanceSource(luminancia, ancho, alto, RGBLuminanceSource.BitmapFormat.Gray8);
        var puntos = new HybridBinarizer(fuente).BlackMatrix;
        if (puntos is null || new Detector(puntos).detect(Pistas) is not { } hallado)
        {
            return null;
        }

        return Descifrar(hallado.Bits) ?? SinAlineacion(puntos, hallado);
    }

    // The decoder trusts the grid it is given. A grid sampled a little off the code can pass its
    // format check and then have no blocks where its version puts them, and for that the decoder
    // throws instead of answering none. Such a grid holds no code, as one that the error
    // correction rejects does; the search goes on to the next corner or the next picture.
    static string? Descifrar(BitMatrix rejilla)
    {
        try
        {
            return new Decoder().decode(rejilla, Pistas)?.Text;
        }
        catch (NullReferenceException)
        {
            return null;
        }
    }

    // The fourth corner of the grid is a guess: the detector takes it from the alignment mark,
    // which in a turned or blurred picture of a small code may be a patch of data, or, on the
    // smallest codes that have none, completes the three corner marks to a parallelogram, which a
    // card leaning back from the lens is not. So the corner is sought around the parallelogram's,
    // nearest first, up to this many modules away; the error correction rejects every wrong grid.
    const int ModulosDeBusqueda = 3;

    static string? SinAlineacion(BitMatrix puntos, DetectorResult hallado)
    {
        // The detector's points: the bottom-left, top-left and top-right marks, then the alignment mark.
        var (abajo, arriba, derecha) = (hallado.Points[0], hallado.Points[1], hallado.Points[2]);
        var lado = hallado.Bits.Width;
        var borde = lado - 3.5f;
        var (ux, uy) = ((derecha.X - arriba.X) / (lado - 7), (derecha.Y - arriba.Y) / (lado - 7));
        var (vx, vy) = ((abajo.X - arriba.X) / (lado - 7), (abajo.Y - arriba.Y) / (lado - 7));
        var pasos = from i in Enumerable.Range(-2 * ModulosDeBusqueda, (4 * ModulosDeBusqueda) + 1)
                    from j in Enumerable.Range(-2 * ModulosDeBusqueda, (4 * ModulosDeBusqueda) + 1)
                    orderby (i * i) + (j * j)
                    select (i / 2f, j / 2f);
        foreach (var (i, j) in pasos)
        {
            var (x, y) = (derecha.X - arriba.X + abajo.X + (i * ux) + (j * vx), derecha.Y - arriba.Y + abajo.Y + (i * uy) + (j * vy));
            var transformada = PerspectiveTransform.quadrilateralToQuadrilateral(
                3.5f, 3.5f, borde, 3.5f, borde, borde, 3.5f, borde,
                arriba.X, arriba.Y, derecha.X, derecha.Y, x, y, abajo.X, abajo.Y);
            if (GridSampler.Instance.sampleGrid(puntos, lado, lado, transformada) is { } rejilla
                && Descifrar(rejilla) is { } texto)
            {
                return texto;
            }
        }

        return null;
    }

    // Each pixel of the half-size picture is the mean of a square of four.
    static (byte[] Luminancia, int Ancho, int Alto) Mitad(byte[] luminancia, int ancho, int alto)
    {
        var (medio, mitadAlto) = (ancho / 2, alto / 2);
        var menor = new byte[medio * mitadAlto];
        for (var y = 0; y < mitadAlto; y++)
        {
            var (fila, siguiente) = (2 * y * ancho, ((2 * y) + 1) * ancho);
            for (var x = 0; x < medio; x++)
            {
                var suma = luminancia[fila + (2 * x)] + luminancia[fila + (2 * x) + 1] + luminancia[siguiente + (2 * x)] + luminancia[siguiente + (2 * x) + 1];
                menor[(y * medio) + x] = (byte)((suma + 2) / 4);
            }
        }

        return (menor, medio, mitadAlto);
    }
}
