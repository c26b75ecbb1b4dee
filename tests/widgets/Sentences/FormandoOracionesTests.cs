/*
 * Plays the sentence-building board in a headless game: turning the card brings out the word
 * tiles, each tile dropped on a blank lengthens the sentence, and the last one makes the board
 * send its answer. The tests work through the nested Juego, and the order matters: build, turn the
 * card with TocarCarta, then place tiles with Colocar. Juego hands the words over in reverse, so a
 * tile's index differs from its word's place and Colocar translates between them. The layout tests
 * compare boxes from Caja, in units measured from the screen's centre with Y upwards.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Sentences;
using Nuvaro.Widgets.Tests.Input;

namespace Nuvaro.Widgets.Tests.Sentences;

// Placing a tile plays its word: the shared catalogue's units, which keep their playback state.
[Collection(Nuvaro.Widgets.Tests.Players.JuegoWidgets.UnidadesCompartidas)]
public class FormandoOracionesTests
{
    static IReadOnlyList<UOracion> Oraciones => CatalogoDePrueba.Oraciones;

    static UOracion ConPalabras(int cuantas) => CatalogoDePrueba.ConPalabras(cuantas);

    sealed class Juego : IDisposable
    {
        /// <summary>
        /// Tests compare the whole list, so an answer sent twice fails just as a wrong one does.
        /// </summary>
        public readonly List<bool> Respuestas = [];

        public Juego(UOracion oracion)
        {
            Oracion = oracion;
            Game = Mesa.Con(Mesa.Tema.FormandoOraciones());
            Tablero = Game.World.Find("FormandoOraciones")!.Require<FormandoOraciones>();
            // Subscribed here and not in Construir, so building again does not record each answer
            // twice.
            Tablero.OnSendOracion += Respuestas.Add;
            Construir();
        }

        public UOracion Oracion { get; }

        public List<UPalabra> Opciones { get; } = [];

        public HeadlessGame Game { get; }

        public FormandoOraciones Tablero { get; }

        /// <summary>
        /// Can run again on the same board, which is how the tests check what a second build resets
        /// or wires.
        /// </summary>
        public void Construir()
        {
            Opciones.Clear();
            // With three words, tile 0 carries word 2 and tile 2 carries word 0, so placing tiles
            // by their index would not give the right sentence.
            Opciones.AddRange(Oracion.UPalabras.Reverse());
            // The board gets a new list, so clearing Opciones on a later build cannot empty the
            // one it was given.
            Tablero.InicializarDatos(Oracion, [.. Opciones]);
            // The card starts on its back, so the tap in TocarCarta is what turns it to its face.
            Tablero.cartillaOracion.MostrarDorso(true);
            Game.Run(0.5);
        }

        /// <summary>
        /// The tiles stay inactive until the card has been turned, so call this before dragging
        /// any; the second of play leaves time for the turn.
        /// </summary>
        public void TocarCarta()
        {
            Game.Tap(Tablero.cartillaOracion.Node.WorldCentre);
            Game.Run(1);
        }

        public Node Ficha(int indice) => Game.World.Find("Ficha" + indice.ToString(System.Globalization.CultureInfo.InvariantCulture))!;

        /// <summary>Drops the tile of the sentence's word <paramref name="n"/> (or the "." for -1) on the blank.</summary>
        public void Colocar(int n)
        {
            // The dot's tile comes after the words, so its index equals their count: 3 in a
            // three-word sentence, where word 0 is tile 2.
            var indice = n < 0 ? Opciones.Count : Opciones.IndexOf(Oracion.UPalabras[n]);
            // The first blank follows the words already placed, so successive calls append in the
            // order they are made.
            var blanco = Tablero.OracionContenedor.Children.First(c => c.Get<EspacioBlanco>() is not null);
            // Ends about 36 units from the blank's centre, well within the 140 it accepts, so the
            // drop does not depend on perfect aim.
            Game.Arrastrar(Ficha(indice), blanco.WorldCentre + new System.Numerics.Vector2(0, -60), blanco.WorldCentre + new System.Numerics.Vector2(30, 20));
            Game.Soltar();
        }

        /// <summary>
        /// Reads the children from first to last and writes "_" for each one that holds no placed
        /// word, so the blanks can be counted too.
        /// </summary>
        public string[] Frase() => [.. Tablero.OracionContenedor.Children.Select(c => c.Get<PalabraOracion>()?.texto.Text ?? "_")];

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Each order is for a three-word sentence, with -1 as the dot. Only the first reads right: the
    /// second puts the dot before the last word, and the third swaps the first two words.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, -1 }, true)]
    [InlineData(new[] { 0, 1, -1, 2 }, false)]
    [InlineData(new[] { 1, 0, 2, -1 }, false)]
    public void Every_tile_placed_answers_once_whether_the_sentence_reads_right(int[] orden, bool correcta)
    {
        using var j = new Juego(ConPalabras(3));
        j.TocarCarta();
        Assert.True(j.Tablero.cartillaOracion.IsCara);
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(j.Ficha(i).Active));
        foreach (var n in orden)
            j.Colocar(n);
        // Checked before the extra half second runs, so the answer has to come with the last
        // release and not after a later animation.
        Assert.Equal([correcta], j.Respuestas);
        j.Game.Run(0.5);
        Assert.False(j.Tablero.layoutOpciones.Active);
        Assert.DoesNotContain(j.Tablero.OracionContenedor.Children, c => c.Get<EspacioBlanco>() is not null && c.ActiveInHierarchy);
        // Three words and the dot make four.
        Assert.Equal(4, j.Tablero.IndicePalabrasAgregados);
    }

    [Fact]
    public void The_strip_holds_the_sentence_hidden_from_every_build_until_a_game_shows_it()
    {
        using var j = new Juego(ConPalabras(3));
        Assert.False(j.Tablero.RolloOracionCorrecta.ActiveInHierarchy);
        j.TocarCarta();
        Assert.False(j.Tablero.textoOracion.Node.ActiveInHierarchy);
        // The test plays the part of the game here: activating the strip must be enough, since the
        // text has to be in it already.
        j.Tablero.RolloOracionCorrecta.Active = true;
        Assert.Equal(j.Oracion.Escritura, j.Tablero.textoOracion.Text);
        Assert.True(j.Tablero.textoOracion.Node.ActiveInHierarchy);
        // The strip is still showing at this point, so the new build has to hide it again by
        // itself.
        j.Construir();
        Assert.False(j.Tablero.textoOracion.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_release_away_from_the_blank_places_nothing_and_the_tile_goes_back_to_its_row()
    {
        using var j = new Juego(ConPalabras(3));
        j.TocarCarta();
        // Noted once the tiles are out, so it is the resting place the tile must return to.
        var sitio = j.Ficha(0).Position;
        j.Game.Arrastrar(j.Ficha(0), new System.Numerics.Vector2(300, 300));
        j.Game.Soltar();
        Assert.Equal(sitio, j.Ficha(0).Position);
        Assert.True(j.Ficha(0).Active);
        Assert.Equal(["_", "_"], j.Frase());
    }

    [Fact]
    public void The_first_word_is_capitalised_on_its_tile_and_in_the_sentence()
    {
        using var j = new Juego(ConPalabras(3));
        j.TocarCarta();
        var primera = j.Oracion.UPalabras[0].Escritura;
        // The expected text is worked out apart from the board: "EL" or "el" becomes "El", and a
        // one-letter word is simply raised because its remainder is empty.
        var esperada = char.ToUpperInvariant(primera[0]) + primera[1..].ToLowerInvariant();
        Assert.Equal(esperada, j.Ficha(j.Opciones.IndexOf(j.Oracion.UPalabras[0])).GetInChildren<Label>()!.Text);
        j.Colocar(0);
        Assert.Equal([esperada, "_", "_"], j.Frase());
    }

    /// <summary>
    /// The dot counts as a tile. Five words make six tiles, split 4 and 2, but four words make
    /// five, and the dot then joins the first row instead of standing alone in the second.
    /// </summary>
    [Theory]
    [InlineData(5, 4, 2)]
    [InlineData(4, 5, 0)]
    public void Four_tiles_fill_the_first_row_and_the_rest_with_the_dot_the_second(int palabras, int primera, int segunda)
    {
        using var j = new Juego(ConPalabras(palabras));
        Assert.Equal((primera, segunda), (j.Tablero.PalabrasOpcionesContenedor.Children.Count, j.Tablero.PalabrasOpcionesContenedor2.Children.Count));
    }

    [Theory, InlineData(130f, 1), InlineData(150f, 0)]
    public void A_blank_takes_a_tile_within_140_units_centre_to_centre(float dy, int colocadas)
    {
        using var j = new Juego(ConPalabras(3));
        j.TocarCarta();
        var destino = j.Tablero.OracionContenedor.Children.First(c => c.Get<EspacioBlanco>() is not null).WorldCentre + new System.Numerics.Vector2(0, dy);
        // Comes down from 60 units higher and stops exactly dy above the blank, so 130 and 150
        // fall on either side of the limit.
        j.Game.Arrastrar(j.Ficha(0), destino + new System.Numerics.Vector2(0, 60), destino);
        j.Game.Soltar();
        Assert.Equal(colocadas, j.Tablero.OracionContenedor.Children.Count(c => c.Get<PalabraOracion>() is not null));
    }

    [Fact]
    public void The_restart_works_once_per_build_and_is_wired_once_however_many_builds()
    {
        using var j = new Juego(ConPalabras(3));
        // The constructor has built the board once already, so a handler added on each build would
        // show up as a count of 2.
        j.Construir();
        var boton = j.Tablero.ReiniciarOracion;
        Assert.Equal(1, boton.Require<Button>().Clicked.Count);
        j.TocarCarta();
        j.Colocar(0);
        j.Game.Tap(boton.WorldCentre);
        j.Game.Run(0.5);
        Assert.Equal(["_"], j.Frase());
        Assert.False(boton.Active);
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(j.Ficha(i).Active));
        j.Colocar(1);
        // The restart was spent by the tap above, so this direct call must leave the newly placed
        // word where it is.
        j.Tablero.ReiniciarOpciones();
        // Word 1 does not open the sentence, so its tile keeps the catalogue's spelling even
        // though it was placed first.
        Assert.Equal([j.Oracion.UPalabras[1].Escritura, "_"], j.Frase());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_sentence_built_in_either_order_grows_its_scroll_beside_the_card_and_above_the_tiles(bool alReves)
    {
        foreach (var oracion in Oraciones)
        {
            using var j = new Juego(oracion);
            j.TocarCarta();
            // Taken before any tile is dragged, while the first row is still complete.
            var tiles = j.Tablero.PalabrasOpcionesContenedor.Children.Min(t => Caja(t).Arriba);
            var vacio = j.Tablero.RolloOracion.ActualSize;
            var orden = Enumerable.Range(0, oracion.UPalabras.Count).ToList();
            // Placing the words backwards makes the board lay them out in another order and also
            // makes the sentence wrong, which is why the answer expected at the end is the
            // opposite of alReves.
            if (alReves)
                orden.Reverse();
            // Every word placed and both blanks still there: the widest the sentence grows.
            foreach (var n in orden)
                j.Colocar(n);
            var rollo = Caja(j.Tablero.RolloOracion);
            Assert.True(j.Tablero.RolloOracion.ActualSize.X > vacio.X, $"{oracion.Escritura}: the scroll grows with the sentence");
            var carta = Caja(j.Tablero.cartillaOracion.Node);
            // The corner under the exit is the backdrop's: the voyage flies its rocket there.
            Assert.True(carta.Arriba <= 360 - 250 && carta.Abajo > tiles, $"{oracion.Escritura}: the card {carta} in the corner or on the tiles");
            // The screen reaches 640 to the right and 360 up from its centre, so the top of the
            // scroll may not pass 250.
            Assert.True(rollo.Izquierda > carta.Derecha && rollo.Derecha <= 640 && rollo.Abajo > tiles && rollo.Arriba <= 360 - 110, $"{oracion.Escritura}: the scroll {rollo} beside the card, below the score box, above the tiles");
            var piezas = j.Tablero.OracionContenedor.Children.Where(c => c.Active).Select(Caja).ToList();
            foreach (var (p, i) in piezas.Select((p, i) => (p, i)))
            {
                Assert.True(p.Izquierda >= rollo.Izquierda && p.Derecha <= rollo.Derecha && p.Abajo >= rollo.Abajo && p.Arriba <= rollo.Arriba, $"{oracion.Escritura}: piece {i} off the scroll");
                // Two boxes are apart as soon as one lies wholly to the right, left, below or
                // above the other. Skipping the pieces already visited compares each pair once:
                // four pieces make six pairs.
                Assert.All(piezas.Skip(i + 1), q => Assert.True(q.Izquierda >= p.Derecha || q.Derecha <= p.Izquierda || q.Arriba <= p.Abajo || q.Abajo >= p.Arriba, $"{oracion.Escritura}: pieces overlap"));
            }
            j.Colocar(-1);
            Assert.Equal([!alReves], j.Respuestas);
        }
    }

    [Fact]
    public void Without_its_events_the_card_turns_but_brings_no_tiles_until_the_next_build_however_many_came_before()
    {
        using var j = new Juego(ConPalabras(3));
        // A second build must not wire the card twice: one removal takes it off.
        j.Construir();
        // Called once after two builds: if the second build had added another handler, one would
        // remain and the tiles would still come out.
        j.Tablero.EliminarEventos();
        j.TocarCarta();
        Assert.True(j.Tablero.cartillaOracion.IsCara);
        Assert.False(j.Ficha(0).Active);
        // Building again has to restore what EliminarEventos took away.
        j.Construir();
        j.TocarCarta();
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(j.Ficha(i).Active));
    }

    /// <summary>
    /// Half the size on each side of the centre: a node of 80 by 40 centred on (100, 50) gives 60,
    /// 140, 30 and 70.
    /// </summary>
    static (float Izquierda, float Derecha, float Abajo, float Arriba) Caja(Node n) =>
        (n.WorldCentre.X - n.ActualSize.X / 2, n.WorldCentre.X + n.ActualSize.X / 2, n.WorldCentre.Y - n.ActualSize.Y / 2, n.WorldCentre.Y + n.ActualSize.Y / 2);

    [Fact]
    public void Every_sentence_shows_its_tiles_at_a_readable_size_inside_the_screen_with_rows_apart()
    {
        foreach (var oracion in Oraciones)
        {
            using var j = new Juego(oracion);
            j.TocarCarta();
            var tiles = j.Tablero.PalabrasOpcionesContenedor.Children.Concat(j.Tablero.PalabrasOpcionesContenedor2.Children).ToList();
            Assert.All(tiles, t => Assert.True(t.GetInChildren<Label>()!.FontSize >= 54, $"{oracion.Escritura}: {t.GetInChildren<Label>()!.FontSize}"));
            Assert.True(j.Tablero.TamanoFrase >= 54, $"{oracion.Escritura}: placed words at {j.Tablero.TamanoFrase}");
            Assert.True(j.Tablero.textoOracion.FontSize >= 54, $"{oracion.Escritura}: the correct sentence at {j.Tablero.textoOracion.FontSize}");
            var reiniciar = Caja(j.Tablero.ReiniciarOracion);
            foreach (var t in tiles)
            {
                var c = Caja(t);
                Assert.True(c.Izquierda >= -640 && c.Derecha <= 640 && c.Abajo >= -360, $"{oracion.Escritura}: a tile off the screen");
                // Being wholly to the left of the button or wholly below it is enough, so the
                // lower row may run underneath it.
                Assert.True(c.Derecha < reiniciar.Izquierda || c.Arriba < reiniciar.Abajo, $"{oracion.Escritura}: a tile under the restart button");
            }
            // The lowest bottom edge of the first row, which every top edge in the second must
            // stay under; an empty second row passes.
            var primera = j.Tablero.PalabrasOpcionesContenedor.Children.Min(t => Caja(t).Abajo);
            Assert.All(j.Tablero.PalabrasOpcionesContenedor2.Children, t => Assert.True(Caja(t).Arriba < primera, $"{oracion.Escritura}: the rows overlap"));
            Assert.True(Caja(j.Tablero.OracionContenedor.Children[0]).Abajo > j.Tablero.PalabrasOpcionesContenedor.Children.Max(t => Caja(t).Arriba), $"{oracion.Escritura}: the sentence sits on the tiles");
        }
    }
}
