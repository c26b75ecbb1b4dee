/*
 * Sorts the device's cameras by the side they face, switches between the two sides and turns
 * camera frames into images for the preview. RunCam calls InicializarCamaras on the first start
 * and keeps the table in camaras; CamaraActual, set here, tells it which camera to open.
 */
using SkiaSharp;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Hosting;

namespace Nuvaro.Accounts.QR;

public sealed partial class ReadQRCode2
{
    /// <summary>Switches between the front and the back camera, when the device has both.</summary>
    public void CambioCamara()
    {
        if (CamaraActual == TipoCamara.Ninguno)
        {
            Game.Log.Warning("No ninguna Cámara encontrada");
            return;
        }

        var otra = CamaraActual == TipoCamara.Frontal ? TipoCamara.Trasera : TipoCamara.Frontal;
        // The table is null until a first start has built it. Returning here leaves a running
        // camera undisturbed.
        if (camaras is null || !camaras.ContainsKey(otra))
        {
            return;
        }

        CamaraActual = otra;
        // Stopping comes first because RunCam overwrites the camara field, and the old camera
        // could then no longer be stopped through it.
        ActivarRawImage(false);
        if (otra == TipoCamara.Trasera)
        {
            Game.Log.Message("Cambiando de camara");
        }

        ActivarRawImage(true);
    }

    /// <summary>At most one camera of each kind, the first the platform lists.</summary>
    Dictionary<TipoCamara, ICamera> InicializarCamaras()
    {
        var dispositivos = Dispositivos ?? Game.Platform.Cameras;
        var tabla = new Dictionary<TipoCamara, ICamera>();
        Game.Log.Message("Total de dispositivos: " + dispositivos.Count);
        foreach (var dispositivo in dispositivos)
        {
            Game.Log.Message("Nombre: " + dispositivo.Name + ", frontal: " + dispositivo.IsFrontFacing);
            var tipo = dispositivo.IsFrontFacing ? TipoCamara.Frontal : TipoCamara.Trasera;
            if (!tabla.TryAdd(tipo, dispositivo))
            {
                Game.Log.Message(tipo == TipoCamara.Frontal ? "Se trata de agregar otra camara frontal" : "Se trata de agregar otra camara trasera");
            }
        }

        // With Frontal as default and only a back camera listed, this gives Trasera; with an empty
        // list, Ninguno.
        CamaraActual = tabla.ContainsKey(CamaraPorDefecto) ? CamaraPorDefecto
            : tabla.Count == 0 ? TipoCamara.Ninguno
            : tabla.Keys.First();
        return tabla;
    }

    static BitmapImage ImagenDeCuadro(CameraFrame cuadro)
    {
        var info = new SKImageInfo(cuadro.Width, cuadro.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        // Rows are four bytes per pixel without padding, so 640 pixels take 2560 bytes. The pixels
        // are copied, and MostrarCuadro disposes of the image this one replaces.
        return new BitmapImage(SKImage.FromPixelCopy(info, cuadro.Bgra, cuadro.Width * 4));
    }
}
