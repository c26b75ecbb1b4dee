/*
 * Tests the animated layout on a running screen. LayoutDinamico gives each child a stretch of its
 * parent's anchors by weight or fixed length, and on Activar fades the child and then moves its
 * siblings; LayoutAnimadoReescalar scales a picture to go with the new room. Hoja builds a leaf,
 * Pantalla puts nodes under a root in an area of known size, and Tramo reads a node's stretch as
 * fractions of its parent. As changes are animated, the tests run the virtual clock in steps to
 * see the states in between.
 */
using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Layout;
using Nuvaro.Widgets.Tests.Players;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Tests.Layout;

/// <summary>Panels share their parent's extent, and slide and fade as siblings come and go.</summary>
public class LayoutDinamicoTests
{
    /// <summary>
    /// The given object is both the leaf's child and what gets switched off when the leaf is
    /// hidden; without one the leaf holds an empty node and switches nothing off. With no fixed
    /// length the leaf shares by weight.
    /// </summary>
    static Node Hoja(string nombre, int peso = 1, float? fija = null, Node? objeto = null) => new(nombre)
    {
        Components =
        {
            new Panel(Palette.PaleBlue, 16),
            Transicion.Fundido.Ventana(),
            new LayoutDinamico { ColSpanDeLayout = peso, TieneLongitudFija = fija is not null, LongitudFija = fija ?? 0, ObjetoADeshabilitar = objeto },
        },
        Children = { objeto ?? new Node("Vacio") { HitTarget = false } },
    };

    static JuegoWidgets Pantalla(Vector2 tamano, TipoLayoutDinamico tipo, params Node[] hojas) =>
        new(() => new Node("Pantalla") { new Node("Area") { Size = tamano, Children = { LayoutDinamico.Nodo("Raiz", tipo, hojas) } } });

    /// <summary>
    /// Reads the anchors and not the size, so a result is a share of the parent: (0, 0.25) is its
    /// first quarter.
    /// </summary>
    static (float, float) Tramo(JuegoWidgets juego, string nombre, bool vertical = false)
    {
        var ancla = juego.World.Find(nombre)!.Anchor;
        return vertical ? (ancla.Min.Y, ancla.Max.Y) : (ancla.Min.X, ancla.Max.X);
    }

    [Fact]
    public void Weights_share_a_width_from_the_left_and_fixed_lengths_come_first_from_the_bottom()
    {
        using (var juego = Pantalla(new(800, 400), TipoLayoutDinamico.horizontal, Hoja("A"), Hoja("B", 2), Hoja("C")))
        {
            // Weights 1, 2 and 1 make four shares: B gets two of them, half of 800, which is 400.
            Assert.Equal((0, 0.25f), Tramo(juego, "A"));
            Assert.Equal((0.25f, 0.75f), Tramo(juego, "B"));
            Assert.Equal((0.75f, 1), Tramo(juego, "C"));
            Assert.Equal(new Vector2(400, 400), juego.World.Find("B")!.ActualSize);
        }
        using (var juego = Pantalla(new(600, 1000), TipoLayoutDinamico.vertical, Hoja("Fija", fija: 200), Hoja("D"), Hoja("E")))
        {
            // The fixed 200 of 1000 take 0.2 first; the 0.8 left is split into two stretches of
            // 0.4.
            Assert.Equal((0, 0.2f), Tramo(juego, "Fija", vertical: true));
            Assert.Equal((0.2f, 0.6f), Tramo(juego, "D", vertical: true));
            Assert.Equal((0.6f, 1), Tramo(juego, "E", vertical: true));
            // Y grows upwards, so the first child of a vertical layout is the lowest.
            Assert.True(juego.World.Find("Fija")!.WorldCentre.Y < juego.World.Find("E")!.WorldCentre.Y);
        }
    }

