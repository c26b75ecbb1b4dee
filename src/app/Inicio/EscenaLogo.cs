/*
 * Builds the node tree of the start-up screen and hands its moving parts to LogoControlador, which
 * runs the show. Crear reads the generation flag once and picks the theme, sky colours and figures
 * from it. The logos, rays, figures, bar, video and message then serve twice: the controller holds
 * them as properties, and the page holds their nodes as children. The timing stays in the
 * controller, which scales, fades and shows them.
 */
using System.Numerics;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Widgets.Themes;
using Nuvaro.Widgets.Video;

namespace Nuvaro.App.Inicio;

/// <summary>The start-up scene "Logo": our logo on rays, a few figures around it, and the loading bar.</summary>
public static class EscenaLogo
{
    // Figures that float around the logo, by generation: picture key and place.
    static readonly (string Clave, Vector2 Donde, float Lado)[] FigurasTesoro =
    [
        ("Peliculas/globo", new(-480, 170), 150), ("Peliculas/sol", new(470, 220), 130),
        ("Peliculas/nube", new(-300, 250), 150), ("Peliculas/mariposa", new(460, -110), 120),
        ("Peliculas/cofre", new(-470, -140), 140), ("Peliculas/arcoiris", new(250, 250), 150),
    ];

    /// <summary>
    /// Uses the same six places as FigurasTesoro, in another order, so a place changed in one list
    /// alone makes the two generations differ in layout.
    /// </summary>
    static readonly (string Clave, Vector2 Donde, float Lado)[] FigurasEspacio =
    [
        ("Peliculas/planeta", new(-480, 170), 160), ("Peliculas/estrella", new(470, 220), 110),
        ("Peliculas/nave", new(-470, -140), 170), ("Peliculas/satelite", new(460, -110), 130),
        ("Peliculas/cometa", new(-300, 250), 130), ("Peliculas/ovni", new(250, 250), 140),
    ];

    // A plain sky (or night) behind the rays, so that nothing but the logo draws the eye.
    static Node Cielo(Theme tema) => new("Cielo")
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Components =
        {
            tema.NuvaroV2
                ? new Backdrop { Top = SkiaSharp.SKColor.Parse("1B1140"), Bottom = SkiaSharp.SKColor.Parse("4B2F93") }
                : new Backdrop { Top = SkiaSharp.SKColor.Parse("6FC3F7"), Bottom = SkiaSharp.SKColor.Parse("D8F3FF") },
        },
    };

    public static Node Crear(SceneContext contexto)
    {
        var tema = Theme.For(GestorJuego.Instance(contexto.Game).NuvaroV2);
        // Starts inactive because LogoControlador only ever switches the rays on, one frame into
        // its routine; its OnStart does not hide them.
        var rayos = new Node("RayosBlancos") { Anchor = Anchor.Fill, Size = Vector2.Zero, Active = false, Components = { new RayosLook() } };
        var blanco = LogoNuvaro.Blanco("NuvaroBlanco", 150);
        blanco.Position = new(4, 36);
        // Lies almost over the white logo, 4 units off on each axis: the controller grows both
        // together from zero scale, then fades this one in from alpha 0.
        var color = LogoNuvaro.Color("NuvaroColor", 150);
        color.Position = new(0, 40);
        var figuras = new Node("Figuras") { Anchor = Anchor.Fill, Size = Vector2.Zero };
        // Each node is named by what follows the last slash of its key, so "Peliculas/globo" gives
        // "globo".
        foreach (var (clave, donde, lado) in tema.NuvaroV2 ? FigurasEspacio : FigurasTesoro)
            figuras.Add(new Node(clave[(clave.LastIndexOf('/') + 1)..]) { Size = new(lado, lado), Position = donde, Components = { new Picture(), new KeyedPicture(clave) } });
        // At 520 by 26, the controller's first value, 0.05, fills 520 x 0.05 = 26 units, which
        // equals the height, the narrowest fill BarraCarga draws.
        var barra = new BarraCarga(tema.Palette.CardFace.WithAlpha(0xB0), Palette.Amber);
        var barraNodo = new Node("CargandoSlider") { Size = new(520, 26), Position = new(0, -250), Components = { barra } };
        var video = VideoLetraVista.Crear(tema, new(640, 360));
        var error = new Node("MensajeErrorWebGL")
        {
            Size = new(900, 80),
            Position = new(0, -180),
            Components = { new Label("No se pudo mostrar el juego en esta pantalla.") { FontSize = 36, Color = tema.Palette.Title } },
        };
        var logoFijo = LogoNuvaro.Color("LogoFijo", 150);

        return new Node(NombresEscena.Logo)
        {
            Components =
            {
                new LogoControlador
                {
                    ReproductorVideo = video,
                    LogoFijo = logoFijo,
                    NuvaroBlanco = blanco,
                    NuvaroColor = color,
                    RayosBlancos = rayos,
                    Figuras = figuras,
                    CargandoSlider = barra,
                    MensajeErrorWebGL = error,
                },
            },
            Children =
            {
                new Node(NombresEscena.PageLogo)
                {
                    Anchor = Anchor.Fill,
                    Size = Vector2.Zero,
                    Components = { new Page { EsPaginaPorDefecto = true, SeGuardaEnHistorial = false } },
                    Children = { Cielo(tema), rayos, figuras, blanco, color, logoFijo, barraNodo, error, video },
                },
            },
        };
    }
}
