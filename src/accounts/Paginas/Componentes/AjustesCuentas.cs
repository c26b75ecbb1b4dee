using Nuvaro.Engine.Running;

namespace Nuvaro.Accounts.Paginas.Componentes;

/// <summary>
/// The web addresses of the sign-in scene, from the host's settings: the portal's start page and
/// the school-login service. An empty address leaves its button disabled.
/// </summary>
public sealed record AjustesCuentas
{
    public static readonly AjustesCuentas Ninguno = new();

    public string UrlPortal { get; init; } = "";

    public string UrlLoginColegios { get; init; } = "";

    public static AjustesCuentas De(Game juego) => juego.Services.Find<AjustesCuentas>() ?? Ninguno;
}
