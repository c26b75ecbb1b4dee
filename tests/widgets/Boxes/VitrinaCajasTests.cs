/*
 * Builds a table of letter boxes for one theme, each row holding a size, a letter size, a place,
 * the box and the delegate that fills it. The boxes are mounted on the scene next to two picture
 * cards, the game takes two steps, and only then is content written into them. Two boxes are lit,
 * 1.2 seconds of game time pass, and the labels of the longest word and sentence are checked
 * before the scene goes to Showcase.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Tests.Input;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Tests.Boxes;

/// <summary>
/// Letter boxes in each theme at the sizes games give them, from a letter in its three pictures
/// to the longest word and the longest sentence, lit as a tap and the tutor light them.
/// </summary>
// These tests read the shared catalogue's units, which keep their playback state.
[Collection(Nuvaro.Widgets.Tests.Players.JuegoWidgets.UnidadesCompartidas)]
public class VitrinaCajasTests
{
    [Theory, InlineData(false), InlineData(true)]
    public void Every_kind_of_content_fits_its_box(bool nuvaroV2)
    {
        var tema = Theme.For(nuvaroV2);
        // Oraciones is sorted by text length, shortest first, so the last entry is the longest
        // sentence.
        var oracion = CatalogoDePrueba.Oraciones[^1];
        // Rows are read back by index further down: 3 is Silaba, 6 is Larga and 7 is Oracion. A
        // row inserted before one of them would shift the highlight and the checks onto other
        // boxes.
        var cajas = new List<(string Nombre, Vector2 Tamano, float Letra, Vector2 Lugar, CajaLetra Caja, Action<CajaLetra> Llenar)>
        {
            ("Sola", new(200, 200), Theme.LetterSize, new(-480, 225), new CajaLetra { TipoDeCajaLetra = CajaLetraTipo.LetraSola }, c => c.ULetra = Mesa.Letra(Letra.A)),
            ("ConImagen", new(200, 200), Theme.LetterSize, new(-250, 225), new CajaLetra(), c => c.UnidadEscritura = Mesa.Letra(Letra.Ñ)),
            ("SoloImagen", new(200, 200), Theme.LetterSize, new(-20, 225), new CajaLetra { TipoDeCajaLetra = CajaLetraTipo.SoloImagen }, c => c.ULetra = Mesa.Letra(Letra.M)),
            ("Silaba", new(200, 200), Theme.LetterSize, new(210, 225), new CajaLetra(), c => c.UnidadEscritura = Mesa.Unidades.DiccionarioUSilabas[Silaba.MA]),
            ("Grupo", new(200, 200), Theme.LetterSize, new(440, 225), new CajaLetra(), c => c.UnidadEscritura = Mesa.Unidades.DiccionarioUSilabas.Values.MaxBy(s => s.Escritura.Length)),
            ("Corta", new(270, 130), Theme.WordSize, new(-440, -5), new CajaLetra(), c => c.UPalabra = CatalogoDePrueba.Corta),
            ("Larga", new(270, 130), Theme.WordSize, new(-140, -5), new CajaLetra(), c => c.UPalabra = CatalogoDePrueba.Larga),
            ("Oracion", new(1060, 110), Theme.SentenceSize, new(0, -240), new CajaLetra(), c => c.UnidadEscritura = oracion),
        };
        var figura = new CajaLetra { animarResaltar = true };
        var figuraOracion = new CajaLetra();
        using var game = Mesa.Con(
            tema.Backdrop(Misiones.Mision3),
            En(Figura(tema, "Figura", new(200, 200), figura), new(170, -5)),
            En(Figura(tema, "FiguraOracion", new(300, 200), figuraOracion), new(460, -5)));
        foreach (var (nombre, tamano, letra, lugar, caja, _) in cajas)
            game.World.Find("Mesa")!.Add(En(tema.CajaLetra(nombre, tamano, caja, letra), lugar));
        game.Step(2);
        // Filling waits until the boxes are in the scene and have been stepped, so content reaches
        // mounted boxes. Moving the delegates into the constructors would exercise a different
        // path.
        foreach (var (_, _, _, _, caja, llenar) in cajas)
            llenar(caja);
        figura.UnidadEscritura = CatalogoDePrueba.Corta;
        figuraOracion.UnidadEscritura = oracion;
        // A box lit by the tutor, and one under a dragged tile.
        cajas[3].Caja.ResaltarColor(CajaLetra.TipoResaltadoColor.ResaltadoFuerte);
        figura.Resaltar(true);
        game.Run(1.2);

        // The label must equal the catalogue text exactly, so shortening or recasing a long text
        // fails here.
        Assert.Equal(CatalogoDePrueba.Larga.Escritura, cajas[6].Caja.Node.Find("Texto")!.Get<Label>()!.Text);
        Assert.Equal(oracion.Escritura, cajas[7].Caja.Node.Find("Texto")!.Get<Label>()!.Text);
        ThemeGames.Showcase(game, "cajas-letra", nuvaroV2);
    }

    static Node Figura(Theme tema, string nombre, Vector2 tamano, CajaLetra caja)
    {
        var card = tema.Card(nombre, tamano, new Node("Figura") { Anchor = Anchor.Fill, Size = new(-28, -36), Components = { new Picture() } });
        card.Add(caja);
        return card;
    }

    /// <summary>
    /// Changes the node it is given and returns that same node, which lets a call be nested in an
    /// argument list.
    /// </summary>
    static Node En(Node node, Vector2 lugar)
    {
        node.Position = lugar;
        return node;
    }
}
