using Nuvaro.App.Gestor;
using Nuvaro.App.Inicio;
using Nuvaro.App.Menus;
using Nuvaro.Engine.Running;

namespace Nuvaro.App;

/// <summary>The start-up scene and the main menu of both generations.</summary>
public static class EscenasApp
{
    public static SceneCatalog Registrar(SceneCatalog catalogo) => catalogo
        .Add(NombresEscena.Logo, EscenaLogo.Crear)
        .Add(NombresEscena.MenuZK, EscenaMenu.Crear)
        .Add(NombresEscena.PrefijoN2 + NombresEscena.MenuZK, EscenaMenu.Crear);
}
