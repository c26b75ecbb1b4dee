namespace Nuvaro.Framework.Utilities;

/// <summary>
/// Turns a stored member name back into an enumeration member. Only a member's exact name is
/// accepted: unlike <see cref="Enum.Parse(Type, string)"/>, numbers ("3") and flag lists ("A,E")
/// are refused, so a broken table row cannot turn into some other member.
/// </summary>
public static class EnumExtension
{
    public static T ToEnum<T>(this string value, bool ignoreCase = false)
        where T : struct, Enum
    {
        if (Names<T>.Exact.TryGetValue(value, out var member))
        {
            return member;
        }

        if (ignoreCase)
        {
            foreach (var (name, candidate) in Names<T>.Exact)
            {
                if (string.Equals(name, value, StringComparison.OrdinalIgnoreCase))
                {
                    return candidate;
                }
            }
        }

        throw new ArgumentException($"\"{value}\" is not a member of {typeof(T).Name}.", nameof(value));
    }

    public static bool TryToEnum<T>(this string value, out T result)
        where T : struct, Enum
    {
        return Names<T>.Exact.TryGetValue(value, out result);
    }

    // One table of names per enumeration type, built once: immutable data.
    private static class Names<T>
        where T : struct, Enum
    {
        // A plain dictionary: freezing one costs more at start-up than its lookups ever save here.
        public static readonly IReadOnlyDictionary<string, T> Exact =
            Enum.GetNames<T>().Zip(Enum.GetValues<T>()).ToDictionary(p => p.First, p => p.Second, StringComparer.Ordinal);
    }
}
