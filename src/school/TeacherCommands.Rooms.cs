using System.Globalization;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;

namespace Nuvaro.School;

/// <summary>Opening and closing a class's card-game room.</summary>
public sealed partial class TeacherCommands
{
    /// <summary>Stores the room and points each student at it in one write, the room first, so a student never sees a missing room.</summary>
    public void OpenRoom(string roomId, int mission, int game, int stage, IReadOnlyList<string> students)
    {
        var code = RoomGames.Code(mission, game, stage);
        Id(roomId, "room");
        var uids = students.Select(StudentUid).Distinct(StringComparer.Ordinal).ToList();
        if (uids.Count == 0)
        {
            throw new CommandException("a room needs at least one student");
        }

        var entries = uids.Select(uid =>
        {
            var document = Get("Students/" + uid)!;
            var alumno = document.GetValueOrDefault("Alumno") as DocumentData;
            return (object?)new DocumentData
            {
                ["Nickname"] = document.GetValueOrDefault("Name") as string ?? "",
                // "-1" is the learner record's "none chosen yet", for a student who has not played.
                ["AvatarId"] = Convert.ToString(alumno?.GetValueOrDefault("AvatarID") ?? "-1", CultureInfo.InvariantCulture),
                ["UserUID"] = uid,
                ["TypeConnection"] = "Offline",
            };
        }).ToList();
        var room = new DocumentWrite(WriteKind.Set, "MultiplayerGame/" + roomId, new DocumentData
        {
            ["IdRoom"] = roomId,
            ["Mission"] = mission.ToString(CultureInfo.InvariantCulture),
            ["Game"] = code,
            ["IsStarted"] = false,
            ["IPServerClient"] = "",
            ["ClaveSala"] = "",
            ["MPStudents"] = entries,
        });
        Write([room, .. uids.Select(uid => new DocumentWrite(WriteKind.Update, "Students/" + uid, new DocumentData { ["IdRoom"] = roomId }))]);
    }

    public void CloseRoom(string roomId)
    {
        var room = Get("MultiplayerGame/" + Id(roomId, "room")) ?? throw new CommandException($"no room {roomId}");
        var students = (room.GetValueOrDefault("MPStudents") as List<object?> ?? []).OfType<DocumentData>().ToList();
        var uids = students.Select(s => s.GetValueOrDefault("UserUID") as string).OfType<string>();

        // Everyone goes offline with the host's claim, so that nobody's old "Host" mark outlives it.
        var offline = students.Select(s => (object?)new DocumentData(s) { ["TypeConnection"] = "Offline" }).ToList();
        Write(
        [
            .. uids.Where(uid => Get("Students/" + uid) is not null)
                .Select(uid => new DocumentWrite(WriteKind.Update, "Students/" + uid, new DocumentData { ["IdRoom"] = null })),
            new(WriteKind.Update, "MultiplayerGame/" + roomId, new DocumentData { ["IPServerClient"] = "", ["ClaveSala"] = "", ["MPStudents"] = offline }),
        ]);
    }
}