    [Fact]
    public void A_panel_hidden_by_a_tap_fades_out_then_its_siblings_slide_into_its_room()
    {
        var objeto = new Node("Contenido") { HitTarget = false };
        // The button is created before the panel can be looked up, so its handler captures this
        // variable, which is filled in once the game is built.
        LayoutDinamico? medio = null;
        using var juego = new JuegoWidgets(() => new Node("Pantalla")
        {
            new Node("Area") { Size = new(900, 400), Position = new(0, 100), Children = { LayoutDinamico.Nodo("Raiz", TipoLayoutDinamico.horizontal, Hoja("A"), Hoja("B", objeto: objeto), Hoja("C")) } },
            new Node("Boton") { Size = new(120, 100), Position = new(0, -260), Components = { new Button(() => medio!.Activar(!medio.Activado)) } },
        });
        medio = juego.World.Find("B")!.Require<LayoutDinamico>();
        juego.Juego.Tap(juego.World.Find("Boton")!);
        // The flag changes with the tap, ahead of the fade; EstaActivando tells that the fade is
        // still running.
        Assert.False(medio.Activado);
        Assert.True(medio.EstaActivando);
        juego.Juego.Run(0.2);
        Assert.True(juego.World.Find("B")!.Alpha is > 0 and < 1);
        // While B fades, its siblings keep their places.
        Assert.Equal((0, 1 / 3f), Tramo(juego, "A"));
        juego.Juego.Run(0.15);
        Assert.Equal(0, juego.World.Find("B")!.Alpha);
        Assert.False(objeto.Active);
        // B keeps its old anchors when hidden, and EstaActivando ends with B's own fade although
        // the siblings have yet to finish their slide.
        Assert.Equal((1 / 3f, 2 / 3f), Tramo(juego, "B"));
        Assert.False(medio.EstaActivando);
        juego.Juego.Run(0.3);
        var (_, finA) = Tramo(juego, "A");
        // In mid-slide A's right edge lies between its old place at 1/3 and its new one at 1/2.
        Assert.InRange(finA, 0.34f, 0.49f);
        juego.Juego.Run(0.35);
        Assert.Equal((0, 0.5f), Tramo(juego, "A"));
        Assert.Equal((0.5f, 1), Tramo(juego, "C"));

        juego.Juego.Tap(juego.World.Find("Boton")!);
        juego.Juego.Run(1);
        Assert.True(objeto.Active);
        Assert.Equal(1, juego.World.Find("B")!.Alpha);
        Assert.Equal((1 / 3f, 2 / 3f), Tramo(juego, "B"));
    }

    [Fact]
    public void The_last_child_hidden_hides_its_parent_and_the_first_shown_brings_it_back()
    {
        using var juego = Pantalla(new(900, 400), TipoLayoutDinamico.horizontal,
            Hoja("A"), LayoutDinamico.Nodo("Rama", TipoLayoutDinamico.vertical, Hoja("B1")));
        var hoja = juego.World.Find("B1")!.Require<LayoutDinamico>();
        var rama = juego.World.Find("Rama")!.Require<LayoutDinamico>();
        hoja.Activar(false);
        // Time enough for the leaf and its branch to hide and for A to take the whole width.
        juego.Juego.Run(1.2);
        Assert.False(rama.Activado);
        // Compares the whole line, so rewording that log message breaks this count.
        Assert.Equal(2, juego.Juego.Game.Log.Recent.Count(l => l.Text == "Solo 1 vez reajustar Padre"));
        Assert.Equal((0, 1), Tramo(juego, "A"));

        hoja.Activar(true);
        // Showing the leaf turns its branch on in the same call, before any time has passed.
        Assert.True(rama.Activado && hoja.Activado);
        juego.Juego.Run(1);
        Assert.Equal((0.5f, 1), Tramo(juego, "Rama"));
        Assert.Equal(1, juego.World.Find("B1")!.Alpha);
    }

