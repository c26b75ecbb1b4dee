/*
 * Assembles the whole node tree of a card game scene in one pass. Crear makes an instance just for
 * the build: its constructor settles theme, mission and measures, and Construir then creates the
 * board, the player panels that depend on it, the timer, the dialogs and the award page. The
 * finished pieces go to the game's controller. The authority and the scene root share one reply
 * queue, through which the host's answers reach the scene.
 */
using System.Numerics;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Windows;
using Nuvaro.Multiplayer.Autoridad;
using Nuvaro.Multiplayer.Sala;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>
/// Builds a card game's scene in the generation's theme: the game page with the timer, the
/// board, the other players' small hands above it and the local hand below; the four dialogs;
/// the award page; and the authority with its reply queue. The mission is the session's.
/// </summary>
internal sealed partial class EscenaCartas
{
    /// <summary>
    /// The panels are placed at (i - 1) * 420, which is centred only for three: -420, 0 and 420.
    /// Changing the count means changing that formula too.
    /// </summary>
    const int OtrosPaneles = 3;

    readonly Theme tema;
    readonly Juegos juego;
    readonly Misiones mision;
    readonly MedidasCartas medidas;
    readonly string carpetaAvatares;
    readonly RepositorioUA repositorio;

    EscenaCartas(SceneContext contexto, Juegos juego)
    {
        var nuvaroV2 = GestorJuego.Instance(contexto.Game).NuvaroV2;
        tema = Theme.For(nuvaroV2);
        this.juego = juego;
        // The repository is a shared service of the game, the same one the authority draws its
        // decks from, so the composer's slots are counted over the same catalogue.
        repositorio = contexto.Game.Services.GetOrAdd(() => new RepositorioUA());
        // The session names the mission; a scene opened without one is laid out as the first mission that has the game.
        mision = MiNetworkRoomManager.Instance(contexto.Game).MisionActual;
        // For example, game 2 opened with mission 1 is laid out as mission 2.
        if (!ReglasJuego.SeJuega(juego, mision))
            mision = juego == Juegos.Juego1 ? Misiones.Mision1 : Misiones.Mision2;
        // The measures depend on the mission, so they are taken only after the fallback above.
        medidas = MedidasCartas.Para(juego, mision);
        // These are path prefixes that end in the start of a file name, not folders.
        carpetaAvatares = nuvaroV2 ? "Media/Nuvaro2/Avatares/AV_" : "Media/ZK/Menu/Avatares/AV_";
    }

    public static Node Crear(SceneContext contexto, Juegos juego) => new EscenaCartas(contexto, juego).Construir(contexto.Name);

    Node Construir(string nombre)
    {
        // The board comes first because the panels need its drop target and, in game 2, its tiles.
        var tablero = juego == Juegos.Juego1 ? TableroJuego1() : TableroJuego2();
        var otros = Enumerable.Range(0, OtrosPaneles).Select(i => Panel(tablero, principal: false, i)).ToArray();
        var principal = Panel(tablero, principal: true, 0);
        // Hidden at first; x 210 lies midway between the second and third panels, at 0 and 420.
        var relleno = new Node("RellenoLogo") { Position = new(210, 0), Size = new(300, 120), Active = false, Components = { new Picture(), new KeyedPicture(tema.GuideKeys.Open) } };
        var contenedor = new Node("ContenedorPanelesJugador") { Position = new(0, 190), Size = new(1280, 130), Children = { relleno } };
        foreach (var (panel, i) in otros.Select((p, i) => (p, i)))
        {
            panel.Node.Position = new((i - 1) * 420, 0);
            contenedor.Add(panel.Node);
        }

        var ventana = new Node("VentanaJuego") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Ventana(), Transicion.Emergente.Ventana() } };
        ventana.Add(tablero.Nodo);
        ventana.Add(contenedor);
        ventana.Add(principal.Node);
        var reloj = tema.NuvaroV2 ? N2TimerMultiplayer.Crear(tema) : TimerMultiplayer.Crear(tema);
        reloj.Anchor = Anchor.Top;
        reloj.Position = new(60, -48);
        reloj.Scale = new(0.62f);
        var premiacion = MPPremiacion.Crear(tema, carpetaAvatares);
        // The exit button is built before the controller exists. Its lambda captures this variable
        // rather than its value, so a tap finds the controller assigned further down; nothing may
        // press the button before that.
        MPJuegoControlador controlador = null!;
        // The order matters: the dialogs are handed to PiezasJuego by index, so moving one here
        // would make the controller open the wrong dialog.
        var dialogos = new[] { DialogosJuego.ModalSalir, DialogosJuego.ModalVidasTerminadas, DialogosJuego.ModalTiempoMPTerminado, DialogosJuego.ModalFalloConexion }
            .Select(t => DialogoVista.Crear(tema, t)).ToArray();
        var pagina = new Node(NombresEscena.PageJuego)
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Components = { new Page { EsPaginaPorDefecto = true }, Transicion.Fundido.Pagina() },
            Children = { tema.Backdrop(mision, Place.Game), ventana, reloj, tema.ExitButton(() => controlador.ClickSalir()) },
        };
        pagina.Children.AddRange(dialogos);
        var modal = dialogos.Select(d => d.Require<ModalCuadroDialogo>()).ToArray();
        // Built last among the page's parts, since it takes the components of all the pieces made
        // above. The timer is fetched as RelojPartida, which lets either generation's timer serve.
        controlador = Controlador(new PiezasJuego(pagina.Require<Page>(), ventana.Require<Ventana>(), modal[0], modal[1], modal[2], modal[3], premiacion.Require<MPPremiacion>(), otros, principal, tablero.Pizarra, reloj.Require<RelojPartida>(), contenedor, relleno));
        var receptor = new ReceptorRespuestas();
        // The hand size is passed as a function that the host calls when its server side starts.
        // It counts the local panel's card slots, so the dealt hands match what the screen can
        // hold.
        var autoridad = new MPGestorJuegoRed { Juego = juego, ReceptorRespuestas = receptor, CantidadCartillasPorJugador = () => principal.Cartillas.Length };
        return new Node(nombre)
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Components = { controlador, receptor },
            Children =
            {
                pagina,
                PaginaPremiacion(premiacion),
                new Node("MPGestorJuego") { Components = { autoridad } },
            },
        };
    }

    Node PaginaPremiacion(Node premiacion) => new(NombresEscena.PagePremiacion)
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Components = { new Page(), Transicion.Fundido.Pagina() },
        Children = { tema.Backdrop(Misiones.Ninguno, Place.Menu), new Node("Guia") { Anchor = Anchor.TopLeft, Position = new(120, -110), Children = { tema.Guide(180) } }, premiacion },
    };

    /// <summary>
    /// Anything other than game 1 gets game 2's controller, matching the choice of board in
    /// Construir.
    /// </summary>
    MPJuegoControlador Controlador(PiezasJuego piezas) => juego == Juegos.Juego1 ? new MPJuego1Controlador(piezas) : new MPJuego2Controlador(piezas);

    /// <summary>
    /// What a board hands to the rest of the build. Fichas is null in game 1, and Panel relies on
    /// that to tell whether the local hand needs its own cards.
    /// </summary>
    sealed record Tablero(Node Nodo, MPPanelPizarra Pizarra, Node Destino, Node? Fichas);
}
