/*
 * Puts together the lobby's node tree and hands its working parts to MPLobbyControlador, which
 * runs the room. Crear makes the pieces first, because the same instances go both into the
 * controller's properties and into the tree. Item makes the student tiles, once for the model
 * already in the row and again whenever the controller calls CrearItemJugador.
 */
using System.Numerics;
using Nuvaro.App.Gestor;
using Nuvaro.App.Botones;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Multiplayer.Lobby;

/// <summary>The lobby scene, "MPLobby" and "N2MPLobby": the room's students in a row, back, the host's start button and the three dialogs.</summary>
public static class EscenaLobby
{
    /// <summary>
    /// The root node takes its name from the scene context and not from this constant, so one
    /// builder serves both scene names.
    /// </summary>
    public const string Nombre = "MPLobby";
    public const string Pagina = "PageLobby";

    const float AnchoItem = 210, AltoItem = 250;

    public static Node Crear(SceneContext contexto)
    {
        // The game's NuvaroV2 flag chooses the look, not the name of the scene.
        var tema = Theme.For(GestorJuego.Instance(contexto.Game).NuvaroV2);
        // This tile is a real child of the row as well as the controller's model, so it is on the
        // page from the start.
        var modelo = Item(tema);
        // Four tiles with their gaps take 4 * 210 + 3 * 36 = 948 of the 1180; five would take
        // 1194. A change of tile size or gap has to be checked against this width and that of the
        // window node below.
        var fila = new Node("ContenedorItemJugadores") { Size = new(1180, AltoItem), Components = { new Row(gap: 36) }, Children = { modelo } };
        var ventana = new Ventana();
        var atras = tema.BackButton();
        var iniciar = tema.PlayButton();
        // Starts switched off; the controller receives it as ResaltarBoton to draw attention to
        // the start button.
        var resalto = new Pulse { Enabled = false };
        iniciar.Name = "BotonIniciarJuego";
        iniciar.Position = new(0, -250);
        iniciar.Scale = new(1.3f, 1.3f);
        iniciar.Add(resalto);
        // Each dialog's node goes into the page, while the controller gets the ModalCuadroDialogo
        // found on it, so DialogoVista must supply that component for all three types.
        var (error, fallo, terminado) = (Dialogo(tema, DialogosJuego.ModalErrorConexion), Dialogo(tema, DialogosJuego.ModalFalloConexion), Dialogo(tema, DialogosJuego.ModalTiempoMPTerminado));
        var lobby = new MPLobbyControlador
        {
            ContenedorItemJugadores = fila,
            ItemJugadorModelo = modelo.Require<ItemJugadorRoom>(),
            CrearItemJugador = () => Item(tema),
            VentanaJuego = ventana,
            BotonAtras = atras.Require<Button>(),
            BotonIniciarJuego = iniciar.Require<Button>(),
            ResaltarBoton = resalto,
            ModalErrorConexion = error.Get<ModalCuadroDialogo>()!,
            ModalFalloConexion = fallo.Get<ModalCuadroDialogo>()!,
            ModalTiempoMPTerminado = terminado.Get<ModalCuadroDialogo>()!,
        };
        // The controller stands on the scene's root: a page is switched off while it settles, which would end its routines.
        return new Node(contexto.Name)
        {
            lobby,
            tema.Backdrop(Misiones.Ninguno, Place.Menu),
            new Node(Pagina)
            {
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                Components = { new Framework.Navigation.Page { EsPaginaPorDefecto = true } },
                Children =
                {
                    PiezasMenu.Titulo(tema, "Jugar juntos"),
                    atras,
                    new Node("VentanaJuego") { Position = new(0, 10), Size = new(1180, AltoItem), Components = { ventana, Transicion.Emergente.Ventana() }, Children = { fila } },
                    iniciar,
                    error,
                    fallo,
                    terminado,
                },
            },
        };
    }

    static Node Dialogo(Theme tema, TipoDialogo tipo) => DialogoVista.Crear(tema, tipo);

    /// <summary>A student's tile: the avatar on a card, the name on a tag, and a green tick while the student is in.</summary>
    static Node Item(Theme tema)
    {
        // A long nickname is fitted on one line instead of wrapping, as the tag is only 190 wide
        // and 50 high.
        var nombre = new Label("") { FontSize = 30, Color = tema.Palette.Ink, AutoFit = true, Wrap = false };
        var avatar = new KeyedPicture("Media/ZK/Menu/Avatares/AV_-1");
        // Centred at (89, 109) from the middle of the tile, so it juts out over the corner. It
        // starts inactive, and a new tile therefore reads as not connected.
        var check = new Node("Check") { Size = new(64, 70), Position = new(AnchoItem / 2 - 16, AltoItem / 2 - 16), Active = false, Components = { new RoundButtonLook(Palette.Green, Symbol.Tick) { Depth = 4 } } };
        var tarjeta = tema.Card("ItemJugadorRoom", new(AnchoItem, AltoItem),
            new Node("ImgAvatar") { Size = new(150, 150), Position = new(0, 30), Components = { new Picture(), avatar } },
            new Node("NickName") { Size = new(AnchoItem - 20, 50), Position = new(0, -AltoItem / 2 + 40), Components = { nombre } },
            check);
        // The controller reaches a tile through this component, and Crear requires it on the
        // model, so it has to sit on the card's own node.
        tarjeta.Add(new ItemJugadorRoom { NickName = nombre, ImgAvatar = avatar, Check = check });
        return tarjeta;
    }
}
