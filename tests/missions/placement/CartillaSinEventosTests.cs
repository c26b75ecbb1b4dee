/*
 * Checks that a card with its animation off changes sides within the call itself: no frame is
 * stepped between a call and the assertion that reads its effect.
 */
using Nuvaro.Missions.Placement;

namespace Nuvaro.Missions.Tests.Placement;

public class CartillaSinEventosTests
{
    [Theory, InlineData(true, true), InlineData(false, false)]
    public void Without_animation_showing_a_side_sets_it_at_once(bool cara, bool esCara)
    {
        using var juego = Engine.Headless.HeadlessGame.Start(new Engine.Running.SceneCatalog().Add("Carta", _ => new Engine.Scene.Node("Carta")
        {
            Children = { new Engine.Scene.Node("Cara"), new Engine.Scene.Node("Dorso") },
        }), "Carta");
        var raiz = juego.World.Find("Carta")!;
        var carta = new CartillaSinEventos { Cara = raiz.Find("Cara")!, Dorso = raiz.Find("Dorso")!, useAnimation = false };
        raiz.Add(carta);
        // Both sides start at 90, so the 180 read at the end comes from the calls below.
        Assert.Equal((90f, 90f), (carta.Cara.RotationY, carta.Dorso.RotationY));

        if (cara)
            carta.MostrarCara(true);
        else
            carta.MostrarDorso(true);
        Assert.Equal((true, esCara), (carta.Mostrado, carta.IsCara));
        carta.EstablecerCara(cara);
        // The side asked for ends at 90 and the other at 180.
        Assert.Equal(cara ? (90f, 180f) : (180f, 90f), (carta.Cara.RotationY, carta.Dorso.RotationY));
    }
}
