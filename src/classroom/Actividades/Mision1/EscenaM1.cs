/*
 * Builds the node tree of the letters activity and wires it to its controller. Crear takes the
 * frame from EscenaActividad, makes the chart, the card list and the video, wraps each in a panel
 * that can be hidden, and lays them out beside the option column. The same node and component
 * instances then go both into the tree and into the controller's properties, so the controller
 * acts on what is on screen. Letters are not loaded here: the controller fills the boxes and adds
 * the cards when it starts.
 */
using System.Globalization;
using System.Numerics;
using Nuvaro.Classroom.Controles;
using Nuvaro.Classroom.Shell.Packs;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Lists;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Layout;
using Nuvaro.Widgets.Video;

namespace Nuvaro.Classroom.Actividades.Mision1;

/// <summary>
/// Mission 1's classroom scene: the letter cards and the articulation video side by side over
/// the phonetic chart, and the five option groups. One builder serves both generations.
/// </summary>
public static class EscenaM1
{
    /// <summary>
    /// 31 boxes in rows of 11 take three rows (11 + 11 + 9), the count that the chart's height
    /// below relies on.
    /// </summary>
    const int Letras = 31, Columnas = 11;

    // The largest square card that the stage holds above the chart, beside the video: a
    // 400-unit card would cover the chart's last row and reach under the media bar.
    public static readonly Vector2 LadoTarjeta = new(240, 240);
    static readonly Vector2 TamanoVideo = new(384, 216);

