namespace Nuvaro.Backend.Documents;

/// <summary>A document was written and now has this version; <see cref="Unknown"/> asks the hearer to look.</summary>
public readonly record struct DocumentChange(string Path, long Version)
{
    public const long Unknown = long.MaxValue;
}
