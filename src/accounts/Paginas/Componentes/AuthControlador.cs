using Nuvaro.App.Gestor;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Accounts.Paginas.Componentes;

/// <summary>The sign-in scene's root: shows the backdrop of the account's generation.</summary>
public sealed class AuthControlador : Component
{
    public const string NombreBotonAtras = "BotonAtrasGeneral";

    public required Node FondoN1 { get; init; }

    public required Node FondoN2 { get; init; }

    protected override void OnEnable()
    {
        var v2 = GestorJuego.Instance(Game).NuvaroV2;
        FondoN1.Active = !v2;
        FondoN2.Active = v2;
    }

    /// <summary>Shows or hides the scene's general back button, which every page sets when it is shown.</summary>
    public static void MostrarBotonAtras(Component pagina, bool mostrar)
    {
        if (pagina.Game.World.Find(NombreBotonAtras) is { } boton)
            boton.Active = mostrar;
    }
}
