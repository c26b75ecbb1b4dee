using Nuvaro.Engine.Hosting;
using ZXing;
using ZXing.Common;
using ZXing.QrCode;

namespace Nuvaro.Accounts.QR;

/// <summary>Finds a QR code in one camera picture.</summary>
public static class LectorQR
{
    /// <summary>The text of the code in <paramref name="cuadro"/>, or null when it shows none.</summary>
    public static string? Decodificar(CameraFrame cuadro)
    {
        var fuente = new RGBLuminanceSource(cuadro.Luminance, cuadro.Width, cuadro.Height, RGBLuminanceSource.BitmapFormat.Gray8);
        var imagen = new BinaryBitmap(new HybridBinarizer(fuente));
        var pistas = new Dictionary<DecodeHintType, object> { [DecodeHintType.TRY_HARDER] = true, [DecodeHintType.CHARACTER_SET] = "UTF-8" };
        return new QRCodeReader().decode(imagen, pistas)?.Text;
    }
}
