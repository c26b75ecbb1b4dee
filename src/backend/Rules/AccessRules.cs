using System.Text.RegularExpressions;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Backend.Rules;

/// <summary>
/// What an app user may read and write; everything not granted here is denied. A write is judged
/// by what it changes (old and new document compared), so a dotted update and a whole-map write
/// of the same change are treated alike; what it writes must also be what the game stores there.
/// </summary>
public static partial class AccessRules
{
    static readonly HashSet<string> ParentFields = ["LastLoginDate", "LastLogs", "KidItems", "ParentName"];
    static readonly HashSet<string> KidFields = ["Alumno", "Nickname", "BirthYear", "BirthMonth", "UltimoEnvio", "UltimoEnvioPorEquipo"];

    /// <summary>
    /// The fields of a family's documents that are not the family's to set, with the only values a
    /// new document may give them: a new family starts on the first edition, and a child's teacher
    /// is the school's to fill in.
    /// </summary>
    static readonly Dictionary<string, Func<object?, bool>> ParentNotOwn = new(StringComparer.Ordinal)
    {
        ["NuvaroV2"] = v => v is null or false,
    };

    static readonly Dictionary<string, Func<object?, bool>> KidNotOwn = new(StringComparer.Ordinal)
    {
        ["IndividualTeacherName"] = v => v is null,
        ["IndividualTeacherUserUID"] = v => v is null,
    };

    /// <summary>How many of the latest saves' ids a student's or a child's document may keep in "UltimoEnvio".</summary>
    public const int SavesKept = 20;

    /// <summary>How many computers a student's or a child's document may keep the latest save number of, in "UltimoEnvioPorEquipo".</summary>
    public const int ComputersKept = 64;

    /// <summary>What a student may change in its own document, each with the value it may take.</summary>
    static readonly Dictionary<string, Func<object?, string?>> StudentFields = new(StringComparer.Ordinal)
    {
        ["Alumno"] = LearnerRecord.Problem,
        ["LastLoginPlatform"] = v => ClassroomEntry.Platform(v) is { } reason ? "LastLoginPlatform " + reason : null,

        // The teacher's assignment, once applied, is cleared to 0 ("nothing assigned").
        ["MisionPredefinida"] = v => v is 0L ? null : "MisionPredefinida is the teacher's; the student may only clear it to 0",
        ["EtapaPredefinida"] = v => v is 0L ? null : "EtapaPredefinida is the teacher's; the student may only clear it to 0",
        ["CreationDateExam"] = v => v is Timestamp t && t == Timestamp.Epoch
            ? null
            : "CreationDateExam is the teacher's; the student may only set it back to 1970-01-01",
        ["LastEvaluationDate"] = v => v is ServerTime ? null : "LastEvaluationDate may only be the server's time",
        ["UltimoEnvio"] = SaveIds,
        ["UltimoEnvioPorEquipo"] = SaveNumbers,
    };

