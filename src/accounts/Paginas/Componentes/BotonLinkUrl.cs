using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Accounts.Paginas.Componentes;

/// <summary>
/// A button that opens a web page in the browser. Its address is the portal's start page unless
/// set; with no address it is dimmed and does nothing.
/// </summary>
public sealed class BotonLinkUrl : Component, IClickHandler
{
    string? urlLink;

    /// <summary>The school-login address in place of the portal's, for the school button.</summary>
    public bool EsLoginColegios { get; init; }

    public string UrlLink
    {
        get => urlLink ?? "";
        set
        {
            urlLink = value;
            Actualizar();
        }
    }

    protected override void OnEnable()
    {
        if (urlLink is null)
        {
            var ajustes = AjustesCuentas.De(Game);
            urlLink = EsLoginColegios ? ajustes.UrlLoginColegios : ajustes.UrlPortal;
        }
        Actualizar();
    }

    public void OnClick(PointerEvent e)
    {
        if (UrlLink.Length > 0)
            Game.Platform.OpenUrl(UrlLink);
    }

    void Actualizar()
    {
        if (Node is null)
            return;
        // The button's own dead look dims it while it is off.
        Node.Interactable = UrlLink.Length > 0;
    }
}
