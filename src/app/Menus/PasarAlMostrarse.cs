using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.App.Menus;

/// <summary>
/// On a second-generation intro page, which has no film: once the page is up it goes on to
/// what the menu's controller stored for it, the mission's menu.
/// </summary>
public sealed class PasarAlMostrarse : Component
{
    protected override void OnCreate() => Node.Require<Page>().EventoPaginaCargada.Add(Pasar);

    protected override void OnDestroy() => Node.Get<Page>()?.EventoPaginaCargada.Remove(Pasar);

    void Pasar(Page pagina) => Node.Parent?.Get<MenuPrincipalBase>()?.FinDeReproduccionLibro();
}
