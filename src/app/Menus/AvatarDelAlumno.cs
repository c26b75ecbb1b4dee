using Nuvaro.App.Gestor;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Menus;

/// <summary>
/// Shows the learner's own avatar in a picture of the menu each time its page shows, so that a
/// choice made in the picker is there on the next visit; no learner, or none chosen, shows the empty one.
/// </summary>
public sealed class AvatarDelAlumno(string carpeta) : Component
{
    protected override void OnEnable()
    {
        Node.Get<KeyedPicture>()!.Key = carpeta + GestorJuego.Instance(Game).AlumnoGetAvatarID();
    }
}
