/*
 * Builds the page that asks which child will play. The card row starts out empty: the controller
 * gets the container and a factory, ModeloBotonKidItem, that returns a new BotonKid card on each
 * call. The parents' button, the progress ring and the message line are built once, here.
 */
using SkiaSharp;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Paginas;

/// <summary>The child chooser: a big card per child with its avatar and name, and the parents' button.</summary>
public static class PaginaInicioPadre
{
    /// <summary>
    /// Picture keys for the parents' button: it is built with the first, and the controller
    /// receives both, along with the picture, so that it can switch between them.
    /// </summary>
    const string FamiliaN1 = "Media/Figuras/FigurasM7/Oraciones/ESA_MAMA1_CARIN3OSA_ABRAZA_A_SU_NIN3A";
    const string FamiliaN2 = "Media/Figuras/FigurasM3/PAPA1";

    public static Node Crear(Theme tema)
    {
        // Three cards of 280 with gaps of 40 take 920 of the 1000 width; a fourth would bring the
        // row to 1240.
        var contenedor = new Node("ContenedorBotonKidItem") { Position = new(0, -10), Size = new(1000, 340), Components = { new Row(gap: 40) } };
        var imagenPadre = new KeyedPicture(FamiliaN1);
        var padre = new Node("BotonPanelPadre")
        {
            Anchor = Anchor.BottomRight,
            Position = new(-130, 100),
            Size = new(200, 150),
            Components = { new Panel(SKColors.White, 28) { Shadow = new(new SKColor(0, 0, 0, 0x40), 0, 6, 14) }, new Button() },
            Children =
            {
                new Node("Figura") { Position = new(0, 14), Size = new(150, 100), Components = { new Picture(), imagenPadre } },
                Formulario.Texto("Texto", "Padres", 24, 180, 34, desplazamiento: new(0, -54)),
            },
        };
        // Built inactive, so the ring stays out of sight until Active is set on this node, which
        // the controller receives as LoopIcon.
        var loop = new Node("LoopIcon") { Size = new(120, 120), Active = false, Components = { new ProgressRing { Color = Palette.Blue } } };
        var lineaMensaje = Formulario.LineaMensajeInferior(out var mensaje);
        return Formulario.Pagina(
            NombresEscena.PageInicioPadre,
            new PanelInicioPadreControlador
            {
                ContenedorBotonKidItem = contenedor,
                ModeloBotonKidItem = () => BotonKid(tema),
                BotonPanelPadre = padre.Require<Button>(),
                SpriteBotonFamilia = (imagenPadre, FamiliaN1, FamiliaN2),
                LoopIcon = loop,
                TextMensaje = mensaje,
            },
            Formulario.Titulo(tema, "¿Quién va a jugar?"),
            contenedor,
            padre,
            loop,
            lineaMensaje);
    }

    /// <summary>A child's button: a card with the avatar and the child's name under it.</summary>
    static Node BotonKid(Theme tema)
    {
        // Only the node is returned, with no component that gathers its controls, so whoever fills
        // the card has to reach the picture and the label through the tree. The AV_-1 picture
        // stands until another key is set.
        var boton = tema.Card("BotonKid", new(280, 320),
            new Node("Avatar") { Position = new(0, 40), Size = new(200, 200), Components = { new Picture(), new KeyedPicture("Media/ZK/Menu/Avatares/AV_-1") } },
            new Node("Texto") { Anchor = Anchor.Bottom, Position = new(0, 48), Size = new(250, 60), Components = { new Label { FontSize = 40, Color = Formulario.Tinta, AutoFit = true, MinFontSize = 22 } } });
        // The Button goes on the card node itself, not on the avatar or the name.
        boton.Add(new Button());
        return boton;
    }
}
