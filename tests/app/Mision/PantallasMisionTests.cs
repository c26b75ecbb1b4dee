using Nuvaro.App.Gestor;
using Nuvaro.App.Mision;
using Nuvaro.Content;
using Nuvaro.Testing;

namespace Nuvaro.App.Tests.Mision;

/// <summary>The mission menus and the end animation render whole, with every picture and no text cut short; NUVARO_SHOTS keeps them.</summary>
public class PantallasMisionTests
{
    [Theory, InlineData(false, 4, 2, false), InlineData(true, 4, 2, false), InlineData(false, 1, 1, true), InlineData(true, 7, 4, true)]
    public void A_mission_page_and_a_stage_page_render_whole(bool nuvaroV2, int mision, int etapa, bool progresoPendiente)
    {
        using var juego = new JuegoMision(nuvaroV2);
        juego.Nube.EstadoGuardado = progresoPendiente ? EstadoGuardado.Pendiente : EstadoGuardado.AlDia;
        juego.Alumno.SetJuegoActual(mision, etapa, 3);
        var n2 = nuvaroV2 ? "N2" : "";
        var m = mision.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var e = etapa.ToString(System.Globalization.CultureInfo.InvariantCulture);
        juego.Ir(n2 + "MenuZKM" + m, null);
        Assert.Empty(Pantallas.Problemas(juego.Juego, n2 + "MenuMision" + m));
        juego.Ir(null, "PageMenuM" + m + "Etapa" + e);
        Assert.Empty(Pantallas.Problemas(juego.Juego, n2 + "MenuM" + m + "Etapa" + e));
    }

    [Fact]
    public void The_end_animation_renders_whole_as_it_plays()
    {
        using var juego = new JuegoMision(nuvaroV2: true);
        juego.Gestor.TrucoActivado = true;
        juego.Gestor.IrPaginaMenuOJuego(Misiones.Mision6, Etapas.Ninguno, Juegos.Ninguno);
        juego.Juego.Run(1);
        juego.Ir(NombresEscena.AnimacionFinal, null);
        var animacion = juego.Game.World.Descendants().Select(n => n.Get<N2AnimacionFinalControlador>()).First(c => c is not null)!.AnimacionFinal;
        foreach (var estado in new[] { "Nave", "Trofeo", "Aprendiste" })
        {
            juego.Juego.RunUntil(() => animacion.IsIn(estado) && animacion.NormalizedTime >= 0.7f, 30, estado);
            Assert.Empty(Pantallas.Problemas(juego.Juego, "N2AnimacionFinal-" + estado));
        }
    }
}
