/*
 * Tests the letter box that is dragged onto target boxes: which target it takes, what it reports
 * and how it looks in the hand. Tablero builds the box at (-400, 0) with targets at the given
 * points and turns the plain and the blending events into lines of text, so a test reads what
 * happened, order included, from Events. Arrastrar presses on the centre of the box, so the points
 * given are where that centre goes, and it leaves the box held until Soltar.
 */
using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Drag;
using Nuvaro.Widgets.Input;
using Nuvaro.Widgets.Tests.Input;

namespace Nuvaro.Widgets.Tests.Drag;

public class CajaDDConObjetivoTests
{
    sealed class Tablero : IDisposable
    {
        public readonly List<string> Events = [];

        public Tablero(bool blending = false, params Vector2[] targets)
        {
            var tema = Mesa.Tema;
            Nodo = tema.CajaLetra("Pregunta", new(160, 160), new CajaLetra(), fontSize: 60);
            Nodo.Position = new(-400, 0);
            Objetivos = [.. targets.Select((at, i) =>
            {
                var node = tema.CajaLetra("Opcion" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new(160, 160), new CajaLetra { animarResaltar = true });
                node.Position = at;
                return node;
            })];
            Nodo.Add(Drag = new CajaDDConObjetivo { EsBlending = blending });
            Game = Mesa.Con([.. Objetivos, Nodo]);
            Drag.cajaObjetivos = [.. Objetivos.Select(o => o.Require<CajaLetra>())];
            // Both pairs of events are hooked whatever the mode, so the list also shows which pair
            // was raised: the plain lines do not name the dragged box, the blending ones do.
            Drag.OnPointerDown += () => Events.Add("down");
            Drag.OnPointerDownBlending += c => Events.Add("down " + c.Node.Name);
            Drag.OnDropCaja += c => Events.Add("drop " + (c?.Node.Name ?? "none"));
            Drag.OnDropCajaBlending += (c, l) => Events.Add("drop " + c.Node.Name + " on " + (l?.Node.Name ?? "none"));
        }

        public HeadlessGame Game { get; }

        public Node Nodo { get; }

        public Node[] Objetivos { get; }

        public CajaDDConObjetivo Drag { get; }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_release_over_a_target_reports_it_and_one_far_from_all_reports_none_with_the_box_back_in_place()
    {
        using var t = new Tablero(false, new Vector2(0, 0));
        var start = t.Nodo.Position;
        t.Game.Arrastrar(t.Nodo, new Vector2(-200, 0), new Vector2(30, 20));
        Assert.True(t.Objetivos[0].Require<CajaLetra>().EstaResaltado);
        t.Game.Soltar();
        // The first drag ended about 36 from the target and was taken; this one stops 90 away,
        // beyond the reach of 80, and reports none.
        t.Game.Arrastrar(t.Nodo, new Vector2(-200, 0), new Vector2(-90, 0));
        t.Game.Soltar();
        Assert.Equal(["down", "drop Opcion0", "down", "drop none"], t.Events);
        Assert.Equal(start, t.Nodo.Position);
        Assert.False(t.Objetivos[0].Require<CajaLetra>().EstaResaltado);
    }

    /// <summary>
    /// The box is 160 wide at rest, so its reach is 80: 75 is inside and 85 outside. The size at
    /// rest is what counts, as half of the 100 it measures in the hand would refuse 75.
    /// </summary>
    [Theory, InlineData(75f, true), InlineData(85f, false)]
    public void A_target_is_taken_within_half_the_boxs_width_centre_to_centre(float dy, bool tomada)
    {
        using var t = new Tablero(false, new Vector2(0, 0));
        t.Game.Arrastrar(t.Nodo, new Vector2(-200, dy), new Vector2(0, dy));
        t.Game.Soltar();
        Assert.Equal(["down", tomada ? "drop Opcion0" : "drop none"], t.Events);
    }

