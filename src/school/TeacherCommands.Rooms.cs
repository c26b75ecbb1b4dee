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
        var path = "MultiplayerGame/" + roomId;
        var room = new DocumentWrite(WriteKind.Set, path, new DocumentData
        {
            ["IdRoom"] = roomId,
            ["Mission"] = mission.ToString(CultureInfo.InvariantCulture),
            ["Game"] = code,
            ["IsStarted"] = false,
            ["IPServerClient"] = "",
            ["ClaveSala"] = "",
            ["MPStudents"] = entries,
        });

        // A student the room listed before and lists no more is let go, as a closing lets everyone go.
        WriteChecked(read =>
        [
            room,
            .. uids.Select(uid => new DocumentWrite(WriteKind.Update, "Students/" + uid, new DocumentData { ["IdRoom"] = roomId })),
            .. StillIn(read, roomId, Members(read(path)).Except(uids, StringComparer.Ordinal)).Select(LetGo),
        ]);
    }

    public void CloseRoom(string roomId)
    {
        var path = "MultiplayerGame/" + Id(roomId, "room");
        WriteChecked(read =>
        {
            var room = read(path) ?? throw new CommandException($"no room {roomId}");

            // Everyone goes offline with the host's claim, so that nobody's old "Host" mark outlives it.
            var offline = Entries(room).Select(s => (object?)new DocumentData(s) { ["TypeConnection"] = "Offline" }).ToList();
            return
            [
                .. StillIn(read, roomId, Members(room)).Select(LetGo),
                new(WriteKind.Update, path, new DocumentData { ["IPServerClient"] = "", ["ClaveSala"] = "", ["MPStudents"] = offline }),
            ];
        });
    }

    static IEnumerable<DocumentData> Entries(DocumentData? room) =>
        (room?.GetValueOrDefault("MPStudents") as List<object?> ?? []).OfType<DocumentData>();

    static IEnumerable<string> Members(DocumentData? room) =>
        Entries(room).Select(s => s.GetValueOrDefault("UserUID") as string).OfType<string>();

    /// <summary>
    /// Those of <paramref name="uids"/> whose document still points at the room, each read for the
    /// write that lets her go: one moved on to another room stays in it.
    /// </summary>
    static List<string> StillIn(Func<string, DocumentData?> read, string roomId, IEnumerable<string> uids) =>
        [.. uids.Where(uid => read("Students/" + uid)?.GetValueOrDefault("IdRoom") as string == roomId)];

    static DocumentWrite LetGo(string uid) => new(WriteKind.Update, "Students/" + uid, new DocumentData { ["IdRoom"] = null });
}
