using Nuvaro.Backend.Documents;

namespace Nuvaro.Backend.Rules;

/// <summary>
/// The learner record as the game stores it under "Alumno": its fields, their kinds and their
/// ranges. A field the map lacks reads as its zero value, so a record without a mission or a
/// stage does not read as a place in the course.
/// </summary>
static class LearnerRecord
{
    const string Name = "Alumno";
    const int LastMission = 12;

    static readonly Dictionary<string, Func<object?, string?>> Fields = new(StringComparer.Ordinal)
    {
        ["UserId"] = StoredValues.Text,
        ["AvatarID"] = StoredValues.Text,
        ["SexoMasc"] = StoredValues.Flag,
        ["PremiosEspeciales"] = StoredValues.Texts,
        ["PremiosEspecialesN2"] = StoredValues.Texts,
        ["PremiosComprados"] = StoredValues.Texts,
        ["PremiosCompradosN2"] = StoredValues.Texts,
        ["EvaluacionIDs"] = StoredValues.Texts,
        ["LastDayTimeUse"] = v => StoredValues.Seconds(v),
        ["LastDayForTimeUse"] = StoredValues.Time,
        ["AprendizajeM1v2"] = StoredValues.MapOrNull,
        ["AprendizajeM2v2"] = StoredValues.MapOrNull,
        ["AprendizajeM3v2"] = StoredValues.MapOrNull,
        ["AprendizajeM4v2"] = StoredValues.MapOrNull,
        ["AprendizajeM5v2"] = StoredValues.MapOrNull,
        ["AprendizajeM6v2"] = StoredValues.MapOrNull,
        ["AprendizajeM7v2"] = StoredValues.MapOrNull,
        ["Monedas"] = v => StoredValues.Integer(v, 0, int.MaxValue),

        // The tutors of most missions lower energy with no floor, so a record may hold less than 0.
        ["Energia"] = v => StoredValues.Integer(v, int.MinValue, int.MaxValue),
        // Winning mission 7's final game moves the learner past the last mission, so the course's
        // end is a place too: refusing it would lose the save of a child who finished.
        ["MisionActual"] = v => StoredValues.Integer(v, 1, LastMission),
        ["EtapaActual"] = v => StoredValues.Integer(v, 1, 5),
        ["JuegoActual"] = v => StoredValues.Integer(v, 0, 5),
        ["EsPrimeraVezJuego"] = StoredValues.Flag,
        ["EsPrimeraVezM1J0"] = StoredValues.Flag,
        ["EsPrimeraVezM2J0"] = StoredValues.Flag,
    };

    static readonly string[] Position = ["MisionActual", "EtapaActual"];

    /// <summary>Why <paramref name="value"/> is not a learner record, or null when it is one.</summary>
    public static string? Problem(object? value)
    {
        if (value is not DocumentData record)
        {
            return Name + " must be a learner record";
        }

        foreach (var (field, stored) in record)
        {
            if (!Fields.TryGetValue(field, out var check))
            {
                return $"{Name}.{field} is not a field of the learner record";
            }

            if (check(stored) is { } reason)
            {
                return $"{Name}.{field} {reason}";
            }
        }

        return Position.FirstOrDefault(f => !record.ContainsKey(f)) is { } missing ? $"{Name}.{missing} is missing" : null;
    }
}
