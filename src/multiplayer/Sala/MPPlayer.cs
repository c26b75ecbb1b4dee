using Nuvaro.Engine.Running;
using Nuvaro.Multiplayer.Red;

namespace Nuvaro.Multiplayer.Sala;

/// <summary>
/// One device's player in a card game: who the student is (copied from its room player before
/// it reaches any peer) and whether its screen is ready. Synchronised, in this order: the ready
/// flag (bit 1), name (2), avatar id (4), user id (8) and slot index (16).
/// </summary>
public sealed class MPPlayer : NetworkedComponent
{
    const ulong ListoBit = 1;
    const ulong NombreBit = 2;
    const ulong AvatarBit = 4;
    const ulong UserBit = 8;
    const ulong IndexBit = 16;

    bool listo;
    string nombre = "";
    string avatarId = "";
    string userUID = "";
    int index;

    public MPPlayer() =>
        Command(nameof(CmdListoParaIniciar), (_, _) => ListoParaIniciar = true);

    /// <summary>The game players present on this device, in order of arrival.</summary>
    public static List<MPPlayer> ListaPlayers(Game game) => Registro(game).ListaPlayers;

    /// <summary>The game player this device owns (the last one it had).</summary>
    public static MPPlayer? LocalPlayer(Game game) => Registro(game).LocalPlayer;

    static RegistroMPPlayers Registro(Game game) => game.Services.GetOrAdd(() => new RegistroMPPlayers());

    /// <summary>Raised when this player leaves the device, after it has left <see cref="ListaPlayers"/>.</summary>
    public event Action<MPPlayer>? SalioJugador;

    public IMPPanelJugador? PanelJugador { get; set; }

    public bool ListoParaIniciar { get => listo; private set => Set(ref listo, value, ListoBit); }

    public string Nombre { get => nombre; set => Set(ref nombre, value, NombreBit); }

    public string AvatarId { get => avatarId; set => Set(ref avatarId, value, AvatarBit); }

    public string UserUID { get => userUID; set => Set(ref userUID, value, UserBit); }

    public int Index { get => index; set => Set(ref index, value, IndexBit); }

    /// <summary>Tells the server this device's screen is ready. Only the device's own player sends it; on another's it does nothing.</summary>
    public void CmdListoParaIniciar()
    {
        if (IsOwned)
            SendCommand(nameof(CmdListoParaIniciar));
    }

    void Set<T>(ref T field, T value, ulong bit)
    {
        field = value;
        Sync(bit);
    }

    protected override void WriteState(NetWriter writer, ulong bits)
    {
        if ((bits & ListoBit) != 0)
            writer.Bool(listo);
        if ((bits & NombreBit) != 0)
            writer.String(nombre);
        if ((bits & AvatarBit) != 0)
            writer.String(avatarId);
        if ((bits & UserBit) != 0)
            writer.String(userUID);
        if ((bits & IndexBit) != 0)
            writer.Int(index);
    }

    protected override void ReadState(NetReader reader, ulong bits, bool initial)
    {
        if ((bits & ListoBit) != 0)
            listo = reader.Bool();
        if ((bits & NombreBit) != 0)
            nombre = reader.String();
        if ((bits & AvatarBit) != 0)
            avatarId = reader.String();
        if ((bits & UserBit) != 0)
            userUID = reader.String();
        if ((bits & IndexBit) != 0)
            index = reader.Int();
    }

    protected override void OnStartClient() => ListaPlayers(Game).Add(this);

    protected override void OnStartLocalPlayer() => Registro(Game).LocalPlayer = this;

    protected override void OnStopClient()
    {
        ListaPlayers(Game).Remove(this);
        SalioJugador?.Invoke(this);
    }

    // A scene that ends under a running session takes its players with it: none may stay listed.
    protected override void OnDestroy() => ListaPlayers(Game).Remove(this);
}