    [Fact]
    public void Two_changes_of_one_leaf_in_a_frame_run_one_after_the_other()
    {
        using var juego = Pantalla(new(900, 400), TipoLayoutDinamico.horizontal, Hoja("A"), Hoja("B"));
        var b = juego.World.Find("B")!.Require<LayoutDinamico>();
        b.Activar(false);
        b.Activar(true);
        // The second call waits for the first to finish, so the flag still says hidden; each fade
        // fits in one of the 0.34 s runs below.
        Assert.False(b.Activado);
        juego.Juego.Run(0.34);
        Assert.True(b.Activado);
        juego.Juego.Run(0.34);
        Assert.Equal(1, juego.World.Find("B")!.Alpha);
        // Asking for the state the leaf already has starts no change.
        b.Activar(true);
        Assert.False(b.EstaActivando);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quick_taps_within_one_fade_leave_the_panel_as_the_last_one_asked(bool ultimo)
    {
        LayoutDinamico? b = null;
        using var juego = new JuegoWidgets(() => new Node("Pantalla")
        {
            new Node("Area") { Size = new(900, 400), Position = new(0, 100), Children = { LayoutDinamico.Nodo("Raiz", TipoLayoutDinamico.horizontal, Hoja("A"), Hoja("B")) } },
            new Node("Mostrar") { Size = new(120, 100), Position = new(-300, -260), Components = { new Button(() => b!.Activar(true)) } },
            new Node("Ocultar") { Size = new(120, 100), Position = new(300, -260), Components = { new Button(() => b!.Activar(false)) } },
        });
        b = juego.World.Find("B")!.Require<LayoutDinamico>();
        // Starts from the opposite of what the last tap asks, so the end state has to come from
        // the taps.
        b.Activar(!ultimo);
        juego.Juego.Run(1.5);

        foreach (var boton in ultimo ? new[] { "Mostrar", "Ocultar", "Mostrar" } : ["Ocultar", "Mostrar", "Ocultar"])
        {
            juego.Juego.Tap(juego.World.Find(boton)!);
            // Taps come about 0.1 s apart, so the later ones meet a change still in progress.
            juego.Juego.Run(0.1);
        }
        juego.Juego.Run(3);

        Assert.Equal(ultimo, b.Activado);
        Assert.Equal(ultimo ? 1 : 0, juego.World.Find("B")!.Alpha);
        Assert.Equal(ultimo ? (0.5f, 1) : (0, 1), Tramo(juego, ultimo ? "B" : "A"));
        Assert.False(b.EstaActivando);
    }

    [Fact]
    public void Rescaling_keeps_a_picture_s_ratio_and_skips_what_has_no_size()
    {
        var figura = new Node("Figura") { Size = new(200, 100) };
        var boton = new Node("Der") { Size = new(90, 90), Position = new(150, 0) };
        using var juego = new JuegoWidgets(() => new Node("Pantalla")
        {
            new Node("Panel") { Size = new(400, 300), Components = { new LayoutAnimadoReescalar { ObjetoHijoAEscalar = figura, BotonDer = boton } }, Children = { figura, boton } },
        });
        var reescalar = juego.Get<LayoutAnimadoReescalar>();
        // A 200 x 100 picture in 400 x 150 could grow by 2 across and by 1.5 upwards; the smaller
        // factor is used on both axes, so the ratio holds.
        reescalar.AnimarEscala2(400, 150, 0.6f);
        juego.Juego.Run(0.7);
        Assert.Equal(new Vector2(1.5f), figura.Scale);

        // A picture with no size gives no factor to work out, so the call must leave the last
        // scale as it was.
        figura.Size = Vector2.Zero;
        reescalar.AnimarEscala2(400, 150, 0.6f);
        juego.Juego.Run(0.7);
        Assert.Equal(new Vector2(1.5f), figura.Scale);
    }

    /// <summary>
    /// The scale is the new share over the starting one on the axis named, 0 for width and 1 for
    /// height. The panel starts with 0.5 of the width and the full height, so 0.25 across gives
    /// 0.5, 1 across gives 2, and 0.5 in height gives 0.5.
    /// </summary>
    [Theory, InlineData(1f, 0, 2f), InlineData(0.25f, 0, 0.5f), InlineData(0.5f, 1, 0.5f), InlineData(0.5f, 0, 1f)]
    public void The_fit_from_the_start_sizes_follows_the_new_share_of_the_node(float dimension, int eje, float escala)
    {
        var figura = new Node("Figura") { Size = new(200, 100) };
        var boton = new Node("Der") { Size = new(90, 90), Position = new(150, 0) };
        using var juego = new JuegoWidgets(() => new Node("Pantalla")
        {
            new Node("Padre")
            {
                Size = new(800, 400),
                Children =
                {
                    new Node("Panel")
                    {
                        Anchor = new(Vector2.Zero, new Vector2(0.5f, 1)),
                        Size = Vector2.Zero,
                        Components = { new LayoutAnimadoReescalar { ObjetoHijoAEscalar = figura, BotonDer = boton } },
                        Children = { figura, boton },
                    },
                },
            },
        });
        juego.Get<LayoutAnimadoReescalar>().AnimarEscala(dimension, eje, 0.6f);
        juego.Juego.Run(0.7);
        Assert.Equal(new Vector2(escala), figura.Scale);
        // Only the change in height moves the button, from 150 to 75; a change in width leaves it
        // where it was.
        Assert.Equal(eje == 1 ? escala * 150 : 150, boton.Position.X, 3);
    }

    [Fact]
    public void A_child_with_no_anchor_extent_yet_is_laid_out_without_a_fit_from_nothing()
    {
        var figura = new Node("Figura") { Size = new(200, 100) };
        var hoja = Hoja("A");
        hoja.Add(figura);
        hoja.Add(new LayoutAnimadoReescalar { ObjetoHijoAEscalar = figura });
        using var juego = Pantalla(new(900, 400), TipoLayoutDinamico.horizontal, hoja, Hoja("B"));
        juego.Juego.Run(1);
        Assert.Equal((0, 0.5f), Tramo(juego, "A"));
        // The first layout takes the leaf from no extent to half the width. A factor counted from
        // zero has no meaning, so the picture stays at its own size.
        Assert.Equal(Vector2.One, figura.Scale);

        juego.World.Find("B")!.Require<LayoutDinamico>().Activar(false);
        juego.Juego.Run(1.5);
        // Alone in the row, A has 900 x 400: 4.5 times the picture's width but 4 times its height,
        // and the smaller factor wins.
        Assert.Equal(new Vector2(4), figura.Scale);
    }

    [Fact]
    public void A_panel_first_shown_from_no_room_keeps_its_picture_whole()
    {
        var figura = new Node("Figura") { Size = new(200, 100) };
        // Built by hand and not with Hoja, as it has to start with Activado false and so with no
        // room in the row.
        var oculta = new Node("Oculta")
        {
            Components = { Transicion.Fundido.Ventana(), new LayoutDinamico { Activado = false }, new LayoutAnimadoReescalar { ObjetoHijoAEscalar = figura } },
            Children = { figura },
        };
        using var juego = Pantalla(new(900, 400), TipoLayoutDinamico.horizontal, Hoja("A"), oculta);
        juego.World.Find("Oculta")!.Require<LayoutDinamico>().Activar(true);
        juego.Juego.Run(1.5);
        Assert.Equal((0.5f, 1), Tramo(juego, "Oculta"));
        Assert.Equal(Vector2.One, figura.Scale);
    }

    [Fact]
    public void A_node_not_fully_shown_passes_no_rescale_on()
    {
        using var juego = Pantalla(new(900, 400), TipoLayoutDinamico.horizontal,
            LayoutDinamico.Nodo("Rama", TipoLayoutDinamico.horizontal, Hoja("B1")));
        var rama = juego.World.Find("Rama")!;
        // An alpha just under 1 is enough to stop the call, so only the second one reaches the
        // log.
        rama.Alpha = 0.99f;
        rama.Require<LayoutDinamico>().Reescalar(400, 300);
        rama.Alpha = 1;
        rama.Require<LayoutDinamico>().Reescalar(400, 300);
        Assert.Equal(1, juego.Juego.Game.Log.Recent.Count(l => l.Text.StartsWith("Reescalar - Rama", StringComparison.Ordinal)));
    }
}
