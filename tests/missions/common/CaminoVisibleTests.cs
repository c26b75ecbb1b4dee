/*
 * Measures the road by drawing each final map's screen twice, with and without the map over the
 * same backdrop, and comparing one pixel of the two screenshots. Mostrar builds, loads and steps a
 * headless game for each drawing and hands it to the test, which disposes it. The sample point
 * comes from the world positions of the first two steps, so it follows each theme's layout.
 */
using Nuvaro.Content;
using Nuvaro.Content.Medios;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Themes;
using SkiaSharp;

namespace Nuvaro.Missions.Tests.Common;

/// <summary>On every final map's backdrop the road between the steps stands out from what it is drawn on.</summary>
public sealed class CaminoVisibleTests
{
    /// <summary>
    /// Pairs both generations with each mission that BackdropKeys lists.
    /// </summary>
    public static TheoryData<bool, Misiones> Mapas() =>
        new(from v2 in (bool[])[false, true] from m in BackdropKeys.Missions select (v2, m));

    [Theory]
    [MemberData(nameof(Mapas))]
    public void The_road_contrasts_with_the_backdrop(bool nuvaroV2, Misiones mision)
    {
        var theme = Theme.For(nuvaroV2);
        using var conMapa = Mostrar(theme, mision, conMapa: true);
        using var sinMapa = Mostrar(theme, mision, conMapa: false);

        // Halfway between the first two steps, a little below the dotted middle of the band.
        var a = CanvasSpace.FromWorldPoint(conMapa.World.Find(MapaFinal.NombrePaso(0))!.WorldCentre);
        var b = CanvasSpace.FromWorldPoint(conMapa.World.Find(MapaFinal.NombrePaso(1))!.WorldCentre);
        // Steps centred at (200, 300) and (400, 340) give the pixel (300, 328).
        var (x, y) = ((int)((a.X + b.X) / 2), (int)((a.Y + b.Y) / 2) + 8);
        using var camino = conMapa.Screenshot();
        using var fondo = sinMapa.Screenshot();

        var diferencia = Distancia(camino.GetPixel(x, y), fondo.GetPixel(x, y));
        Assert.True(diferencia > 90, $"the road differs from the backdrop by only {diferencia} at ({x}, {y})");
    }

    /// <summary>
    /// Sums the gaps of the three colour channels, from 0 to 765, leaving alpha out; the limit of
    /// 90 equals an average gap of 30 per channel.
    /// </summary>
    static int Distancia(SKColor p, SKColor q) => Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);

    static HeadlessGame Mostrar(Theme theme, Misiones mision, bool conMapa)
    {
        Node Pantalla()
        {
            var pantalla = new Node("Pantalla") { Anchor = Anchor.Fill, Size = System.Numerics.Vector2.Zero, Children = { theme.Backdrop(mision, Place.FinalMap) } };
            if (conMapa)
                pantalla.Add(MapaFinal.Crear(theme, 5, theme.NuvaroV2 ? "Peliculas/planeta" : "Peliculas/cofre"));
            return pantalla;
        }
        // The scene is built by a callback, so a failure to build it shows in the load result,
        // checked after the steps.
        var juego = new HeadlessGame(new SceneCatalog().Add("Mapa", _ => Pantalla()), seed: 1);
        MediosDelJuego.Embebidos.Instalar(juego.Game, audioDevice: false);
        var carga = juego.Game.LoadScene("Mapa");
        juego.Step(3);
        Assert.True(carga.Succeeded, carga.Failure?.ToString());
        return juego;
    }
}