    static readonly HashSet<string> ClassroomEntryFields = ["LastLoginPlatform", "MonthlyTimeUse", "Evaluaciones"];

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
            ["MultiplayerGame", _] => caller.IsStudent && RoomHost.IsMember(stored, caller.Uid!),
            ["Parents", var uid] => caller.Uid == uid,
            ["Parents", var uid, "Kids", _] => caller.Uid == uid,
            _ => IsOwnClassroom(caller, path, classroomOf),
        };
    }

    /// <summary>
    /// What a reader is shown of a document it may read. Every read path (a read, a list, the
    /// live listener's reads, the reads of a transaction, embedded or over the network) comes
    /// here: a student sees of its classroom only its own MainGroup entry, never a classmate's.
    /// </summary>
    public static DocumentData? Shown(Caller caller, DocumentPath path, DocumentData? stored)
    {
        if (stored is null || caller.Administrator || !caller.IsStudent || path.Segments[0] is "Students" or "Parents" or "MultiplayerGame" or "Users")
        {
            return stored;
        }

        var own = new DocumentData();
        if (stored.GetValueOrDefault("MainGroup") is DocumentData main && main.TryGetValue(caller.Uid!, out var entry))
        {
            own[caller.Uid!] = entry;
        }

        return new DocumentData { ["MainGroup"] = own };
    }

    public static bool CanList(Caller caller, DocumentPath collection) =>
        caller.Administrator || collection.Segments switch
        {
            ["Users"] or ["Students"] => caller.Staff,
            ["Parents", var uid, "Logs" or "Kids"] => caller.Uid == uid,
            _ => false,
        };

    /// <summary>Only the student's own document can be followed.</summary>
    public static bool CanListen(Caller caller, DocumentPath path) =>
        caller.Administrator || (path.Segments is ["Students", var uid] && caller.IsStudent && caller.Uid == uid);

    /// <summary>
    /// Why the caller may not make this write, or null when it may. The reason names the field
    /// and the rule, so a refused save says what was refused.
    /// </summary>
    public static string? WriteRefusal(
        Caller caller, WriteKind kind, DocumentPath path, DocumentData? before, DocumentData? after, Func<string?> classroomOf)
    {
        if (caller.Administrator)
        {
            return null;
        }

        var own = caller.Uid;
        if (own is null)
        {
            return "nobody is signed in";
        }

        var changed = FieldPaths.Changed(before, after);
        return path.Segments switch
        {
            ["Students", var uid] => kind != WriteKind.Update || !caller.IsStudent || own != uid
                ? "only a student updates its own document"
                : StudentChange(after!, changed),
            ["Students", var uid, "Logs", var id] =>
                Unless(kind == WriteKind.Set && caller.IsStudent && own == uid && LogId().IsMatch(id)
                && after!.Keys.All(k => k is "TiempoServer" or "Log"), "a sign-in log is one new line of one's own"),
            ["Students", var uid, var sub, var day] =>
                Unless(kind == WriteKind.Set && caller.IsStudent && own == uid && MissionLogs().IsMatch(sub) && Day().IsMatch(day),
                "a learning log is one's own mission's, under a day"),
            ["MultiplayerGame", _] => kind != WriteKind.Update || !caller.IsStudent || !RoomHost.IsMember(before, own)
                ? "only a student of the room updates it"
                : RoomHost.Problem(before!, after!, own),
            ["Parents", var uid] => own != uid ? "not one's own family"
                : Unless(FamilyMay(kind, before, after, changed, ParentFields, ParentNotOwn), "that field of a family is not its own to change"),
            ["Parents", var uid, "Kids", var kid] => own != uid || !Decimal().IsMatch(kid) ? "not one's own child"
                : !FamilyMay(kind, before, after, changed, KidFields, KidNotOwn) ? "that field of a child is not the family's to change"
                : kind == WriteKind.Delete ? null
                : KidRecord(changed, after!),
            ["Parents", var uid, "Logs", _] =>
                Unless(own == uid && (kind == WriteKind.Delete || (kind == WriteKind.Set && after!.Keys.All(k => k == "Logs"))),
                "a family's log archive is its own, with only its Logs"),
            _ => kind != WriteKind.Update || !IsOwnClassroom(caller, path, classroomOf) || !HasEntry(before, own)
                ? "only a student updates its own classroom entry"
                : ClassroomChange(before!, after!, changed, own),
        };
    }

    static string? Unless(bool allowed, string reason) => allowed ? null : reason;

    static string? StudentChange(DocumentData after, IReadOnlyList<string> changed)
    {
        foreach (var field in changed.Select(c => c.Split('.')[0]).Distinct())
        {
            if (!StudentFields.TryGetValue(field, out var check))
            {
                return field + " is not the student's to change";
            }

            if (check(after.GetValueOrDefault(field)) is { } reason)
            {
                return reason;
            }
        }

        return null;
    }

    /// <summary>The ids of the latest saves, as the game marks a learner's document with them.</summary>
    static string? SaveIds(object? value) =>
        value is string id && SaveId().IsMatch(id) || value is List<object?> { Count: > 0 and <= SavesKept } ids && ids.All(i => i is string s && SaveId().IsMatch(s))
            ? null
            : "UltimoEnvio must be a save's id, or a list of at most " + SavesKept + " of them: each up to 64 letters, digits and dashes";

    /// <summary>The number of the latest save taken from each computer, by the computer's short id.</summary>
    static string? SaveNumbers(object? value) =>
        value is DocumentData { Count: > 0 and <= ComputersKept } numbers && numbers.All(n => ComputerId().IsMatch(n.Key) && n.Value is long and > 0)
            ? null
            : "UltimoEnvioPorEquipo must map at most " + ComputersKept + " computers, each an id of up to 32 letters and digits, to a save's number above 0";

    /// <summary>
    /// A family's write of its own document or a child's: over an existing document, an update and
    /// a whole write alike change only the family's fields; a new document gives the fields that
    /// are not the family's only their starting values, so a delete and a new write change nothing more.
    /// </summary>
    static bool FamilyMay(
        WriteKind kind, DocumentData? before, DocumentData? after, IReadOnlyList<string> changed,
        HashSet<string> fields, Dictionary<string, Func<object?, bool>> notOwn) => kind switch
        {
            WriteKind.Delete => true,
            WriteKind.Set when before is null => after!.All(f => !notOwn.TryGetValue(f.Key, out var starts) || starts(f.Value)),
            _ => TopLevelIn(changed, fields),
        };

    /// <summary>A child's learner record, when the family writes one, is a learner record too, and its save ids are save ids.</summary>
    static string? KidRecord(IReadOnlyList<string> changed, DocumentData after)
    {
        bool Touches(string field) => changed.Any(c => c.Split('.')[0] == field);

        return Touches("UltimoEnvio") && SaveIds(after.GetValueOrDefault("UltimoEnvio")) is { } reason ? reason
            : Touches("UltimoEnvioPorEquipo") && SaveNumbers(after.GetValueOrDefault("UltimoEnvioPorEquipo")) is { } numbers ? numbers
            : Touches("Alumno") && after.GetValueOrDefault("Alumno") is { } record ? LearnerRecord.Problem(record)
            : null;
    }

    static string? ClassroomChange(DocumentData before, DocumentData after, IReadOnlyList<string> changed, string uid)
    {
        static string NotOwn(string path) => path + " is not the student's to change; only its own entry's LastLoginPlatform, MonthlyTimeUse and Evaluaciones are";

        foreach (var path in changed)
        {
            var parts = path.Split('.', 4);
            if (parts.Length < 3 || parts[0] != "MainGroup" || parts[1] != uid || !ClassroomEntryFields.Contains(parts[2]))
            {
                return NotOwn(path);
            }
        }

        // The keys are judged as stored, not as the paths above spell them: a key with a dot in
        // it ("MonthlyTimeUse.20260103") reads as a field inside one the student may change, and
        // would be stored unchecked beside it.
        if (Differing(before.GetValueOrDefault("MainGroup") as DocumentData, after.GetValueOrDefault("MainGroup") as DocumentData).FirstOrDefault(k => k != uid) is { } other)
        {
            return NotOwn("MainGroup." + other);
        }

        var old = Entry(before, uid)!;
        var now = Entry(after, uid) ?? [];
        var fields = Differing(old, now);
        if (fields.FirstOrDefault(f => !ClassroomEntryFields.Contains(f)) is { } odd)
        {
            return NotOwn($"MainGroup.{uid}.{odd}");
        }

        return fields.Select(f => ClassroomEntry.Problem(old, now, f)).FirstOrDefault(r => r is not null) is { } reason
            ? $"MainGroup.{uid}.{reason}"
            : ClassroomEntry.Size(now) is { } size ? $"MainGroup.{uid} {size}" : null;
    }

    /// <summary>The keys of the map, as stored, that the write adds, removes or changes.</summary>
    static List<string> Differing(DocumentData? before, DocumentData? after)
    {
        before ??= [];
        after ??= [];
        // A value the write left in place is the same object on both sides, and is not compared again.
        return [.. before.Keys.Union(after.Keys).Where(k =>
            !before.TryGetValue(k, out var was) || !after.TryGetValue(k, out var now) || !(ReferenceEquals(was, now) || DocumentValues.Same(was, now)))];
    }

    static bool TopLevelIn(IReadOnlyList<string> changed, HashSet<string> allowed) =>
        changed.All(c => allowed.Contains(c.Split('.')[0]));

    static bool IsOwnClassroom(Caller caller, DocumentPath path, Func<string?> classroomOf) =>
        caller.IsStudent && path.Segments[0] is not ("Students" or "Parents" or "MultiplayerGame" or "Users")
        && classroomOf() == path.Text;

    static bool HasEntry(DocumentData? classroom, string uid) => Entry(classroom, uid) is not null;

    static DocumentData? Entry(DocumentData? classroom, string uid) =>
        classroom?.GetValueOrDefault("MainGroup") is DocumentData main ? main.GetValueOrDefault(uid) as DocumentData : null;

    [GeneratedRegex(@"^\d\d-\d\d-\d\d_\d\d:\d\d:\d\d_[A-Za-z0-9]{2}$")]
    private static partial Regex LogId();

    [GeneratedRegex("^M[1-7]Logs$")]
    private static partial Regex MissionLogs();

    [GeneratedRegex(@"^\d{6}$")]
    private static partial Regex Day();

    [GeneratedRegex(@"^\d{1,9}$")]
    private static partial Regex Decimal();

    [GeneratedRegex("^[A-Za-z0-9-]{1,64}$")]
    private static partial Regex SaveId();

    [GeneratedRegex("^[A-Za-z0-9]{1,32}$")]
    private static partial Regex ComputerId();
}
