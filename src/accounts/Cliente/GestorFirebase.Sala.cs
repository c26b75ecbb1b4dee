using System.Security.Cryptography;
using Nuvaro.App.Gestor;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Accounts.Cliente;

public sealed partial class GestorFirebase
{
    /// <summary>
    /// Whether the signed-in student's document, read afresh from the back end, still names the
    /// room <paramref name="idRoom"/>: false once the teacher has closed it, null when no student
    /// is signed in or the document could not be read.
    /// </summary>
    public async Task<bool?> SigueEnSala(string idRoom)
    {
        if (StudentActual?.UserUID is not { Length: > 0 } uid)
            return null;
        try
        {
            var leido = await backend.GetAsync(RutaStudent(uid)).ConfigureAwait(true);
            return leido.Data is { } datos ? datos.GetValueOrDefault("IdRoom") as string == idRoom : null;
        }
        catch (Exception error)
        {
            Warning("Error al consultar la sala del estudiante " + error.Message);
            return null;
        }
    }

    /// <summary>The room as stored; null when it does not exist or could not be read.</summary>
    public async Task<MPRoom?> ConsultarMPRoom(string IdRoom)
    {
        try
        {
            var leido = await backend.GetAsync(ColeccionMultiplayer + "/" + IdRoom).ConfigureAwait(true);
            return leido.Data is { } datos ? DocumentRecords.Read<MPRoom>(datos, DocumentosNube.Mapeo) : null;
        }
        catch (Exception error)
        {
            Warning("Error al extraer ConsultarMPRoom " + error.Message);
            return null;
        }
    }

    /// <summary>
    /// Claims the room's host address for this device (<paramref name="isLogin"/> true), or gives
    /// it up. The claim is a transaction: of two devices that arrive together only one becomes host.
    /// A claim stores a new room secret (<see cref="MPRoom.ClaveSala"/>) with the address, and a
    /// release clears both. Returns the room updated with what was stored, or null when the claim
    /// was refused, the caller may not write or the write failed.
    /// </summary>
    public async Task<MPRoom?> GuardarMultiplayerGameIPServer(MPRoom mPRoom, string hostUserUID, string ipServer, bool isLogin)
    {
        if (backend.CurrentUser is null)
        {
            Log("Intentando guardar datos de usuario pero no esta autenticado el usuario");
            return null;
        }

        if (UsuarioAuthActual.Role != UserRole.Student)
        {
            Log("No se permite multijugador para Multiplayer");
            return null;
        }

        Log("### 1 GuardarDatosUsuario IP");
        Log("mPRoom.IdRoom: " + mPRoom.IdRoom);
        var ruta = ColeccionMultiplayer + "/" + mPRoom.IdRoom;
        var clave = isLogin ? Convert.ToHexString(RandomNumberGenerator.GetBytes(24)) : "";
        List<MPStudent>? escrita;
        try
        {
            escrita = await backend.RunTransactionAsync(async t =>
            {
                var datos = (await t.GetAsync(ruta).ConfigureAwait(false)).Data ?? throw new InvalidOperationException("no room " + mPRoom.IdRoom);
                if (!datos.TryGetValue("IPServerClient", out var guardada))
                    throw new InvalidOperationException("the room has no IPServerClient field");
                if (isLogin && !string.IsNullOrEmpty(guardada as string))
                    return null;
                var sala = DocumentRecords.Read<MPRoom>(datos, DocumentosNube.Mapeo);
                var conexion = (isLogin ? MPStudentTypeConnection.Host : MPStudentTypeConnection.Offline).ToString();
                var lista = (sala.MPStudents ?? []).Select(s => s.UserUID == hostUserUID
                    ? new MPStudent(s.Nickname, s.AvatarId, s.UserUID, conexion)
                    : s).ToList();
                t.Update(ruta, Campos(("IPServerClient", ipServer), ("ClaveSala", clave), ("MPStudents", lista)));
                return lista;
            }).ConfigureAwait(true);
        }
        catch (Exception error)
        {
            Log("Excepcion" + error.Message);
            return null;
        }

        if (escrita is null)
        {
            Log("Transaccion no se completo, ya hay IP");
            return null;
        }

        Log("Transaccion exitosa");
        mPRoom.IPServerClient = ipServer;
        mPRoom.ClaveSala = clave;
        mPRoom.MPStudents = escrita;
        return mPRoom;
    }
}
