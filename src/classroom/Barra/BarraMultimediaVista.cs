/*
 * Builds the node tree of the media bar: a rounded panel with a row of seven round buttons on the
 * left and a volume slider on the right. It only sets the starting look and state; the
 * BarraMultimedia component placed on the root finds the buttons and the slider by node name when
 * it is created, then wires their events. The names given here are therefore a contract with that
 * component's properties, and a missing one makes its OnCreate throw. The theme picks the accent
 * colour and the click sound.
 */
using System.Numerics;
using SkiaSharp;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Classroom.Barra;

/// <summary>The media bar as a strip at the bottom edge, large enough to hit from a whiteboard.</summary>
public static class BarraMultimediaVista
{
    public const float Alto = 84, Lado = 66;

    /// <summary>
    /// Builds the bar: stopped (stop disabled), volume 100, random and continuous off. The
    /// toggles keep their pressed look; next, previous and stop only flash. A press clicks, as
    /// the game's own buttons do; passing over a button is silent.
    /// </summary>
    public static Node Crear(Theme tema)
    {
        // Colours only the previous and next buttons and the slider's fill; the other buttons keep
        // the same colour in both themes.
        var acento = tema.NuvaroV2 ? Palette.Purple : Palette.DeepBlue;
        // The name must equal a BarraMultimedia property, since that component looks the button up
        // with nameof.
        Node Boton(string nombre, IconoMultimedia icono, SKColor color, bool alterna = false, IconoMultimedia? presionado = null, EstadoBoton estado = EstadoBoton.Normal) =>
            new(nombre)
            {
                Size = new(Lado, Lado),
                Components =
                {
                    new BotonMultimedia
                    {
                        // Without a pressed icon the button never swaps its sign, so the fallback
                        // to icono only keeps the property meaningful. With one, the sign follows
                        // the state: BVolumen shows Silencio while pressed, which is the muted
                        // state.
                        buttonIcon = icono,
                        buttonIconPresionado = presionado ?? icono,
                        CambiaIconoPresionado = presionado is not null,
                        Color = color,
                        MantenersePresionado = alterna,
                        EstadoBoton = estado,
                        enableButtonSounds = true,
                        clickSound = tema.NuvaroV2 ? IdSonido.SFX_N2Seleccion : IdSonido.SFX_Seleccion,
                    },
                },
            };

        return new Node("BarraMultimedia")
        {
            Anchor = Anchor.Bottom,
            Size = new(860, Alto),
            Position = new(0, Alto / 2 + 10),
            Components = { new Panel(tema.Palette.CardFace.WithAlpha(0xE8), 26) { Shadow = new(tema.Palette.Shadow, 0, 3, 10) }, new BarraMultimedia() },
            Children =
            {
                new Node("Botones")
                {
                    // Seven buttons of 66 and six gaps of 14 need 546, so the 600 width leaves 54
                    // to spare; another button would need 80 more.
                    Anchor = Anchor.Left,
                    Size = new(600, Lado),
                    Position = new(310, 0),
                    Components = { new Row(14) },
                    Children =
                    {
                        Boton("BAnterior", IconoMultimedia.Anterior, acento),
                        Boton("BPlayPausa", IconoMultimedia.Play, Palette.Green, alterna: true, presionado: IconoMultimedia.Pausa),
                        Boton("BStop", IconoMultimedia.Stop, Palette.Red, estado: EstadoBoton.Desabilitado),
                        Boton("BSiguiente", IconoMultimedia.Siguiente, acento),
                        Boton("BAleatorio", IconoMultimedia.Aleatorio, Palette.Orange, alterna: true),
                        Boton("BRepContinua", IconoMultimedia.RepContinua, Palette.Orange, alterna: true),
                        Boton("BVolumen", IconoMultimedia.Volumen, Palette.Blue, alterna: true, presionado: IconoMultimedia.Silencio),
                    },
                },
                new Node("SliderVolumen")
                {
                    Anchor = Anchor.Right,
                    Size = new(200, 40),
                    Position = new(-120, 0),
                    Components = { new Slider { Min = 0, Max = 100, Value = 100, Fill = acento } },
                },
            },
        };
    }
}
