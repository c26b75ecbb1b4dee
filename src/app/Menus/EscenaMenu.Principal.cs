/*
 * Builds the main page in its two forms, each returned with the controller that drives it.
 * Construir calls the one that fits the theme, puts the controller on the scene's root and the
 * page beneath it. Both forms place nodes held in fields, such as aviso, reporte and the two
 * hidden buttons, so one EscenaMenu serves for one main page. The children are put together before
 * the controller, because BotonTutor hands out the tutor button that Partes needs.
 */
using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;
using Nuvaro.App.Inicio;

namespace Nuvaro.App.Menus;

public sealed partial class EscenaMenu
{
    const string ClaveTutorEstudiante = "Media/Figuras/FigurasM7/MAESTRA";
    const string ClaveTutorPadre = "Media/Figuras/FigurasM3/GENTE";
    const string ClaveMultijugador = "Media/Figuras/FigurasM3/NIN3O";
    const string ClaveExamen = "Media/Figuras/FigurasM7/LIBRO";

    /// <summary>Where the sign of progress waiting to be stored sits on the main page: along the top, clear of the name, the logo and the tutor.</summary>
    static readonly System.Numerics.Vector2 EnAvisoProgreso = new(110, 328);

    /// <summary>The treasure hunt's main page: the chest opens and the play button comes out of it.</summary>
    (Node Pagina, MenuPrincipalBase Controlador) PrincipalTesoro()
    {
        // Both pictures lie on the same spot in the tutor button and the controller gets each
        // node; the space page has one picture and gives its controller the two keys instead.
        var (estudiante, padre) = (Icono("IconoStudent", ClaveTutorEstudiante), Icono("IconoParent", ClaveTutorPadre));
        var iconos = new Node("Iconos") { Anchor = Anchor.Fill, Size = System.Numerics.Vector2.Zero, Children = { estudiante, padre } };
        var cofre = new Node("Cofre") { Size = new(375, 290), Position = new(0, 70) };
        var jugar = Jugar().A(0, -150);
        // Entrada returns both entries inactive, so they stay hidden until something sets Active
        // on these nodes, which reach the controller through Partes.
        var (mp, examen) = (Entrada("BHabilitadoMP", ClaveMultijugador, "Jugar juntos", Lobby(), 60), Entrada("BHabilitadoExam", ClaveExamen, "Prueba", Examen(), -150));
        var pagina = PiezasMenu.Pagina(NombresEscena.PageMainMenu, porDefecto: true);
        pagina.Children.AddRange([tema.Backdrop(Misiones.Ninguno, Place.Menu), cofre, jugar, .. TarjetasMenu(), BotonAvatar(), Nombre(),
            BotonTutor(iconos, out var tutor), Version(), AvisoProgreso.Crear(tema, EnAvisoProgreso), aviso, mp, examen, trucoDesbloquea.Nodo, trucoReporte.Nodo, reporte]);
        // The film list is the one Intros fills; Construir runs Intros to its end with ToList
        // before it calls this method, so the list is already complete here.
        var controlador = new MenuController
        {
            Partes = Partes(tutor, mp, examen),
            BotonTutorIconoStudent = estudiante,
            BotonTutorIconoParent = padre,
            CofreAnimacionParent = cofre,
            BotonPlay = jugar,
            videosIntroMision = videosIntro,
        };
        return (pagina, controlador);
    }

    /// <summary>The space voyage's main page: the logo grows in, then the options and the play button come up in their windows.</summary>
    (Node Pagina, MenuPrincipalBase Controlador) PrincipalEspacio()
    {
        // Kept in a variable because the controller needs the component itself, to go with the two
        // keys it is given; it starts on the student's.
        var icono = new KeyedPicture(ClaveTutorEstudiante);
        var iconos = new Node("Icono") { Size = new(84, 84), Position = new(0, 4), Components = { new Picture(), icono } };
        var logo = new Node("CanvasLogo") { Size = new(620, 260), Position = new(0, 130), Children = { LogoNuvaro.Color("Logo", 130).A(70, 0), tema.Guide(170).A(-270, 0) } };
        var opciones = new Ventana();
        // The holder fills the page, so the cards keep the page coordinates they have on the
        // treasure page, where they are direct children. The play button's holder below is small
        // and carries the position itself, leaving the button at its centre.
        var ventanaOpciones = new Node("VentanaOpciones") { Anchor = Anchor.Fill, Size = System.Numerics.Vector2.Zero, HitTarget = false, Components = { opciones, Transicion.Emergente.Ventana() } };
        ventanaOpciones.Children.AddRange(TarjetasMenu());
        var play = new Ventana();
        var ventanaPlay = new Node("VentanaBotonPlay") { Size = new(220, 220), Position = new(0, -170), Components = { play, Transicion.Emergente.Ventana() }, Children = { Jugar() } };
        var (mp, examen) = (Entrada("BHabilitadoMP", ClaveMultijugador, "Jugar juntos", Lobby(), 60), Entrada("BHabilitadoExam", ClaveExamen, "Prueba", Examen(), -150));
        // Each pale twin has the same place and size as its entry. The twins start active and the
        // entries inactive, so at first the pale ones show; the entries come later among the
        // children, to lie over them.
        var (mpApagado, examenApagado) = (EntradaApagada("BDeshabilitadoMP", ClaveMultijugador, "Jugar juntos", 60), EntradaApagada("BDeshabilitadoExam", ClaveExamen, "Prueba", -150));
        var pagina = PiezasMenu.Pagina(NombresEscena.PageMainMenu, porDefecto: true);
        pagina.Children.AddRange([tema.Backdrop(Misiones.Ninguno, Place.Menu), logo, ventanaOpciones, ventanaPlay, BotonAvatar(), Nombre(),
            BotonTutor(iconos, out var tutor), Version(), AvisoProgreso.Crear(tema, EnAvisoProgreso), aviso, mpApagado, examenApagado, mp, examen, trucoDesbloquea.Nodo, trucoReporte.Nodo, reporte]);
        var controlador = new N2MenuController
        {
            Partes = Partes(tutor, mp, examen),
            BotonTutorIcono = icono,
            BotonTutorIconoStudent = ClaveTutorEstudiante,
            BotonTutorIconoParent = ClaveTutorPadre,
            BDeshabilitadoMP = mpApagado,
            BDeshabilitadoExam = examenApagado,
            VentanaOpciones = opciones,
            VentanaBotonPlay = play,
            CanvasLogo = logo,
        };
        return (pagina, controlador);
    }

    /// <summary>
    /// Arguments go by position, and neighbours such as musica and sonido, the two hidden buttons,
    /// or mp and examen share a type, so a swap would still compile. The sliders stand on the
    /// volume page, not on this one, yet the main page's controller receives them. The dialog
    /// component is looked up on the root node of aviso itself.
    /// </summary>
    PartesMenu Partes(BotonMenu tutor, Node mp, Node examen) => new(
        musica, sonido, soltarSonido, trucoDesbloquea.Boton, trucoReporte.Boton, reporte, tutor,
        latidoAvatar, avatar, nombre, mp, examen, aviso.Get<ModalCuadroDialogo>()!, version);

    /// <summary>The big play button, which beats (on its holder, so that its own bounce is not undone): it opens the mission selection.</summary>
    Node Jugar() => new("BotonPlay")
    {
        Size = new(Theme.ButtonSize, Theme.ButtonSize),
        Scale = new(1.6f),
        Components = { new Pulse { Growth = 0.06f } },
        Children = { PiezasMenu.Navegar(tema.PlayButton(), new BotonMenu { IrPagina = NombresEscena.PageMenuSelecMision }) },
    };
}
