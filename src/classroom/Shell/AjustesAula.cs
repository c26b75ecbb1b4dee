namespace Nuvaro.Classroom.Shell;

/// <summary>
/// The addresses the classroom edition opens, from the program's settings: the web portal's
/// host and the school-login service. An empty address disables its buttons.
/// </summary>
public sealed record AjustesAula(string UrlPortal = "", string UrlLoginColegios = "")
{
    /// <summary>A page of the portal, or empty when no portal is set.</summary>
    public string Portal(string ruta) => UrlPortal.Length == 0 ? "" : UrlPortal.TrimEnd('/') + ruta;
}
