/*
 * Builds the parents' zone: a table of children, a language toggle and a row of family buttons at
 * the bottom. The table starts out empty, and PanelPadreControlador receives its container
 * together with KidItemsModelo, a factory that returns a new Fila on each call. A row keeps its
 * controls in a KidItemTabla, through which it is filled and its edit click is passed on. The add
 * and sign-out buttons go to the controller, while the parent's data button navigates by itself.
 */
using SkiaSharp;
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Paginas;

/// <summary>The parent zone page: the children's table and the family's buttons.</summary>
public static class PaginaPanelPadre
{
    public static Node Crear(Theme tema)
    {
        // Three rows of 112 with gaps of 16 take 368 of the 380 height; a fourth would need 496.
        var filas = new Node("ContenedorKidItems") { Position = new(0, 40), Size = new(940, 380), Components = { new Row(gap: 16) { Vertical = true } } };
        // Three buttons of 290 with two gaps of 30 take 930 of the bottom row's 940, so a wider
        // button needs a wider row.
        var agregar = Formulario.Boton("BAgregar", "Agregar hijo", Palette.Green, 290);
        var cerrar = Formulario.Boton("BCerrarSesion", "Cerrar sesión", Palette.Red, 290);
        var toggle = Formulario.ToggleIdioma(out var idioma);
        return Formulario.Pagina(
            NombresPaginas.PagePanelPadre,
            new PanelPadreControlador
            {
                KidItemsModelo = () => Fila(),
                ContenedorKidItems = filas,
                BCerrarSesion = cerrar.Require<Button>(),
                BAgregar = agregar.Require<Button>(),
                toggleIdioma = idioma,
            },
            Formulario.Titulo(tema, "Zona de padres"),
            toggle,
            filas,
            new Node("Botones")
            {
                Anchor = Anchor.Bottom,
                Position = new(0, 80),
                Size = new(940, 80),
                Components = { new Row(gap: 30) },
                Children =
                {
                    agregar,
                    Formulario.Boton("BotonDatosPadre", "Tus datos de padre", Palette.DeepBlue, 290, accion: Formulario.IrA(NombresPaginas.PagePanelPadreEditarPadre)),
                    cerrar,
                },
            },
            Depuracion.PanelDepuracion.Crear(tema));
    }

    /// <summary>One row of the table, wired to its <see cref="KidItemTabla"/>.</summary>
    static Node Fila()
    {
        // The controls are made before the row because each is used twice, in the node tree and as
        // a property of KidItemTabla. The AV_-1 picture stands until EstablecerKidItem sets the
        // key.
        var avatar = new KeyedPicture("Media/ZK/Menu/Avatares/AV_-1");
        var nombre = new Label { FontSize = 40, Color = Formulario.Tinta, Align = TextAlign.Start, AutoFit = true, MinFontSize = 24 };
        // The link has no address yet; EstablecerKidItem sets its UrlLink when the row is filled.
        var estadisticas = Formulario.Boton("BotonUrlEstadisticas", "Estadísticas", Palette.Blue, 220, 70, new BotonLinkUrl());
        var editar = Formulario.Boton("BotonEdicion", "Editar", Palette.Amber, 180, 70);
        // Measured from the left edge of the 940 width, the avatar spans 18 to 114, the name 150
        // to 450, the statistics button 490 to 710 and the edit button 740 to 920.
        return new Node("KidItem")
        {
            Size = new(940, 112),
            Components =
            {
                new Panel(SKColors.White, 28),
                new KidItemTabla
                {
                    Avatar = avatar,
                    TextNickName = nombre,
                    BotonUrlEstadisticas = estadisticas.Require<BotonLinkUrl>(),
                    BotonEdicion = editar.Require<Button>(),
                },
            },
            Children =
            {
                new Node("Avatar") { Anchor = Anchor.Left, Position = new(66, 0), Size = new(96, 96), Components = { new Picture(), avatar } },
                new Node("TextNickName") { Anchor = Anchor.Left, Position = new(300, 0), Size = new(300, 70), Components = { nombre } },
                Derecha(estadisticas, -340),
                Derecha(editar, -110),
            },
        };
    }

    /// <summary>
    /// Changes the node it is given and returns it, so that it can be used inside the Children
    /// list. The x is negative, counted from the right edge to the button's centre.
    /// </summary>
    static Node Derecha(Node boton, float x)
    {
        boton.Anchor = Anchor.Right;
        boton.Position = new(x, 0);
        return boton;
    }
}