    [Fact]
    public void Of_two_targets_in_range_the_earlier_is_taken_and_leaving_one_lights_the_next_a_step_later()
    {
        using var t = new Tablero(false, new Vector2(40, 0), new Vector2(0, 0));
        // At (10, 0) the box is 30 from the first target and 10 from the second, yet the first in
        // the list wins.
        t.Game.Arrastrar(t.Nodo, new Vector2(-200, 0), new Vector2(10, 0));
        Assert.Same(t.Objetivos[0].Require<CajaLetra>(), t.Drag.cajaActualResaltada);
        // At (-60, 0) the first target is 100 away and the second 60. One step only lets go of the
        // old target and the next finds the new one, hence the null in between.
        t.Game.Move(new(-60, 0));
        t.Game.Step();
        Assert.Null(t.Drag.cajaActualResaltada);
        t.Game.Step();
        Assert.Same(t.Objetivos[1].Require<CajaLetra>(), t.Drag.cajaActualResaltada);
        t.Game.Soltar();
        Assert.Equal("drop Opcion1", t.Events[^1]);
    }

    [Fact]
    public void A_press_without_a_drag_only_reports_the_press()
    {
        using var t = new Tablero(true, new Vector2(0, 0));
        // A tap lifts without moving, so no drop is reported, not even one with no target.
        t.Game.Tap(t.Nodo);
        Assert.Equal(["down Pregunta"], t.Events);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void While_dragged_the_box_is_100_square_with_text_at_100_then_back_to_its_size(bool blending)
    {
        using var t = new Tablero(blending, new Vector2(0, 0));
        var texto = t.Nodo.Find("Texto")!.Get<Label>()!;
        // At rest the box is 160 with text at 60, so both values differ from those in the hand and
        // a missing change or return would show.
        t.Game.Arrastrar(t.Nodo, new Vector2(-300, 0));
        Assert.Equal((new Vector2(100), 100f, EstadosDD.enDrag), (t.Nodo.Size, texto.FontSize, t.Drag.estadoDDActual));
        t.Game.Soltar();
        Assert.Equal((new Vector2(160), 60f, EstadosDD.ninguno), (t.Nodo.Size, texto.FontSize, t.Drag.estadoDDActual));
    }

    [Fact]
    public void A_release_is_never_judged_on_an_earlier_drag_and_a_disabled_drag_reports_no_target()
    {
        using var t = new Tablero(false, new Vector2(0, 0));
        t.Game.Arrastrar(t.Nodo, new Vector2(0, 0));
        t.Game.Soltar();
        // Carried while a voice held the events, let go once they are back: no drop on the old target.
        t.Drag.HabilitarEventos = false;
        // Pressed while disabled, so there is no "down" line; let go while enabled, it reports
        // none although the box lies on the target.
        t.Game.Arrastrar(t.Nodo, new Vector2(0, 0));
        t.Drag.HabilitarEventos = true;
        t.Game.Soltar();
        t.Drag.HabilitarEventos = false;
        // Disabled from press to release, the drag still ends in one line, "drop none".
        t.Game.Drag(t.Nodo.WorldCentre, Vector2.Zero);
        t.Drag.HabilitarEventos = true;
        // The reverse case: the press is reported, but with events off at the release the target
        // is not, which gives the last two lines.
        t.Game.Arrastrar(t.Nodo, new Vector2(0, 0));
        t.Drag.HabilitarEventos = false;
        t.Game.Soltar();
        Assert.Equal(["down", "drop Opcion0", "drop none", "drop none", "down", "drop none"], t.Events);
    }

    [Fact]
    public void In_blending_mode_a_hidden_half_still_takes_its_letter()
    {
        using var t = new Tablero(true, new Vector2(0, 0));
        // Hiding a target does not take it out of the search here; a check for visible targets
        // would lose the drop on a hidden half.
        t.Objetivos[0].Active = false;
        t.Game.Arrastrar(t.Nodo, new Vector2(-200, 0), new Vector2(0, 0));
        t.Game.Soltar();
        Assert.Equal(["down Pregunta", "drop Pregunta on Opcion0"], t.Events);
    }
}
