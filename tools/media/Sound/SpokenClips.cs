using Nuvaro.Content;

namespace Nuvaro.Media.Sound;

/// <summary>Everything the voice speaks: the script's lines, then the learning units' clips.</summary>
public static class SpokenClips
{
    /// <exception cref="FormatException">A table has bad rows, or a unit cannot be spoken.</exception>
    public static List<ScriptRow> Load(string scriptPath, string readingsPath) =>
        [.. ScriptTable.Load(scriptPath), .. UnitClips.Rows(new RepositorioUA().TodasLasUnidades(), ScriptTable.Load(readingsPath))];
}
