/*
 * Fills one table row with a child's data and passes its edit click on to a callback.
 * EstablecerKidItem stores the callback, and the click handler, attached in OnEnable and detached
 * in OnDisable, reads it only when the click comes, so the row may be enabled before or after it
 * is filled.
 */
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Paginas;

/// <summary>One child's row of the parent zone: avatar, name, statistics link and edit button.</summary>
public sealed class KidItemTabla : Component
{
    Action<Button>? alEditar;

    public required KeyedPicture Avatar { get; init; }

    public required Label TextNickName { get; init; }

    public required BotonLinkUrl BotonUrlEstadisticas { get; init; }

    public required Button BotonEdicion { get; init; }

    public Action? BEdicion { get; private set; }

    public void EstablecerKidItem(string? avatarID, string? nickname, string urlEstadisticas, Action bEdicion)
    {
        Avatar.Key = Avatares.Clave(GestorJuego.Instance(Game).NuvaroV2, avatarID);
        TextNickName.Text = nickname ?? "";
        BotonUrlEstadisticas.UrlLink = urlEstadisticas;
        BEdicion = bEdicion;
    }

    public void OnClickBotonEdicion() => BEdicion?.Invoke();

    protected override void OnEnable()
    {
        // One delegate is kept and reused so that OnDisable removes the very instance added here;
        // a fresh lambda there would match nothing.
        alEditar ??= _ => OnClickBotonEdicion();
        BotonEdicion.Clicked.Add(alEditar);
    }

    protected override void OnDisable()
    {
        if (alEditar is not null)
            BotonEdicion.Clicked.Remove(alEditar);
    }
}
