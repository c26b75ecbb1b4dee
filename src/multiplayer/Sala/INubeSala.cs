using Nuvaro.Accounts.Cliente;

namespace Nuvaro.Multiplayer.Sala;

/// <summary>
/// What the lobby and the room session use of the cloud client: the signed-in student, the room
/// document's two operations and the student-document event. <see cref="NubeSala.De"/> finds it.
/// </summary>
public interface INubeSala
{
    /// <summary>A student is signed in.</summary>
    bool HayEstudiante { get; }

    string UserUID { get; }

    /// <summary>The student's name, as the room shows it.</summary>
    string Nombre { get; }

    /// <summary>The learner record's avatar id ("-1" when none is chosen).</summary>
    string AvatarID { get; }

    /// <summary>The room the teacher put the student in; null once the teacher has closed it.</summary>
    string? IdRoom { get; }

    Task<MPRoom?> ConsultarMPRoom(string idRoom);

    /// <summary>The student's document, read afresh, still names the room: false once it is closed, null when it cannot be told.</summary>
    Task<bool?> SigueEnSala(string idRoom);

    Task<MPRoom?> GuardarMultiplayerGameIPServer(MPRoom room, string hostUserUID, string ipServer, bool isLogin);

    event Action? EventosListenerDocumentoStudent;
}
