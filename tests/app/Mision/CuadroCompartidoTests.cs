using Nuvaro.Widgets.Score;

namespace Nuvaro.App.Tests.Mision;

/// <summary>The score box that the mission map and its stage pages share stays in its corner however often the child goes between them.</summary>
public sealed class CuadroCompartidoTests
{
    [Theory, InlineData(false), InlineData(true)]
    public void The_shared_score_box_keeps_its_place_from_page_to_page(bool nuvaroV2)
    {
        using var juego = new JuegoMision(nuvaroV2);
        juego.Alumno.SetJuegoActual(3, 1, 1);
        var escena = (nuvaroV2 ? "N2" : "") + "MenuZKM3";
        var lugares = new List<System.Numerics.Vector2>();
        foreach (var pagina in new[] { "PageMenuMision3", "PageMenuM3Etapa1", "PageMenuMision3", "PageMenuM3Etapa2", "PageMenuMision3" })
        {
            juego.Ir(escena, pagina);
            juego.Juego.Run(2);
            var cuadro = juego.Pagina().Descendants().Single(n => n.Get<CuadroPuntajeControlador>() is not null);
            lugares.Add(cuadro.LocalToWorld(System.Numerics.Vector2.Zero));
        }
        Assert.All(lugares, lugar => Assert.True(System.Numerics.Vector2.Distance(lugar, lugares[0]) < 0.5f, $"the box moved from {lugares[0]} to {lugar}"));
    }
}
