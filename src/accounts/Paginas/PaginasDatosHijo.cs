/*
 * Builds the paged forms of the registration and edit pages. Crear makes the name, year and month
 * pages, adds the caller's last page and gathers the controls in a DatosHijo. PaginaCompleta wraps
 * that view in a whole page, with a controller made by the caller's function. Paginado and Pagina
 * also serve without child data, as on the parent's data page.
 */
using System.Numerics;
using SkiaSharp;
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Lists;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Paginas;

/// <summary>Builds the inner pages of the forms: the child's name, year and month, and the paged view they stand in.</summary>
public static class PaginasDatosHijo
{
    /// <summary>The month keys, January first.</summary>
    public static readonly IReadOnlyList<string> Meses =
        ["Enero", "Febrero", "Marzo", "Abril", "Mayo", "Junio", "Julio", "Agosto", "Setiembre", "Octubre", "Noviembre", "Diciembre"];

    /// <summary>
    /// Shared by the clipped view, its content node and each page from Pagina; they must stay equal
    /// for one inner page to fill the view.
    /// </summary>
    static readonly Vector2 Vista = new(960, 600);

    /// <summary>The child's three inner pages followed by <paramref name="ultimaPagina"/>.</summary>
    public static Node Crear(Node ultimaPagina, out DatosHijo datos)
    {
        var nombre = Formulario.Campo("InputNombreHijo", "Nombre o apodo de tu hijo", out var campo);
        var continuar = Formulario.Boton("BotonContinuar", "Continuar", Palette.Green);
        // ToList matters here, as the buttons are read twice, for the grid and for DatosHijo. A
        // lazy Select would build a second set of nodes the second time, and DatosHijo would hold
        // buttons that are not in the tree.
        var anyos = Enumerable.Range(0, DatosHijo.NumeroBotonesAnyo).Select(i => BotonAnyo("Anyo" + i)).ToList();
        // Kept out of the list because it stands for a year and those before it: it gets a second
        // label, its own property in DatosHijo and the last cell of the grid.
        var final = BotonAnyo("AnyoFinal");
        final.Add(new Node("OAnterior") { Anchor = Anchor.Bottom, Position = new(0, 18), Size = new(150, 28), Components = { new Label { FontSize = 20, Color = CaraAnyo.Text, AutoFit = true }, new TextoLocalizado(" o anterior") } });
        // The index j runs from 0 to 11, so Mes0 is Enero, and BotonesMeses keeps the same order
        // as Meses.
        var meses = Meses.Select((m, j) => Formulario.Boton("Mes" + j, m, Palette.Amber, 190, 76)).ToList();
        // The order fixes the indexes: 0 name, 1 year, 2 month, 3 the caller's page.
        // PaginaDatosHijo relies on it, since its continue handler does nothing unless page 0 is
        // in sight.
        var vista = Paginado(out var paginas,
            Pagina("PaginaNombre", "¿Cómo se llama tu hijo?", new Node("Pila") { Size = new(560, 220), Components = { new Row(gap: 30) { Vertical = true } }, Children = { nombre, continuar } }),
            Pagina("PaginaAnyo", "¿En qué año nació tu hijo?", Cuadricula("Anyos", new(170, 100), [.. anyos, final])),
            Pagina("PaginaMes", "¿En qué mes nació tu hijo?", Cuadricula("Meses", new(190, 76), meses)),
            ultimaPagina);
        datos = new DatosHijo
        {
            Paginas = paginas,
            InputNombreHijo = campo,
            BotonContinuar = continuar.Require<Button>(),
            BotonesAnyo = anyos.Select(b => b.Require<Button>()).ToList(),
            BotonAnyoFinal = final.Require<Button>(),
            BotonesMeses = meses.Select(b => b.Require<Button>()).ToList(),
        };
        return vista;
    }

    /// <summary>
    /// A whole form page: the child's three inner pages and <paramref name="ultimaPagina"/>, the back
    /// button and the message line, run by the controller that <paramref name="controlador"/> makes from them.
    /// </summary>
    public static Node PaginaCompleta(Theme tema, string nombre, Node ultimaPagina, Func<DatosHijo, Button, TextMensajeTemporal, Component> controlador)
    {
        // Comes first because the controller needs datos, which is complete only after the paged
        // view is built.
        var scroll = Crear(ultimaPagina, out var datos);
        scroll.Position = new(0, 20);
        var atras = tema.BackButton();
        var lineaMensaje = Formulario.LineaMensajeInferior(out var mensaje);
        return Formulario.Pagina(nombre, controlador(datos, atras.Require<Button>(), mensaje), scroll, atras, lineaMensaje);
    }

    /// <summary>A view of inner pages side by side, one in sight.</summary>
    public static Node Paginado(out PaginasInternas internas, params Node[] paginas)
    {
        var contenido = new Node("Paginas") { Size = Vista };
        foreach (var pagina in paginas)
            contenido.Add(pagina);
        // The same list component goes to PaginasInternas and onto the view, so the steps a
        // controller asks for act on the view that is on screen.
        var lista = new ScrollObjsDinamico();
        internas = new PaginasInternas(lista, contenido);
        return new Node("ScrollPaginas")
        {
            Size = Vista,
            Clip = true,
            Components = { new ScrollView { Content = contenido, Horizontal = true, Vertical = false }, lista },
            Children = { contenido },
        };
    }

    /// <summary>One inner page: a card with its question on top.</summary>
    public static Node Pagina(string nombre, string pregunta, Node contenido)
    {
        // Overwrites any position the caller gave the content, to make room for the question above
        // it.
        contenido.Position = new(0, -30);
        var titulo = Formulario.Texto("Pregunta", pregunta, 40, 800, 60);
        titulo.Anchor = Anchor.Top;
        titulo.Position = new(0, -56);
        return new Node(nombre)
        {
            Size = Vista,
            Children =
            {
                new Node("Fondo")
                {
                    // The card is 940 by 580, 10 short of the view on each side, which keeps
                    // neighbouring cards from touching.
                    Size = Vista - new Vector2(20, 20),
                    Components = { new Panel(SKColors.White, 32) },
                    Children = { titulo, contenido },
                },
            },
        };
    }

    /// <summary>
    /// Four month cells of 190 with three gaps of 20 take exactly the 820 width, and the twelve
    /// months make three rows, 268 of the 360 height. Year cells of 170 take 740.
    /// </summary>
    static Node Cuadricula(string nombre, Vector2 celda, IEnumerable<Node> botones)
    {
        var cuadricula = new Node(nombre) { Size = new(820, 360), Components = { new Grid { Columns = 4, Cell = celda, Gap = new(20, 20) } } };
        foreach (var boton in botones)
            cuadricula.Add(boton);
        return cuadricula;
    }

    /// <summary>
    /// Shared by BotonAnyo and the extra label in Crear, so that the text colour always belongs to
    /// the button's face.
    /// </summary>
    static readonly WordFace CaraAnyo = Palette.WordOn(Palette.Blue);

    /// <summary>
    /// The label has no text yet. It sits 8 above the centre, from 33 to 83 of the 100 height,
    /// which leaves the strip from 4 to 32 free for the second label of the last year button.
    /// </summary>
    static Node BotonAnyo(string nombre) => new(nombre)
    {
        Size = new(170, 100),
        Components = { new Panel(CaraAnyo.Face, 28), new Button() },
        Children = { new Node("Texto") { Position = new(0, 8), Size = new(150, 50), Components = { new Label { FontSize = 40, Color = CaraAnyo.Text } } } },
    };
}
