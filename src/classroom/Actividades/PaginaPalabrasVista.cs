/*
 * Builds the page's node tree in one static pass and keeps no state of its own. Crear reads the
 * mission's words first, because they settle both the number of word buttons and the size of the
 * board, then places row, column, board and picture by arithmetic on the stage size. The pieces
 * the controller needs go to it in a Partes record. Only once the controller exists can its count
 * selectors be read, built and wired, and EscenaActividad then joins stage, options and controller
 * into the node returned.
 */
using System.Globalization;
using System.Numerics;
using Nuvaro.Classroom.Barra;
using Nuvaro.Classroom.Controles;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Text;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Layout;
using Nuvaro.Widgets.Players;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Classroom.Actividades;

/// <summary>
/// The words page of missions 3 and 5 as the class sees it: the consonant row across the top of
/// the stage, the consonant's words down its left, the blackboard in the middle with the word's
/// picture beside it, on the classroom's frame of options, media bar and side menu.
/// </summary>
public static class PaginaPalabrasVista
{
    /// <summary>
    /// The board gets what these leave of the stage: 200 + 210 + 2 × 16 = 442 units of width are
    /// taken before it is measured. AnchoFigura is the side of a square, so it sets the picture's
    /// height too.
    /// </summary>
    const float AltoFila = 124, AnchoPalabras = 200, AnchoFigura = 210, Hueco = 16;

    /// <summary>What the page gives its controller.</summary>
    public sealed record Partes(Page PageJuego, Ventana VentanaJuego, BarraMultimedia Barra, Node BotonTEKS, Node ContenedorBotonesLetras, Func<Node> Copia,
        IReadOnlyList<Node> Palabras, ReproductorPizarra Pizarra, LayoutDinamico Imagen, Picture Figura, ToggleGroupConEvento Pausa, ToggleGroupConEvento ConFigura);

    /// <summary>A count selector of the page: its group's name, title, first value and the controller's setter.</summary>
    public sealed record Cuenta(string Nombre, string Titulo, int Inicial, Action<int> Cambiar);

