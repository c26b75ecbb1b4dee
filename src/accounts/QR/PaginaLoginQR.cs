using SkiaSharp;
using Nuvaro.Accounts.Paginas;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.QR;

/// <summary>
/// The QR card sign-in page: the camera's picture in a frame, the buttons that start and switch
/// the camera, and the way to the e-mail form for a device without a camera.
/// </summary>
public static class PaginaLoginQR
{
    public static Node Crear(Theme tema)
    {
        var vistaPrevia = new Node("VistaPrevia") { Anchor = Anchor.Fill, Size = new(-24, -24), Active = false, Components = { new Picture { Fit = ImageFit.Cover } } };
        var lector = new ReadQRCode2 { VistaPrevia = vistaPrevia };
        var vista = new Node("VistaLector") { Anchor = Anchor.Fill, Size = System.Numerics.Vector2.Zero, Alpha = 0, Clip = true, Children = { vistaPrevia } };
        // Until the camera's first picture, the empty frame says what it waits for.
        var encendiendo = Formulario.Texto("Encendiendo", "Encendiendo la cámara…", 30, ancho: 500, alto: 60);
        encendiendo.Active = false;
        var sinCamara = Formulario.Tarjeta("SinCamara", new(560, 300),
            Formulario.Texto("Texto", "No se encontró ninguna cámara en este dispositivo.", 30, ancho: 500, alto: 110),
            Formulario.Boton("BotonIngresarEmail", "Ingresar con correo electrónico", Palette.Green, 500, 90, Formulario.IrA(NombresEscena.PageLogin)));
        sinCamara.Active = false;
        // It stands inside the camera's frame, which has a shadow of its own.
        sinCamara.Require<Panel>().Shadow = null;
        // Whenever the camera stays off, the frame says why and what to do instead of staying blank.
        var aviso = new Node("AvisoCamara")
        {
            Size = new(500, 360),
            Active = false,
            Components = { new Row(gap: 12) { Vertical = true } },
            Children =
            {
                new Node("Dibujo") { Size = new(150, 150), Components = { new Picture(), new KeyedPicture(AvisoMarco.CamaraRechazada.Dibujo) } },
                Formulario.Texto("Titulo", AvisoMarco.CamaraRechazada.Titulo, 34, ancho: 500, alto: 48),
                Formulario.Texto("Texto", AvisoMarco.CamaraRechazada.Texto, 26, ancho: 480, alto: 90),
            },
        };
        var activar = Formulario.Boton("BotonActivar", "Activar cámara", Palette.Purple, 420, 96);
        activar.Position = new(0, -240);
        var cambiar = Formulario.Boton("BotonCambiarCamara", "Cambiar cámara", Palette.Blue, 240, 80);
        // Low on the left, on open ground in both backdrops, beside the frame's corner and under
        // neither "Activar cámara" nor the back button.
        cambiar.Position = new(-450, -225);
        var mensaje = Formulario.LineaMensajeInferior(out var linea);
        return Formulario.Pagina(
            NombresEscena.PageLoginQR,
            new PanelLoginQRControlador
            {
                readQRCode = lector,
                VistaLector = vista,
                SinCamara = sinCamara,
                Encendiendo = encendiendo,
                AvisoCamara = aviso,
                TextMensaje = linea,
                BotonActivar = activar,
                BotonCambiarCamara = cambiar,
            },
            Formulario.Titulo(tema, "Muestra tu tarjeta a la cámara"),
            new Node("MarcoCamara")
            {
                Position = new(0, 20),
                Size = new(560, 400),
                Components = { new Panel(SKColors.White, 28) { Shadow = new Shadow(new SKColor(0, 0, 0, 0x50), 0, 8, 20) }, lector },
                Children = { encendiendo, aviso, vista, sinCamara },
            },
            activar,
            cambiar,
            mensaje);
    }
}
