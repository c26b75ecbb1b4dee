/*
 * Builds the node tree of the page and joins it to its controller. Escena makes the tabs, the list
 * and the presentation, then the option selectors, and hands their nodes and components to
 * ZPAM7Controlador. Hoja makes each leaf that can be shown or hidden, and Raiz gives each its own
 * layout root. Several areas are created without a full size: RepartoM7 sets it, once at the end
 * of Escena and again at each change of tab, so it must run after the stage and the reader have
 * their sizes.
 */
using System.Globalization;
using System.Numerics;
using Nuvaro.Classroom.Controles;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Text;
using Nuvaro.Framework.Lists;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Layout;
using Nuvaro.Widgets.Players;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Classroom.Actividades.Mision7;

/// <summary>
/// Mission 7's page as the class sees it: the four stage tabs, the stage's items in a scrolled
/// list under them, and below the presentation: the class title over the word with its picture
/// beside it, or the sentence reader across the whole stage.
/// </summary>
public static class PaginaM7Vista
{
    /// <summary>
    /// The order is a contract: toggles are made from these labels and given to the controller by
    /// index, so a label moved here would switch another kind of underlining.
    /// </summary>
    static readonly string[] Subrayados = ["Sujeto y predicado", "Sustantivos", "Verbos", "Adjetivos"];

    /// <summary>
    /// LadoFigura is both the width kept free beside the word and the upper limit of the picture's
    /// side, which RepartoM7 lowers when there is less room.
    /// </summary>
    const float LadoFigura = 230, AltoLector = 210;

