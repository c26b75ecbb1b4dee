using Nuvaro.Backend.Documents;

namespace Nuvaro.Backend.Rules;

/// <summary>
/// A room member's write of the room: the host claim (an address stored over none, with the
/// claimer marked "Host" and the room's key "ClaveSala" made by the claimer) and the release by
/// the host (the address and the key cleared, the releaser marked "Offline"). Nothing else of the room
/// and nobody else's entry changes, and only a claim makes a host.
/// </summary>
static class RoomHost
{
    const string Address = "IPServerClient";
    const string Key = "ClaveSala";
    const int LongestText = 256;

    static readonly HashSet<string> Fields = [Address, "MPStudents", Key];
    static readonly HashSet<string> Connections = ["Offline", "Host", "Client"];

    public static string? Problem(DocumentData before, DocumentData after, string uid)
    {
        if (FieldPaths.Changed(before, after).Select(c => c.Split('.')[0]).FirstOrDefault(f => !Fields.Contains(f)) is { } other)
        {
            return other + " of the room is not the student's to change";
        }

        if (after.GetValueOrDefault(Address) is not (null or string { Length: <= LongestText }))
        {
            return Address + " must be a network address";
        }

        var was = before.GetValueOrDefault(Address) as string ?? "";
        var now = after.GetValueOrDefault(Address) as string ?? "";
        var claim = was.Length == 0 && now.Length > 0;
        if (now.Length > 0 && now != was && !claim)
        {
            return Address + " may be set only while the room has no host";
        }

        // A claim is given back by the device that made it; were any member free to clear it, a
        // classmate could clear it and claim the room for himself while its host still plays.
        if (was.Length > 0 && now.Length == 0)
        {
            if (Host(before) is { } host && host != uid)
            {
                return Address + " may be cleared only by the room's host";
            }

            // A release that kept its "Host" mark would still count as the room's host over the
            // next child's claim, and could clear that claim while he plays.
            if (Host(after) is not null)
            {
                return "a release leaves no member of the room marked Host";
            }
        }

        if (!DocumentValues.Same(before.GetValueOrDefault(Key), after.GetValueOrDefault(Key)))
        {
            var key = after.GetValueOrDefault(Key);
            var allowed = claim ? key is string { Length: > 0 and <= LongestText } : now.Length == 0 && key is null or "";
            if (!allowed)
            {
                return Key + " is made by a claiming host and cleared with its release";
            }
        }

        return Students(before, after, uid, claim);
    }

    /// <summary>The list may change only in the caller's own connection, and to "Host" only by a claim.</summary>
    static string? Students(DocumentData before, DocumentData after, string uid, bool claim)
    {
        var old = List(before);
        if (after.GetValueOrDefault("MPStudents") is not List<object?> list || list.Any(s => s is not DocumentData))
        {
            return "MPStudents must be the room's list of students";
        }

        var now = list.Cast<DocumentData>().ToList();
        if (old.Count != now.Count)
        {
            return "MPStudents may not gain or lose students";
        }

        foreach (var (first, second) in old.Zip(now))
        {
            var changed = FieldPaths.Changed(first, second);
            if (changed.Count == 0)
            {
                continue;
            }

            if (first.GetValueOrDefault("UserUID") as string != uid || changed.Any(c => c != "TypeConnection"))
            {
                return "only one's own TypeConnection in MPStudents may change";
            }

            var connection = second.GetValueOrDefault("TypeConnection");
            if (connection is not string name || !Connections.Contains(name))
            {
                return "TypeConnection must be Offline, Host or Client";
            }

            if (name == "Host" && !claim)
            {
                return "one becomes the room's Host only by claiming a room with no host";
            }
        }

        return null;
    }

    /// <summary>The member marked "Host", or null when none is.</summary>
    static string? Host(DocumentData room) =>
        List(room).FirstOrDefault(s => s.GetValueOrDefault("TypeConnection") as string == "Host")?.GetValueOrDefault("UserUID") as string;

    public static bool IsMember(DocumentData? room, string uid) => List(room).Any(s => s.GetValueOrDefault("UserUID") as string == uid);

    static List<DocumentData> List(DocumentData? room) =>
        room?.GetValueOrDefault("MPStudents") is List<object?> list ? [.. list.OfType<DocumentData>()] : [];
}
