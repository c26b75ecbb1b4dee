using System.Globalization;

namespace Nuvaro.Classroom.Shell;

/// <summary>The classroom edition's scene and page names.</summary>
public static class NombresAula
{
    /// <summary>The start-up scene, with the variant choice "PageSeleccion".</summary>
    public const string Inicio = "ZPInicio", PageSeleccion = "PageSeleccion";

    /// <summary>The menu scene: the intro's start page, the two menus and the no-access page.</summary>
    public const string Menu = "ZPMenu", PageInicio = "PageInicio", PageMenu = "PageMenu", PageMenuV2 = "PageMenuV2", PageNoAccess = "PageNoAccess";

    /// <summary>The activity scenes: the first set, its second set and the second generation's, each + mission number.</summary>
    public const string PrefijoZPM = "ZPM", PrefijoZP2M = "ZP2M", PrefijoZPN2M = "ZPN2M";

    public static string Actividad(string prefijo, int mision) => prefijo + mision.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether a scene of this name shows the second generation's content.</summary>
    public static bool EsSegundaGeneracion(string escena) => escena.StartsWith(PrefijoZPN2M, StringComparison.Ordinal);
}