    public static Node Escena(SceneContext contexto)
    {
        var escena = EscenaActividad.Preparar(contexto);
        var tema = escena.Tema;
        var escenario = EscenaActividad.TamanoEscenario;
        var repositorio = contexto.Game.Services.GetOrAdd(() => new RepositorioUA());

        // Positions run from the anchor to the node's centre, so half the height down, 56 / 2 =
        // 28, puts the tabs' top edge on the stage's.
        var tabs = new Node("menuTabsBotones") { Anchor = Anchor.Top, Size = new(escenario.X, RepartoM7.AltoTabs), Position = new(0, -RepartoM7.AltoTabs / 2), Components = { new MenuTabsBotones() } };
        // The position in this array is the tab's index, and RepartoM7 takes index 3 for the
        // sentences.
        string[] nombres = ["Sustantivos", "Verbos", "Adjetivos", "Oraciones"];
        for (var i = 0; i < nombres.Length; i++)
        {
            // Centres the four tabs around the middle: -342, -114, 114 and 342. At 218 wide, a
            // step of 228 leaves a gap of 10 between them.
            var tab = OpcionesVista.Pestana(tema, "Tab" + i.ToString(CultureInfo.InvariantCulture), nombres[i], (i - 1.5f) * 228);
            tab.Size = new(218, RepartoM7.AltoTabs);
            tabs.Add(tab);
        }

        // The pivot on the top edge makes the content grow downwards when its height changes from
        // this initial 1. Its width equals the list's: the stage less a border of 8 on each side.
        var contenido = new Node("ContenedorBotones") { Anchor = Anchor.Top, Pivot = new(0.5f, 1), Size = new(escenario.X - 2 * RepartoM7.Borde, 1) };
        // Under Anchor.Fill a negative size is an inset, here 8 on each side. The content is both
        // a child, to be in the tree, and the scroll view's Content, to be moved by it.
        var lista = new Node("Lista")
        {
            Anchor = Anchor.Fill,
            Size = new(-2 * RepartoM7.Borde, -2 * RepartoM7.Borde),
            Components = { new ScrollView { Content = contenido } },
            Children = { contenido },
        };
        var panelTabla = Hoja("PanelTabla", tema, true, lista);
        panelTabla.Add(IndicadorDesplazamiento.Nodo(lista.Require<ScrollView>(), tema.Palette.Ink.WithAlpha(0xA0)));
        var areaTabla = new Node("AreaTabla") { Anchor = Anchor.Top, Children = { Raiz(panelTabla) } };

        // The title pill and the word card come in with the first word played.
        var textTitulo = new Label { FontSize = 30, Color = tema.Palette.Ink, Wrap = false };
        // This size, like the word card's below, lasts only until the first text: Ajustar then
        // sizes the box to the text plus 120 by 60, and activates it only if the text is not
        // empty.
        var goTitulo = new Node("GOTitulo") { Size = new(300, 60), Active = false, Components = { new Panel(Palette.Yellow, 24) { Shadow = new(tema.Palette.Shadow, 0, 3, 8) } }, Children = { new Node("TextTitulo") { Components = { textTitulo } } } };
        var textPalabra = new Label { FontSize = 80, Color = tema.Palette.Ink, Wrap = false };
        var goTablero = new Node("GOTablero") { Size = new(300, 140), Active = false, Components = { new Panel(tema.Palette.CardFace, 30) { Shadow = new(tema.Palette.Shadow, 0, 5, 14), Border = tema.Palette.CardLip, BorderWidth = 5 } }, Children = { new Node("TextPalabra") { Components = { textPalabra } } } };
        // The title and word leaves start activated, since their boxes are still inactive and
        // nothing shows; the picture and sentence leaves start deactivated. Those without a panel
        // hold content that brings its own card.
        var titulo = Hoja("LayoutDinamicoTitulo", tema, true, goTitulo, conPanel: false);
        var palabra = Hoja("LayoutDinamicoPalabra", tema, true, goTablero, conPanel: false);
        var figura = new Picture();
        var imagen = Hoja("LayoutDinamicoImagen", tema, false, new Node("ImagenFigura") { Anchor = Anchor.Fill, Size = new(-24, -24), Components = { figura } });
        var lector = OracionVista.Reproductor(tema, contexto.Game.Services.Get<Fonts>(), repositorio.RepositorioUAM7.TodasOraciones, "ReproductorPizarraOraciones");
        // The card is trimmed to the rows it holds (the sentence, its lines and their labels), so
        // that under two rows of sentences it is still scaled by its width alone.
        lector.Size = lector.Size with { Y = AltoLector };
        var oracion = Hoja("LayoutDinamicoOracion", tema, false, lector, conPanel: false);
        var ladoPalabra = escenario.X - LadoFigura - RepartoM7.Hueco;
        // RepartoM7 replaces only the Y of this area's size and position, so the width and the
        // horizontal centre have to be right here.
        var areaPalabra = new Node("AreaPalabra") { Anchor = Anchor.BottomLeft, Size = new(ladoPalabra, 0), Position = new(ladoPalabra / 2, 0), Children = { Raiz(palabra) } };
        var areaImagen = new Node("AreaImagen") { Anchor = Anchor.Right, Children = { Raiz(imagen) } };
        var presentacion = new Node("Presentacion")
        {
            Anchor = Anchor.Bottom,
            Children =
            {
                new Node("AreaTitulo") { Anchor = Anchor.TopLeft, Size = new(ladoPalabra, 64), Position = new(ladoPalabra / 2, -40), Children = { Raiz(titulo) } },
                areaPalabra,
                new Node("AreaOracion") { Anchor = Anchor.Fill, Size = Vector2.Zero, Children = { Raiz(oracion) } },
                areaImagen,
            },
        };

        // The number after the label is the option selected at first, counted from 0, and it has
        // to agree with the defaults of M7PackParametros: picture on, no pause, one repetition,
        // all nouns. The noun labels follow the numeric order of OpcionesSustantivos, which is why
        // the enum value can serve as the index.
        var lista1 = SelectorEnFila.Crear(tema, "TGMostrarLista", "Lista", 1, "Ocultar", "Mostrar");
        var conFigura = SelectorEnFila.Crear(tema, "TGMostrarFiguraPalabra", "Imagen", 1, "No", "Sí");
        var pausa = SelectorEnFila.Crear(tema, "TGReproducirPausa", "Pausa de 5 s", 0, "No", "Sí");
        var repeticiones = SelectorEnFila.Crear(tema, "SelectorRepeticiones", "Repeticiones", 0, "1", "2", "3");
        var sustantivos = SelectorEnFila.Crear(tema, "TGOpcionesSustantivos", "Sustantivos", (int)OpcionesSustantivos.Todos, "Comunes", "Propios", "Todos");
        var toggles = Subrayados.Select((t, i) => Interruptor(tema, "ToggleSub" + i.ToString(CultureInfo.InvariantCulture), t)).ToArray();
        // The height is the title's 32 plus 36 for each toggle, 176 with four; the 36 must match
        // the height given in Interruptor.
        var subrayadoNodos = new Node("SelectorSubrayadoOraciones") { Size = new(OpcionesVista.Ancho, 32 + 36 * toggles.Length), Components = { new Row(0) { Vertical = true } }, Children = { new Node("Titulo") { Size = new(OpcionesVista.Ancho, 32), Components = { new Label("Subrayar") { FontSize = 22, Color = tema.Palette.Ink, Align = TextAlign.Start } } } } };
        foreach (var t in toggles)
            subrayadoNodos.Add(t);

        var teks = escena.BotonTEKS();
        // Require takes components from nodes built above, so those must already carry them.
        // ItemBotonesParaCopiar is a function, not a node: each call builds a new button.
        var actividad = new ZPAM7Controlador
        {
            PageJuego = escena.Page,
            VentanaJuego = escena.Ventana,
            barraMultimedia = escena.Barra,
            BotonTEKS = teks,
            ContenedorBotones = contenido,
            ItemBotonesParaCopiar = () => Boton(tema),
            PanelTabla = panelTabla.Require<LayoutDinamico>(),
            menuTabsBotones = tabs.Require<MenuTabsBotones>(),
            ReproductorPizarraOraciones = lector.Require<ReproductorOraciones>(),
            LayoutDinamicoPalabra = palabra.Require<LayoutDinamico>(),
            LayoutDinamicoOracion = oracion.Require<LayoutDinamico>(),
            LayoutDinamicoImagen = imagen.Require<LayoutDinamico>(),
            LayoutDinamicoTitulo = titulo.Require<LayoutDinamico>(),
            ImagenFigura = figura,
            TextPalabra = textPalabra,
            TextTitulo = textTitulo,
            GOTablero = goTablero,
            GOTitulo = goTitulo,
            TGMostrarFiguraPalabra = OpcionesVista.De(conFigura),
            TGMostrarLista = OpcionesVista.De(lista1),
            TGOpcionesSustantivos = OpcionesVista.De(sustantivos),
            TGReproducirPausa = OpcionesVista.De(pausa),
            ToggleSubSujetoPredicado = toggles[0].Require<Toggle>(),
            ToggleSubSustantivos = toggles[1].Require<Toggle>(),
            ToggleSubVerbos = toggles[2].Require<Toggle>(),
            ToggleSubAdjetivos = toggles[3].Require<Toggle>(),
            SelectorOpcionesSustantivos = sustantivos,
            SelectorSubrayadoOraciones = subrayadoNodos,
        };
        // This selector is subscribed here, as the controller is given no property for it; the
        // other option groups are handed over in the initializer.
        OpcionesVista.De(repeticiones).OnChangeGroup += actividad.CambiarNumRepeticiones;
        var reparto = new RepartoM7 { Tabs = tabs.Require<MenuTabsBotones>(), AreaTabla = areaTabla, Presentacion = presentacion, AreaPalabra = areaPalabra, Lector = lector, AreaImagen = areaImagen, LadoFigura = LadoFigura };
        var escenarioNodo = new Node("Mision7") { Size = escenario, Components = { reparto }, Children = { tabs, areaTabla, presentacion } };
        // Needs reparto already attached to escenarioNodo, whose size it reads. It starts with the
        // shares for words because the page opens on Etapa1, the nouns.
        reparto.Repartir(oraciones: false);
        return escena.Construir(actividad, "Palabras y oraciones", escenarioNodo,
            OpcionesVista.Columna(tema, lista1, conFigura, pausa, repeticiones, sustantivos, subrayadoNodos), teks);
    }

