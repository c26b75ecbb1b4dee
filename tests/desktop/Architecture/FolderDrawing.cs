namespace Nuvaro.Desktop.Tests.Architecture;

/// <summary>
/// How the folders inside each project stand, as docs/architecture.md draws them: each project's
/// folders from the bottom up. A folder uses only folders of the rows below its own, never one of
/// its own row (the seven missions, say), and a project's top-level files may use any of them.
/// In the engine, the content and the back end, and in the tools, the folders are one layer.
/// </summary>
static class FolderDrawing
{
    static readonly string[] Missions = [.. Enumerable.Range(1, 7).Select(n => "mission" + n)];

    static readonly string[] ClassroomMissions = [.. Enumerable.Range(1, 7).Select(n => "Actividades/Mision" + n)];

    public static readonly IReadOnlyDictionary<string, string[][]> Layers = new Dictionary<string, string[][]>
    {
        ["src/framework"] = [["Windows"], ["Navigation"], ["Utilities", "Loading", "Sound", "Tweens", "Effects", "Lists", "Debug"]],
        ["src/tutor"] = [["Aprendizaje"], ["Alumnos"], ["Evaluacion"], ["Tutores"]],
        ["src/widgets"] =
        [
            ["Themes"], ["Input", "Layout"], ["Boxes", "Cards", "Dialogs"],
            ["Composer", "Drag", "Lottery", "Match", "Memory", "Players", "Prompts", "Score", "Sentences", "Video"],
        ],
        ["src/app"] = [["Gestor"], ["Botones"], ["Inicio", "Tienda"], ["Menus"], ["Mision"]],
        ["src/missions"] = [["common"], ["boards", "video", "placement"], Missions],
        ["src/accounts"] = [["Textos"], ["Cliente"], ["Paginas"], ["QR", "Staff"], ["Inicio"]],
        ["src/multiplayer"] = [["Red"], ["Sala"], ["Lobby", "Autoridad"], ["Juegos"]],
        ["src/classroom"] = [["Barra"], ["Controles"], ["Shell"], ["Menus"], ["Inicio"], ["Actividades"], ClassroomMissions],
        ["src/desktop"] = [["Loop", "Startup"], ["Input", "Audio"], ["Window"], ["Platform", "Staff", "Classroom"]],
    };

    /// <summary>
    /// Arrows known to be wrong, each waiting for the shared code it reaches to move to a shared
    /// folder. The test fails on one that is gone, so that this list only shrinks.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> StillToMove = new Dictionary<string, string>();

    /// <summary>The project a file is in ("src/app") and its drawn folder there ("Menus", "" at the top level).</summary>
    public static (string Project, string Folder) Place(string path)
    {
        var parts = path.Split('/');
        var project = parts[0] + "/" + parts[1];
        var inside = string.Join('/', parts[2..^1]);
        if (!Layers.TryGetValue(project, out var layers))
            return (project, "");
        var drawn = layers.SelectMany(row => row)
            .Where(folder => inside == folder || inside.StartsWith(folder + "/", StringComparison.Ordinal))
            .MaxBy(folder => folder.Length);
        return (project, drawn ?? (inside.Length == 0 ? "" : inside.Split('/')[0]));
    }

    /// <summary>The row of a drawn folder, counted from the bottom; the top level stands above every row, and
    /// an undrawn folder has none.</summary>
    public static int? Row(string project, string folder) =>
        folder.Length == 0 ? int.MaxValue
        : Layers[project].Select((row, n) => (row, n)).Where(r => r.row.Contains(folder)).Select(r => (int?)r.n).FirstOrDefault();
}
