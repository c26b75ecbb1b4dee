using Nuvaro.App.Gestor;
using Nuvaro.Engine.Running;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Placement;

/// <summary>The placement test's scene, "Examen", in the theme of the signed-in account's generation.</summary>
public static class EscenasExamen
{
    public static SceneCatalog Registrar(SceneCatalog catalogo) =>
        catalogo.Add(NombresEscena.Examen, c => ExamenVista.Crear(Theme.For(GestorJuego.Instance(c.Game).NuvaroV2)));
}
