/*
 * Drives the mission menus and the end animation in a headless game and hands each screen to
 * Pantallas.Problemas, which must return nothing. A stage page is reached in two hops, first the
 * mission's scene and then the page inside it, while the animation test waits on the animator's
 * states. The notebook test also reads pixels: it measures the cards, hides them, takes a
 * screenshot and asks DelCuaderno about each sampled point. Every test builds and disposes its own
 * JuegoMision, so no game state passes between them.
 */
using Nuvaro.App.Gestor;
using Nuvaro.App.Mision;
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Testing;
using SkiaSharp;

namespace Nuvaro.App.Tests.Mision;

/// <summary>The mission menus and the end animation render whole, with every picture and no text cut short; NUVARO_SHOTS keeps them.</summary>
public class PantallasMisionTests
{
    [Theory, InlineData(false, 4, 2, false), InlineData(true, 4, 2, false), InlineData(false, 1, 1, true), InlineData(true, 7, 4, true)]
    public void A_mission_page_and_a_stage_page_render_whole(bool nuvaroV2, int mision, int etapa, bool progresoPendiente)
    {
        using var juego = new JuegoMision(nuvaroV2);
        // The save state and the current game are set before the menu's scene is opened, so it
        // loads with them in place.
        juego.Nube.EstadoGuardado = progresoPendiente ? EstadoGuardado.Pendiente : EstadoGuardado.AlDia;
        juego.Alumno.SetJuegoActual(mision, etapa, 3);
        // The prefix goes on scene and shot names, not on page names: (true, 7, 4) opens scene
        // N2MenuZKM7, then page PageMenuM7Etapa4.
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
            // Each state is caught at 70% or later, in the order listed, with a limit of 30 on the
            // wait.
            juego.Juego.RunUntil(() => animacion.IsIn(estado) && animacion.NormalizedTime >= 0.7f, 30, estado);
            Assert.Empty(Pantallas.Problemas(juego.Juego, "N2AnimacionFinal-" + estado));
        }
    }

    /// <summary>The notebook's paper, its ruled lines, its margin and its holes: all a stage page's game cards may stand on.</summary>
    static readonly SKColor[] Cuaderno = [SKColor.Parse("FFFDF7"), SKColor.Parse("CDEBFA"), SKColor.Parse("FF9FE0"), SKColor.Parse("E6E6E6")];

    [Theory, InlineData(1), InlineData(2), InlineData(3), InlineData(4), InlineData(5), InlineData(6), InlineData(7)]
    public void The_game_cards_of_a_stage_page_stand_on_the_clean_notebook(int mision)
    {
        using var juego = new JuegoMision(nuvaroV2: false);
        var m = mision.ToString(System.Globalization.CultureInfo.InvariantCulture);
        juego.Ir("MenuZKM" + m, null);
        juego.Ir(null, "PageMenuM" + m + "Etapa1");
        Assert.Empty(Pantallas.Problemas(juego.Juego, "MenuM" + m + "Etapa1"));

        // What lies behind the cards and between them, with the trail lifted off.
        var juegos = juego.Pagina().Find("Juegos")!;
        // Aggregate has no seed, so a page without cards throws here instead of passing with an
        // empty area.
        var zona = juegos.Children.Where(n => n.Name.StartsWith("Juego", StringComparison.Ordinal))
            .Select(n => n.WorldMatrix.MapRect(n.LocalRect))
            .Aggregate((a, b) => SKRect.Union(a, b));
        var (arriba, abajo) = (CanvasSpace.FromWorldPoint(new(zona.Left, zona.Bottom)), CanvasSpace.FromWorldPoint(new(zona.Right, zona.Top)));
        // The conversion can turn an axis over, so the corners are sorted again; reversed bounds
        // would leave the loops with nothing to check.
        var (izquierda, derecha) = (Math.Min(arriba.X, abajo.X), Math.Max(arriba.X, abajo.X));
        var (techo, suelo) = (Math.Min(arriba.Y, abajo.Y), Math.Max(arriba.Y, abajo.Y));
        juegos.Active = false;
        juego.Juego.Step();
        using var foto = juego.Juego.Screenshot();

        var ajenos = 0;
        // Every second point is sampled each way, and canvas coordinates serve directly as pixel
        // positions in the screenshot.
        for (var y = (int)techo; y < suelo; y += 2)
        {
            for (var x = (int)izquierda; x < derecha; x += 2)
            {
                if (!DelCuaderno(foto.GetPixel(x, y)))
                    ajenos++;
            }
        }
        Assert.True(ajenos == 0, $"{ajenos} points behind the cards of mission {m} are not the notebook's");
    }

    // A colour of the notebook, or one blended from two of them where they meet.
    static bool DelCuaderno(SKColor c)
    {
        foreach (var a in Cuaderno)
        {
            foreach (var b in Cuaderno)
            {
                var (dr, dg, db) = (b.Red - a.Red, b.Green - a.Green, b.Blue - a.Blue);
                var largo = Math.Max(1, dr * dr + dg * dg + db * db);
                // Projects c onto the line from a to b, held between the ends. From FFFDF7 to
                // E6E6E6, (243, 242, 239) gives t = 689 / 1443, about 0.48, and almost no distance
                // left; black is held at t = 1 and stays 690 away. For a pair of equal colours
                // largo is 1 and t is 0, a plain distance to that colour.
                var t = Math.Clamp(((c.Red - a.Red) * dr + (c.Green - a.Green) * dg + (c.Blue - a.Blue) * db) / (double)largo, 0, 1);
                if (Math.Abs(c.Red - a.Red - t * dr) + Math.Abs(c.Green - a.Green - t * dg) + Math.Abs(c.Blue - a.Blue - t * db) < 24)
                    return true;
            }
        }
        return false;
    }
}
