using Nuvaro.Content.Medios;

namespace Nuvaro.App.Tienda;

/// <summary>The pictures of one folder of the game's built-in pictures, each by its own name.</summary>
public static class CarpetaFiguras
{
    /// <summary>Every picture directly in <paramref name="carpeta"/>, as (name, picture key).</summary>
    public static IEnumerable<(string Nombre, string Clave)> Cargar(string carpeta)
    {
        var prefijo = carpeta + "/";
        foreach (var clave in MediosDelJuego.Embebidos.Figuras.Keys)
        {
            if (clave.StartsWith(prefijo, StringComparison.Ordinal) && clave.IndexOf('/', prefijo.Length) < 0)
                yield return (clave[prefijo.Length..], clave);
        }
    }
}
