namespace Nuvaro.Desktop.Tests.Architecture;

/// <summary>A file that uses a type declared in another file.</summary>
sealed record TypeUse(string User, string Type, string Declarer);
