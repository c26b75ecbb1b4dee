using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Tests.Input;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Tests.Cards;

/// <summary>
/// Four flip cards dealt face down in each theme, tapped one after another, so that one is still
/// beating on its back, two are mid-turn and one shows its face: a letter, or the longest word.
/// </summary>
// These tests read the shared catalogue's units, which keep their playback state.
[Collection(Nuvaro.Widgets.Tests.Players.JuegoWidgets.UnidadesCompartidas)]
public class VitrinaCartillasTests
{
    public static TheoryData<bool, bool> Casos => new() { { false, false }, { false, true }, { true, false }, { true, true } };

    [Theory, MemberData(nameof(Casos))]
    public void Cards_turn_under_taps_with_their_shortest_and_longest_faces(bool nuvaroV2, bool larga)
    {
        var tema = Theme.For(nuvaroV2);
        var tamano = new Vector2(230, 200);
        var cartas = Enumerable.Range(0, 4).Select(_ => new Cartilla()).ToArray();
        var caras = cartas.Select(_ => new CajaLetra()).ToArray();
        using var game = Mesa.Con(tema.Backdrop(Misiones.Mision5));
        var mesa = game.World.Find("Mesa")!;
        for (var i = 0; i < cartas.Length; i++)
        {
            var cara = tema.CajaLetra("Cara", tamano, caras[i], larga ? Theme.WordSize : Theme.LetterSize);
            var carta = tema.Cartilla("Carta" + i, tamano, cartas[i], cara);
            carta.Position = new((i - 1.5f) * 280, -40);
            mesa.Add(carta);
        }
        game.Step(2);
        foreach (var (cara, carta) in caras.Zip(cartas))
        {
            if (larga)
                cara.UPalabra = CatalogoDePrueba.Larga;
            else
                cara.ULetra = Mesa.Letra(Letra.A);
            carta.MostrarDorso(true);
            carta.MovimientoLatirDorso(true);
        }
        game.Run(0.5);

        var volteadas = new List<int>();
        foreach (var (carta, i) in cartas.Select((c, i) => (c, i)))
            carta.Volteado += _ => volteadas.Add(i);
        game.Tap(cartas[3].Node);
        game.Run(0.25);
        game.Tap(cartas[2].Node);
        game.Run(0.1);
        game.Tap(cartas[1].Node);
        game.Run(0.08);

        Assert.Equal([3], volteadas);
        Assert.Equal([false, false, false, true], cartas.Select(c => c.IsCara));
        Assert.Equal("LateDorso", cartas[0].Animator.CurrentState);
        ThemeGames.Showcase(game, larga ? "cartillas-larga" : "cartillas-corta", nuvaroV2);

        game.Run(0.5);
        Assert.Equal([3, 2, 1], volteadas);
        Assert.Equal((0f, 90f), (cartas[1].Cara.RotationY, cartas[1].Dorso.RotationY));
    }
}
