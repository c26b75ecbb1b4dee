using Nuvaro.Engine.Drawing;

namespace Nuvaro.Framework.Loading;

/// <summary>
/// The avatar a picture shows when the child may change it while pictures are on their way: of
/// the avatars asked for, only the last one may take the picture, in whatever order the loads
/// arrive (a cached one comes at once, one still being read on a later frame).
/// </summary>
public sealed class AvatarPedido
{
    /// <summary>The key asked for last; null before the first.</summary>
    public string? Clave { get; private set; }

    /// <summary>
    /// Asks for the avatar of <paramref name="clave"/>; <paramref name="mostrar"/> gets its picture
    /// (null when it could not be loaded) unless another has been asked for since.
    /// </summary>
    public void Cargar(LoadResourceManager cargador, string clave, Action<ImageSource?> mostrar)
    {
        Clave = clave;
        cargador.AddressableSpriteAvatar(clave, imagen =>
        {
            if (Clave == clave)
                mostrar(imagen);
        });
    }
}
