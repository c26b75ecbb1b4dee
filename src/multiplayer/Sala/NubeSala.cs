using Nuvaro.Accounts.Cliente;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Running;

namespace Nuvaro.Multiplayer.Sala;

/// <summary>The session's view of the game's cloud client; a test may put its own <see cref="INubeSala"/> among the services.</summary>
public sealed class NubeSala(GestorFirebase nube) : INubeSala
{
    /// <summary>The game's own view, else one over its cloud client; null when the cloud is off or absent.</summary>
    public static INubeSala? De(Game game)
    {
        if (game.Services.Find<INubeSala>() is { } propia)
            return propia;
        if (!GestorJuego.Instance(game).UsarFirebase || game.Services.Find<GestorFirebase>() is not { } nube)
            return null;
        return game.Services.GetOrAdd<INubeSala>(() => new NubeSala(nube));
    }

    public bool HayEstudiante => nube.StudentActual is not null;

    public string UserUID => nube.StudentActual?.UserUID ?? "";

    public string Nombre => nube.StudentActual?.Name ?? "";

    public string AvatarID => nube.StudentActual?.Alumno?.AvatarID ?? "-1";

    public string? IdRoom => nube.StudentActual?.IdRoom;

    public Task<MPRoom?> ConsultarMPRoom(string idRoom) => nube.ConsultarMPRoom(idRoom);

    public Task<bool?> SigueEnSala(string idRoom) => nube.SigueEnSala(idRoom);

    public Task<MPRoom?> GuardarMultiplayerGameIPServer(MPRoom room, string hostUserUID, string ipServer, bool isLogin) =>
        nube.GuardarMultiplayerGameIPServer(room, hostUserUID, ipServer, isLogin);

    public event Action? EventosListenerDocumentoStudent
    {
        add => nube.EventosListenerDocumentoStudent += value;
        remove => nube.EventosListenerDocumentoStudent -= value;
    }
}
