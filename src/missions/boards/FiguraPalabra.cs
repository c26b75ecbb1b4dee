using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Loading;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// The picture of a word on a board: loaded by key through the figure cache and shown when it
/// arrives. Loads may end in any order, so only the one asked for last is shown.
/// </summary>
public sealed class FiguraPalabra : Component
{
    int cargaActual;
    Picture imagen = null!;

    /// <summary>The key last asked for, or null while the picture is cleared.</summary>
    public string? Clave { get; private set; }

    /// <summary>Missions 3's pictures, by generation, followed by the word's asset key.</summary>
    public static string ClaveM3(UPalabra palabra, bool nuvaroV2) => CarpetaM3(nuvaroV2) + palabra.NombreFuente;

    /// <summary>The folder of mission 3's pictures in the generation given.</summary>
    public static string CarpetaM3(bool nuvaroV2) => nuvaroV2 ? "Media/Nuvaro2/Figuras/M3/" : "Media/Figuras/FigurasM3/";

    protected override void OnCreate() => imagen = Node.Require<Picture>();

    /// <summary>Shows the picture under <paramref name="clave"/>; null clears it.</summary>
    public void Cargar(string? clave)
    {
        var esta = ++cargaActual;
        Clave = clave;
        imagen.Image = null;
        if (clave is null)
            return;
        Game.Single<LoadResourceManager>().AddressableSpriteFigura(clave, figura =>
        {
            if (esta == cargaActual && figura is not null)
                imagen.Image = figura;
        });
    }
}
