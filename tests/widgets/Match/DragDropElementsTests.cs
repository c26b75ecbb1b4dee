/*
 * Drags start items onto arrivals on a headless match board and checks which releases are judged
 * and what state they leave. Most tests use Juego, which builds and fills the board, answers its
 * questions and records them in Pares, so a wrong pair can be told from a release that was never
 * judged. Llevar brings an item to an arrival and keeps it held, which lets a test look at the
 * highlight or the shrunken item before Soltar ends the drag. Two tests build their own board, to
 * measure spacing and text sizes.
 */
using System.Numerics;
using Nuvaro.Engine.Headless;
using Nuvaro.Widgets.Match;
using Nuvaro.Widgets.Tests.Input;

namespace Nuvaro.Widgets.Tests.Match;

public class DragDropElementsTests
{
    sealed class Juego : IDisposable
    {
        public readonly List<(int, int)> Pares = [];
        public readonly List<(int, Elemento.TipoElemento)> Toques = [];

        /// <summary>
        /// At most five arrivals, since the words below are five and a sixth would index past them.
        /// With verificar false, OnVerifyAnswer gets no handler.
        /// </summary>
        public Juego(int llegadas = 3, bool verificar = true)
        {
            Game = Mesa.Con(Mesa.Tema.Emparejar(3, llegadas, new Vector2(220, 120), cantidadParaReducir: 30));
            Tablero = Game.World.Find("Emparejar")!.Require<DragDropElements>();
            if (verificar)
            {
                Tablero.OnVerifyAnswer += (i, j) =>
                {
                    // Recorded before answering, so wrong pairs are listed as well as right ones.
                    Pares.Add((i, j));
                    return i == j;
                };
            }
            Tablero.OnReproducir += (i, tipo) => Toques.Add((i, tipo));
            string[] palabras = ["sol", "mesa", "pato", "luna", "casa"];
            for (var i = 0; i < 3; i++)
                Tablero.EstablecerDatosInicio(palabras[i], null, i, null);
            for (var i = 0; i < llegadas; i++)
                Tablero.EstablecerDatosLlegada(palabras[i], "Media/Figuras/FigurasM3/MESA", i, palabras[i].ToUpperInvariant());
            Game.Run(0.5);
        }

        public HeadlessGame Game { get; }

        public DragDropElements Tablero { get; }

        public Elemento Inicio(int i) => Tablero.CajasInicio[i];

        public Elemento Llegada(int i) => Tablero.CajasLlegada[i];

        /// <summary>Drags start item <paramref name="i"/> to <paramref name="offset"/> from arrival <paramref name="j"/>, without releasing.</summary>
        public void Llevar(int i, int j, Vector2 offset = default) =>
            Game.Arrastrar(Inicio(i).Node, Llegada(j).Node.WorldCentre + new Vector2(-200, 0), Llegada(j).Node.WorldCentre + offset);

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_right_pair_hides_the_start_item_and_reveals_the_arrival()
    {
        using var j = new Juego();
        var inicio = j.Inicio(1).Node.Position;
        // The offset (40, 30) is 50 units from the centre, so the release need not be exact to
        // count.
        j.Llevar(1, 1, new Vector2(40, 30));
        Assert.True(j.Llegada(1).FondoImagenResaltado!.Highlighted);
        j.Game.Soltar();
        Assert.Equal([(1, 1)], j.Pares);
        Assert.False(j.Inicio(1).Node.Active);
        Assert.True(j.Llegada(1).IsAccionComplete);
        Assert.True(j.Llegada(1).TextoSecundario!.Active);
        Assert.False(j.Llegada(1).FondoImagenResaltado!.Highlighted);
        Assert.Equal(j.Llegada(1).Node.Position, j.Tablero.PosicionUltimoDrop());
        // The item goes back to its starting place even though it is now hidden, ready to be shown
        // again there.
        Assert.Equal(inicio, j.Inicio(1).Node.Position);
    }