    public static Node Crear(SceneContext contexto)
    {
        var escena = EscenaActividad.Preparar(contexto);
        var tema = escena.Tema;
        // The second generation offers no long videos, so it starts on the short ones.
        var pack = new M1A1PackParametros
        {
            TipoReproduccion = (int)(escena.NuvaroV2 ? M1A1PackParametros.TipoReproduccionOpcion.Corta : M1A1PackParametros.TipoReproduccionOpcion.Larga),
        };
        // The height of 240 is exactly three rows of 76 plus two gaps of 6; a fourth row would
        // need a taller node.
        var cartilla = new Node("CartillaFoneticaLetras")
        {
            Size = new(EscenaActividad.TamanoEscenario.X - 20, 3 * 80),
            Components = { new Grid { Columns = Columnas, Cell = new(76, 76), Gap = new(6, 6) } },
        };
        // The controller pairs box i with letter i, so the order of adding is the order of the
        // letters. A letter past the last box still gets a card, but no place on the chart.
        for (var i = 0; i < Letras; i++)
            cartilla.Add(tema.CajaLetra("Letra" + i.ToString(CultureInfo.InvariantCulture), new(76, 76), new CajaLetra { cambioEscala = new(0.15f, 0.15f, 0) }, 56));

        // Left empty here: the controller adds one card per letter before it initialises the
        // scroller.
        var contenedor = new Node("ContenedorCajaLetra");
        var scroll = new ScrollObjsDinamico();
        var lista = new Node("ListaTarjetas")
        {
            Size = LadoTarjeta + new Vector2(20, 20),
            Clip = true,
            Components = { new ScrollView { Content = contenedor, Horizontal = true, Vertical = false }, scroll },
            Children = { contenedor },
        };
        var video = VideoLetraVista.Crear(tema, TamanoVideo);
        var panelCartilla = Panel("CartillaFonetica", cartilla);
        var panelTarjeta = Panel("TarjetaFonetica", lista);
        var panelVideo = Panel("VideoArticulacion", video);
        var paneles = LayoutDinamico.Nodo("Paneles", TipoLayoutDinamico.vertical,
            LayoutDinamico.Nodo("Arriba", TipoLayoutDinamico.horizontal, panelTarjeta, panelVideo), panelCartilla);
        paneles.Anchor = Anchor.Fill;

        // The second generation offers the letters alone.
        var dress = escena.NuvaroV2 ? 2 : 1;
        // The position of each label is the value the controller receives: 0 hides the panel, 1
        // dresses it with pictures, 2 with letters alone. Reordering the labels would change what
        // they do.
        var cartillaOpcion = OpcionesVista.Grupo(tema, "TGCartillaFonetica", "Cartilla", ["Oculta", "Imagen", "Letra"], dress);
        var tarjetaOpcion = OpcionesVista.Grupo(tema, "TGTarjetaFonetica", "Tarjetas", ["Ocultas", "Imagen", "Letra"], dress);
        var videoOpcion = OpcionesVista.Grupo(tema, "TGVideoArticulacion", "Video", ["Oculto", "Visible"], 1);
        // The chosen index is stored in the pack as it is and also picks the pause between
        // letters: 6.5, 4 or 2.5 seconds when the normal pause is on.
        var tipoOpcion = OpcionesVista.Grupo(tema, "TGTipoReproduccion", "Tipo de video", ["Largo", "Corto", "Individual"], pack.TipoReproduccion);
        var pausaOpcion = OpcionesVista.Grupo(tema, "TGPausaReproduccion", "Pausa entre letras", ["Sin pausa", "Normal"], pack.TipoPausaReproduccion);
        var opciones = OpcionesVista.Columna(tema, cartillaOpcion, tarjetaOpcion, videoOpcion, tipoOpcion, pausaOpcion);

        var tabs = escena.NuvaroV2 ? null : new Node("Actividades")
        {
            Anchor = Anchor.Top,
            Size = new(420, 56),
            Position = new(60, -50),
            Components = { new MenuTabsBotones() },
            Children = { OpcionesVista.Pestana(tema, "Actividad1", "Con imagen", -105), OpcionesVista.Pestana(tema, "Actividad2", "Solo letra", 105) },
        };
        var teks = escena.NuvaroV2 ? null : escena.BotonTEKS();
        // A factory rather than a node, since the controller calls it once for each letter and
        // names each result.
        var plantilla = () => tema.CajaLetra("Tarjeta", LadoTarjeta, new CajaLetra(), 160);

        // The properties are init-only, so they must be set in an object initializer; the generic
        // function lets one initializer serve both controller types.
        T Armar<T>() where T : ZPAM1A1Controlador, new() => new()
        {
            // These must be the frame's own instances, which Construir mounts: the controller
            // waits for this page to be on before it shows the window.
            PageJuego = escena.Page,
            VentanaJuego = escena.Ventana,
            barraMultimedia = escena.Barra,
            BotonTEKS = teks,
            CartillaFoneticaLetras = cartilla,
            ContenedorCajaLetra = contenedor,
            PlantillaTarjeta = plantilla,
            CartillaFonetica = panelCartilla.Require<LayoutDinamico>(),
            TarjetaFonetica = panelTarjeta.Require<LayoutDinamico>(),
            VideoArticulacion = panelVideo.Require<LayoutDinamico>(),
            MAPackParametros = pack,
            reproductorVideoLetra = video.Require<ReproductorVideoLetra>(),
            scrollObjsDinamico = scroll,
            menuTabsBotones = tabs?.Require<MenuTabsBotones>(),
            TGCartillaFonetica = OpcionesVista.De(cartillaOpcion),
            TGTarjetaFonetica = OpcionesVista.De(tarjetaOpcion),
            TGVideoArticulacion = OpcionesVista.De(videoOpcion),
            TGTipoReproduccion = OpcionesVista.De(tipoOpcion),
            TGPausaReproduccion = OpcionesVista.De(pausaOpcion),
        };
        var actividad = escena.NuvaroV2 ? Armar<ZPN2M1Controlador>() : Armar<ZPAM1A1Controlador>();
        var escenario = new Node("Letras") { Size = EscenaActividad.TamanoEscenario, Children = { paneles } };
        // OfType drops the nulls, so the second generation, with neither tabs nor TEKS button,
        // passes an empty array.
        Node[] extra = [.. new[] { tabs, teks }.OfType<Node>()];
        return escena.Construir(actividad, "Letras", escenario, opciones, extra);
    }

    // A panel of the shared area: its content centred, fading in and out as the options ask.
    static Node Panel(string nombre, Node contenido) => new(nombre)
    {
        Components = { new LayoutDinamico(), Transicion.Fundido.Ventana() },
        Children = { contenido },
    };
}
