using Nuvaro.Engine.Drawing;

namespace Nuvaro.Framework.Loading;

/// <summary>
/// The avatar a picture shows when the child may change it while pictures are on their way: of
/// the avatars asked for, only the last one may take the picture, in whatever order the loads
/// arrive (a cached one comes at once, one still being read on a later frame). A page that shows
/// the figure of the word it plays keeps the same guard with <see cref="CargarFigura"/>.
/// </summary>
public sealed class AvatarPedido
{
    /// <summary>The key asked for last; null before the first.</summary>
    public string? Clave { get; private set; }

    /// <summary>
    /// Asks for the avatar of <paramref name="clave"/>; <paramref name="mostrar"/> gets its picture
    /// (null when it could not be loaded) unless another has been asked for since.
    /// </summary>
    public void Cargar(LoadResourceManager cargador, string clave, Action<ImageSource?> mostrar) =>
        Pedir(cargador.AddressableSpriteAvatar, clave, mostrar);

    /// <summary>As <see cref="Cargar"/>, for a figure, kept with the other figures until they are let go.</summary>
    public void CargarFigura(LoadResourceManager cargador, string clave, Action<ImageSource?> mostrar) =>
        Pedir(cargador.AddressableSpriteFigura, clave, mostrar);

    void Pedir(Action<string, Action<ImageSource?>> cargar, string clave, Action<ImageSource?> mostrar)
    {
        Clave = clave;
        cargar(clave, imagen =>
        {
            if (Clave == clave)
                mostrar(imagen);
        });
    }
}