    [Fact]
    public void A_wrong_pair_restores_the_item_at_full_size_and_completes_nothing()
    {
        using var j = new Juego();
        var (size, font) = (j.Inicio(0).Node.Size, j.Inicio(0).TextoPrincipal!.FontSize);
        var (llevado, soltado) = (0, 0);
        j.Inicio(0).OnDragElement += _ => llevado++;
        // Adds 1 only if the event names this item and it is already back at its initial position,
        // otherwise 100. The expected 1 therefore proves one drop, raised after the return.
        j.Inicio(0).OnDropElement += e => soltado += e == j.Inicio(0) && e.Node.Position == e.ElementPosicionInicial ? 1 : 100;
        j.Llevar(0, 2);
        // While carried, the box loses the 30 given as cantidadParaReducir in both width and
        // height, and the text loses 10. Both must be restored by the release.
        Assert.Equal(size - new Vector2(30), j.Inicio(0).Node.Size);
        Assert.Equal(font - 10, j.Inicio(0).TextoPrincipal!.FontSize);
        j.Game.Soltar();
        // Llevar passes two points, one 200 units left of the arrival and one on it, and each
        // raises OnDragElement once.
        Assert.Equal((2, 1), (llevado, soltado));
        Assert.Equal([(0, 2)], j.Pares);
        Assert.Equal((size, font), (j.Inicio(0).Node.Size, j.Inicio(0).TextoPrincipal!.FontSize));
        Assert.True(j.Inicio(0).Node.Active);
        Assert.False(j.Llegada(2).IsAccionComplete);
        Assert.False(j.Llegada(2).FondoImagenResaltado!.Highlighted);
        Assert.Equal(j.Llegada(2).Node.Position, j.Tablero.PosicionUltimoDrop());
    }

    [Theory, InlineData(120f), InlineData(150f), InlineData(240f)]
    public void Arrivals_of_the_themes_board_stand_too_far_apart_for_two_to_be_in_reach(float alto)
    {
        var tablero = Mesa.Tema.Emparejar(3, 5, new Vector2(220, alto)).Require<DragDropElements>();
        var centros = tablero.CajasLlegada.Select(c => c.Node.Position).ToList();
        // Pairs each arrival with the one before it, four pairs for five arrivals. If two centres
        // are at least twice distanciaExito apart, no point lies strictly within reach of both, so
        // a release cannot be ambiguous.
        Assert.All(centros.Skip(1).Zip(centros), par => Assert.True(Vector2.Distance(par.First, par.Second) >= 2 * tablero.distanciaExito, $"{par.First} and {par.Second}"));
    }

    /// <summary>
    /// The vertical rows bracket the limit: 90 units is taken and 96 is not. The horizontal rows,
    /// 60 and 150, lie well to either side.
    /// </summary>
    [Theory]
    [InlineData(60, 0, true)]
    [InlineData(0, 90, true)]
    [InlineData(0, 96, false)]
    [InlineData(150, 0, false)]
    public void An_arrival_is_taken_within_about_93_units_centre_to_centre(float dx, float dy, bool tomada)
    {
        using var j = new Juego();
        j.Llevar(0, 0, new Vector2(dx, dy));
        j.Game.Soltar();
        Assert.Equal(tomada ? [(0, 0)] : [], j.Pares);
    }

    [Fact]
    public void A_completed_arrival_is_no_target_and_a_later_release_is_not_judged_on_it()
    {
        using var j = new Juego();
        j.Llevar(0, 0);
        j.Game.Soltar();
        // Arrival 0 is already complete, so holding item 1 over it must not light it up, and
        // letting go must not put (1, 0) in Pares.
        j.Llevar(1, 0);
        Assert.False(j.Llegada(0).FondoImagenResaltado!.Highlighted);
        j.Game.Soltar();
        // Item 2 is let go far from the arrivals, where an arrival remembered from an earlier drag
        // would show up as an extra pair.
        j.Game.Arrastrar(j.Inicio(2).Node, new Vector2(0, -400));
        j.Game.Soltar();
        Assert.Equal([(0, 0)], j.Pares);
    }