    /// <summary>
    /// An item button; its size is set when the list is laid out. Its text takes the largest size
    /// that fits: a word on one line, a long sentence on two.
    /// </summary>
    static Node Boton(Theme tema) => new("BotonItem")
    {
        Components = { new Panel(tema.Palette.CardFace, 16) { Shadow = new(tema.Palette.Shadow, 0, 2, 6) }, new Button(), new BotonRipplePresionado { ColorNormal = tema.Palette.CardFace, ColorSeleccionado = Palette.Yellow } },
        Children = { new Node("Texto") { Anchor = Anchor.Fill, Size = new(-20, -4), HitTarget = false, Components = { new Label { FontSize = TamanoTextoItem, Color = tema.Palette.Ink, AutoFit = true, MinFontSize = 16 } } } },
    };

    /// <summary>The size an item's text starts from before it is fitted to its cell.</summary>
    public const float TamanoTextoItem = 32;

    /// <summary>
    /// Starts on, as the underlining options of M7PackParametros do. The text leaves 46 at the left
    /// for the toggle's mark and is no hit target, so a press on it reaches the toggle.
    /// </summary>
    static Node Interruptor(Theme tema, string nombre, string texto) => new(nombre)
    {
        Size = new(OpcionesVista.Ancho, 36),
        Components = { new Toggle { IsOn = true, Color = tema.NuvaroV2 ? Palette.Purple : Palette.DeepBlue } },
        Children = { new Node("Texto") { Anchor = Anchor.Right, Size = new(OpcionesVista.Ancho - 46, 36), Position = new(-(OpcionesVista.Ancho - 46) / 2, 0), HitTarget = false, Components = { new Label(texto) { FontSize = 22, Color = tema.Palette.Ink, Align = TextAlign.Start, AutoFit = true, MinFontSize = 16 } } } },
    };

    // A layout leaf that fades; the presentation's boards are shown and hidden through it.
    static Node Hoja(string nombre, Theme tema, bool activado, Node contenido, bool conPanel = true)
    {
        // The fade and the LayoutDinamico sit on the same node, the one returned, so callers can
        // Require the layout from it and switch the content through Activar.
        var hoja = new Node(nombre) { Components = { Transicion.Fundido.Ventana(), new LayoutDinamico { Activado = activado } }, Children = { contenido } };
        if (conPanel)
            hoja.Add(new Panel(tema.Palette.CardFace.WithAlpha(0xE8), 24) { Shadow = new(tema.Palette.Shadow, 0, 3, 10) });
        return hoja;
    }

    /// <summary>
    /// One root for each leaf, named after it, so that no two leaves share a layout and each fills
    /// the area it is put in by itself.
    /// </summary>
    static Node Raiz(Node hoja) => LayoutDinamico.Nodo(hoja.Name + "Raiz", TipoLayoutDinamico.vertical, hoja);
}
