using System.Text.RegularExpressions;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Backend.Rules;

/// <summary>
/// A student's own entry in the classroom's MainGroup, as the student may change it: the sign-in
/// platform, use time that only grows (at most a day's seconds in one day) and placement-test
/// results that are only appended.
/// </summary>
static partial class ClassroomEntry
{
    /// <summary>The most groups one placement test can reach.</summary>
    const int TestGroups = 8;

    /// <summary>
    /// The largest entry, as stored text. The whole class shares one document, so one student's
    /// entry may take only a small part of it; years of daily use and tests stay far below.
    /// </summary>
    public const int MaxEntryBytes = 64 * 1024;

    /// <summary>The most students a classroom holds with every entry at its largest.</summary>
    public const int LargestClass = 40;

    /// <summary>Why the entry is too large to store, or null.</summary>
    public static string? Size(DocumentData entry) =>
        DocumentJson.WriteUtf8(entry).WrittenCount > MaxEntryBytes
            ? $"may hold at most {MaxEntryBytes / 1024} KB of use time and results"
            : null;

    /// <summary>Why the change from <paramref name="before"/> to <paramref name="after"/> is refused, or null.</summary>
    public static string? Problem(DocumentData before, DocumentData after, string field) => field switch
    {
        "LastLoginPlatform" => Platform(after.GetValueOrDefault(field)) is { } reason ? field + " " + reason : null,
        "MonthlyTimeUse" => TimeUse(before.GetValueOrDefault(field), after.GetValueOrDefault(field)),
        "Evaluaciones" => Results(before.GetValueOrDefault(field), after.GetValueOrDefault(field)),
        _ => field + " is not the student's to change",
    };

    /// <summary>A sign-in platform is written by its name.</summary>
    public static string? Platform(object? value) =>
        value is string name && PlatformName().IsMatch(name) ? null : "must be a platform's name";

    static string? TimeUse(object? before, object? after)
    {
        if (after is not DocumentData days)
        {
            return "MonthlyTimeUse must be seconds by day";
        }

        var old = before as DocumentData ?? [];
        if (old.Keys.FirstOrDefault(k => !days.ContainsKey(k)) is { } gone)
        {
            return $"MonthlyTimeUse.{gone} may not be removed";
        }

        foreach (var (day, seconds) in days)
        {
            var was = old.GetValueOrDefault(day);
            if (was is not null && DocumentValues.Same(was, seconds))
            {
                continue;
            }

            if (!StoredValues.IsDay(day))
            {
                return $"MonthlyTimeUse.{day} is not a day written yyyyMMdd";
            }

            if (StoredValues.Seconds(seconds, StoredValues.SecondsInDay) is { } reason)
            {
                return $"MonthlyTimeUse.{day} {reason}";
            }

            if (StoredValues.AsNumber(was) is { } earlier && StoredValues.AsNumber(seconds) < earlier)
            {
                return $"MonthlyTimeUse.{day} may only grow";
            }
        }

        return null;
    }

    static string? Results(object? before, object? after)
    {
        if (after is not List<object?> results)
        {
            return "Evaluaciones must be a list of results";
        }

        var old = before as List<object?> ?? [];
        if (results.Count < old.Count || !old.Zip(results).All(p => DocumentValues.Same(p.First, p.Second)))
        {
            return "Evaluaciones may only have results appended; earlier ones stay as they are";
        }

        for (var i = old.Count; i < results.Count; i++)
        {
            if (Result(results[i]) is { } reason)
            {
                return $"Evaluaciones[{i}] {reason}";
            }
        }

        return null;
    }

    static string? Result(object? value)
    {
        if (value is not DocumentData result)
        {
            return "must be a test result";
        }

        foreach (var (field, stored) in result)
        {
            var reason = field switch
            {
                "FechaCreacion" or "FechaEvaluacion" => stored is Timestamp or ServerTime ? null : "must be a time",
                "EvaluacionMisionEtapa" => Groups(stored),
                _ => "is not a field of a test result",
            };
            if (reason is not null)
            {
                return field + " " + reason;
            }
        }

        return null;
    }

    static string? Groups(object? value)
    {
        if (value is null)
        {
            return null;
        }

        if (value is not List<object?> groups || groups.Count > TestGroups)
        {
            return $"must be a list of at most {TestGroups} groups";
        }

        for (var i = 0; i < groups.Count; i++)
        {
            if (Group(groups[i]) is { } reason)
            {
                return $"[{i}] {reason}";
            }
        }

        return null;
    }

    /// <summary>One group's score: one letter per question asked, and the count of right ones.</summary>
    static string? Group(object? value)
    {
        if (value is not DocumentData group || group.Keys.Any(k => k is not ("NumAciertos" or "PreguntasAcierto_T_F")))
        {
            return "must be a group's score";
        }

        var answers = group.GetValueOrDefault("PreguntasAcierto_T_F") as string ?? "";
        if (group.GetValueOrDefault("PreguntasAcierto_T_F") is not (null or string) || answers.Any(c => c is not ('T' or 'F')))
        {
            return "PreguntasAcierto_T_F must be letters T and F";
        }

        var right = answers.Count(c => c == 'T');
        return StoredValues.AsInteger(group.GetValueOrDefault("NumAciertos") ?? 0L) == right
            ? null
            : $"NumAciertos must be {right}, the right answers of its {answers.Length} questions";
    }

    [GeneratedRegex("^[A-Za-z0-9]{1,32}$")]
    private static partial Regex PlatformName();
}
