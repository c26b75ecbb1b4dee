/*
 * Drives the fill-the-gap sentence board through a headless game, dragging option tiles onto
 * sentence blocks and checking which (block, option) pairs the board asks about, as well as the
 * sizes and places of its words. Each test builds its own Juego, which loads the scene, steps it
 * once, hands the board a sentence with one word blanked and runs half a second before anything is
 * dragged. The board's question event writes into Preguntas, so the tests judge a drop by that
 * list and by the state of the nodes. A Juego owns its game, so it has to be disposed.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Headless;
using Nuvaro.Widgets.Sentences;
using Nuvaro.Widgets.Tests.Input;

namespace Nuvaro.Widgets.Tests.Sentences;

// These tests play the shared catalogue's units, which keep their playback state.
[Collection(Nuvaro.Widgets.Tests.Players.JuegoWidgets.UnidadesCompartidas)]
public class DragDrogPalabraOracionTests
{
    sealed class Juego : IDisposable
    {
        /// <summary>
        /// Holds refused answers as well as accepted ones, in the order asked, because the handler
        /// records the pair before it judges it.
        /// </summary>
        public readonly List<(int, int)> Preguntas = [];

        /// <summary>
        /// The options are looked up in the catalogue by exact spelling, and First throws when a
        /// word is not there. Only option 0 on the gap is accepted, whatever word it carries: with
        /// Tres and gap 1, the accepted tile shows the sentence's first word.
        /// </summary>
        public Juego(UOracion oracion, int hueco, string[] opciones, Vector2? ficha = null)
        {
            Game = Mesa.Con(Mesa.Tema.HuecoOracion(ficha: ficha));
            Tablero = Game.World.Find("HuecoOracion")!.Require<DragDrogPalabraOracion>();
            Tablero.OnVerifyAnswer += (bloque, opcion) =>
            {
                Preguntas.Add((bloque, opcion));
                return bloque == hueco && opcion == 0;
            };
            Game.Step();
            // The empty string marks the gap. The list stays as long as the sentence, so a word's
            // index is also its block's index.
            var piezas = oracion.UPalabras.Select((p, i) => i == hueco ? "" : p.Escritura).ToList();
            List<ICOUPalabra> palabras = [.. opciones.Select(o => CatalogoDePrueba.Unidades.DiccionarioUPalabras.Values.First(p => p.Escritura == o))];
            Tablero.InicializarDatos(oracion, piezas, palabras);
            Game.Run(0.5);
        }

        public HeadlessGame Game { get; }

        public DragDrogPalabraOracion Tablero { get; }

        public PalabraOracionBloque Bloque(int i) => Tablero.PalabrasContenedor.Children[i].Require<PalabraOracionBloque>();

        public void Dispose() => Game.Dispose();
    }

    static readonly UOracion Corta = CatalogoDePrueba.ConPalabras(3);

    /// <summary>
    /// The sentence's own three words serve as options, one for each of the board's three tiles.
    /// </summary>
    static string[] Tres => [.. Corta.UPalabras.Select(p => p.Escritura)];

    [Fact]
    public void A_release_over_any_block_asks_the_game_with_its_place_and_a_far_one_asks_nothing()
    {
        using var j = new Juego(Corta, 1, Tres);
        var opcion = j.Tablero.opcionesDrag[0].Node;
        var inicio = opcion.Position;
        // The tile is still held here. Its last point is about 28 units from the block's centre,
        // inside the 64 a block accepts, so the gap must light before the release.
        j.Game.Arrastrar(opcion, j.Bloque(1).Node.WorldCentre + new Vector2(0, -100), j.Bloque(1).Node.WorldCentre + new Vector2(20, -20));
        Assert.True(j.Bloque(1).Node.Require<Nuvaro.Widgets.Themes.DropTargetLook>().Lit);
        // The tile is wider than the gap: its face lets the lit gap show through until it is let go.
        var cara = opcion.Find("Fondo")!;
        Assert.True(cara.Alpha < 0.5f);
        j.Game.Soltar();
        Assert.Equal(1, cara.Alpha);
        // Block 2 is an ordinary word and not the gap, yet a release on it must still be asked:
        // the board reports the pair and leaves the verdict to the handler.
        j.Game.Arrastrar(j.Tablero.opcionesDrag[2].Node, j.Bloque(2).Node.WorldCentre);
        j.Game.Soltar();
        j.Game.Arrastrar(opcion, new Vector2(0, 0));
        j.Game.Soltar();
        Assert.Equal([(1, 0), (2, 2)], j.Preguntas);
        // Read after the release at the screen's centre, so it shows that a tile dropped away from
        // the blocks returns to where it started.
        Assert.Equal(inicio, opcion.Position);
        Assert.False(j.Bloque(1).Node.Require<Nuvaro.Widgets.Themes.DropTargetLook>().Lit);
    }

    [Fact]
    public void The_tiles_share_the_smallest_size_their_texts_fit_and_never_more_than_100()
    {
        var larga = CatalogoDePrueba.Unidades.DiccionarioUPalabras.Values.MaxBy(p => p.Escritura.Length)!.Escritura;
        var corta = CatalogoDePrueba.Unidades.DiccionarioUPalabras.Values.MinBy(p => p.Escritura.Length)!.Escritura;
        using var j = new Juego(Corta, 0, [corta, larga, corta]);
        // Distinct leaves one value only when the three tiles agree, so the long word in the
        // middle pulls both short ones down to its size.
        var tamanos = j.Tablero.opcionesDrag.Select(o => o.texto.FontSize).Distinct().ToList();
        Assert.Single(tamanos);
        // The bound is 99 and not 100 to prove that the long word really forced a smaller size.
        Assert.InRange(tamanos[0], 10, 99);
        Assert.All(j.Tablero.opcionesDrag, o => Assert.Equal(o.texto.FontSize, o.texto.FittedFontSize));
        // Short words on a 360 by 200 tile have room to spare, so the size must stop at the
        // ceiling of 100.
        using var cortas = new Juego(Corta, 0, [corta, corta, corta], new Vector2(360, 200));
        Assert.All(cortas.Tablero.opcionesDrag, o => Assert.Equal(100, o.texto.FontSize));
    }

    [Fact]
    public void The_longest_sentence_fits_with_its_gap_and_fewer_options_than_tiles_are_refused()
    {
        var larga = CatalogoDePrueba.Oraciones[^1];
        using var j = new Juego(larga, 2, Tres);
        var bloques = j.Tablero.PalabrasContenedor.Children;
        Assert.Equal(larga.UPalabras.Count, bloques.Count);
        Assert.Equal(TipoPalabra.PalabraRespuesta, j.Bloque(2).tipoPalabra);
        // Adds the widths of the blocks and the spaces between them as if they stood in one row;
        // eight blocks would have seven spaces.
        Assert.InRange(bloques.Sum(b => b.ActualSize.X) + HuecoTema.Espacio * (bloques.Count - 1), 1, 1240);
        Assert.InRange(j.Tablero.OracionRollo.ActualSize.X, 1, 1280);
        Assert.False(j.Tablero.TextoOracionRollo.Node.Active);
        // The piece list is short as well, but the message must name the option count, two against
        // the three tiles.
        var error = Assert.Throws<ArgumentException>(() => j.Tablero.InicializarDatos(larga, ["a", ""], [.. larga.UPalabras.Take(2)]));
        Assert.Contains("2 options for 3 tiles", error.Message);
    }

    [Fact]
    public void Every_sentence_writes_its_words_large_inside_its_scroll()
    {
        foreach (var oracion in CatalogoDePrueba.Oraciones)
        {
            // A new game for each sentence keeps one layout from leaking into the next. Gap 1
            // needs a sentence of at least two words.
            using var j = new Juego(oracion, 1, Tres);
            var rollo = j.Tablero.OracionRollo;
            var (izquierda, derecha) = (rollo.WorldCentre.X - rollo.ActualSize.X / 2, rollo.WorldCentre.X + rollo.ActualSize.X / 2);
            Assert.True(izquierda >= -640 && derecha <= 640, $"{oracion.Escritura}: the scroll leaves the screen");
            foreach (var bloque in j.Tablero.PalabrasContenedor.Children)
            {
                // A block without a label, as the gap may be, skips the size check but still has
                // to lie inside the scroll.
                if (bloque.GetInChildren<Nuvaro.Engine.Controls.Label>() is { } texto)
                    Assert.True(texto.FontSize >= 56, $"{oracion.Escritura}: '{texto.Text}' at {texto.FontSize}");
                Assert.InRange(bloque.WorldCentre.X - bloque.ActualSize.X / 2, izquierda, derecha);
                Assert.InRange(bloque.WorldCentre.X + bloque.ActualSize.X / 2, izquierda, derecha);
            }
        }
    }

    [Theory, InlineData(60f, true), InlineData(68f, false)]
    public void A_block_takes_a_tile_within_64_units_centre_to_centre(float dy, bool pregunta)
    {
        using var j = new Juego(Corta, 1, Tres);
        var destino = j.Bloque(1).Node.WorldCentre + new Vector2(0, dy);
        // The tile comes down from 100 units higher and stops exactly dy above the centre, so 60
        // falls inside the limit of 64 and 68 outside it.
        j.Game.Arrastrar(j.Tablero.opcionesDrag[0].Node, destino + new Vector2(0, 100), destino);
        j.Game.Soltar();
        Assert.Equal(pregunta ? [(1, 0)] : [], j.Preguntas);
    }

    [Fact]
    public void A_tile_carried_while_the_tiles_are_locked_and_let_go_once_they_are_free_asks_nothing()
    {
        using var j = new Juego(Corta, 1, Tres);
        var ficha = j.Tablero.opcionesDrag[1];
        j.Game.Arrastrar(ficha.Node, j.Bloque(1).Node.WorldCentre);
        j.Game.Soltar();
        // The lock goes on while the tile is at rest, so the next press happens under it. Lifting
        // the lock before the release must not turn that press into a drop: the single pair
        // expected comes from the first release.
        ficha.Drag.HabilitarEventos = false;
        j.Game.Arrastrar(ficha.Node, new Vector2(0, -300));
        ficha.Drag.HabilitarEventos = true;
        j.Game.Soltar();
        Assert.Equal([(1, 1)], j.Preguntas);
    }

    [Fact]
    public void A_tile_carried_over_a_word_and_straight_on_to_the_gap_lands_on_the_gap()
    {
        var larga = CatalogoDePrueba.Oraciones[^1];
        // The gap is the last block, so the block before it is a word the pointer can cross on its
        // way.
        var hueco = larga.UPalabras.Count - 1;
        using var j = new Juego(larga, hueco, Tres);
        var (palabra, destino) = (j.Bloque(hueco - 1).Node.WorldCentre, j.Bloque(hueco).Node.WorldCentre);
        // One frame over the word, the next on the gap, and let go there.
        j.Game.Press(j.Tablero.opcionesDrag[0].Node.WorldCentre);
        // A frame runs after each pointer event, so the board sees the tile on the word before it
        // sees it on the gap.
        j.Game.Step();
        j.Game.Move(palabra);
        j.Game.Step();
        j.Game.Move(destino);
        j.Game.Step();
        j.Game.Release(destino);
        j.Game.Step();
        Assert.Equal([(hueco, 0)], j.Preguntas);
    }

    [Fact]
    public void A_sentence_too_long_for_one_line_takes_two_even_lines_at_full_size_inside_its_scroll()
    {
        var larga = CatalogoDePrueba.Oraciones[^1];
        using var j = new Juego(larga, 2, Tres);
        Assert.Equal(2, j.Tablero.Lineas);
        var bloques = j.Tablero.PalabrasContenedor.Children.ToList();
        // Blocks of one line share a centre height, so the distinct heights are the lines. Y grows
        // upwards, which puts the top line first.
        var alturas = bloques.Select(b => b.WorldCentre.Y).Distinct().OrderDescending().ToList();
        Assert.Equal(2, alturas.Count);
        var (arriba, abajo) = (bloques.Where(b => b.WorldCentre.Y == alturas[0]).ToList(), bloques.Where(b => b.WorldCentre.Y == alturas[1]).ToList());
        static float Ancho(List<Engine.Scene.Node> linea) => linea.Sum(b => b.ActualSize.X);
        // Compares block widths without their spaces: lines of 600 and 500 give 1.2 and pass,
        // while 900 over 500 gives 1.8 and fails.
        Assert.InRange(Ancho(arriba) / Ancho(abajo), 0.6f, 1.6f);
        Assert.All(bloques.Select(b => b.GetInChildren<Nuvaro.Engine.Controls.Label>()).OfType<Nuvaro.Engine.Controls.Label>(), t => Assert.Equal(DragDrogPalabraOracion.TamanoPalabra, t.FontSize));
        var rollo = j.Tablero.OracionRollo;
        // A block is inside when its distance from the scroll's centre plus half its own size fits
        // in half the scroll, on both axes. A block 100 wide and 200 off centre needs a scroll at
        // least 500 wide.
        Assert.All(bloques, b => Assert.True(Math.Abs(b.WorldCentre.X - rollo.WorldCentre.X) + (b.ActualSize.X / 2) <= rollo.ActualSize.X / 2
            && Math.Abs(b.WorldCentre.Y - rollo.WorldCentre.Y) + (b.ActualSize.Y / 2) <= rollo.ActualSize.Y / 2, $"{b.Name} off the scroll"));
    }
}