    [Fact]
    public void An_item_carried_while_the_board_is_locked_and_let_go_once_it_is_free_asks_nothing()
    {
        using var j = new Juego();
        // A judged wrong drop comes first, so that arrival 1 has been a target before the locked
        // drag begins.
        j.Llevar(0, 1);
        j.Game.Soltar();
        j.Inicio(0).Drag!.HabilitarEventos = false;
        j.Game.Arrastrar(j.Inicio(0).Node, new Vector2(0, -300));
        // Events come back on before the release, so the release is noticed although the drag was
        // not. Using the earlier target would add a second (0, 1).
        j.Inicio(0).Drag!.HabilitarEventos = true;
        j.Game.Soltar();
        Assert.Equal([(0, 1)], j.Pares);
    }

    [Fact]
    public void Hidden_arrivals_are_no_targets_and_do_not_keep_the_question_open()
    {
        using var j = new Juego(llegadas: 5);
        // The argument is the count kept from the front: with 3, indexes 0 to 2 stay and 3 and 4
        // are hidden.
        j.Tablero.OcultarElementos(3);
        Assert.Equal([true, true, true, false, false], j.Tablero.CajasLlegada.Select(c => c.Node.Active));
        j.Llevar(0, 4);
        j.Game.Soltar();
        Assert.Empty(j.Pares);
        for (var i = 0; i < 3; i++)
        {
            // False before each of the three pairs and true after the last, although arrivals 3
            // and 4 were not completed: hidden ones are left out of the count.
            Assert.False(j.Tablero.IsElementosLlegadaCompletos());
            j.Llevar(i, i);
            j.Game.Soltar();
        }
        Assert.True(j.Tablero.IsElementosLlegadaCompletos());
        Assert.True(j.Tablero.IsElementosInicioCompletos());
        // The right pairs hid all three start items; this call brings them back.
        j.Tablero.MostrarCajasDrag(true);
        j.Game.Run(0.5);
        Assert.All(j.Tablero.CajasInicio, c => Assert.True(c.Node.Active));
    }

    [Fact]
    public void Without_a_verifier_a_release_only_restores_the_item()
    {
        using var j = new Juego(verificar: false);
        j.Llevar(0, 0);
        j.Game.Soltar();
        Assert.True(j.Inicio(0).Node.Active);
        Assert.False(j.Llegada(0).IsAccionComplete);
        // The place of the drop is recorded even when nobody judges it.
        Assert.Equal(j.Llegada(0).Node.Position, j.Tablero.PosicionUltimoDrop());
    }

    [Fact]
    public void A_press_on_any_item_is_reported_with_its_kind()
    {
        using var j = new Juego();
        j.Game.Tap(j.Inicio(2).Node.WorldCentre);
        j.Game.Tap(j.Llegada(1).Node.WorldCentre);
        // The kind is needed beside the index, because start items and arrivals are both numbered
        // from 0.
        Assert.Equal([(2, Elemento.TipoElemento.Inicio), (1, Elemento.TipoElemento.Llegada)], j.Toques);
    }

    [Fact]
    public void Equal_sizes_take_the_smallest_measured_and_ignore_an_unmeasured_first_item()
    {
        using var game = Mesa.Con(Mesa.Tema.Emparejar(3, 1, new Vector2(220, 120), autosize: true));
        var tablero = game.World.Find("Emparejar")!.Require<DragDropElements>();
        tablero.EstablecerDatosInicio("sol", null, 1, null);
        tablero.EstablecerDatosInicio("desafortunadamente", null, 2, null);
        var (corta, larga) = (tablero.CajasInicio[1].TextAutoSize, tablero.CajasInicio[2].TextAutoSize);
        // Item 0 was given no text, so its measured size stays 0. Counting it in the minimum would
        // set every font to 0; the result must be the long word's size instead.
        Assert.Equal(0, tablero.CajasInicio[0].TextAutoSize);
        Assert.InRange(larga, 1, corta - 1);
        tablero.ObtenerSizePromedio();
        Assert.All(tablero.CajasInicio, c => Assert.Equal(larga, c.TextoPrincipal!.FontSize));
    }
}
