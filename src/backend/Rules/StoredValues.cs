using System.Globalization;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Backend.Rules;

/// <summary>
/// What a value written by an app user must look like, each check giving the reason it fails
/// (null when it passes). A reason reads after the field's name: "Alumno.Monedas " + reason.
/// </summary>
static class StoredValues
{
    /// <summary>The seconds in one day: the most use time one day can hold.</summary>
    public const double SecondsInDay = 86_400;

    public static string? Integer(object? value, long lowest, long highest) =>
        AsInteger(value) is { } n && n >= lowest && n <= highest
            ? null
            : highest == int.MaxValue ? $"must be a whole number from {lowest} up" : $"must be a whole number from {lowest} to {highest}";

    public static string? Seconds(object? value, double highest = double.MaxValue) =>
        AsNumber(value) is { } s && double.IsFinite(s) && s >= 0 && s <= highest
            ? null
            : highest == double.MaxValue ? "must be seconds, not negative" : $"must be seconds from 0 to {highest}";

    public static string? Flag(object? value) => value is bool ? null : "must be true or false";

    public static string? Text(object? value) => value is null or string ? null : "must be a text";

    public static string? Texts(object? value) =>
        value is null || (value is List<object?> list && list.All(v => v is string)) ? null : "must be a list of texts";

    public static string? Time(object? value) => value is Timestamp ? null : "must be a time";

    public static string? MapOrNull(object? value) => value is null or DocumentData ? null : "must be a record or null";

    public static long? AsInteger(object? value) => value switch
    {
        long n => n,
        double d when double.IsFinite(d) && Math.Floor(d) == d && Math.Abs(d) < 1e15 => (long)d,
        _ => null,
    };

    public static double? AsNumber(object? value) => value switch
    {
        long n => n,
        double d => d,
        _ => null,
    };

    /// <summary>A calendar day written "yyyyMMdd".</summary>
    public static bool IsDay(string key) =>
        key.Length == 8 && DateTime.TryParseExact(key, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
}
