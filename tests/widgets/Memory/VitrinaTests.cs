/*
 * Puts themed widgets on a backdrop, brings them to a chosen state and hands the screen to
 * Mesa.Guardar under a name, once per theme. Each test builds its nodes first, mounts them through
 * Mostrar, and then fills in the content through the components. Running a set time before the
 * picture decides what it catches, such as a card in mid turn or a box still being dragged. Two
 * tests also assert something a picture alone would not enforce: which option is highlighted, and
 * that the longest label fits its card.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Drag;
using Nuvaro.Widgets.Memory;
using Nuvaro.Widgets.Tests.Input;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Tests.Memory;

/// <summary>Every widget of boxes, cards, drags and memory, with its shortest and longest content, in both themes.</summary>
// These tests play the shared catalogue's units, which keep their playback state.
[Collection(Nuvaro.Widgets.Tests.Players.JuegoWidgets.UnidadesCompartidas)]
public class VitrinaTests
{
    /// <summary>
    /// Must have a mission and a picture name, because the memory board test builds a picture path
    /// from both.
    /// </summary>
    static readonly UPalabra Larga = CatalogoDePrueba.Larga;

    static readonly UPalabra Corta = CatalogoDePrueba.Corta;

    [Theory, InlineData(false), InlineData(true)]
    public void Boxes_and_cards(bool nuvaroV2)
    {
        var tema = Theme.For(nuvaroV2);
        // The components are created here and passed to the theme's factories, so the test can
        // drive them later without searching the tree.
        var letra = new CajaLetra();
        var silaba = new CajaLetra();
        var larga = new CajaLetra();
        var figura = new CajaLetra();
        var dorso = new Cartilla();
        var cara = new Cartilla();
        var girando = new Cartilla();
        using var game = Mostrar(tema, new Node("Cajas")
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Children =
            {
                En(tema.CajaLetra("Letra", new(200, 200), letra), -480, 170),
                En(tema.CajaLetra("Silaba", new(200, 200), silaba), -240, 170),
                En(tema.CajaLetra("Larga", new(460, 200), larga, Theme.WordSize), 140, 170),
                En(Figura(tema, figura), 480, 170),
                En(tema.Cartilla("Dorso", new(200, 240), dorso, tema.TextCard("o", new(200, 240), Theme.LetterSize)), -360, -160),
                En(tema.Cartilla("Cara", new(320, 240), cara, tema.TextCard(Larga.Escritura, new(320, 240))), -60, -160),
                En(tema.Cartilla("Girando", new(200, 240), girando, tema.TextCard("ma", new(200, 240), Theme.LetterSize)), 240, -160),
            },
        });
        // Content is set once the widgets are mounted: a letter through ULetra, and the syllable,
        // long word and picture through UnidadEscritura.
        letra.ULetra = Mesa.Letra(Letra.A);
        silaba.UnidadEscritura = Mesa.Unidades.DiccionarioUSilabas[Silaba.MA];
        larga.UnidadEscritura = Larga;
        figura.UnidadEscritura = Corta;
        dorso.MostrarDorso(true);
        cara.MostrarCara(true);
        girando.MostrarDorso(true);
        game.Run(0.5);
        // The turn starts after everything else has settled. A picture 0.15 s later shows it under
        // way, well short of the 0.6 s that a full turn is given elsewhere.
        girando.Voltear(true);
        game.Run(0.15);
        Mesa.Guardar(game, "cajas-y-cartillas", nuvaroV2);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_box_carried_onto_its_option_and_a_syllable_joined(bool nuvaroV2)
    {
        var tema = Theme.For(nuvaroV2);
        // The shortest and the longest that a box carries: a letter, and a syllable of three.
        string[] opciones = ["a", "m", "que"];
        // The options stand at x = -420, -230 and -40. ToList fixes the three nodes; a lazy query
        // would build new ones each time it was read.
        var cajas = opciones.Select((t, i) => En(tema.CajaLetra("Opcion" + i, new(150, 150), new CajaLetra { animarResaltar = true }), -420 + i * 190, 150)).ToList();
        var pregunta = En(tema.CajaLetra("Pregunta", new(150, 150), new CajaLetra()), -230, -170);
        pregunta.Add(new CajaDDConObjetivo());
        var blending = En(tema.Blending(new(130, 130)), 380, 0);
        using var game = Mostrar(tema, new Node("Tablero") { Anchor = Anchor.Fill, Size = Vector2.Zero, Children = { cajas[0], cajas[1], cajas[2], pregunta, blending } });
        for (var i = 0; i < opciones.Length; i++)
            cajas[i].Require<CajaLetra>().Silaba = opciones[i];
        pregunta.Require<CajaLetra>().Silaba = "que";
        // Gives the dragged box its possible targets, which are the same components the options on
        // screen carry.
        pregunta.Require<CajaDDConObjetivo>().cajaObjetivos = [.. cajas.Select(c => c.Require<CajaLetra>())];
        var partes = blending.Require<Blending>();
        partes.TextoIzquierda = "qu";
        partes.TextoDerecha = "e";
        game.Run(0.5);
        partes.Mostrar(null);
        partes.ReproducirAnimacion();
        game.Run(1.3);
        // Read after the frames above have run, so the position comes from a laid-out screen.
        var destino = cajas[2].WorldCentre;
        // Drags by way of the midpoint and stops a little off the option's centre, so the
        // highlight is not tested on an exact hit. The box stays held through the assertion and
        // the picture; Soltar releases it afterwards.
        game.Arrastrar(pregunta, Vector2.Lerp(pregunta.WorldCentre, destino, 0.5f), destino + new Vector2(8, -6));
        Assert.Same(cajas[2].Require<CajaLetra>(), pregunta.Require<CajaDDConObjetivo>().cajaActualResaltada);
        Mesa.Guardar(game, "arrastre", nuvaroV2);
        game.Soltar();
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_memory_board_with_a_pair_found_a_first_card_up_and_a_card_mid_turn(bool nuvaroV2)
    {
        var tema = Theme.For(nuvaroV2);
        // The game's shape: pictures on the left, the class labels on the right, its card and type sizes.
        var memoria = tema.Memoria(3, new(180, 150), espacio: 16);
        var tablero = memoria.Require<MemoriaComponente>();
        // The column kinds are set before the data, and the data follows them: pictures without
        // text on the left, text without pictures on the right.
        tablero.TipoCartillasIzquierda = MemoriaComponente.TipoCartilla.Imagen;
        tablero.TipoCartillasDerecha = MemoriaComponente.TipoCartilla.Texto;
        using var game = Mostrar(tema, memoria);
        // The third path takes its folder number from the long word's first mission, so a value of
        // 3 would give FigurasM3.
        string[] figuras = ["FigurasM3/" + Corta.NombreFuente, "FigurasM3/MESA", $"FigurasM{(int)Larga.Mision![0]}/{Larga.NombreFuente}"];
        string[] clases = ["Sustantivo propio de persona", "Verbo", "Adjetivo"];
        for (var i = 0; i < 3; i++)
        {
            tablero.EstablecerDatosIzquierda(null, "Media/Figuras/" + figuras[i], i);
            tablero.EstablecerDatosDerecha(clases[i], null, i);
        }
        // Runs after every label is set, since the shared text size depends on the whole column.
        tablero.ObtenerSizePromedio();
        tablero.MostrarCajas(true);
        // Accepts just left card 2 with right card 0, the pair turned below. It joins the long
        // word's picture to the longest label.
        tablero.OnVerifyAnswer += (i, j) => i == 2 && j == 0;
        tablero.ReiniciarLatirCartillasIzquierdaDorso();
        game.Run(0.5);
        Girar(game, tablero.CartillasIzquierda[2]);
        Girar(game, tablero.CartillasDerecha[0]);
        tablero.ReiniciarLatirCartillasIzquierdaDorso();
        Girar(game, tablero.CartillasIzquierda[0]);
        // Taps directly instead of calling Girar, whose wait would let the turn finish; 0.2 s
        // keeps the card between its two sides.
        game.DoubleTap(tablero.CartillasDerecha[1].Node.WorldCentre);
        game.Run(0.2);
        var texto = tablero.CartillasDerecha[0].Cara.GetInChildren<Label>()!;
        // Half a unit of slack absorbs rounding in the text layout.
        Assert.True(texto.CurrentLayout().Size.Width <= texto.Node.ActualSize.X + 0.5f, "the longest label fits its card");
        Mesa.Guardar(game, "memoria", nuvaroV2);
    }

    /// <summary>
    /// Waits for the turn and the pause after it, so the board accepts the next card as soon as
    /// this returns.
    /// </summary>
    static void Girar(HeadlessGame game, Cartilla carta)
    {
        game.DoubleTap(carta.Node.WorldCentre);
        game.Run(MemoriaComponente.Pausa + 0.6);
    }

    /// <summary>
    /// Builds a picture card by hand and adds the box last, when the picture node is already in the
    /// card.
    /// </summary>
    static Node Figura(Theme tema, CajaLetra caja)
    {
        var card = tema.Card("Palabra", new(200, 200), new Node("Figura") { Anchor = Anchor.Fill, Size = new(-28, -36), Components = { new Engine.Controls.Picture() } });
        card.Add(caja);
        return card;
    }

    /// <summary>
    /// Returns the node it moves, so placing can be written inside a child list or a query.
    /// </summary>
    static Node En(Node node, float x, float y)
    {
        node.Position = new(x, y);
        return node;
    }

    static HeadlessGame Mostrar(Theme tema, Node content) =>
        Mesa.Con(tema.Backdrop(Misiones.Mision2), content);
}
