using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Lists;
using SkiaSharp;

namespace Nuvaro.Framework.Tests.Lists;

/// <summary>
/// The bar as it is drawn: a 400x300 list on white, its bar in black, read from the picture in
/// the column the bar runs down.
/// </summary>
public sealed class IndicadorDesplazamientoTests : IDisposable
{
    const float Visible = 300;
    HeadlessGame game = null!;
    ScrollView vista = null!;

    void Start(float alto)
    {
        var contenido = new Node("Contenido") { Size = new Vector2(360, alto), Components = { new Panel(SKColors.White) } };
        vista = new ScrollView { Content = contenido };
        var escena = new Node("Lista")
        {
            new Node("Fondo") { Anchor = Anchor.Fill, Components = { new Panel(SKColors.White) } },
            new Node("Vista")
            {
                Size = new Vector2(400, Visible),
                HitTarget = true,
                Components = { vista },
                Children = { contenido, IndicadorDesplazamiento.Nodo(vista, SKColors.Black) },
            },
        };
        game = HeadlessGame.Start(new SceneCatalog().Add("Lista", _ => escena), "Lista");
    }

    // Rows of the picture, from the top, where the bar's column is any grey (the track) and
    // where it is near black (the thumb); null where nothing is drawn.
    ((int Arriba, int Abajo) Carril, (int Arriba, int Abajo) Pulgar)? Barra()
    {
        using var foto = game.Screenshot();
        var x = 640 + 200 - 9;
        var carril = Enumerable.Range(0, foto.Height).Where(y => foto.GetPixel(x, y).Red < 250).ToList();
        var pulgar = carril.Where(y => foto.GetPixel(x, y).Red < 60).ToList();
        if (carril.Count == 0)
            return null;
        Assert.NotEmpty(pulgar);
        return ((carril[0], carril[^1]), (pulgar[0], pulgar[^1]));
    }

    // Drags within the view, upwards for a positive length, and lets the fling run out.
    void Arrastrar(float hacia, int veces = 1)
    {
        for (var i = 0; i < veces; i++)
        {
            game.Drag(new Vector2(0, -hacia / 2), new Vector2(0, hacia / 2), steps: 12);
            game.RunUntil(() => vista.Velocity == Vector2.Zero, 5, "the fling to end");
        }
    }

    // The thumb stands as far down its track as the view stands down the list, and is as long
    // beside the track as the view is beside the list.
    void ElPulgarSigueALaVista()
    {
        var ((arriba, abajo), (pArriba, pAbajo)) = Barra()!.Value;
        var (carril, pulgar) = (abajo - arriba + 1f, pAbajo - pArriba + 1f);
        var maximo = vista.MaxOffset.Y;
        Assert.Equal(carril * Visible / (Visible + maximo), pulgar, 2f);
        Assert.Equal((carril - pulgar) * vista.Offset.Y / maximo, pArriba - arriba, 2f);
    }

    [Fact]
    public void Dragging_the_list_moves_the_thumb_down_its_track_to_the_foot_and_back()
    {
        Start(1200);
        ElPulgarSigueALaVista();
        var enReposo = Barra()!.Value.Pulgar;

        Arrastrar(120);
        Assert.InRange(vista.Offset.Y, 1, vista.MaxOffset.Y - 1);
        ElPulgarSigueALaVista();
        Assert.True(Barra()!.Value.Pulgar.Arriba > enReposo.Arriba, "the thumb stayed at the top");

        Arrastrar(280, veces: 6);
        Assert.Equal(vista.MaxOffset.Y, vista.Offset.Y);
        var alPie = Barra()!.Value;
        Assert.Equal(alPie.Carril.Abajo, alPie.Pulgar.Abajo);

        Arrastrar(-280, veces: 6);
        Assert.Equal(0, vista.Offset.Y);
        Assert.Equal(enReposo, Barra()!.Value.Pulgar);
    }

    [Fact]
    public void A_list_that_fits_draws_no_bar()
    {
        Start(Visible - 20);
        Assert.Null(Barra());
    }

    public void Dispose() => game.Dispose();
}