    /// <param name="pagina">The mission's page: the board fits its widest word and the page has a button for each word a consonant can list.</param>
    public static Node Crear(SceneContext contexto, MisionPalabras pagina, Func<Partes, ActividadPalabrasPorConsonante> controlador)
    {
        var palabras = pagina.Palabras(contexto.Game.Services.GetOrAdd(() => new RepositorioUA()));
        var escena = EscenaActividad.Preparar(contexto);
        var tema = escena.Tema;
        var escenario = EscenaActividad.TamanoEscenario;
        // Thirteen cells of 66 with gaps of 6 take 930 units, and two rows of 56 with a gap of 8
        // take 120 of the 124 available. A 27th consonant would start a third row and run past
        // AltoFila. The node is left empty here and goes to the controller together with the
        // button factory.
        var fila = new Node("ContenedorBotonesLetras")
        {
            Anchor = Anchor.Top,
            Size = new(escenario.X, AltoFila),
            Position = new(0, -AltoFila / 2),
            Components = { new Grid { Columns = 13, Cell = new(66, 56), Gap = new(6, 8) } },
        };
        // The longest list of any consonant decides the count, so no consonant has more words than
        // buttons. MasPalabras takes a Max over groups, which throws when the mission has no words
        // at all.
        var botones = Enumerable.Range(0, PalabrasPorConsonante.MasPalabras(palabras)).Select(i => BotonPalabra(tema, i)).ToList();
        var columna = new Node("ContenedorBotones")
        {
            Anchor = Anchor.BottomLeft,
            Size = new(AnchoPalabras, escenario.Y - AltoFila - Hueco),
            Position = new(AnchoPalabras / 2, (escenario.Y - AltoFila - Hueco) / 2),
            Components = { new Row(8) { Vertical = true } },
        };
        // Added in index order, so a button's place in the column matches its place in the list
        // handed to the controller.
        foreach (var boton in botones)
            columna.Add(boton);

        var anchoPizarra = escenario.X - AnchoPalabras - AnchoFigura - 2 * Hueco;
        var altoAbajo = escenario.Y - AltoFila - Hueco;
        var pizarra = PizarraVista.Tablero(tema, contexto.Game.Services.Get<Fonts>(), [.. palabras]);
        // The smaller of the two ratios keeps the whole board inside its space, and the cap of 1
        // keeps a small board from being enlarged. A board 1000 by 500 in a space of 800 by 600
        // gives 0.8 and 1.2, so it is drawn at 0.8 both ways.
        pizarra.Scale = new Vector2(MathF.Min(1, MathF.Min(anchoPizarra / pizarra.Size.X, altoAbajo / pizarra.Size.Y)));
        pizarra.Anchor = Anchor.Bottom;
        // The side columns differ in width, so the middle of the free space is off the stage's
        // centre: 100 - 105 = -5 units.
        pizarra.Position = new(AnchoPalabras / 2 - AnchoFigura / 2, altoAbajo / 2);

        var figura = new Picture();
        // The sheet starts deactivated, so no empty card shows before there is a picture. Its
        // LayoutDinamico goes to the controller as Imagen.
        var hojaImagen = new Node("Imagen")
        {
            Components = { new Panel(tema.Palette.CardFace, 26) { Shadow = new(tema.Palette.Shadow, 0, 4, 12) }, Transicion.Fundido.Ventana(), new LayoutDinamico { Activado = false } },
            Children = { new Node("ImagenFigura") { Anchor = Anchor.Fill, Size = new(-24, -24), Components = { figura } } },
        };
        var areaImagen = new Node("Figura")
        {
            Anchor = Anchor.BottomRight,
            Size = new(AnchoFigura, AnchoFigura),
            Position = new(-AnchoFigura / 2, altoAbajo / 2),
            Children = { LayoutDinamico.Nodo("AreaImagen", TipoLayoutDinamico.vertical, hojaImagen) },
        };

        var pausa = OpcionesVista.Grupo(tema, "TGReproducirPausa", "Pausa entre partes", ["Sin pausa", "Con pausa"], 0);
        var conFigura = OpcionesVista.Grupo(tema, "TGMostrarFiguraPalabra", "Imagen", ["Sin imagen", "Con imagen"], 1);
        var teks = escena.BotonTEKS();
        // Copia is a factory, not a node: each call returns a new consonant button, since a node
        // cannot stand in several places of the row.
        var partes = new Partes(escena.Page, escena.Ventana, escena.Barra, teks, fila, () => BotonConsonante(tema), botones,
            pizarra.Require<ReproductorPizarra>(), hojaImagen.Require<LayoutDinamico>(), figura, OpcionesVista.De(pausa), OpcionesVista.De(conFigura));
        // The controller must exist before the loop below, because the count selectors are its own
        // answer to Cuentas.
        var actividad = controlador(partes);
        var bloques = new List<Node> { pausa, conFigura };
        foreach (var cuenta in actividad.Cuentas())
        {
            var bloque = SelectorEnFila.Cuenta(tema, cuenta.Nombre, cuenta.Titulo, cuenta.Inicial);
            // Subscribed after the selector is built with its first value, so nothing raised
            // during building reaches the setter. The controller has to start from that same value
            // by itself.
            OpcionesVista.De(bloque).OnChangeGroup += cuenta.Cambiar;
            bloques.Add(bloque);
        }
        var stage = new Node("Palabras") { Size = escenario, Children = { fila, columna, pizarra, areaImagen } };
        return escena.Construir(actividad, pagina.Titulo, stage, OpcionesVista.Columna(tema, [.. bloques]), teks);
    }

    /// <summary>
    /// The label sits in a child with HitTarget off, so a press on the letter still lands on the
    /// button.
    /// </summary>
    static Node BotonConsonante(Theme tema) => new("BotonLetra")
    {
        Size = new(66, 56),
        Components = { new Panel(tema.Palette.CardFace, 14) { Shadow = new(tema.Palette.Shadow, 0, 3, 6) }, new Button(), new BotonRipplePresionado { ColorNormal = tema.Palette.CardFace, ColorSeleccionado = Palette.Yellow } },
        Children = { new Node("Texto") { Anchor = Anchor.Fill, Size = new(-8, -4), HitTarget = false, Components = { new Label { FontSize = 38, Color = tema.Palette.Ink, Wrap = false, AutoFit = true } } } },
    };

    /// <summary>
    /// Wrap is off and AutoFit on, so a long word shrinks to stay on one line of the fixed 200 by
    /// 60 button.
    /// </summary>
    static Node BotonPalabra(Theme tema, int indice) => new("BotonPalabra" + indice.ToString(CultureInfo.InvariantCulture))
    {
        Size = new(AnchoPalabras, 60),
        Components = { new Panel(tema.Palette.CardFace, 20) { Shadow = new(tema.Palette.Shadow, 0, 3, 8) }, new Button(), new Label { FontSize = 36, Color = tema.Palette.Ink, Wrap = false, AutoFit = true } },
    };
}
