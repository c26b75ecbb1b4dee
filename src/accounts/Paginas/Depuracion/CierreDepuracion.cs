using Nuvaro.Engine.Scene;

namespace Nuvaro.Accounts.Paginas.Depuracion;

/// <summary>Closes the developers' card when its page goes, so that the next visit finds the page as a parent knows it.</summary>
public sealed class CierreDepuracion : Component
{
    public required Node Visor { get; init; }

    protected override void OnDisable() => Visor.Active = false;
}
