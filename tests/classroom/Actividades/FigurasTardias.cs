using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Headless;
using Nuvaro.Framework.Loading;
using Nuvaro.Testing;

namespace Nuvaro.Classroom.Tests.Actividades;

/// <summary>A words page whose picture of one unit arrives late, once the next unit has started.</summary>
internal static class FigurasTardias
{
    /// <summary>
    /// Starts a first unit whose picture is held back, then a second, and checks that the page shows
    /// the second one's picture (key <paramref name="segunda"/>) before and after the first's arrives.
    /// </summary>
    public static void LaSegundaQueda(HeadlessGame juego, Action tocarPrimera, Action tocarSegunda, string segunda, Picture figura)
    {
        var tarde = new CargasRetenidas(juego);
        tarde.Retener(() =>
        {
            tocarPrimera();
            juego.RunUntil(() => tarde.Pendientes > 0, 5, "the first picture asked for");
        });
        tocarSegunda();
        var figuras = juego.Game.Single<LoadResourceManager>().DiccionarioSpriteFiguras;
        juego.RunUntil(() => figuras.ContainsKey(segunda), 5, "the second picture");
        Assert.Same(figuras[segunda], figura.Image);

        tarde.Soltar();
        Assert.Same(figuras[segunda], figura.Image);
    }
}
