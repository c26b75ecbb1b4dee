/*
 * Builds the node tree of a syllables-and-words page from its arguments: number of stages, units,
 * whether pictures show, and count selectors. Crear stacks tabs, list and board from the top down,
 * each height taken from what the ones above leave, and narrows the board when a picture stands
 * beside it. The options column is finished before the controller is made, because the controller
 * receives it in Partes. The count selectors are wired last, since their setters need the
 * controller as an argument.
 */
using System.Globalization;
using Nuvaro.Classroom.Barra;
using Nuvaro.Classroom.Controles;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Text;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Lists;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Layout;
using Nuvaro.Widgets.Players;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Classroom.Actividades;

/// <summary>
/// The syllables-and-words page of missions 4 and 6 as the class sees it: the stage tabs, the
/// units in a scrolled list under them, and the blackboard below, with the word's picture beside
/// it where the mission shows pictures; the options column holds the counts the mission offers.
/// </summary>
public static class PaginaSilabasPalabrasVista
{
    /// <summary>
    /// Hueco separates tabs from list, list from board, and board from picture. LadoFigura is both
    /// sides of the picture's square.
    /// </summary>
    const float AltoTabs = 56, Hueco = 10, LadoFigura = 210;

    /// <summary>The list shows two whole rows of buttons, no row cut at its edge, and leaves the blackboard the rest.</summary>
    static readonly float AltoLista = 2 * (ActividadSilabasPalabras.Celda.Y + 8) - 8 + 16;

    /// <summary>What the page gives its controller; the picture parts only on a page with pictures.</summary>
    public sealed record Partes(Page PageJuego, Ventana VentanaJuego, BarraMultimedia Barra, Node BotonTEKS, Node ContenedorBotones, Func<Node> Copia,
        LayoutDinamico PanelTabla, MenuTabsBotones Tabs, ReproductorPizarra Pizarra, ToggleGroupConEvento MostrarLista, ToggleGroupConEvento SilabasPalabras,
        ToggleGroupConEvento Pausa, Node Opciones, Node Unidades, LayoutDinamico? Imagen, Picture? Figura, Node? SelectorMostrarFigura);

    /// <summary>A count selector of the page: its group's name, title, first value and the controller's setter.</summary>
    public sealed record Cuenta(string Nombre, string Titulo, int Inicial, Action<ActividadSilabasPalabras, int> Cambiar);

