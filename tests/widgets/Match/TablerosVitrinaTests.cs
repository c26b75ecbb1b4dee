/*
 * Plays three boards through whole drags and saves pictures of them at telling moments, held over
 * a target and after the release. Mostrar puts a board over the theme's backdrop; each test fills
 * it with catalogue content, supplies the judging or the follow-up that a game would, and drags
 * tiles by their world positions. Drags are left unreleased while a picture is taken, so the order
 * of saving, releasing and asserting matters. The sentence tests take larga as 1 for the last
 * sentence of the catalogue and 0 for the first.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Match;
using Nuvaro.Widgets.Sentences;
using Nuvaro.Widgets.Tests.Input;
using Nuvaro.Widgets.Tests.Sentences;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Tests.Match;

/// <summary>The match, sentence and gap boards, with the shortest and the longest content, in both themes.</summary>
// These tests play the shared catalogue's units, which keep their playback state.
[Collection(Nuvaro.Widgets.Tests.Players.JuegoWidgets.UnidadesCompartidas)]
public class TablerosVitrinaTests
{
    static readonly UPalabra Larga = CatalogoDePrueba.Larga, Corta = CatalogoDePrueba.Corta;

    static IReadOnlyList<UOracion> Oraciones => CatalogoDePrueba.Oraciones;

    [Theory, InlineData(false), InlineData(true)]
    public void Match_board_with_a_word_carried_over_a_picture(bool nuvaroV2)
    {
        var tema = Theme.For(nuvaroV2);
        var board = tema.Emparejar(3, 3, new(300, 150), cantidadParaReducir: 20, autosize: true);
        using var game = Mostrar(tema, board);
        var tablero = board.Require<DragDropElements>();
        tablero.OnVerifyAnswer += (i, j) => i == j;
        // The shortest word, the longest class label and the longest word; the pictures say the words.
        string[] inicios = [Corta.Escritura, "Sustantivo propio de persona", Larga.Escritura];
        // The longest word's folder comes from its first mission, so one whose first mission is 3
        // is looked up in FigurasM3. Its Mision must not be null or empty.
        string[] figuras = ["FigurasM3/" + Corta.NombreFuente, "FigurasM3/MESA", $"FigurasM{(int)Larga.Mision![0]}/{Larga.NombreFuente}"];
        string[] alternativos = [Corta.Escritura, "mesa", Larga.Escritura];
        for (var i = 0; i < 3; i++)
        {
            tablero.EstablecerDatosInicio(inicios[i], null, i, null);
            tablero.EstablecerDatosLlegada(null, "Media/Figuras/" + figuras[i], i, alternativos[i]);
        }
        // Has to follow the loop: it gives the start items one common font size, the smallest
        // measured, and an item has no measure until its text is set.
        tablero.ObtenerSizePromedio();
        game.Run(0.5);
        // Completes one pair first, so the picture shows a finished arrival beside the one being
        // aimed at.
        game.Arrastrar(tablero.CajasInicio[2].Node, tablero.CajasLlegada[2].Node.WorldCentre);
        game.Soltar();
        game.Run(0.5);
        // Stops about 32 units from the centre of arrival 0, within reach, and stays held so the
        // highlight and the see-through background can be checked.
        game.Arrastrar(tablero.CajasInicio[1].Node, tablero.CajasLlegada[0].Node.WorldCentre + new Vector2(-150, 0), tablero.CajasLlegada[0].Node.WorldCentre + new Vector2(-30, 10));
        Assert.Same(tablero.CajasLlegada[0], tablero.CajaResaltada);
        Assert.True(tablero.CajasInicio[1].FondoParaTranslucir!.Alpha < 0.5f, "the picture under the carried label shows through");
        // Visits only labels that are visible and have text, with half a unit allowed for
        // rounding. The start item already matched is hidden and so is not measured.
        foreach (var node in board.Descendants().Where(n => n.ActiveInHierarchy && n.Get<Nuvaro.Engine.Controls.Label>() is { Text.Length: > 0 }))
        {
            var texto = node.Get<Nuvaro.Engine.Controls.Label>()!.CurrentLayout().Size;
            Assert.True(texto.Width <= node.ActualSize.X + 0.5f && texto.Height <= node.ActualSize.Y + 0.5f, $"{node.Path} is clipped: {texto}");
        }
        Mesa.Guardar(game, "emparejar", nuvaroV2);
        game.Soltar();
        // The release joined item 1 to arrival 0, which the judge above refuses, so only arrival 2
        // is complete.
        Assert.True(tablero.CajasLlegada[2].IsAccionComplete && !tablero.CajasLlegada[0].IsAccionComplete);
    }

    [Theory, InlineData(false, 0), InlineData(true, 0), InlineData(false, 1), InlineData(true, 1)]
    public void Sentence_builder_with_a_word_carried_to_its_blank_then_built_wrong(bool nuvaroV2, int larga)
    {
        var tema = Theme.For(nuvaroV2);
        var oracion = larga == 1 ? Oraciones[^1] : Oraciones[0];
        using var game = Mostrar(tema, tema.FormandoOraciones());
        var tablero = game.World.Find("FormandoOraciones")!.Require<FormandoOraciones>();
        var respuestas = new List<bool>();
        tablero.OnSendOracion += respuestas.Add;
        // Reversed, so tile order differs from reading order: in a sentence of four words, the
        // first word is tile 3. IndexOf below turns a word back into its tile number.
        var opciones = oracion.UPalabras.Reverse().ToList();
        tablero.InicializarDatos(oracion, [.. opciones]);
        tablero.cartillaOracion.MostrarDorso(true);
        game.Run(0.5);
        game.Tap(tablero.cartillaOracion.Node.WorldCentre);
        game.Run(1);
        Node Ficha(int n) => game.World.Find("Ficha" + n.ToString(System.Globalization.CultureInfo.InvariantCulture))!;
        // Searched again at each use, because placing a tile changes the row and a node kept from
        // before could be the wrong one.
        Node Blanco() => tablero.OracionContenedor.Children.First(c => c.Get<EspacioBlanco>() is not null);
        // Comes up from 60 units off the blank and stops slightly off its centre. With soltar
        // false the tile stays held, and the caller must let it go.
        void Colocar(int n, bool soltar = true)
        {
            game.Arrastrar(Ficha(n), Blanco().WorldCentre + new Vector2(0, -60), Blanco().WorldCentre + new Vector2(20, 12));
            if (soltar)
                game.Soltar();
        }
        for (var n = 0; n < 2; n++)
            Colocar(opciones.IndexOf(oracion.UPalabras[n]));
        game.Run(0.5);
        Colocar(opciones.IndexOf(oracion.UPalabras[2]), soltar: false);
        Mesa.Guardar(game, "formando-oraciones" + (larga == 1 ? "-larga" : "-corta"), nuvaroV2);
        // Carries the third word away before letting go, so it is not placed and the blank stays
        // free for the full stop.
        game.Move(new Vector2(0, -320));
        game.Step(2);
        game.Soltar();
        // The full stop before the third word: wrong, and the game brings up the sentence as it should read.
        Colocar(opciones.Count);
        for (var n = 2; n < oracion.UPalabras.Count; n++)
            Colocar(opciones.IndexOf(oracion.UPalabras[n]));
        // One answer in all: the sentence is sent once, when its last tile is placed, and not at
        // the misplaced full stop. A four-word sentence is built as word 0, word 1, stop, word 2,
        // word 3.
        Assert.Equal([false], respuestas);
        // The test swaps these two nodes itself, doing the game's part after a wrong answer, so
        // that the second picture shows the correct sentence.
        tablero.ReiniciarOracion.Active = false;
        tablero.RolloOracionCorrecta.Active = true;
        game.Run(0.5);
        Mesa.Guardar(game, "formando-oraciones" + (larga == 1 ? "-larga" : "-corta") + "-mal", nuvaroV2);
    }

    [Theory, InlineData(false, 0), InlineData(true, 0), InlineData(false, 1), InlineData(true, 1)]
    public void Gap_board_with_a_tile_over_the_gap(bool nuvaroV2, int larga)
    {
        var tema = Theme.For(nuvaroV2);
        var oracion = larga == 1 ? Oraciones[^1] : Oraciones[0];
        using var game = Mostrar(tema, tema.HuecoOracion());
        var tablero = game.World.Find("HuecoOracion")!.Require<DragDrogPalabraOracion>();
        game.Step();
        // Whole-number division picks the middle word: 7 words give index 3.
        var hueco = oracion.UPalabras.Count / 2;
        // Option 0 is the missing word; options 1 and 2 are the longest and the shortest word,
        // there as wrong answers and to test the tiles' size.
        tablero.InicializarDatos(oracion, Piezas(oracion, hueco), [oracion.UPalabras[hueco], Larga, Corta]);
        game.Run(2.5);
        // What the game does with a drop: the missing word on the gap fills the sentence.
        tablero.OnVerifyAnswer += (bloque, opcion) =>
        {
            // Both halves must hold: the tile is the missing word, and the block it was dropped on
            // is the answer piece rather than a piece of plain text.
            var bien = opcion == 0 && tablero.PalabrasContenedor.Children.Any(b => b.Get<PalabraOracionBloque>() is { tipoPalabra: TipoPalabra.PalabraRespuesta } p && p.Posicion == bloque);
            if (bien)
            {
                tablero.MostrarOracionLetra();
                tablero.LimpiarOracion();
            }
            return bien;
        };
        var gap = tablero.PalabrasContenedor.Children.First(b => b.Get<PalabraOracionBloque>()!.tipoPalabra == TipoPalabra.PalabraRespuesta);
        game.Arrastrar(tablero.opcionesDrag[1].Node, gap.WorldCentre + new Vector2(0, -120), gap.WorldCentre + new Vector2(10, -10));
        Mesa.Guardar(game, "hueco" + (larga == 1 ? "-larga" : "-corta"), nuvaroV2);
        // Drops the longest word on the gap, which is refused, so the board stays as it was and
        // the right tile can still be dropped on the same node.
        game.Soltar();
        game.Arrastrar(tablero.opcionesDrag[0].Node, gap.WorldCentre + new Vector2(0, -120), gap.WorldCentre);
        game.Soltar();
        game.Run(0.5);
        Assert.True(tablero.TextoOracionRollo.Node.ActiveInHierarchy);
        Mesa.Guardar(game, "hueco" + (larga == 1 ? "-larga" : "-corta") + "-completa", nuvaroV2);
    }

    // The pieces as the game cuts them: the first capitalised, the last ending in its full stop.
    static List<string> Piezas(UOracion oracion, int hueco)
    {
        // Puts a space after each word, so the piece before the gap keeps one at its end, while
        // TrimEnd below removes it before the full stop.
        static string Texto(IEnumerable<UPalabra> palabras) => string.Concat(palabras.Select(p => p.Escritura + " "));
        var antes = Texto(oracion.UPalabras.Take(hueco));
        // For "la vaca come pasto" with the gap at 2, this gives "La vaca ", "" and "pasto.". The
        // gap must be at least 1, since antes[0] fails on an empty piece; half the count gives
        // that from two words up.
        return [char.ToUpperInvariant(antes[0]) + antes[1..], "", Texto(oracion.UPalabras.Skip(hueco + 1)).TrimEnd() + "."];
    }

    static HeadlessGame Mostrar(Theme tema, Node content) => Mesa.Con(tema.Backdrop(Misiones.Mision7), content);

}
