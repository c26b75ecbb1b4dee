namespace Nuvaro.Classroom.Shell;

/// <summary>
/// The classroom edition's settings: the addresses it opens (the web portal's host and the
/// school-login service; an empty one disables its buttons), the build's variant and whether
/// the activities show their TEKS button.
/// </summary>
public sealed record AjustesAula(
    string UrlPortal = "",
    string UrlLoginColegios = "",
    TipoZP Variante = TipoZP.Ambos,
    bool MostrarTEKS = false)
{
    /// <summary>A page of the portal, or empty when no portal is set.</summary>
    public string Portal(string ruta) => UrlPortal.Length == 0 ? "" : UrlPortal.TrimEnd('/') + ruta;
}
