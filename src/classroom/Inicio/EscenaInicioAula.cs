/*
 * Builds the node tree of the start-up scene: the GestorZP and ZPAuthentication nodes, a backdrop,
 * the title page, the variant page, a loading bar and the logo controller. The controller ties
 * them together: it holds the bar's slider, and its methods answer the two variant buttons. The
 * title page is the default one, and neither page is kept in the history.
 */
using System.Numerics;
using Nuvaro.Classroom.Shell;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Classroom.Inicio;

/// <summary>
/// The classroom edition's start-up scene: the manager and the token check (both kept for the
/// whole run), the title page, and the page on which the teacher picks the variant.
/// </summary>
public static class EscenaInicioAula
{
    public static Node Crear(SceneContext contexto)
    {
        // Without installed settings the defaults of AjustesAula apply; they set the variant and
        // the TEKS flag that GestorZP starts with.
        var ajustes = contexto.Game.Services.Find<AjustesAula>() ?? new AjustesAula();
        var tema = Theme.Tesoro;
        // This one slider is both handed to the controller and placed in the tree, so what the
        // controller sets on it is what shows.
        var barra = new Slider { Track = tema.Palette.CardFace.WithAlpha(0xB0), Fill = Palette.Amber };
        // Made before the tree because the variant buttons take its methods as handlers; the same
        // instance must then be the component of the "Logo" node.
        var logo = new ZPLogoControlador { CargandoSlider = barra };
        // Later siblings are drawn over earlier ones, so the backdrop comes before the pages and
        // the bar after them. The bar is a sibling of the pages, not a child, so it belongs to
        // neither, and HitTarget = false keeps it from taking presses.
        return new Node(NombresAula.Inicio)
        {
            Children =
            {
                new Node(nameof(GestorZP)) { new GestorZP { TipoZP = ajustes.Variante, mostrarTEKS = ajustes.MostrarTEKS } },
                new Node(nameof(ZPAuthentication)) { new ZPAuthentication() },
                tema.Backdrop(Misiones.Ninguno, Place.Menu),
                new Node("PageLogo")
                {
                    Anchor = Anchor.Fill,
                    Size = Vector2.Zero,
                    Components = { new Page { EsPaginaPorDefecto = true, SeGuardaEnHistorial = false }, Transicion.Fundido.Pagina() },
                    Children =
                    {
                        BotonesAula.Texto("Titulo", "Nuvaro en el aula", 84, tema.Palette.Title, new(1000, 120), new(0, 60)),
                        BotonesAula.Texto("Subtitulo", "Leer juntos, en la pantalla de la clase", 40, tema.Palette.Title, new(1000, 70), new(0, -40)),
                    },
                },
                new Node(NombresAula.PageSeleccion)
                {
                    Anchor = Anchor.Fill,
                    Size = Vector2.Zero,
                    Components = { new Page { SeGuardaEnHistorial = false }, Transicion.Acercar.Pagina() },
                    Children =
                    {
                        BotonesAula.Texto("Titulo", "¿Qué aventura van a leer hoy?", 60, tema.Palette.Title, new(1100, 100), new(0, 190)),
                        new Node("Opciones")
                        {
                            Size = new(1000, 260),
                            Position = new(0, -40),
                            Children =
                            {
                                new Node("ZR") { Position = new(-250, 0), Children = { BotonesAula.Boton("BotonZR", "Búsqueda del tesoro", Palette.DeepBlue, new(440, 220), logo.IrZPMenuZR, 44) } },
                                new Node("ZM") { Position = new(250, 0), Children = { BotonesAula.Boton("BotonZM", "Viaje espacial", Palette.Purple, new(440, 220), logo.IrZPMenuZM, 44) } },
                            },
                        },
                    },
                },
                new Node("CargandoSlider") { Anchor = Anchor.Bottom, Size = new(620, 40), Position = new(0, 220), HitTarget = false, Components = { barra } },
                new Node("Logo") { logo },
            },
        };
    }
}
