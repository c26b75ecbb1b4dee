using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.App.Tienda;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Menus;

/// <summary>
/// The main menu scene of either generation ("MenuZK", "N2MenuZK"): the main page, the mission
/// selection, the intros, the options with the volumes, the avatar picker, the shop and the
/// gallery. The controller stands on the scene's root, outside the pages it drives.
/// </summary>
public sealed partial class EscenaMenu
{
    /// <summary>The scene the multiplayer entry opens: the room's lobby.</summary>
    public const string EscenaLobby = "MPLobby";

    static readonly TipoDialogo Aviso = new(
        "VentanaMultiplayerTest", "¡Tu maestra te espera! Toca el botón que brilla.", SignoDialogo.Aviso, BotonesDialogo.Ninguno, null);

    readonly Theme tema;
    readonly Slider musica;
    readonly Slider sonido;
    readonly SliderDrag soltarSonido = new();
    readonly Picture avatar = new();
    readonly Animator latidoAvatar = AnimacionesBoton.Latido();
    readonly Label nombre;
    readonly Label version;
    readonly (Node Nodo, Button Boton) trucoDesbloquea = PiezasMenu.Escondido("BotonTrucoDesbloquea", 0, 330);
    readonly (Node Nodo, Button Boton) trucoReporte = PiezasMenu.Escondido("BotonTrucoMostrarReport", 250, -335);
    readonly Node reporte = ReporteRegistro.Crear();
    readonly Node aviso;
    readonly List<VideoPlayerURL> videosIntro = [];

    EscenaMenu(Theme tema)
    {
        this.tema = tema;
        musica = new Slider { Track = tema.Palette.CardLip, Fill = Palette.Blue };
        sonido = new Slider { Track = tema.Palette.CardLip, Fill = Palette.Green };
        nombre = new Label("") { FontSize = 44, Color = tema.Palette.Title, AutoFit = true, Wrap = false, Align = TextAlign.Start };
        version = new Label("") { FontSize = 20, Color = tema.Palette.Title, Wrap = false, Align = TextAlign.End };
        aviso = DialogoVista.Crear(tema, Aviso);
    }

    public static Node Crear(SceneContext contexto)
    {
        var n2 = contexto.Name.StartsWith(NombresEscena.PrefijoN2, StringComparison.Ordinal);
        return new EscenaMenu(Theme.For(n2)).Construir(contexto.Name);
    }

    Node Construir(string nombreEscena)
    {
        var intros = Intros().ToList();
        var (principal, controlador) = tema.NuvaroV2 ? PrincipalEspacio() : PrincipalTesoro();
        var raiz = new Node(nombreEscena) { Components = { controlador }, Children = { principal, SeleccionMision(), Opciones(), OpcionesSonido(), PaginaAvatar() } };
        raiz.Children.AddRange(intros);
        raiz.Add(PaginaTienda.Crear(tema));
        raiz.Add(PaginaPremios.Crear(tema));
        return raiz;
    }

    /// <summary>The avatar button at the top left: the chosen avatar, which beats while none is chosen.</summary>
    Node BotonAvatar()
    {
        var boton = tema.Card("BAvatar", new(120, 120), new Node("Imagen") { Size = new(100, 100), Position = new(0, 4), Components = { avatar } });
        boton.Add(new Button { PressedScale = 1 });
        boton.Add(latidoAvatar);
        // Its animator is the beat, not a bounce: it opens the picker at once.
        boton.Add(new BotonMenu { IrPagina = NombresEscena.PageMenuAvatar, UsaAnimacion = false });
        return boton.A(-556, 268);
    }

    Node Nombre() => new("TName") { Size = new(380, 70), Position = new(-290, 270), Components = { nombre } };

    Node Version() => new("AppVersionText") { Size = new(300, 30), Position = new(470, -340), Components = { version } };

    /// <summary>An entry a teacher opens (the room, the test); in the space theme a pale twin stands for it while it is closed.</summary>
    Node Entrada(string nombreNodo, string clave, string texto, BotonMenu destino, float y)
    {
        var entrada = PiezasMenu.Navegar(PiezasMenu.Tarjeta(tema, nombreNodo, PiezasMenu.Figura(clave), texto, 150), destino).A(540, y);
        entrada.Active = false;
        return entrada;
    }

    Node EntradaApagada(string nombreNodo, string clave, string texto, float y)
    {
        var tarjeta = PiezasMenu.Tarjeta(tema, nombreNodo, PiezasMenu.Figura(clave), texto, 150).A(540, y);
        tarjeta.Alpha = 0.45f;
        tarjeta.Interactable = false;
        return tarjeta;
    }

    /// <summary>The cards of the options, the shop and the gallery, in a row at the bottom left.</summary>
    IEnumerable<Node> TarjetasMenu()
    {
        yield return PiezasMenu.Navegar(PiezasMenu.Tarjeta(tema, "BotonOpciones", PiezasMenu.Signo(IconoMenu.Engranaje, Palette.Purple), "Opciones"),
            new BotonMenu { IrPagina = NombresEscena.PageMenuOpciones }).A(-530, -232);
        yield return PiezasMenu.Navegar(PiezasMenu.Tarjeta(tema, "BotonTienda", PiezasMenu.Figura("Media/Figuras/FigurasM7/TIENDA"), "Tienda"),
            new BotonMenu { IrPagina = NombresEscena.PagePanelTienda }).A(-352, -232);
        yield return PiezasMenu.Navegar(PiezasMenu.Tarjeta(tema, "BotonPremios", PiezasMenu.Figura("Peliculas/trofeo"), "Premios"),
            new BotonMenu { IrPagina = NombresEscena.PagePanelPremios }).A(-174, -232);
    }

    /// <summary>The tutor button at the top right, which leads an adult to the sign-in scene's start page.</summary>
    Node BotonTutor(Node iconos, out BotonMenu tutor)
    {
        tutor = new BotonMenu { MismaEscena = false, IrEscenaNueva = NombresEscena.Auth, IrPagina = NombresEscena.PageInicioEstudiante };
        var boton = tema.Card("BotonTutor", new(110, 110), iconos);
        boton.Add(new Button { PressedScale = 1 });
        return PiezasMenu.Navegar(boton, tutor).A(560, 262);
    }

    static BotonMenu Lobby() => new() { MismaEscena = false, IrEscenaNueva = EscenaLobby };

    static BotonMenu Examen() => new() { MismaEscena = false, IrEscenaNueva = NombresEscena.Examen };

    static Node Icono(string nombreNodo, string clave) =>
        new(nombreNodo) { Size = new(84, 84), Position = new(0, 4), Components = { new Picture(), new KeyedPicture(clave) } };
}
