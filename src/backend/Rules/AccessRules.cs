using System.Text.RegularExpressions;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Backend.Rules;

/// <summary>
/// What an app user may read and write; everything not granted here is denied. A write is judged
/// by what it changes (old and new document compared), so a dotted update and a whole-map write
/// of the same change are treated alike.
/// </summary>
public static partial class AccessRules
{
    static readonly HashSet<string> StudentFields =
        ["Alumno", "LastLoginPlatform", "MisionPredefinida", "EtapaPredefinida", "CreationDateExam", "LastEvaluationDate"];

    static readonly HashSet<string> ClassroomEntryFields = ["LastLoginPlatform", "MonthlyTimeUse", "Evaluaciones"];
    static readonly HashSet<string> ParentFields = ["LastLoginDate", "LastLogs", "KidItems", "ParentName"];
    static readonly HashSet<string> KidFields = ["Alumno", "Nickname", "BirthYear", "BirthMonth"];
    static readonly HashSet<string> RoomFields = ["IPServerClient", "ClaveSala", "MPStudents"];

    /// <param name="classroomOf">Reads the caller's own ClassroomPath, only when it is needed.</param>
    public static bool CanRead(Caller caller, DocumentPath path, Func<string?> classroomOf, DocumentData? stored)
    {
        if (caller.Administrator)
        {
            return true;
        }

        var s = path.Segments;
        return s switch
        {
            ["Students", var uid] => caller.IsStudent && caller.Uid == uid,
            ["MultiplayerGame", _] => caller.IsStudent && InRoom(stored, caller.Uid!),
            ["Parents", var uid] => caller.Uid == uid,
            ["Parents", var uid, "Kids", _] => caller.Uid == uid,
            _ => IsOwnClassroom(caller, path, classroomOf),
        };
    }

    public static bool CanList(Caller caller, DocumentPath collection) =>
        caller.Administrator || collection.Segments switch
        {
            ["Users"] or ["Students"] => caller.Staff,
            ["Parents", var uid, "Logs"] => caller.Uid == uid,
            _ => false,
        };

    /// <summary>Only the student's own document can be followed.</summary>
    public static bool CanListen(Caller caller, DocumentPath path) =>
        caller.Administrator || (path.Segments is ["Students", var uid] && caller.IsStudent && caller.Uid == uid);

    public static bool CanWrite(
        Caller caller, WriteKind kind, DocumentPath path, DocumentData? before, DocumentData? after, Func<string?> classroomOf)
    {
        if (caller.Administrator)
        {
            return true;
        }

        var own = caller.Uid;
        var changed = FieldPaths.Changed(before, after);
        return path.Segments switch
        {
            ["Students", var uid] =>
                kind == WriteKind.Update && caller.IsStudent && own == uid && TopLevelIn(changed, StudentFields),
            ["Students", var uid, "Logs", var id] =>
                kind == WriteKind.Set && caller.IsStudent && own == uid && LogId().IsMatch(id)
                && after!.Keys.All(k => k is "TiempoServer" or "Log"),
            ["Students", var uid, var sub, var day] =>
                kind == WriteKind.Set && caller.IsStudent && own == uid && MissionLogs().IsMatch(sub) && Day().IsMatch(day),
            ["MultiplayerGame", _] =>
                kind == WriteKind.Update && caller.IsStudent && InRoom(before, own!)
                && TopLevelIn(changed, RoomFields) && OnlyOwnConnectionChanged(before!, after!, own!),
            ["Parents", var uid] => own == uid && (kind != WriteKind.Update || TopLevelIn(changed, ParentFields)),
            ["Parents", var uid, "Kids", var kid] =>
                own == uid && Decimal().IsMatch(kid) && (kind != WriteKind.Update || TopLevelIn(changed, KidFields)),
            ["Parents", var uid, "Logs", _] =>
                own == uid && (kind == WriteKind.Delete || (kind == WriteKind.Set && after!.Keys.All(k => k == "Logs"))),
            _ => kind == WriteKind.Update && IsOwnClassroom(caller, path, classroomOf)
                && HasEntry(before, own!) && changed.All(c => IsOwnEntryField(c, own!)),
        };
    }

    static bool TopLevelIn(IReadOnlyList<string> changed, HashSet<string> allowed) =>
        changed.All(c => allowed.Contains(c.Split('.')[0]));

    static bool IsOwnClassroom(Caller caller, DocumentPath path, Func<string?> classroomOf) =>
        caller.IsStudent && path.Segments[0] is not ("Students" or "Parents" or "MultiplayerGame" or "Users")
        && classroomOf() == path.Text;

    static bool HasEntry(DocumentData? classroom, string uid) =>
        classroom?.GetValueOrDefault("MainGroup") is DocumentData main && main.ContainsKey(uid);

    static bool IsOwnEntryField(string changed, string uid)
    {
        var parts = changed.Split('.', 4);
        return parts.Length >= 3 && parts[0] == "MainGroup" && parts[1] == uid && ClassroomEntryFields.Contains(parts[2]);
    }

    static bool InRoom(DocumentData? room, string uid) =>
        Students(room).Any(s => s.GetValueOrDefault("UserUID") as string == uid);

    static List<DocumentData> Students(DocumentData? room) =>
        room?.GetValueOrDefault("MPStudents") is List<object?> list ? [.. list.OfType<DocumentData>()] : [];

    /// <summary>The room's list may change only in the caller's own TypeConnection.</summary>
    static bool OnlyOwnConnectionChanged(DocumentData before, DocumentData after, string uid)
    {
        var old = Students(before);
        var now = Students(after);
        if (after.GetValueOrDefault("MPStudents") is not List<object?> list || list.Count != now.Count || old.Count != now.Count)
        {
            return false;
        }

        return old.Zip(now).All(pair =>
        {
            var changed = FieldPaths.Changed(pair.First, pair.Second);
            return changed.Count == 0
                || (pair.First.GetValueOrDefault("UserUID") as string == uid && changed.All(c => c == "TypeConnection"));
        });
    }

    [GeneratedRegex(@"^\d\d-\d\d-\d\d_\d\d:\d\d:\d\d_[A-Za-z0-9]{2}$")]
    private static partial Regex LogId();

    [GeneratedRegex("^M[1-7]Logs$")]
    private static partial Regex MissionLogs();

    [GeneratedRegex(@"^\d{6}$")]
    private static partial Regex Day();

    [GeneratedRegex(@"^\d{1,9}$")]
    private static partial Regex Decimal();
}
