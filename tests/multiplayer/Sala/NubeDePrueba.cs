using Nuvaro.Accounts.Cliente;
using Nuvaro.Multiplayer.Sala;

namespace Nuvaro.Multiplayer.Tests.Sala;

/// <summary>The room documents of a school, shared by every device of a test.</summary>
sealed class SalasDePrueba
{
    readonly Lock cerrojo = new();

    public Dictionary<string, MPRoom> Salas { get; } = [];

    /// <summary>Every claim fails as a back-end error would, writing nothing.</summary>
    public bool FallaReclamo { get; set; }

    /// <summary>The rooms the teacher has closed: every student's document has lost them.</summary>
    public HashSet<string> Cerradas { get; } = [];

    public MPRoom? Leer(string id)
    {
        lock (cerrojo)
            return Salas.GetValueOrDefault(id) is { } sala ? Copia(sala) : null;
    }

    /// <summary>The claim as the back end runs it: taken only while the stored address is empty; giving up always writes.</summary>
    public MPRoom? Reclamar(string id, string uid, string direccion, bool isLogin)
    {
        lock (cerrojo)
        {
            if (!Salas.TryGetValue(id, out var sala) || isLogin && (FallaReclamo || !string.IsNullOrEmpty(sala.IPServerClient)))
                return null;
            sala.IPServerClient = direccion;
            sala.ClaveSala = isLogin ? Guid.NewGuid().ToString("N") : "";
            foreach (var s in sala.MPStudents ?? [])
                if (s.UserUID == uid)
                    s.TypeConnection = (isLogin ? MPStudentTypeConnection.Host : MPStudentTypeConnection.Offline).ToString();
            return Copia(sala);
        }
    }

    static MPRoom Copia(MPRoom sala) => new()
    {
        IdRoom = sala.IdRoom,
        Game = sala.Game,
        Mission = sala.Mission,
        IPServerClient = sala.IPServerClient,
        ClaveSala = sala.ClaveSala,
        MPStudents = sala.MPStudents?.Select(s => new MPStudent(s.Nickname, s.AvatarId, s.UserUID, s.TypeConnection ?? "Offline")).ToList(),
    };
}

/// <summary>One device's signed-in student over the shared rooms.</summary>
sealed class NubeDePrueba(SalasDePrueba salas, string userUID, string nombre, string avatar, string? idRoom) : INubeSala
{
    public bool HayEstudiante => true;

    public string UserUID { get; set; } = userUID;

    public string Nombre { get; set; } = nombre;

    public string AvatarID { get; set; } = avatar;

    public string? IdRoom { get; set; } = idRoom;

    public event Action? EventosListenerDocumentoStudent;

    public Task<MPRoom?> ConsultarMPRoom(string idRoom) => Task.Run(() => salas.Leer(idRoom));

    // The closing writes every student's document at once; only this device's notice may come later.
    public Task<bool?> SigueEnSala(string idRoom) => Task.Run(() =>
    {
        lock (salas.Cerradas)
            return (bool?)(IdRoom == idRoom && !salas.Cerradas.Contains(idRoom));
    });

    /// <summary>Holds this device's claims until the test lets them through, as a slow back end would.</summary>
    public TaskCompletionSource? RetenerReclamo { get; set; }

    public Task<MPRoom?> GuardarMultiplayerGameIPServer(MPRoom room, string hostUserUID, string ipServer, bool isLogin) =>
        Task.Run(async () =>
        {
            if (isLogin && RetenerReclamo is { } reten)
                await reten.Task.ConfigureAwait(false);
            return salas.Reclamar(room.IdRoom ?? "", hostUserUID, ipServer, isLogin);
        });

    /// <summary>The teacher closes the room: the student's document loses its room id.</summary>
    public void CerrarSala()
    {
        if (IdRoom is { } cerrada)
        {
            lock (salas.Cerradas)
                salas.Cerradas.Add(cerrada);
        }

        IdRoom = null;
        EventosListenerDocumentoStudent?.Invoke();
    }
}
