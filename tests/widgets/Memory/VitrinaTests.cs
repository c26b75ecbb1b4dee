using System.Numerics;
using Nuvaro.Content;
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
    static readonly UPalabra Larga = CatalogoDePrueba.Larga;

    static readonly UPalabra Corta = CatalogoDePrueba.Corta;

    [Theory, InlineData(false), InlineData(true)]
    public void Boxes_and_cards(bool nuvaroV2)
    {
        var tema = Theme.For(nuvaroV2);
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
                En(tema.Cartilla("Cara", new(200, 240), cara, tema.TextCard(Larga.Escritura, new(200, 240))), -60, -160),
                En(tema.Cartilla("Girando", new(200, 240), girando, tema.TextCard("ma", new(200, 240), Theme.LetterSize)), 240, -160),
            },
        });
        letra.ULetra = Mesa.Letra(Letra.A);
        silaba.UnidadEscritura = Mesa.Unidades.DiccionarioUSilabas[Silaba.MA];
        larga.UnidadEscritura = Larga;
        figura.UnidadEscritura = Corta;
        dorso.MostrarDorso(true);
        cara.MostrarCara(true);
        girando.MostrarDorso(true);
        game.Run(0.5);
        girando.Voltear(true);
        game.Run(0.15);
        Mesa.Guardar(game, "cajas-y-cartillas", nuvaroV2);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void Drags_blending_and_memory(bool nuvaroV2)
    {
        var tema = Theme.For(nuvaroV2);
        var pregunta = tema.CajaLetra("Pregunta", new(150, 150), new CajaLetra());
        pregunta.Add(new CajaDDConObjetivo());
        var opcion = tema.CajaLetra("Opcion", new(150, 150), new CajaLetra { animarResaltar = true });
        var blending = tema.Blending(new(130, 130));
        var memoria = tema.Memoria(3, new(190, 120), espacio: 14);
        using var game = Mostrar(tema, new Node("Tablero")
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Children = { En(opcion, -440, 150), En(pregunta, -440, -150), En(blending, -120, 0), En(memoria, 360, -20) },
        });
        pregunta.Require<CajaDDConObjetivo>().cajaObjetivos = [opcion.Require<CajaLetra>()];
        pregunta.Require<CajaLetra>().Silaba = "m";
        opcion.Require<CajaLetra>().Silaba = "a";
        var partes = blending.Require<Blending>();
        partes.TextoIzquierda = "m";
        partes.TextoDerecha = "a";
        var tablero = memoria.Require<MemoriaComponente>();
        string[] palabras = [Corta.Escritura, Larga.Escritura, "mesa"];
        for (var i = 0; i < 3; i++)
        {
            tablero.EstablecerDatosIzquierda(palabras[i], null, i);
            tablero.EstablecerDatosDerecha(null, "Media/Figuras/FigurasM3/" + (i == 0 ? Corta.NombreFuente : "MESA"), i);
        }
        tablero.ObtenerSizePromedio();
        tablero.MostrarCajas(true);
        tablero.ReiniciarLatirCartillasIzquierdaDorso();
        game.Run(0.5);
        partes.Mostrar(null);
        partes.ReproducirAnimacion();
        tablero.CartillasIzquierda[1].Voltear(true);
        tablero.CartillasDerecha[0].EstablecerCara(true);
        game.Run(1.3);
        game.Arrastrar(pregunta, new Vector2(-440, 60), new Vector2(-430, 120));
        Mesa.Guardar(game, "arrastre-y-memoria", nuvaroV2);
        game.Soltar();
    }

    static Node Figura(Theme tema, CajaLetra caja)
    {
        var card = tema.Card("Palabra", new(200, 200), new Node("Figura") { Anchor = Anchor.Fill, Size = new(-28, -36), Components = { new Engine.Controls.Picture() } });
        card.Add(caja);
        return card;
    }

    static Node En(Node node, float x, float y)
    {
        node.Position = new(x, y);
        return node;
    }

    static HeadlessGame Mostrar(Theme tema, Node content) =>
        Mesa.Con(tema.Backdrop(Misiones.Mision2), content);
}
