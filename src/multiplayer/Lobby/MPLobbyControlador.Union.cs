using System.Globalization;
using Nuvaro.Accounts.Cliente;
using Nuvaro.Engine.Routines;
using Nuvaro.Multiplayer.Red;
using Nuvaro.Multiplayer.Sala;

namespace Nuvaro.Multiplayer.Lobby;

public sealed partial class MPLobbyControlador
{
    Task<MPRoom?>? reclamoEnCurso;

    /// <summary>Reads the game, then becomes the host by claiming the room's address, or joins the host that holds it.</summary>
    IEnumerable<Wait> Union(string? textoJuego)
    {
        yield return Wait.Seconds(0);
        establecioIPServer = false;
        if (JuegoSala.Leer(textoJuego, gestorJuego.NuvaroV2, Game.Scenes.Contains) is not { } juego)
        {
            Game.Log.Warning("La sala nombra un juego que no existe: '" + textoJuego + "'");
            ModalErrorConexion.Mostrar(0);
            yield break;
        }
        (MisionActual, EtapaActual) = (juego.Mision, juego.Etapa);
        miNetworkRoomManager.GameplayScene = juego.Escena;
        (miNetworkRoomManager.MisionActual, miNetworkRoomManager.EtapaActual) = (juego.Mision, juego.Etapa);

        var sala = roomActual!;
        if (!string.IsNullOrEmpty(sala.IPServerClient) && EraHost(sala))
        {
            // This student hosted the room before and vanished: its address is stale, so give it back and claim anew.
            Game.Log.Message("Liberando la sala que este dispositivo dejó como host");
            var liberacion = nube!.GuardarMultiplayerGameIPServer(sala, userUIDActual, "", false);
            yield return Wait.Until(() => liberacion.IsCompleted);
            sala.IPServerClient = "";
        }
        if (string.IsNullOrEmpty(sala.IPServerClient))
        {
            if (miNetworkRoomManager.OpenPort() is not { } puerto)
            {
                ModalErrorConexion.Mostrar(0);
                yield break;
            }
            var reclamo = reclamoEnCurso = nube!.GuardarMultiplayerGameIPServer(sala, userUIDActual, DireccionAnunciada(puerto), true);
            yield return Wait.Until(() => reclamo.IsCompleted);
            reclamoEnCurso = null;
            if (reclamo.Result is { } reclamada)
            {
                establecioIPServer = true;
                roomActual = reclamada;
                miNetworkRoomManager.RoomKey = reclamada.ClaveSala ?? "";
                miNetworkRoomManager.StartHost();
                StartRoutine(ChequeoConexion(), "chequeoConexion");
                yield break;
            }
            miNetworkRoomManager.ClosePort();
            Game.Log.Message("Error al guardar IP de servidor... volviendo a extraer room");
            var relectura = nube.ConsultarMPRoom(sala.IdRoom ?? "");
            yield return Wait.Until(() => relectura.IsCompleted);
            if (relectura.Result is not { } releida)
            {
                Game.Log.Message("Error al extraer room");
                ModalErrorConexion.Mostrar(0);
                yield break;
            }
            roomActual = releida;
            miNetworkRoomManager.RoomActual = releida;
        }
        // A failed claim can leave the room with no host: dial nobody, and the check shows the error at 8 s.
        if (roomActual?.IPServerClient is { Length: > 0 } direccion)
        {
            Game.Log.Message("Conectando como Cliente IP " + direccion);
            miNetworkRoomManager.RoomKey = roomActual.ClaveSala ?? "";
            miNetworkRoomManager.IniciarCliente(direccion);
        }
        StartRoutine(ChequeoConexion(), "chequeoConexion");
    }

    bool EraHost(MPRoom sala) =>
        sala.MPStudents?.Any(s => s.UserUID == userUIDActual && s.TypeConnection == nameof(MPStudentTypeConnection.Host)) == true;

    /// <summary>The announced address, with the port when it is not the usual one (two rooms on one machine).</summary>
    string DireccionAnunciada(int puerto)
    {
        var direccion = miNetworkRoomManager.Settings.AnnouncedAddress ?? DireccionLocal.IPv4();
        return puerto == NetworkSettings.Default.Port ? direccion : direccion + ":" + puerto.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>From 1 s on, every 0.5 s: connected ends the check; at 8 s the error dialog shows instead.</summary>
    IEnumerable<Wait> ChequeoConexion()
    {
        var inicio = Game.Clock.UnscaledTime;
        yield return Wait.Seconds(1);
        while (true)
        {
            if (Game.Clock.UnscaledTime >= inicio + tiempoEsperaErrorConexion)
            {
                ModalErrorConexion.Mostrar(0);
                yield break;
            }
            if (miNetworkRoomManager.IsClientConnected)
            {
                Game.Log.Message("Se conectó al servidor");
                yield break;
            }
            yield return Wait.Seconds(0.5f);
        }
    }

    /// <summary>Gives the room's address back; a claim still on its way is given back when it lands.</summary>
    void LiberarSala(MPRoom sala)
    {
        if (nube is not null)
            Salida.Seguir(nube.GuardarMultiplayerGameIPServer(sala, userUIDActual, "", false));
    }

    void LiberarReclamoTardio(Task<MPRoom?> reclamo) => Salida.Seguir(LiberarTrasReclamo(reclamo));

    async Task LiberarTrasReclamo(Task<MPRoom?> reclamo)
    {
        if (await reclamo.ConfigureAwait(true) is { } tarde)
            await nube!.GuardarMultiplayerGameIPServer(tarde, userUIDActual, "", false).ConfigureAwait(true);
    }

    EscriturasDeSalida Salida => Game.Services.GetOrAdd(() => new EscriturasDeSalida());
}
