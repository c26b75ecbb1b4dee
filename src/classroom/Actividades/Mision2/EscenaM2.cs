/*
 * Builds the mission's node tree and hands the live parts to ZPAM2A1Controlador. Crear makes the
 * syllable tables first, then the scroller and windows that page and swap them, then the blending
 * card and the option groups. The same instances go into both the tree and the controller, so what
 * the controller shows, scrolls or animates is what stands on the stage. The helpers below wrap
 * nodes in the layout, fade and text settings that Crear repeats.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Nuvaro.Classroom.Controles;
using Nuvaro.Classroom.Shell.Packs;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Text;
using Nuvaro.Framework.Lists;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Layout;

namespace Nuvaro.Classroom.Actividades.Mision2;

/// <summary>Mission 2's classroom scene: the syllable tables beside the blending panel, and the four option groups.</summary>
public static class EscenaM2
{
    /// <summary>The blending panel's width on the stage; the tables take the rest.</summary>
    const float AnchoBlending = 256;

    public static Node Crear(SceneContext contexto)
    {
        var escena = EscenaActividad.Preparar(contexto);
        var tema = escena.Tema;
        // The repository is kept in the game's services and built only if none is there yet, while
        // the parameter pack below is new for each scene.
        var m2 = contexto.Game.Services.GetOrAdd(() => new RepositorioUA()).RepositorioUAM2;
        var pack = new M2A1PackParametros();
        var fuentes = contexto.Game.Services.Get<Fonts>();
        // The tables take the stage's whole height and all its width but the blending card's,
        // which is as wide as two big letters need to stand apart: the class reads both from
        // across the room.
        var escenario = EscenaActividad.TamanoEscenario;
        // With 256 for the blending and a further 16 by 8 taken off, this one size serves the full
        // table and the stage tables alike, so they can swap places without a change of layout.
        var tabla = new Vector2(escenario.X - AnchoBlending, escenario.Y) - new Vector2(16, 8);
        var carta = new Vector2(AnchoBlending - 16, 400);
        // This order sets the consonant columns of the full table, the page order and the numbers
        // in the node names.
        var etapas = new[] { Etapas.Etapa1, Etapas.Etapa2, Etapas.Etapa3, Etapas.Etapa4 };

        // Twelve consonants to a band against six for a stage: fourteen consonants, say, would
        // fold into a band of twelve and one of two.
        var completa = TablaSilabasVista.Crear(tema, fuentes, "ContenedorCajaLetraTablaCompleta", [.. etapas.SelectMany(e => m2.ConsonantesGrafemaPorEtapa[e])], m2.TodasSilabas, tabla, 12);
        // The table must stay the first child of its page, because the controller is given
        // Children[0] of each page as that stage's table.
        var porEtapa = etapas.Select((e, k) => new Node("Etapa" + (k + 1).ToString(CultureInfo.InvariantCulture))
        {
            Children = { TablaSilabasVista.Crear(tema, fuentes, "TablaEtapa" + (k + 1).ToString(CultureInfo.InvariantCulture), m2.ConsonantesGrafemaPorEtapa[e], m2.SilabasPorEtapas[e], tabla, 6) },
        }).ToArray();
        var contenido = new Node("Paginas");
        foreach (var pagina in porEtapa)
            contenido.Add(pagina);
        // One scroller is shared by the scroll node, the paginator and the controller; a second
        // instance would leave the buttons turning pages that are not on the stage.
        var scroll = new ScrollObjsDinamico();
        var ventanaCompleta = new Ventana();
        // The stages window starts shown and the full table's node starts inactive, which agrees
        // with option 2, "Etapas", preselected in the table group below. Change the three
        // together.
        var ventanaEtapas = new Ventana { IniciarActivoYMostrado = true };
        var panelTabla = Panel("LDTabla", new LayoutDinamico(),
            new Node("VTablaCompleta") { Anchor = Anchor.Fill, Size = Vector2.Zero, Active = false, Components = { ventanaCompleta, Transicion.Fundido.Ventana() }, Children = { completa } },
            new Node("VTablaEtapas")
            {
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                Components = { ventanaEtapas, Transicion.Fundido.Ventana() },
                Children =
                {
                    new Node("scrollSilabasEtapas") { Size = tabla, Clip = true, Components = { new ScrollView { Content = contenido, Horizontal = true, Vertical = false }, scroll }, Children = { contenido } },
                    Arriba(PaginadorEtapas.Crear(tema, scroll, etapas.Length)),
                },
            });

        // Each letter has half the card, so that the two stand apart whole before they join.
        var letra1 = Texto("TextLetra1", BlendingZP.TamanoLetra, new(carta.X / 2 - 16, 170));
        // Each letter gets 240 / 2 - 16 = 104 of width. BlendingZP then lowers both to the smaller
        // of their fitted sizes.
        var letra2 = Texto("TextLetra2", BlendingZP.TamanoLetra, new(carta.X / 2 - 16, 170));
        var silaba = Texto("TextSilaba", 150, new(carta.X - 32, 170));
        // Set here because BlendingZP.Pose moves the two letters but only fades and scales the
        // syllable.
        silaba.Position = new(0, -80);
        var blending = new BlendingZP { TextLetra1 = letra1.Require<Label>(), TextLetra2 = letra2.Require<Label>(), TextSilaba = silaba.Require<Label>() };
        // The animation has to sit on the card's own node, since it measures that node's width to
        // place the letters: with a half letter of 50, they start 240 / 2 - 16 - 50 = 54 either
        // side of the centre.
        var panelBlending = Panel("LDBlending", new LayoutDinamico { TieneLongitudFija = true, LongitudFija = AnchoBlending }, new Node("Blending")
        {
            Size = carta,
            Components = { new Panel(tema.Palette.CardFace, 28) { Shadow = new(tema.Palette.Shadow, 0, 4, 12) }, blending },
            Children = { letra1, letra2, silaba },
        });
        var paneles = LayoutDinamico.Nodo("Paneles", TipoLayoutDinamico.horizontal, panelTabla, panelBlending);

        // The position of a text is the option number the controller acts on: 0 hides the tables,
        // 1 shows the full one, 2 the stages.
        var tablaOpcion = OpcionesVista.Grupo(tema, "TGMostrarTablaCompletaYEtapas", "Tabla", ["Oculta", "Completa", "Etapas"], 2);
        var blendingOpcion = OpcionesVista.Grupo(tema, "TGMostrarAnimaciones", "Unión de sonidos", ["Oculta", "Visible"], 1);
        // The order must match the controller's Blendings array, which the option indexes: letters
        // and syllable, letters alone, syllable alone.
        var tipoOpcion = OpcionesVista.Grupo(tema, "TGTipoReproduccion", "Se escucha", ["Todo", "Letras", "Sílaba"], pack.TipoReproduccion);
        var pausaOpcion = OpcionesVista.Grupo(tema, "TGReproPausa", "Pausa al unir", ["Sin pausa", "Con pausa"], pack.TipoPausaReproduccion);
        // Null in the second generation; OfType at the end of the method drops it, so the list of
        // extra nodes is then empty.
        var teks = escena.NuvaroV2 ? null : escena.BotonTEKS();
        // The pack passed here is the one that gave the option groups their starting values, so
        // the buttons and the playing begin in agreement.
        var actividad = new ZPAM2A1Controlador
        {
            PageJuego = escena.Page,
            VentanaJuego = escena.Ventana,
            barraMultimedia = escena.Barra,
            BotonTEKS = teks,
            ContenedorCajaLetraTablaCompleta = completa,
            ContenedorCajaLetraTablaEtapa = [.. porEtapa.Select(p => p.Children[0])],
            LDTabla = panelTabla.Require<LayoutDinamico>(),
            LDBlending = panelBlending.Require<LayoutDinamico>(),
            VTablaCompleta = ventanaCompleta,
            VTablaEtapas = ventanaEtapas,
            scrollSilabasEtapas = scroll,
            Blending = blending,
            MAPackParametros = pack,
            TGMostrarTablaCompletaYEtapas = OpcionesVista.De(tablaOpcion),
            TGMostrarAnimaciones = OpcionesVista.De(blendingOpcion),
            TGTipoReproduccion = OpcionesVista.De(tipoOpcion),
            TGReproPausa = OpcionesVista.De(pausaOpcion),
        };
        return escena.Construir(actividad, "Sílabas", new Node("Silabas") { Size = escenario, Children = { paneles } }, OpcionesVista.Columna(tema, tablaOpcion, blendingOpcion, tipoOpcion, pausaOpcion), [.. new[] { teks }.OfType<Node>()]);
    }

    // In the title's row, past the title's short word, held to the tables' left edge so that it
    // stays put when the blending panel goes and the tables widen.
    static Node Arriba(Node nodo)
    {
        nodo.Anchor = Anchor.TopLeft;
        // Half the width is added so that the left edge stays at 465 whatever the width: the
        // paginator is 312 wide, which puts x at 621.
        nodo.Position = new(465 + nodo.Size.X / 2, 52);
        return nodo;
    }

    static Node Panel(string nombre, LayoutDinamico reparto, params Node[] contenido)
    {
        var nodo = new Node(nombre) { Components = { reparto, Transicion.Fundido.Ventana() } };
        foreach (var hijo in contenido)
            nodo.Add(hijo);
        return nodo;
    }

    /// <summary>
    /// The text starts empty and at alpha 0, so nothing shows until a blending fills it and its
    /// pose raises the alpha. Fitting may shrink it to half its size, 120 to 60 or 150 to 75.
    /// </summary>
    static Node Texto(string nombre, float letra, Vector2 tamano) => new(nombre)
    {
        Size = tamano,
        Alpha = 0,
        Components = { new Label("") { FontSize = letra, Color = new SKColor(0x2B, 0x23, 0x50), AutoFit = true, MinFontSize = letra / 2, Wrap = false } },
    };
}
