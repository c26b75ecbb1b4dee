using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Loading;
using Nuvaro.Multiplayer.Autoridad;
using Nuvaro.Multiplayer.Sala;
using Nuvaro.Widgets.Boxes;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>
/// One player's hand in a card game. The local player's panel turns the child's drags into
/// requests to the authority; every panel plays the replies that name its player, so every
/// device shows the same moves: the one who moved sees the board answer, the others first see
/// that player's card fly to the board.
/// </summary>
public abstract partial class MPPanelJugador : Component, IMPPanelJugador
{
    Vector2 escalaInicial = Vector2.One;
    string avatarIdActual = "";

    public required Picture ImgAvatar { get; init; }

    /// <summary>True on the local player's panel only.</summary>
    public required bool EsPrincipal { get; init; }

    /// <summary>The hand's cards; their count is the hand size every player is dealt.</summary>
    public required Node[] Cartillas { get; init; }

    public required Label TextNickname { get; init; }

    /// <summary>The avatar folder of the generation.</summary>
    public required string CarpetaAvatares { get; init; }

    public Misiones Mision { get; set; }

    public virtual MPPanelPizarra PanelPizarra { get; set; } = null!;

    /// <summary>The box on each card, as the last hand dealt filled them.</summary>
    public CajaLetra?[] CajaLetras { get; private set; } = [];

    public MPPlayer? MPPlayer { get; set; }

    protected Vector2[] cartillasPosInicial { get; private set; } = [];

    RepositorioUA Repositorio => Game.Services.GetOrAdd(() => new RepositorioUA());

    /// <summary>Every card shows its face (true) or hides it.</summary>
    public abstract void MostrarCartillas(bool mostrar);

    /// <summary>Fills the name and loads the avatar of the panel's player.</summary>
    public void InicializarPanelJugador()
    {
        if (MPPlayer is not { } jugador)
            return;
        TextNickname.Text = jugador.Nombre;
        if (jugador.AvatarId == avatarIdActual)
            return;
        avatarIdActual = jugador.AvatarId;
        Game.Single<LoadResourceManager>().AddressableSpriteAvatar(CarpetaAvatares + avatarIdActual, imagen =>
        {
            ImgAvatar.Image = imagen;
            ImgAvatar.Node.Active = imagen is not null;
        });
    }

    protected override void OnStart()
    {
        if (Cartillas.Length > 0)
            escalaInicial = Cartillas[0].Scale;
    }

    /// <summary>
    /// Waits for the authority and every present player, says this device is ready, and asks for
    /// the hand. The screen runs it, since the panel stays hidden until the game window opens.
    /// </summary>
    public IEnumerable<Wait> InicializarRecepcionRespuestas()
    {
        Game.Log.Message("1 Enviado peticion PeticionOpcionesIniciales");
        yield return Wait.Until(() => MPGestorJuegoRed.Instancia(Game) is { ServerInicializado: true });
        var receptor = MPGestorJuegoRed.Instancia(Game)!.ReceptorRespuestas;
        receptor.ListaEjecucionRespuestas.Add(RecibirRespuesta);
        receptor.ListaEjecucionRespuestas.Add(RecibirOpcionesIniciales);
        Game.Log.Message("2 Enviado peticion PeticionOpcionesIniciales");
        var sala = MiNetworkRoomManager.Instance(Game);
        yield return Wait.Until(() => MPPlayer is not null && MPPlayer.ListaPlayers(Game).Count >= sala.RoomSlots.Count);
        MPPlayer!.CmdListoParaIniciar();
        yield return Wait.Until(() => MPPlayer.ListaPlayers(Game).All(p => p.ListoParaIniciar));
        if (!EsPrincipal)
            yield break;
        Game.Log.Message("Envio Peticion " + MPPlayer.UserUID);
        Enviar(TipoPeticionMPJuego.PeticionOpcionesIniciales, DatosMPJuego.Arreglo(MPPlayer.UserUID));
    }

    /// <summary>A hand dealt to this panel's player fills its cards; a re-deal fills them again.</summary>
    public IEnumerable<Wait> RecibirOpcionesIniciales(TipoRespuestaMPJuego tipoRespuesta, string datoEvento)
    {
        if (tipoRespuesta != TipoRespuestaMPJuego.RespuestaOpcionesIniciales || MPPlayer is null)
            yield break;
        var datos = DatosMPJuego.Leer(datoEvento);
        Game.Log.Message("Recibiendo RespuestaOpcionesIniciales " + MPPlayer.UserUID + " - " + datos.Texto(0));
        if (datos.Texto(0) != MPPlayer.UserUID)
            yield break;
        Game.Log.Message("Recibiendo respuesta RespuestaOpcionesIniciales " + datos.Texto(0) + " - " + datos.Texto(1));
        var ids = DatosMPJuego.Leer(datos.Texto(1));
        CajaLetras = new CajaLetra?[Cartillas.Length];
        cartillasPosInicial = new Vector2[Cartillas.Length];
        for (var i = 0; i < Cartillas.Length && i < ids.Count; i++)
        {
            if (Unidad(ids.Texto(i)) is not { } unidad)
                continue;
            CajaLetras[i] = CajaDe(Cartillas[i]);
            TomarCarta(i, unidad);
            cartillasPosInicial[i] = Cartillas[i].Position;
            Game.Log.Message("Recibiendo opcion inicial: " + ids.Texto(i) + " - " + unidad.Escritura);
        }

        InicializarPanelJugador();
    }

    /// <summary>The card at <paramref name="indice"/> now carries <paramref name="unidad"/>.</summary>
    protected abstract void TomarCarta(int indice, UnidadEscritura unidad);

    /// <summary>A resolved unit id; null for an empty id, the authority's way of dealing nothing.</summary>
    protected UnidadEscritura? Unidad(string id) => (UnidadEscritura?)Repositorio.GetUnidadEscritura(id);

    /// <summary>Sends a request of the local player about one of its cards.</summary>
    protected void EnviarCarta(TipoPeticionMPJuego tipo, Node carta)
    {
        var indice = Array.IndexOf(Cartillas, carta);
        if (MPPlayer is null || indice < 0 || indice >= CajaLetras.Length || CajaLetras[indice]?.UnidadEscritura is not { } unidad)
            return;
        Enviar(tipo, DatosMPJuego.Arreglo(MPPlayer.UserUID, unidad.GetId()));
    }

    /// <summary>
    /// What a card let go sends: a drop on the board's target is judged, unless the board is
    /// locked or this screen is behind the host's. A screen still playing a right card, a hand or
    /// the unit started again shows a board and a hand the host has left behind, and a card let
    /// go there is put back, not judged against the host's target. Its replies can run seconds
    /// behind, as other screens' lifted cards play on it one after another.
    /// </summary>
    protected TipoPeticionMPJuego PeticionAlSoltar(bool sobreDestino) =>
        !sobreDestino || PanelPizarra.EventosBloqueados || MPGestorJuegoRed.Instancia(Game)?.ReceptorRespuestas.DetrasDelAnfitrion == true
            ? TipoPeticionMPJuego.PeticionDropNinguno
            : TipoPeticionMPJuego.PeticionDrop;

    void Enviar(TipoPeticionMPJuego tipo, string dato) => MPGestorJuegoRed.Instancia(Game)?.EnvioPeticion(tipo, dato);

    static CajaLetra? CajaDe(Node carta) => carta.Get<CajaLetra>() ?? carta.GetInChildren<CajaLetra>();
}
