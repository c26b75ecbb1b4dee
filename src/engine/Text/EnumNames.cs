namespace Nuvaro.Engine.Text;

/// <summary>
/// Reads an enumeration member from its exact, case-sensitive name. Unlike the framework's own
/// parser it takes no numbers ("3") and no lists of flags ("A,E"): stored names must be names.
/// </summary>
public static class EnumNames
{
    public static bool TryParse<T>(string? name, out T value)
        where T : struct, Enum
    {
        value = default;
        if (string.IsNullOrEmpty(name) || !Enum.IsDefined(typeof(T), name))
            return false;
        value = Enum.Parse<T>(name, ignoreCase: false);
        return true;
    }

    public static T Parse<T>(string? name)
        where T : struct, Enum =>
        TryParse<T>(name, out var value)
            ? value
            : throw new FormatException($"'{name}' is not a member of {typeof(T).Name}.");
}