    /// <param name="etapas">The stage tabs' count.</param>
    /// <param name="unidades">Every unit the page can list: the board fits the widest.</param>
    /// <param name="conFigura">Whether a word's picture shows beside the board, with its option.</param>
    public static Node Crear(SceneContext contexto, string titulo, int etapas, IReadOnlyList<IUnidadEscritura> unidades, bool conFigura,
        Func<Partes, ActividadSilabasPalabras> controlador, params Cuenta[] cuentas)
    {
        var escena = EscenaActividad.Preparar(contexto);
        var tema = escena.Tema;
        var escenario = EscenaActividad.TamanoEscenario;

        var tabs = new Node("menuTabsBotones") { Anchor = Anchor.Top, Size = new(escenario.X, AltoTabs), Position = new(0, -AltoTabs / 2), Components = { new MenuTabsBotones() } };
        for (var i = 0; i < etapas; i++)
        {
            // Centres the tabs around the middle at steps of 228: three stand at -228, 0 and 228,
            // four at -342, -114, 114 and 342. Dividing by 2f matters, as whole-number division
            // would push an even count off centre. Names count from 0 while the captions count
            // from 1.
            var tab = OpcionesVista.Pestana(tema, "Tab" + i.ToString(CultureInfo.InvariantCulture), "Etapa " + (i + 1).ToString(CultureInfo.InvariantCulture), (i - (etapas - 1) / 2f) * 228);
            // A width of 218 in steps of 228 leaves 10 between neighbours.
            tab.Size = new(218, AltoTabs);
            tabs.Add(tab);
        }

        // The pivot is on the top edge, so a change of height moves the bottom and leaves the
        // first row in place.
        var contenido = new Node("ContenedorBotones") { Anchor = Anchor.Top, Pivot = new(0.5f, 1), Size = new(escenario.X - 36, AltoLista) };
        // The inner Lista is 16 smaller than the panel, which is the 16 added at the end of
        // AltoLista. With cells 50 high, AltoLista is 2 × 58 - 8 + 16 = 124, and 108 remain for
        // two rows and the 8 between them.
        var panelTabla = new Node("PanelTabla")
        {
            Components = { new Panel(tema.Palette.CardFace.WithAlpha(0xE8), 24) { Shadow = new(tema.Palette.Shadow, 0, 3, 10) }, Transicion.Fundido.Ventana(), new LayoutDinamico() },
            Children = { new Node("Lista") { Anchor = Anchor.Fill, Size = new(-16, -16), Components = { new ScrollView { Content = contenido } }, Children = { contenido } } },
        };
        // Added after the panel is built because it needs the finished ScrollView. It looks that
        // up as the first child, so Lista has to stay at index 0.
        panelTabla.Add(IndicadorDesplazamiento.Nodo(panelTabla.Children[0].Require<ScrollView>(), tema.Palette.Ink.WithAlpha(0xA0)));
        var areaTabla = new Node("AreaTabla")
        {
            Anchor = Anchor.Top,
            Size = new(escenario.X, AltoLista),
            Position = new(0, -AltoTabs - Hueco - AltoLista / 2),
            Children = { LayoutDinamico.Nodo("PanelTablaRaiz", TipoLayoutDinamico.vertical, panelTabla) },
        };

        var altoAbajo = escenario.Y - AltoTabs - AltoLista - 2 * Hueco;
        // Without pictures the board may use the full width; with them it gives up 210 + 10 = 220
        // units on the right.
        var anchoPizarra = escenario.X - (conFigura ? LadoFigura + Hueco : 0);
        var pizarra = PizarraVista.Tablero(tema, contexto.Game.Services.Get<Fonts>(), unidades);
        // One factor for both directions keeps the board's proportions; the tighter of width and
        // height decides it, and it never exceeds 1.
        pizarra.Scale = new(MathF.Min(1, MathF.Min(anchoPizarra / pizarra.Size.X, altoAbajo / pizarra.Size.Y)));
        pizarra.Anchor = Anchor.Bottom;
        // Moves the board left by half of the width given up: 110 units with a picture, 0 without.
        pizarra.Position = new(-(escenario.X - anchoPizarra) / 2, altoAbajo / 2);
        var escenarioNodo = new Node("SilabasPalabras") { Size = escenario, Children = { tabs, areaTabla, pizarra } };

        // These two and selectorFigura further down follow the same conFigura flag, so the
        // controller gets all three or three nulls.
        LayoutDinamico? imagen = null;
        Picture? figura = null;
        if (conFigura)
        {
            figura = new Picture();
            var hoja = new Node("Imagen")
            {
                Components = { new Panel(tema.Palette.CardFace, 26) { Shadow = new(tema.Palette.Shadow, 0, 4, 12) }, Transicion.Fundido.Ventana(), new LayoutDinamico { Activado = false } },
                Children = { new Node("ImagenFigura") { Anchor = Anchor.Fill, Size = new(-24, -24), Components = { figura } } },
            };
            imagen = hoja.Require<LayoutDinamico>();
            escenarioNodo.Add(new Node("Figura") { Anchor = Anchor.BottomRight, Size = new(LadoFigura, LadoFigura), Position = new(-LadoFigura / 2, altoAbajo / 2), Children = { LayoutDinamico.Nodo("AreaImagen", TipoLayoutDinamico.vertical, hoja) } });
        }

        var mostrarLista = SelectorEnFila.Crear(tema, "TGMostrarLista", "Lista", 1, "Ocultar", "Mostrar");
        var silabasPalabras = SelectorEnFila.Crear(tema, "TGOpcionSonidoPalabra", "Unidades", 0, "Sílabas", "Palabras");
        var pausa = SelectorEnFila.Crear(tema, "TGReproducirPausa", "Pausa entre partes", 0, "No", "Sí");
        var bloques = new List<Node> { mostrarLista, silabasPalabras, pausa };
        var selectorFigura = conFigura ? SelectorEnFila.Crear(tema, "TGMostrarFiguraPalabra", "Imagen", 1, "No", "Sí") : null;
        if (selectorFigura is not null)
            bloques.Add(selectorFigura);
        // ToList is needed: a lazy query would build new selectors on each pass, and the handlers
        // below would be attached to nodes that are not in the column. It also keeps selectores[i]
        // in step with cuentas[i].
        var selectores = cuentas.Select(c => SelectorEnFila.Cuenta(tema, c.Nombre, c.Titulo, c.Inicial)).ToList();
        var opciones = OpcionesVista.Columna(tema, [.. bloques, .. selectores]);
        var teks = escena.BotonTEKS();
        // contenido is handed over empty, with a factory that makes a new unit button on each
        // call.
        var actividad = controlador(new Partes(escena.Page, escena.Ventana, escena.Barra, teks, contenido, () => Boton(tema), panelTabla.Require<LayoutDinamico>(),
            tabs.Require<MenuTabsBotones>(), pizarra.Require<ReproductorPizarra>(), OpcionesVista.De(mostrarLista), OpcionesVista.De(silabasPalabras),
            OpcionesVista.De(pausa), opciones, silabasPalabras, imagen, figura, selectorFigura));
        for (var i = 0; i < cuentas.Length; i++)
        {
            // The handler captures this local, which is new on each turn. Capturing i instead
            // would read its final value, cuentas.Length, when a selector changes, and index past
            // the end.
            var cuenta = cuentas[i];
            // The setter takes the activity as an argument because a Cuenta is written by the
            // caller before any activity exists.
            OpcionesVista.De(selectores[i]).OnChangeGroup += n => cuenta.Cambiar(actividad, n);
        }
        return escena.Construir(actividad, titulo, escenarioNodo, opciones, teks);
    }

    /// <summary>
    /// No size is set here, while AltoLista counts on rows as high as
    /// ActividadSilabasPalabras.Celda. The label shrinks from 28 to fit its unit on one line, but
    /// not below 16.
    /// </summary>
    static Node Boton(Theme tema) => new("BotonUnidad")
    {
        Components = { new Panel(tema.Palette.CardFace, 16) { Shadow = new(tema.Palette.Shadow, 0, 2, 6) }, new Button(), new BotonRipplePresionado { ColorNormal = tema.Palette.CardFace, ColorSeleccionado = Palette.Yellow } },
        Children = { new Node("Texto") { Anchor = Anchor.Fill, Size = new(-14, -4), HitTarget = false, Components = { new Label { FontSize = 28, Color = tema.Palette.Ink, Wrap = false, AutoFit = true, MinFontSize = 16 } } } },
    };
}
